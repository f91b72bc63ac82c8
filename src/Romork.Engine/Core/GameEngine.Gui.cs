using Romork.Engine.Gui;

namespace Romork.Engine.Core;

public sealed partial class GameEngine
{
    private ImmediateGui? _gui;

    /// <summary>The immediate-mode GUI that behaviours draw with in their GUI hook.</summary>
    public ImmediateGui Gui => _gui ??= new ImmediateGui(this);

    /// <summary>One immediate-mode GUI pass over every behaviour with a GUI hook, by GUI depth.</summary>
    private void RunGuiPass() => Gui.RunPass();
}
