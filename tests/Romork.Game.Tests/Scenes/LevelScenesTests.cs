/*
 * Loads level scenes without a window and compares them with the level files they are built from.
 * One theory covers every level number and matches the manager's times, the forbidden colliders,
 * the goal trigger and the ground. The other tests cover the first level's starting HUD, the
 * result label's layout after a win, and a level file with a missing field. Scenes are stepped
 * after loading, so that the components have run before the objects are examined.
 */
using System.Numerics;
using Romork.Engine.Hosting;
using Romork.Engine.Physics;
using Romork.Game.Levels;
using Romork.Game.Play;
using Romork.Game.Scenes;
using Romork.Game.Tests.Support;

namespace Romork.Game.Tests.Scenes;

public class LevelScenesTests : ClassStateTest
{
    /// <summary>
    /// Gives one case per level from 1 to LevelCount, so raising the count brings new levels under
    /// the test.
    /// </summary>
    public static TheoryData<int> Levels => new(Enumerable.Range(1, LevelSceneBuilder.LevelCount));

    [Theory]
    [MemberData(nameof(Levels))]
    public void EveryLevelSceneBuildsFromItsFile(int number)
    {
        using var host = new HeadlessHost(new HeadlessOptions(), GameScenes.Register);
        host.Load("level_" + number);
        host.Step(2);
        host.AssertNoExceptions();

        var level = LevelFileReader.Load(number);
        var manager = host.Component<LevelManager>("LevelManager");
        Assert.Equal((level.Time, level.TimeFor3Stars, level.TimeFor2Stars, level.Romorkgereklimi),
            (manager.time, manager.timeFor3Stars, manager.timeFor2Stars, manager.romorkgereklimi));

        var objects = host.Engine.Scenes.Current.Objects;
        // Each forbidden area adds one box collider and each barrier three, so 2 areas and 4
        // barriers need 2 + 12 = 14. Objects of that name without a box collider are left out.
        Assert.Equal(level.Forbidden.Count + 3 * level.Barriers.Count, objects.Count(o => o.Name == ObjectNames.Forbidden && o.GetComponent<BoxCollider>() is not null));
        var goal = Assert.Single(objects, o => o.Name == ObjectNames.WinPoint);
        Assert.True(goal.GetComponent<BoxCollider>()!.IsTrigger);
        // A pick-up's column stands on the king pin, a bay's slab across its far end.
        var at = goal.Transform.Position;
        // The goal's pose is flat, so the trigger's centre is reached by going Centre.Z along the
        // pose's forward direction; the result is compared with the world's x and z.
        var expected = level.Goal.Pose.Position + level.Goal.Pose.Forward * LevelWorld.GoalTrigger(level).Centre.Z;
        Assert.True(Vector2.Distance(expected, new Vector2(at.X, at.Z)) < 1e-3f, $"WinPoint at {at}, expected at {expected}");
        Assert.Single(objects, o => o.Name == ObjectNames.Ground && o.GetComponent<TerrainCollider>() is not null);
    }

    [Fact]
    public void TheLevelScreenStartsWithControlsShownAndTheResultPanelAndAdObjectHidden()
    {
        using var host = new HeadlessHost(new HeadlessOptions { ScreenWidth = 800, ScreenHeight = 480 }, GameScenes.Register);
        host.Load("level_1");
        host.Step();
        Assert.True(host.Object("HUD/GUIGameControls").ActiveInHierarchy);
        Assert.True(host.Object("HUD/PauseButton").ActiveInHierarchy);
        Assert.False(host.Object("HUD/GUIResults").ActiveSelf);
        Assert.False(host.Object("HUD/reklamgosterr").ActiveSelf);
        Assert.Equal("Task: Park in the parking zone", host.Component<Engine.Elements.TextElement>("HUD/GUIGameControls/GUITask").Text);
        // Laid out for the screen: the pause button in the top left corner.
        Assert.Equal(new Engine.Mathematics.Rect(2, 480 - 800 / 12f, 64, 64), host.Component<Engine.Elements.TextureElement>("HUD/PauseButton").PixelRect);
    }

    [Theory]
    [InlineData(800, 480)]
    [InlineData(1920, 1080)]
    public void TheResultLabelTakesTheTextLayoutsFontAndPlaceAndWrapsWithinThePanel(int width, int height)
    {
        using var host = new HeadlessHost(new HeadlessOptions { ScreenWidth = width, ScreenHeight = height }, GameScenes.Register);
        host.Load("level_1");
        host.Step();
        host.Component<LevelManager>("LevelManager").Win();
        host.Step();

        var label = host.Component<Engine.Elements.TextElement>("HUD/GUIResults/ResultLabel");
        // The font grows with the width and is cut to a whole number: 22 at 800 pixels, and 52 at
        // 1920, where the product is 52.8.
        Assert.Equal((int)(width / 800f * 22f), label.FontSize);
        Assert.Equal(new Vector3(0.5f, 1f / 1.37f, 0f), label.Transform.Position);
        var panel = host.Component<Engine.Elements.TextureElement>("HUD/GUIResults/ResultBox").ScreenRect;
        // The label is centred on the screen, so half its wrap width to the left, and in the next
        // check to the right, must stay within the panel.
        Assert.InRange(width / 2f - label.WrapWidth / 2f, panel.X, width / 2f);
        Assert.InRange(width / 2f + label.WrapWidth / 2f, width / 2f, panel.X + panel.Width);
        Assert.True(label.WrapWidth > panel.Width * 0.8f, $"a wrap width of {label.WrapWidth} wastes the panel's {panel.Width}");
    }

    [Fact]
    public void ABrokenLevelFileIsLoggedWithItsFieldAndTheGameGoesOn()
    {
        using var host = new HeadlessHost(new HeadlessOptions());
        // The parser runs inside the scene's builder, so its exception arises during Load, where
        // the engine logs it and the test can carry on stepping.
        host.Engine.Scenes.Register("level_1", scene => LevelSceneBuilder.Build(scene, LevelFileReader.Parse("level_01.json", "{\"format\": 1}")));
        host.Load("level_1");
        host.Step();
        var logged = Assert.Single(host.Engine.Log.Exceptions);
        Assert.Contains("level_01.json: field 'level': is missing", logged);
    }
}
