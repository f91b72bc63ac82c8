using Romork.Engine.Core;
using Romork.Engine.Resources;
using Romork.Game.Vehicle;

namespace Romork.Game.Vehicle;

/// <summary>
/// Fits the level's dashboard to the screen every frame (so it follows a resized window) and draws
/// what sits under its instruments: the cluster's panel, the empty bar tracks and the unlit lamps,
/// which the lit ones cover while an aid acts. The cluster shows while the driving controls do, so
/// that it never covers the result panel's buttons.
/// </summary>
public sealed class DashboardBacking : Behaviour
{
    public DashBoard? dashboard;
    /// <summary>The level's driving controls; none keeps the cluster shown.</summary>
    public SceneObject? controls;
    public Texture? panel;
    public Texture? barTrack;
    public Texture? tcsOff;
    public Texture? absOff;
    public Texture? espOff;

    /// <summary>Font size of the digital read-outs as a share of the dial's size.</summary>
    private const float ReadoutFontShare = 0.12f;

    private DashboardLayout _layout;

    protected override void OnUpdate()
    {
        if (dashboard is null) return;
        dashboard.showGUIDashboard = controls?.ActiveInHierarchy ?? true;
        _layout = DashboardLayout.For(Screen.Width, Screen.Height);
        _layout.ApplyTo(dashboard, Screen.Width, Screen.Height);
        var font = Math.Max(9, (int)MathF.Round(_layout.Tachometer.Height * ReadoutFontShare));
        if (dashboard.gearMonitorStyle is { } gear) gear.FontSize = font;
        if (dashboard.digitalSpeedoStyle is { } speed) speed.FontSize = font;
    }

    protected override void OnGui()
    {
        if (dashboard is null || !dashboard.showGUIDashboard) return;
        // Drawn before the dashboard, which keeps the lower depth.
        Gui.Depth = dashboard.depth + 1;
        Gui.DrawTexture(_layout.Panel, panel);
        var bars = dashboard.throttleMonitor?.Height ?? barTrack?.Height ?? 0;
        for (var i = 0; i < 3; i++) Gui.DrawTexture(_layout.Bar(i, bars), barTrack);
        Gui.DrawTexture(_layout.Lamp(0), tcsOff);
        Gui.DrawTexture(_layout.Lamp(1), absOff);
        Gui.DrawTexture(_layout.Lamp(2), espOff);
    }
}
