/*
 * Drops dynamic boxes into a small physics scene to check when the vehicle component arabacarpma
 * and the cargo component k_yeredustu end a level. Yard builds the ground, goal triggers and
 * blocks, with a manager that records its calls; Drop then adds a body carrying the component
 * under test, and stepping the host lets it fall and touch. Objects are told apart by exact name,
 * so the yard also holds near-miss names. A level ends once: after that, further contacts reach
 * neither Win nor GameOver.
 */
using System.Numerics;
using Romork.Engine.Core;
using Romork.Engine.Elements;
using Romork.Engine.Hosting;
using Romork.Engine.Physics;
using Romork.Game.Play;
using Romork.Game.Tests.Support;

namespace Romork.Game.Tests.Play;

public class TriggerTests : ClassStateTest
{
    /// <summary>Counts the endings of a level without the level's screens.</summary>
    private sealed class CountingManager : LevelManager
    {
        public int Wins;
        public List<string> Failures = new();

        public override void Win()
        {
            // Counted before the base call, so a repeated call from a component shows up even if
            // the base method would ignore it.
            Wins++;
            base.Win();
        }

        public override void GameOver(string reason)
        {
            Failures.Add(reason);
            base.GameOver(reason);
        }
    }

    /// <summary>Flat ground, the goal column at the origin, a forbidden block at x = 10 and near-miss names further out.</summary>
    private static (HeadlessHost Host, CountingManager Manager) Yard()
    {
        // Filled in by the scene callback below, which has to run before the method returns it as
        // non-null.
        CountingManager? manager = null;
        var host = GameHost.Start("level_1", s =>
        {
            s.CreateObject("Terrain").AddComponent<TerrainCollider>(t => t.Size = new Vector2(200, 200));
            Trigger(s, "WinPoint", new Vector3(0, 1, 0));
            Trigger(s, "winpoint", new Vector3(-10, 1, 0));
            Trigger(s, "WinPoint2", new Vector3(-20, 1, 0));
            // The block is 1 high and centred at 0.5, so it stands on the ground with its top at y
            // = 1.
            s.CreateObject("yasak", null, new Vector3(10, 0.5f, 0)).AddComponent<BoxCollider>(b => b.Size = new Vector3(2, 1, 2));
            s.CreateObject("Yasak", null, new Vector3(20, 0.5f, 0)).AddComponent<BoxCollider>(b => b.Size = new Vector3(2, 1, 2));
            manager = s.CreateObject("LevelManager").AddComponent<CountingManager>(m =>
                m.resultLabel = s.CreateObject("ResultLabel").AddComponent<TextElement>());
        });
        host.Step();
        return (host, manager!);
    }

    private static void Trigger(Scene s, string name, Vector3 at) =>
        s.CreateObject(name, null, at).AddComponent<BoxCollider>(b =>
        {
            // Two high and centred at y = 1, the column reaches from the ground to y = 2, and a
            // body resting on the ground lies within it.
            b.Size = new Vector3(1, 2, 1);
            b.IsTrigger = true;
        });

    /// <summary>A dynamic box dropped from just above a point, carrying the component under test.</summary>
    private static SceneObject Drop<T>(HeadlessHost host, string name, Vector3 at, LevelManager manager) where T : Behaviour, new()
    {
        var o = host.Engine.Scenes.Current.CreateObject(name, null, at);
        // The box is 1 high, so its underside starts 0.5 below the given point: y = 0.6 leaves a
        // 0.1 drop to the ground, and y = 1.6 the same to the top of a block.
        o.AddComponent<BoxCollider>(b => b.Size = new Vector3(2, 1, 4));
        o.AddComponent<RigidBody>(r => r.Mass = 1000);
        o.AddComponent<T>(c =>
        {
            // Behaviour offers no common manager member, so each component type is matched
            // separately; a new type under test needs its own line here.
            if (c is arabacarpma a) a.levelManager = manager;
            if (c is k_yeredustu k) k.levelManager = manager;
        });
        return o;
    }

