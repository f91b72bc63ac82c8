using Romork.Engine.Core;
using Romork.Engine.Gui;
using Romork.Engine.Hosting;

namespace Romork.Engine.Tests.Gui;

/// <summary>A behaviour whose GUI hook runs the test's drawing code.</summary>
internal sealed class GuiProbe : Behaviour
{
    public Action<ImmediateGui>? Draw;
    protected internal override void OnGui() => Draw?.Invoke(Gui);
}

internal static class GuiHost
{
    /// <summary>A 400 x 300 screen whose scene holds one probe per drawing action, created in order.</summary>
    public static HeadlessHost Start(RuntimePlatform platform, params Action<ImmediateGui>[] draws)
    {
        var host = new HeadlessHost(new HeadlessOptions { Platform = platform, ScreenWidth = 400, ScreenHeight = 300 });
        host.Engine.Scenes.Register("gui", scene =>
        {
            for (var i = 0; i < draws.Length; i++)
            {
                var draw = draws[i];
                scene.CreateObject($"probe{i}").AddComponent<GuiProbe>(p => p.Draw = draw);
            }
        });
        host.Load("gui");
        return host;
    }
}
