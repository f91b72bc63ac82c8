using Romork.Engine.Elements;
using Romork.Engine.Hosting;
using Romork.Game.Levels;
using Romork.Game.Play;
using Romork.Game.Scenes;
using Romork.Game.Tests.Support;
using Romork.Vehicle.Control;
using Xunit.Abstractions;

namespace Romork.Game.Tests.Scenes;

/// <summary>Every shipped level can be won with the real truck, driven through the on-screen controls.</summary>
public class LevelWinTests(ITestOutputHelper output) : ClassStateTest
{
    public static TheoryData<int> Levels => new(Enumerable.Range(1, LevelSceneBuilder.LevelCount));

    [Theory]
    [MemberData(nameof(Levels))]
    public void TheAutopilotWinsTheLevelWithAtLeastOneStar(int number)
    {
        var level = LevelFileReader.Load(number);
        using var host = new HeadlessHost(new HeadlessOptions(), GameScenes.Register);
        var pilot = new Autopilot(host.Engine, level);
        host.Engine.Input.Sources.Add(pilot);
        host.Load(SceneNames.Level(number));
        host.StepUntil(_ => LevelManager.gameEnded, (level.Time + 2) * 60);
        host.AssertNoExceptions();

        var result = host.Component<Engine.Elements.TextElement>("HUD/GUIResults/ResultLabel").Text;
        var stars = host.Engine.Prefs.GetText(PrefKeys.LevelStar(number));
        var left = host.Component<LevelManager>("LevelManager").time;
        output.WriteLine($"level {number}: {stars} stars, {level.Time - left} s of {level.Time} (3 stars from {level.TimeFor3Stars} s left, 2 from {level.TimeFor2Stars} s)");
        Assert.True(stars is "1" or "2" or "3", $"level {number}: '{result}', {pilot.Status}");
        // Three stars ask for brisk, clean driving; the autopilot's steady pace earns two at least.
        Assert.True(stars is "2" or "3", $"level {number}: {stars} star with {left} s left");
        // A pick-up is won with the trailer on the fifth wheel, not by the frame brushing past the pin;
        // a parking level with the whole rig in the bay.
        if (level.Romorkgereklimi)
        {
            Assert.NotNull(host.Component<Trailer>("Trailer").Tractor);
            return;
        }
        var outside = BayCheck.RigOutside(level, host.Engine.Scenes.Current);
        Assert.True(outside.Count == 0, $"level {number}: won with corners outside the bay at {string.Join(", ", outside)}");
    }

    [Fact]
    public void DrivingStraightThroughTheFirstBayAtSpeedWinsOnlyWithTheWholeRigInside()
    {
        using var host = new HeadlessHost(new HeadlessOptions(), GameScenes.Register);
        host.Load(SceneNames.Level(1));
        HeldKeys.DriveOff(host);
        var truck = host.Component<CarController>(LevelVehicles.TruckName);
        var top = 0f;
        host.StepUntil(_ =>
        {
            top = MathF.Max(top, truck.Drivetrain.BodySpeed);
            return LevelManager.gameEnded;
        }, 1200);
        host.AssertNoExceptions();

        Assert.True(LevelManager.gameEnded);
        Assert.True(top > 8f, $"only {top:0.0} m/s");
        var result = host.Component<TextElement>("HUD/GUIResults/ResultLabel").Text;
        if (result == arabacarpma.CrashReason) return;
        Assert.Empty(BayCheck.RigOutside(LevelFileReader.Load(1), host.Engine.Scenes.Current));
    }
}