    [Fact]
    public void RestingInsideTheGoalWinsOnce()
    {
        var (host, manager) = Yard();
        using var _ = host;
        Drop<arabacarpma>(host, "Truck", new Vector3(0, 0.6f, 0), manager);
        // The box stays in the goal for many of these 120 steps, so a win reported per frame of
        // contact would count more than one.
        host.Step(120);
        Assert.Equal(1, manager.Wins);
        Assert.Empty(manager.Failures);
        Assert.True(LevelManager.gameEnded);
        host.AssertNoExceptions();
    }

    /// <summary>
    /// At x = -10 stands "winpoint", which differs in case, and at x = -20 "WinPoint2", which
    /// merely starts with the goal's name.
    /// </summary>
    [Theory]
    [InlineData(-10f)]
    [InlineData(-20f)]
    public void GoalNamesCompareExactly(float x)
    {
        var (host, manager) = Yard();
        using var _ = host;
        Drop<arabacarpma>(host, "Truck", new Vector3(x, 0.6f, 0), manager);
        host.Step(60);
        Assert.Equal(0, manager.Wins);
        Assert.False(LevelManager.gameEnded);
    }

    [Fact]
    public void TheVehicleCrashesOnAForbiddenObjectButNotOnTheGround()
    {
        var (host, manager) = Yard();
        using var _ = host;
        // At x = 30 the box spans 29 to 31, clear of the nearest block, which ends at x = 21, so
        // it meets the ground alone.
        Drop<arabacarpma>(host, "Truck", new Vector3(30, 0.6f, 0), manager);
        host.Step(60);
        Assert.Empty(manager.Failures);

        Drop<arabacarpma>(host, "Truck2", new Vector3(20, 1.6f, 0), manager);
        host.Step(60);
        Assert.Empty(manager.Failures); // "Yasak" is not "yasak"

        Drop<arabacarpma>(host, "Truck3", new Vector3(10, 1.6f, 0), manager);
        host.Step(60);
        Assert.Equal(["Crashed !!"], manager.Failures);
        Assert.Equal("Crashed !!", host.Component<TextElement>("ResultLabel").Text);
    }

    [Fact]
    public void TheCargoFailsOnTheGroundAndOnAForbiddenObject()
    {
        var (host, manager) = Yard();
        using var _ = host;
        Drop<k_yeredustu>(host, "Cargo", new Vector3(40, 0.8f, 0), manager);
        host.Step(60);
        Assert.Equal(["Cargo !! Crashed!"], manager.Failures);

        // A second yard is needed because the first level has ended, and an ended level records no
        // further failure.
        var (host2, manager2) = Yard();
        using var __ = host2;
        Drop<k_yeredustu>(host2, "Cargo", new Vector3(10, 1.8f, 0), manager2);
        host2.Step(60);
        Assert.Equal(["Cargo !! Crashed!"], manager2.Failures);
    }

    [Fact]
    public void NothingEndsTheLevelAgainOnceItHasEnded()
    {
        var (host, manager) = Yard();
        using var _ = host;
        Drop<arabacarpma>(host, "Truck", new Vector3(0, 0.6f, 0), manager);
        host.Step(30);
        Assert.Equal(1, manager.Wins);
        // Each of these spots causes a failure in a level still running, so the empty list shows
        // that the components stop calling the manager after the win.
        Drop<arabacarpma>(host, "Truck2", new Vector3(10, 1.6f, 0), manager);
        Drop<k_yeredustu>(host, "Cargo", new Vector3(40, 0.8f, 0), manager);
        host.Step(60);
        Assert.Equal(1, manager.Wins);
        Assert.Empty(manager.Failures);
        Assert.Equal("Excellent!", host.Component<TextElement>("ResultLabel").Text);
    }
}
