/*
 * Checks rigid bodies through a running engine: coming to rest, pausing, being moved by game code,
 * drag, spin and copying. Each test builds a small scene in the callback given to
 * PhysicsFixtures.Start, advances it with host.Step, then compares transforms, bodies or ray hits
 * with values worked out by hand. A step lasts 0.02 s, so 50 steps are one second of motion.
 * Objects made in the callback are found again by name in the current scene before they are read.
 */
using System.Numerics;
using Romork.Engine.Physics;
using Romork.Engine.Tests.Support;

namespace Romork.Engine.Tests.Physics;

public class BodyTests
{
    /// <summary>
    /// The second row repeats the drop thousands of metres from the origin, where floats are
    /// coarser, so that resting must not depend on being near zero.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(5000f, -3000f)]
    public void BoxDroppedOnTerrainComesToRestOnItsSurface(float x, float z)
    {
        using var host = PhysicsFixtures.Start(s =>
        {
            PhysicsFixtures.Ground(s).Transform.Position = new Vector3(x, 0f, z);
            PhysicsFixtures.Box(s, "crate", new Vector3(x, 3f, z), new Vector3(1f, 1f, 1f), mass: 50f);
        });
        var crate = host.Engine.Scenes.Current.Find("crate")!;
        host.Step(150);
        var body = crate.GetComponent<RigidBody>()!;
        // The box is 1 m high, so an exact rest puts its centre at 0.5. The range leaves 5 cm for
        // contacts that let it sink slightly and 1 cm above.
        Assert.InRange(crate.Transform.Position.Y, 0.45f, 0.51f);
        Assert.True(body.Velocity.Length() < 0.01f, $"still moving at {body.Velocity}");
        var y = crate.Transform.Position.Y;
        // A low speed at one instant could still hide slow sinking or creep, so the height must
        // hold to three decimals over two more seconds.
        host.Step(100);
        Assert.Equal(y, crate.Transform.Position.Y, 3);
        host.AssertNoExceptions();
    }

    [Fact]
    public void TimeScaleZeroFreezesBodiesAndWheels()
    {
        using var host = PhysicsFixtures.Start(s =>
        {
            PhysicsFixtures.Ground(s);
            PhysicsFixtures.Box(s, "falling", new Vector3(3f, 5f, 0f), Vector3.One);
            PhysicsFixtures.Car(s, "car", new Vector3(-3f, 0.9f, 0f));
        });
        var scene = host.Engine.Scenes.Current;
        // Five steps are only 0.1 s, so the box has fallen about 5 cm from 5 m and is still in the
        // air. A pause that failed to hold would therefore show in its height.
        host.Step(5);
        var falling = scene.Find("falling")!.Transform;
        var car = scene.Find("car")!.Transform;
        // The tuple is compared without tolerance, and it includes a wheel's compression because
        // suspension state could change even while the car's pose stays put.
        var before = (falling.Position, car.Position, car.Rotation, scene.Find("car")!.Wheels()[0].Compression);
        var steps = host.Engine.Physics.StepCount;
        host.Engine.Time.TimeScale = 0f;
        host.Step(50);
        Assert.Equal(before, (falling.Position, car.Position, car.Rotation, scene.Find("car")!.Wheels()[0].Compression));
        Assert.Equal(steps, host.Engine.Physics.StepCount);
        host.Engine.Time.TimeScale = 1f;
        host.Step(5);
        // Time must run again after the pause; otherwise a world that had stopped for good would
        // pass the checks above.
        Assert.True(falling.Position.Y < before.Item1.Y);
    }

