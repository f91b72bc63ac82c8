namespace Romork.Engine.Core;

public sealed partial class GameEngine
{
    /// <summary>One immediate-mode GUI pass over every behaviour with a GUI hook.</summary>
    private void RunGuiPass() => Lifecycle.ForEachStarted("gui", static b => b.OnGui());
}
