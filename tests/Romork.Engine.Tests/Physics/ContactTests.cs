/*
 * Tests what scripts are told about contacts: stays for triggers and enters for solid collisions,
 * on both objects of a pair. ContactRecorder components added during setup collect the calls with
 * their step numbers, and the tests compare these logs with counts worked out from speed and size.
 * The last test uses its own OrderProbe instead, whose instances write to one shared list so that
 * the order between objects can be seen. Steps last 0.02 s, so a body at 5 m/s moves 0.1 m in
 * each.
 */
using System.Numerics;
using Romork.Engine.Physics;
using Romork.Engine.Tests.Support;
using static Romork.Engine.Tests.Support.PhysicsFixtures;

namespace Romork.Engine.Tests.Physics;

public class ContactTests
{
    /// <summary>
    /// The two spellings show that names reach game code unchanged: a case-sensitive comparison
    /// with "WinPoint" succeeds for the first row and fails for the second.
    /// </summary>
    [Theory]
    [InlineData("WinPoint")]
    [InlineData("winpoint")]
    public void TriggerStayFiresOnEveryStepOfTheOverlapForBothObjectsAndStopsAfterLeaving(string triggerName)
    {
        using var host = Start(s =>
        {
            var zone = Trigger(s, triggerName, new Vector3(0f, 1f, 0f), new Vector3(2f, 2f, 2f));
            zone.AddComponent<ContactRecorder>();
            var box = Box(s, "truck", new Vector3(-4f, 1f, 0f), Vector3.One);
            box.GetComponent<RigidBody>()!.UseGravity = false;
            box.GetComponent<RigidBody>()!.Velocity = new Vector3(5f, 0f, 0f);
            box.AddComponent<ContactRecorder>();
        });
        var scene = host.Engine.Scenes.Current;
        var zoneLog = scene.Find(triggerName)!.GetComponent<ContactRecorder>()!;
        var truckLog = scene.Find("truck")!.GetComponent<ContactRecorder>()!;
        // In 2.4 s the box travels 12 m, from x = −4 to about 8, so it has both entered and left
        // the zone by the end.
        host.Step(120);
        // 1 m box through a 2 m zone at 0.1 m per step: about 30 steps of overlap, one call each.
        Assert.InRange(truckLog.Stays.Count, 28, 31);
        var steps = truckLog.Stays.Select(s => s.Step).ToList();
        // Comparing with an unbroken range of step numbers catches a skipped step as well as a
        // repeated one, which the count alone could miss.
        Assert.Equal(Enumerable.Range((int)steps[0], steps.Count).Select(i => (long)i), steps);
        Assert.Equal(steps, zoneLog.Stays.Select(s => s.Step));
        Assert.All(truckLog.Stays, s => Assert.Equal(triggerName, s.Other));
        Assert.All(zoneLog.Stays, s => Assert.Equal("truck", s.Other));
        Assert.Equal(triggerName == "WinPoint", truckLog.Stays.All(s => s.Other == "WinPoint"));
        // No contact response: the box went through at full speed.
        Assert.Equal(5f, scene.Find("truck")!.GetComponent<RigidBody>()!.Velocity.X, 3);
        // A trigger overlap must not also be reported as a collision.
        Assert.Empty(truckLog.Enters);
        host.AssertNoExceptions();
    }

    [Fact]
    public void CollisionEnterFiresOncePerStartOfTouchingOnBothSidesNotWhileResting()
    {
        using var host = Start(s =>
        {
            Ground(s).AddComponent<ContactRecorder>();
            Box(s, "cargo", new Vector3(0f, 2f, 0f), Vector3.One, mass: 20f).AddComponent<ContactRecorder>();
        });
        var scene = host.Engine.Scenes.Current;
        var cargo = scene.Find("cargo")!;
        var cargoLog = cargo.GetComponent<ContactRecorder>()!;
        var groundLog = scene.Find("Terrain")!.GetComponent<ContactRecorder>()!;
        host.Step(200);
        // The cargo rests for most of the four seconds, so a single entry shows that lasting
        // contact does not count as a new touch.
        var enter = Assert.Single(cargoLog.Enters);
        Assert.Equal("Terrain", enter.Collision.Object.Name);
        // The ground has no rigid body, so Body is null and only Object identifies the other side.
        Assert.Null(enter.Collision.Body);
        Assert.NotEmpty(enter.Collision.Contacts);
        // The normal points towards the object that receives the call: up for the cargo here, and
        // down for the ground further on.
        Assert.All(enter.Collision.Contacts, c => Assert.True(c.Normal.Y > 0.9f && MathF.Abs(c.Point.Y) < 0.05f, $"{c}"));
        // Landing after a 1.5 m fall: about 5.4 m/s, the cargo moving down relative to the ground.
        Assert.InRange(enter.Collision.RelativeVelocity.Y, -6f, -4.5f);
        var groundEnter = Assert.Single(groundLog.Enters);
        Assert.Equal(enter.Step, groundEnter.Step);
        Assert.Equal("cargo", groundEnter.Collision.Object.Name);
        Assert.Same(cargo.GetComponent<RigidBody>(), groundEnter.Collision.Body);
        Assert.All(groundEnter.Collision.Contacts, c => Assert.True(c.Normal.Y < -0.9f));

        // Lifting the cargo breaks the contact, so the second landing is a new start of touching
        // and adds exactly one enter on each side.
        cargo.Transform.Position = new Vector3(0f, 2f, 0f);
        host.Step(150);
        Assert.Equal(2, cargoLog.Enters.Count);
        Assert.Equal(2, groundLog.Enters.Count);
    }

