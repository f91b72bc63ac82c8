using Romork.Ads;
using Romork.Engine.Core;
using Romork.Engine.Hosting;

namespace Romork.Game.Tests.Support;

/// <summary>Runs an action in its first update, for a test that needs code inside a frame.</summary>
internal sealed class ActionOnUpdate : Behaviour
{
    public Action<Behaviour>? Action;

    protected override void OnUpdate()
    {
        var action = Action;
        Action = null;
        action?.Invoke(this);
    }
}

internal static class AdsSupport
{
    /// <summary>A finger on the interstitial's close button in the next frame.</summary>
    public static void TapCloseButton(this HeadlessHost host)
    {
        var (w, h) = (host.Engine.Screen.Width, host.Engine.Screen.Height);
        host.Input.Tap(host.Engine.Time.FrameCount, AdLayout.ToScreen(AdLayout.CloseButton(w, h), h).Center);
    }
}
