/*
 * Checks how a wheel model follows its suspension wheel: where it sits, how it spins and steers,
 * and when it leaves skid marks. The nested Yard builds the truck, binds the model to one wheel,
 * keeps a switched-off mark template and takes one step before the test goes on. Tests drive the
 * truck by script or set its body directly, step the host, then compare the model with figures
 * worked out from the wheel's own state. Disposing the Yard disposes the host.
 */
using System.Numerics;
using Romork.Engine.Core;
using Romork.Engine.Hosting;
using Romork.Engine.Physics;
using Romork.Game.Tests.Support;
using Romork.Game.Vehicle;
using Romork.Vehicle.Drive;
using Romork.Vehicle.Figures;
using Romork.Vehicle.Vehicles;

namespace Romork.Game.Tests.Vehicle;

public class WheelVisualTests
{
    /// <summary>A tractor on flat ground with a model on its front left wheel, and a mark template.</summary>
    private sealed class Yard : IDisposable
    {
        public readonly HeadlessHost Host;
        public ScriptedDriver Truck = null!;
        public wheelnew Model = null!;
        public SceneObject Mark = null!;

        public Yard(Func<ScriptedDriver, DriverCommand>? script = null, bool withMark = true, Quaternion? pose = null, float height = 0f)
        {
            Host = GameHost.Start("drive", s =>
            {
                s.CreateObject("Terrain").AddComponent<TerrainCollider>(t => t.Size = new Vector2(400, 400));
                Mark = s.CreateObject("SkidMark");
                Mark.AddComponent<SkidMark>(m => m.lifetime = 0.5f);
                // Marks counts active objects by this name, so the template has to stay inactive
                // or it would be counted as a mark itself.
                Mark.SetActive(false);
                Truck = VehicleFactory.CreateTractor<ScriptedDriver>(s, new TractorSetup(), new Vector3(0, height, 0), pose ?? Quaternion.Identity, "Truck",
                    d => d.script = script);
                var wheel = Truck.Object.GetComponentsInChildren<SuspensionWheel>()[0];
                Model = s.CreateObject("WheelModel").AddComponent<wheelnew>(w =>
                {
                    w.CorrespondingCollider = wheel;
                    // Without a template the model gets null, which lets the slide test show that
                    // no marks appear and nothing else is needed for the run.
                    w.SlipPrefab = withMark ? Mark : null;
                });
            });
            Host.Step();
        }

        public SuspensionWheel Wheel => Model.CorrespondingCollider!;

        /// <summary>
        /// Scans the current scene on each read, so the value follows marks as they appear and
        /// remove themselves.
        /// </summary>
        public int Marks => Host.Engine.Scenes.Current.Objects.Count(o => o.Name == "SkidMark" && o.ActiveSelf);

        public void Dispose() => Host.Dispose();
    }

    /// <summary>
    /// Full throttle up to a speed of 3, then just enough to keep rolling; a gear above first is
    /// kept.
    /// </summary>
    private static DriverCommand FirstGear(ScriptedDriver d, float steering = 0f) =>
        new(Throttle: d.Drivetrain.BodySpeed < 3f ? 1f : 0.2f, Steering: steering, Gear: Math.Max(Gearbox.First, d.Drivetrain.Gear));

    [Fact]
    public void OnTheGroundTheModelsCentreSitsOneRadiusAboveTheContact()
    {
        using var yard = new Yard();
        // A second of steps lets the truck settle on its springs before the height is compared.
        yard.Host.Step(60);
        var at = yard.Model.Transform.Position;
        Assert.Equal(yard.Wheel.Radius, at.Y, 2);
        // Only x and z are compared with the mount, because the height between them changes with
        // the spring travel.
        var mount = yard.Wheel.Transform.TransformPoint(yard.Wheel.Center);
        // Straight below the mount, give or take the body's pitch on its springs.
        Assert.True(Vector2.Distance(new Vector2(mount.X, mount.Z), new Vector2(at.X, at.Z)) < 0.01f, $"{at} is not below {mount}");
        Assert.Equal(0, yard.Marks);
    }

