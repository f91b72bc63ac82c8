using Romork.Engine.Core;
using Romork.Engine.Gui;
using Romork.Engine.Rendering;
using Romork.Game.Art;
using Romork.Game.Vehicle;
using Romork.Vehicle.Control;

namespace Romork.Game.Scenes;

/// <summary>
/// The level's instrument cluster: a dashboard on a child of the object named "Truck", reading that
/// truck's controller, laid out along the bottom edge between the steering wheel and the pedals.
/// A level without a truck still shows the cluster, its needles at rest. It shows while the
/// driving controls do.
/// </summary>
public static class LevelDashboard
{
    public const string ObjectName = "Dashboard";

    public static DashBoard Add(Scene scene, SceneObject? controls)
    {
        var resources = scene.Engine.Resources;
        var truck = scene.Find(LevelVehicles.TruckName);
        var o = scene.CreateObject(ObjectName, truck);
        var dash = o.AddComponent<DashBoard>(d =>
        {
            d.carController = truck?.GetComponent<CarController>();
            d.tachoMeter = resources.LoadTexture(ArtNames.Tachometer);
            d.tachoMeterNeedle = resources.LoadTexture(ArtNames.Needle);
            d.speedoMeter = resources.LoadTexture(ArtNames.Speedometer);
            d.speedoMeterNeedle = resources.LoadTexture(ArtNames.Needle);
            // Both scales sweep 270 degrees clockwise from the lower left.
            d.tachoMeterNeedleAngle = d.speedoMeterNeedleAngle = DashboardArt.ZeroAngle;
            d.RPMFactor = DashboardArt.Sweep / DashboardArt.TachometerMaxRpm * 10f;
            d.speedoMeterFactor = DashboardArt.Sweep / DashboardArt.SpeedometerMaxKmh;
            d.digitalSpeedoUnit = DashBoard.Unit.Kmh;
            d.gearMonitorStyle = Readout(new Color(1f, 0.72f, 0.2f));
            d.digitalSpeedoStyle = Readout(new Color(0.55f, 0.95f, 1f));
            d.throttleMonitor = resources.LoadTexture(ArtNames.BarThrottle);
            d.brakeMonitor = resources.LoadTexture(ArtNames.BarBrake);
            d.clutchMonitor = resources.LoadTexture(ArtNames.BarClutch);
            d.TCS = resources.LoadTexture(ArtNames.LightTcs);
            d.ABS = resources.LoadTexture(ArtNames.LightAbs);
            d.ESP = resources.LoadTexture(ArtNames.LightEsp);
        });
        o.AddComponent<DashboardBacking>(b =>
        {
            b.dashboard = dash;
            b.controls = controls;
            b.panel = resources.LoadTexture(ArtNames.DashPanel);
            b.barTrack = resources.LoadTexture(ArtNames.BarTrack);
            b.tcsOff = resources.LoadTexture(ArtNames.LightTcsOff);
            b.absOff = resources.LoadTexture(ArtNames.LightAbsOff);
            b.espOff = resources.LoadTexture(ArtNames.LightEspOff);
        });
        return dash;
    }

    private static GuiStyle Readout(Color colour) => new() { TextColor = colour, Alignment = TextAlignment.MiddleCenter };
}
