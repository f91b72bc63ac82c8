/*
 * Checks that loading a new scene leaves nothing of the old physics world in reach. All three
 * tests start from RigThenEmptyScene, which runs a driven car with a trailer and a trigger zone
 * and stops just before the switch. Each then loads the empty scene and looks at one effect: the
 * steps that follow, the world's own fields, or a body reference kept from before.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;
using Romork.Engine.Hosting;
using Romork.Engine.Physics;
using Romork.Engine.Tests.Support;
using static Romork.Engine.Tests.Support.PhysicsFixtures;
using static Romork.Engine.Tests.Support.TrailerFixtures;

namespace Romork.Engine.Tests.Regression;

/// <summary>
/// Leaving a scene with wheels once left their groups behind: the next scene's steps read bodies of
/// the disposed Jitter world (an exception headless, a native fault in the window).
/// </summary>
public class WorldResetTests
{
    /// <summary>
    /// Returns with the rig still loaded, so a caller can pick up references before it loads the
    /// empty scene. The caller owns the host and must dispose it. The 30 driven steps fill the
    /// wheel, joint and contact state that the reset has to clear.
    /// </summary>
    private static HeadlessHost RigThenEmptyScene()
    {
        var host = new HeadlessHost(new HeadlessOptions { FrameDuration = Step });
        host.Engine.Scenes.Register("rig", s =>
        {
            Ground(s);
            var car = Car(s, "car", new Vector3(0f, 0.9f, 0f));
            Trailer(s, car, 2000f);
            Trigger(s, "zone", new Vector3(0f, 0.5f, 0f), new Vector3(4f, 1f, 4f));
        });
        host.Engine.Scenes.Register("empty", static _ => { });
        host.Load("rig");
        Drive(host.Engine.Scenes.Current.Find("car")!, 500f, 10f);
        host.Step(30);
        return host;
    }

    [Fact]
    public void TheNextSceneStepsWithNothingLeftOfTheWorldBefore()
    {
        using var host = RigThenEmptyScene();
        host.Load("empty");
        host.Step(300);
        // The count starts again at the load; the rig's 30 steps would otherwise make it 330.
        Assert.Equal(300, host.Engine.Physics.StepCount);
        host.AssertNoExceptions();
    }

    [Fact]
    public void AResetLeavesEveryListThatReferredToTheOldBodiesEmpty()
    {
        using var host = RigThenEmptyScene();
        var physics = host.Engine.Physics;
        // Guards the test itself: emptiness after the load means something only if there were
        // wheels before it.
        Assert.NotEmpty(physics.Wheels);
        host.Load("empty");

        // Every collection the world keeps, whatever it is called: a list added later is held to the same rule.
        foreach (var field in typeof(PhysicsWorld).GetFields(BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public))
        {
            var value = field.GetValue(physics);
            // The log is tested first, through its own two lists. A string is left out of the next
            // case because it counts as a sequence of characters, and a null field matches no case
            // and passes.
            if (value is ContactLog log) Assert.True(log.Triggers.Count == 0 && !log.Collisions.Any(), field.Name);
            else if (value is IEnumerable items and not string) Assert.False(items.GetEnumerator().MoveNext(), $"{field.Name} still holds items of the old scene");
            else if (value is Jitter2.World or Jitter2.Dynamics.RigidBody) Assert.Fail($"{field.Name} still holds a Jitter object of the old scene");
        }
    }

    [Fact]
    public void ABodyKeptFromAWorldThatIsGoneThrowsAClearErrorWhenUsed()
    {
        using var host = RigThenEmptyScene();
        var wheel = host.Engine.Scenes.Current.Find("car")!.Wheels()[0];
        // The proxy has to be taken before the load, since the wheel lets go of it when its world
        // goes.
        var proxy = wheel.Proxy!;
        host.Load("empty");

        Assert.False(proxy.IsLive);
        Assert.Null(wheel.Proxy);
        var error = Assert.Throws<ObjectDisposedException>(() => proxy.Frame);
        // The message must name the owning object, so that whoever kept the reference can find it.
        Assert.Contains("'car'", error.Message);
    }
}
