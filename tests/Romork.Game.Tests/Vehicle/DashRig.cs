using System.Numerics;
using Romork.Engine.Gui;
using Romork.Engine.Hosting;
using Romork.Engine.Resources;
using Romork.Game.Tests.Support;
using Romork.Game.Vehicle;
using Romork.Vehicle.Drive;
using Romork.Vehicle.Figures;
using Romork.Vehicle.Vehicles;

namespace Romork.Game.Tests.Vehicle;

/// <summary>
/// A tractor from the vehicle factory with a dashboard on a child object, on a headless screen.
/// Frozen, the truck's controller is switched off, so the speed, rpm and clutch a test writes into
/// the drivetrain are what the next GUI pass reads; otherwise a script drives it.
/// </summary>
internal sealed class DashRig : IDisposable
{
    public readonly HeadlessHost Host;
    public readonly ScriptedDriver Truck;
    public readonly DashBoard Dash;

    private DashRig(HeadlessHost host, ScriptedDriver truck, DashBoard dash) => (Host, Truck, Dash) = (host, truck, dash);

    public Drivetrain Drivetrain => Truck.Drivetrain;

    public static DashRig Start(Action<DashBoard>? configure = null, bool frozen = true, Func<ScriptedDriver, DriverCommand>? script = null,
        int width = 1280, int height = 720)
    {
        ScriptedDriver? truck = null;
        DashBoard? dash = null;
        var host = new HeadlessHost(new HeadlessOptions { ScreenWidth = width, ScreenHeight = height }, e => e.Scenes.Register("rig", scene =>
        {
            truck = VehicleFactory.CreateTractor<ScriptedDriver>(scene, new TractorSetup(), Vector3.Zero, 0f, "Truck", d => d.script = script);
            truck.Enabled = !frozen;
            var o = scene.CreateObject("Dashboard", truck.Object);
            dash = o.AddComponent<DashBoard>(d =>
            {
                d.carController = truck;
                configure?.Invoke(d);
            });
        }));
        host.Load("rig");
        return new DashRig(host, truck!, dash!);
    }

    /// <summary>Runs a frame and returns what its GUI pass drew.</summary>
    public IReadOnlyList<GuiDrawCommand> Pass()
    {
        Host.Step();
        Host.AssertNoExceptions();
        return Host.Engine.Gui.LastPass;
    }

    public static Texture Picture(string name, int width, int height) => new(name, width, height, new byte[width * height * 4]);

    /// <summary>Degrees a − b brought into −180..180, so angles that differ by whole turns compare equal.</summary>
    public static float AngleBetween(float a, float b) => ((a - b) % 360f + 540f) % 360f - 180f;

    public void Dispose() => Host.Dispose();
}