    [Fact]
    public void GameCodeMovingAnObjectMovesItsBodyAndTheStepWritesPosesBack()
    {
        using var host = PhysicsFixtures.Start(s =>
        {
            PhysicsFixtures.Ground(s);
            PhysicsFixtures.Box(s, "crate", new Vector3(0f, 0.5f, 0f), Vector3.One);
        });
        var crate = host.Engine.Scenes.Current.Find("crate")!;
        // The crate first settles on the ground, so the new pose has to reach a body that is
        // already resting in contact.
        host.Step(20);
        crate.Transform.Position = new Vector3(10f, 4f, 2f);
        crate.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.7f);
        host.Step(1);
        // One step of free fall from the new pose, turned as set.
        Assert.Equal(10f, crate.Transform.Position.X, 3);
        // One step of fall is about 9.81 · 0.02² = 0.004 m, which gives a height near 3.996.
        Assert.InRange(crate.Transform.Position.Y, 3.9f, 4f);
        // For a turn about one axis W is the cosine of half the angle, so 2 · acos(W) gives back
        // the 0.7 radians.
        Assert.Equal(0.7f, 2f * MathF.Acos(crate.Transform.Rotation.W), 2);
        // The ray starts above the new place, with the ground also below it. Hitting the crate's
        // own collider first shows that the collision shape moved along with the transform.
        var hit = host.Engine.Physics.RayCast(new Vector3(10f, 10f, 2f), -Vector3.UnitY, 20f, out var h);
        Assert.True(hit);
        Assert.Same(crate.GetComponent<BoxCollider>(), h.Collider);
    }

    [Theory]
    [InlineData(0f, 4f)]
    [InlineData(1f, 1.4715f)]   // 4 · e^−1 after one second
    public void DragSlowsAFreeBodyExponentially(float drag, float speedAfterOneSecond)
    {
        using var host = PhysicsFixtures.Start(s =>
        {
            var o = PhysicsFixtures.Box(s, "puck", new Vector3(0f, 5f, 0f), Vector3.One);
            var body = o.GetComponent<RigidBody>()!;
            (body.UseGravity, body.Drag, body.Velocity) = (false, drag, new Vector3(4f, 0f, 0f));
        });
        // With gravity off, drag is the only thing that changes the velocity, so X follows 4 ·
        // e^(−drag · t) with t = 1 s.
        host.Step(50);
        Assert.Equal(speedAfterOneSecond, host.Engine.Scenes.Current.Find("puck")!.GetComponent<RigidBody>()!.Velocity.X, 2);
    }

    [Fact]
    public void VelocityReadsAndWritesAndFreezeRotationKeepsTheBodyUpright()
    {
        using var host = PhysicsFixtures.Start(s =>
        {
            PhysicsFixtures.Ground(s);
            var o = PhysicsFixtures.Box(s, "slider", new Vector3(0f, 5f, 0f), new Vector3(1f, 1f, 1f));
            o.GetComponent<RigidBody>()!.FreezeRotation = true;
            o.GetComponent<RigidBody>()!.UseGravity = false;
            // The spinner is the control: it turns freely, which shows that the slider stays
            // upright because of FreezeRotation and not because angular velocity is ignored.
            var spinner = PhysicsFixtures.Box(s, "spinner", new Vector3(0f, 10f, 10f), Vector3.One);
            spinner.GetComponent<RigidBody>()!.UseGravity = false;
        });
        var scene = host.Engine.Scenes.Current;
        var slider = scene.Find("slider")!;
        var spinner = scene.Find("spinner")!.GetComponent<RigidBody>()!;
        host.Step(5);
        var body = slider.GetComponent<RigidBody>()!;
        body.Velocity = new Vector3(3f, 0f, 0f);
        body.AngularVelocity = new Vector3(0f, 5f, 0f);
        spinner.AngularVelocity = new Vector3(0f, 2f, 0f);
        host.Step(25);
        Assert.Equal(3f * 0.5f, slider.Transform.Position.X, 1);
        // The comparison is exact: a frozen body may not pick up even a rounding error of rotation
        // from the spin written to it.
        Assert.Equal(Quaternion.Identity, slider.Transform.Rotation);
        Assert.Equal(2f, spinner.AngularVelocity.Y, 1);
        Assert.NotEqual(Quaternion.Identity, spinner.Transform.Rotation);
    }
}

public class BodyCopyTests
{
    [Fact]
    public void CopiesOfABodyTemplateSimulateOnTheirOwn()
    {
        using var host = PhysicsFixtures.Start(s =>
        {
            PhysicsFixtures.Ground(s);
            PhysicsFixtures.Car(s, "template", new Vector3(0f, 0.9f, 0f));
        });
        var scene = host.Engine.Scenes.Current;
        var template = scene.Find("template")!;
        // The template is copied after a second of simulation, so the copy is made from an object
        // whose body and wheels are already in use.
        host.Step(50);
        var copy = scene.Instantiate(template, new Vector3(10f, 0.9f, 0f), Quaternion.Identity);
        host.Step(100);
        var templateBody = template.GetComponent<RigidBody>()!;
        var copyBody = copy.GetComponent<RigidBody>()!;
        Assert.Equal(2, host.Engine.Physics.Bodies.Count);
        Assert.Equal(10f, copy.Transform.Position.X, 2);
        Assert.Equal(0f, template.Transform.Position.X, 2);
        // The copy's wheels must refer to the copy's own body; a reference carried over from the
        // template would make them push the wrong car.
        Assert.All(copy.Wheels(), w => Assert.True(w.IsGrounded && w.AttachedBody == copyBody));
        Assert.All(template.Wheels(), w => Assert.Same(templateBody, w.AttachedBody));
        copy.Destroy();
        host.Step(20);
        Assert.True(template.Wheels().All(w => w.IsGrounded));
        Assert.True(host.Engine.Physics.RayCast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, 10f, out var hit));
        Assert.Same(template.GetComponent<BoxCollider>(), hit.Collider);
        // From y = 5 a ray of 4.5 m ends at y = 0.5, above the ground, so a hit here could only be
        // a collider left behind by the destroyed copy.
        Assert.False(host.Engine.Physics.RayCast(new Vector3(10f, 5f, 0f), -Vector3.UnitY, 4.5f, out _));
        host.AssertNoExceptions();
    }
}