    /// <summary>A touch that begins and ends between two steps' ends (a glancing knock) once went unreported.</summary>
    [Theory]
    [InlineData(0.25f)]
    [InlineData(0.35f)]
    [InlineData(0.45f)]
    public void ATouchThatBeginsAndEndsWithinOneStepStillEnters(float gap)
    {
        // The wall's near face is at z = 1 − 0.25 = 0.75, and the ball's start leaves exactly the
        // given gap between its surface and that face.
        using var host = Start(s =>
        {
            s.CreateObject("wall", localPosition: new Vector3(0f, 5f, 1f)).AddComponent<BoxCollider>(b => b.Size = new Vector3(4f, 4f, 0.5f));
            var ball = s.CreateObject("ball", localPosition: new Vector3(0f, 5f, 0.75f - gap - 0.25f));
            ball.AddComponent<SphereCollider>(c => (c.Radius, c.Bounciness) = (0.25f, 1f));
            ball.AddComponent<RigidBody>(b => (b.Mass, b.UseGravity) = (1f, false));
            ball.AddComponent<ContactRecorder>();
        });
        var ball = host.Engine.Scenes.Current.Find("ball")!;
        // At 30 m/s the ball covers 0.6 m in a step, more than the widest gap. It therefore
        // reaches the wall partway through a step and, at full bounciness, may be clear of it
        // again before the step ends.
        ball.GetComponent<RigidBody>()!.Velocity = new Vector3(0f, 0f, 30f);
        host.Step(10);
        // Without a bounce there would have been no touch to report, so this separates a miss from
        // a missing call.
        Assert.True(ball.GetComponent<RigidBody>()!.Velocity.Z < 0f, "the ball did not bounce back");
        var enter = Assert.Single(ball.GetComponent<ContactRecorder>()!.Enters);
        Assert.Equal("wall", enter.Collision.Object.Name);
    }

    [Fact]
    public void KinematicBodyMovingThroughAStaticTriggerIsReported()
    {
        using var host = Start(s =>
        {
            Trigger(s, "WinPoint", new Vector3(0f, 1f, 0f), new Vector3(2f, 2f, 2f));
            var box = Box(s, "truck", new Vector3(-3f, 1f, 0f), Vector3.One);
            box.GetComponent<RigidBody>()!.IsKinematic = true;
            box.GetComponent<RigidBody>()!.Velocity = new Vector3(5f, 0f, 0f);
            box.AddComponent<ContactRecorder>();
        });
        // The truck goes from −3 to 3 and overlaps while its centre is within 1.5 m of the zone's,
        // which is again about 30 steps.
        host.Step(60);
        Assert.InRange(host.Engine.Scenes.Current.Find("truck")!.GetComponent<ContactRecorder>()!.Stays.Count, 28, 31);
    }

    [Fact]
    public void ContactOfAColliderOnAChildReachesTheChildAndTheBodysObject()
    {
        using var host = Start(s =>
        {
            Trigger(s, "WinPoint", new Vector3(0f, 1f, 0f), new Vector3(2f, 2f, 2f));
            var truck = s.CreateObject("truck", localPosition: new Vector3(0f, 1f, 0f));
            truck.AddComponent<RigidBody>(b => b.UseGravity = false);
            truck.AddComponent<ContactRecorder>();
            // The cab holds the only collider and has no body of its own, so it belongs to the
            // truck's body. Both objects must get the call, once per step each.
            var cab = s.CreateObject("cab", truck, new Vector3(0f, 0f, 0.5f));
            cab.AddComponent<BoxCollider>();
            cab.AddComponent<ContactRecorder>();
        });
        // Behaviours start after the first frame's physics step, so four frames deliver three stays.
        host.Step(4);
        var scene = host.Engine.Scenes.Current;
        Assert.Equal(3, scene.Find("truck")!.GetComponent<ContactRecorder>()!.Stays.Count);
        Assert.Equal(3, scene.Find("truck/cab")!.GetComponent<ContactRecorder>()!.Stays.Count);
        Assert.Same(scene.Find("truck")!.GetComponent<RigidBody>(), scene.Find("truck/cab")!.GetComponent<BoxCollider>()!.AttachedBody);
    }

    [Fact]
    public void ContactsOfOneStepArriveInCreationOrderOfTheColliders()
    {
        var order = new List<string>();
        using var host = Start(s =>
        {
            Trigger(s, "zone", new Vector3(0f, 0.5f, 0f), new Vector3(6f, 1f, 6f));
            Ground(s);
            // The names give x = 0.5, −1.5 and −0.5. Creation order c, a, b thus differs from both
            // the alphabetical and the spatial order, so neither could pass for it.
            foreach (var name in new[] { "c", "a", "b" })
                Box(s, name, new Vector3(name[0] - 'a' - 1.5f, 0.49f, 0f), new Vector3(1f, 1f, 1f));
        });
        var scene = host.Engine.Scenes.Current;
        // The probes are added in a different order from the boxes, so the order in which the
        // scripts were made cannot explain the result either.
        foreach (var name in new[] { "a", "b", "c" })
            scene.Find(name)!.AddComponent<OrderProbe>(p => p.Journal = order);
        // The first step lets the newly added probes start; clearing the list afterwards leaves
        // exactly one step's calls to compare.
        host.Step(1);
        order.Clear();
        host.Step(1);
        // Trigger stays come every step; the zone was made first, then the ground, then c, a, b.
        Assert.Equal(new[] { "c:stay zone", "a:stay zone", "b:stay zone" }, order);
    }

    private sealed class OrderProbe : Romork.Engine.Core.Behaviour
    {
        /// <summary>
        /// The test replaces this with its own list, the same one for all three probes, so calls
        /// from different objects line up in a single sequence.
        /// </summary>
        public List<string> Journal = new();

        protected internal override void OnTriggerStay(Collider other) => Journal.Add($"{Name}:stay {other.Object.Name}");
    }
}