    [Fact]
    public void InTheAirTheModelHangsAFullTravelBelowTheWheelAlongItsDownDirection()
    {
        // Half a radian of roll makes the wheel's down direction differ from the world's, so a
        // model hung straight down would miss the expected point.
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f);
        using var yard = new Yard(pose: tilt, height: 20f);
        // A kinematic body does not fall, so the truck keeps its height and tilt while the model
        // is placed.
        yard.Truck.Body!.IsKinematic = true;
        yard.Host.Step(2);
        var w = yard.Wheel;
        var expected = w.Transform.TransformPoint(w.Center) - w.Transform.Up * w.SuspensionDistance;
        Assert.True(Vector3.Distance(expected, yard.Model.Transform.Position) < 1e-3f, $"{yard.Model.Transform.Position} is not {expected}");
    }

    [Fact]
    public void TheModelSpinsOnceForEveryTurnOfTheWheelForwardsAndSteersWithIt()
    {
        using var yard = new Yard(d => FirstGear(d, 0.5f));
        // Lets the truck pick up speed first, so the rpm changes little during the measured
        // second.
        yard.Host.Step(180);
        var rotations = new List<float>();
        var rpm = new List<float>();
        for (var i = 0; i < 60; i++)
        {
            rpm.Add(yard.Wheel.Rpm);
            yard.Host.Step();
            rotations.Add(yard.Model.RotationValue);
        }
        // 60 rpm is a turn a second: 360 degrees; over a second the spin follows the mean rpm.
        Assert.True(rpm.Average() > 10f, $"the wheel turns at {rpm.Average()} rpm");
        // One rpm is 6 degrees a second. The first and last readings are 59 steps apart, not 60:
        // at 100 rpm that is about 590 degrees against 600 expected, well inside the 5% allowed,
        // which is 30.
        Assert.Equal(rpm.Average() * 6f, rotations[^1] - rotations[0], rpm.Average() * 6f * 0.05f);

        // Spun about its axle and steered about the body's up: the axle stays level and turned by the steer angle.
        var steer = Quaternion.CreateFromAxisAngle(yard.Truck.Transform.Up, yard.Wheel.SteerAngle * MathF.PI / 180f);
        var axle = Vector3.Transform(yard.Truck.Transform.Right, steer);
        // Without a real steer angle the axle check would also pass for a model that ignores
        // steering.
        Assert.True(yard.Wheel.SteerAngle > 5f);
        Assert.True(Vector3.Distance(axle, yard.Model.Transform.Right) < 1e-3f, $"axle {yard.Model.Transform.Right}, expected {axle}");
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void ASidewaysSlideLeavesMarksOnTheGroundThatRemoveThemselves(bool withMark, bool marks)
    {
        using var yard = new Yard(withMark: withMark);
        yard.Host.Step(30);
        // Setting the velocity directly makes the wheels slide along their axles, where they
        // cannot roll.
        yard.Truck.Body!.Velocity = yard.Truck.Transform.Right * 6f;
        // Three steps are 0.05 s, far less than the 0.5 s lifetime, so the first mark is still
        // there to be counted.
        yard.Host.Step(3);
        Assert.Equal(marks, yard.Marks > 0);
        if (!marks) return;
        var mark = yard.Host.Engine.Scenes.Current.Objects.First(o => o.Name == "SkidMark" && o.ActiveSelf);
        Assert.Equal(Quaternion.Identity, mark.Transform.Rotation);
        Assert.Equal(0f, mark.Transform.Position.Y, 2);
        // One second is twice a mark's lifetime. The slide must have died down by then too, as
        // fresh marks would still be counted.
        yard.Host.Step(60);
        Assert.Equal(0, yard.Marks);
        // The template must outlive its copies without being switched on.
        Assert.False(yard.Mark.ActiveSelf);
    }

    [Fact]
    public void RollingStraightLeavesNoMarks()
    {
        using var yard = new Yard(d => FirstGear(d));
        yard.Host.Step(240);
        // Proves the truck really drove; a parked one would leave no marks either.
        Assert.True(yard.Truck.Drivetrain.BodySpeed > 1f);
        Assert.Equal(0, yard.Marks);
    }
}
