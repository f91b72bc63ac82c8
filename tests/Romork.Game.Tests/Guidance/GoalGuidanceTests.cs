/*
 * Checks how the player is led to the goal: by an arrow at the screen's edge when the goal is out
 * of view, and by a marker floating over the bay when it is in view. The arrow's geometry is
 * tested directly through GoalPointer.Place, which takes a projected point, the screen size, the
 * arrow's side and the rectangles to avoid. The marker and the arrow's showing and hiding are
 * tested in real levels, stepped until the guidance has settled.
 */
using System.Numerics;
using Romork.Engine.Elements;
using Romork.Engine.Mathematics;
using Romork.Engine.Rendering;
using Romork.Game.Art;
using Romork.Game.Guidance;
using Romork.Game.Levels;
using Romork.Game.Play;
using Romork.Game.Scenes;
using Romork.Game.Tests.Support;

namespace Romork.Game.Tests.Guidance;

public class GoalGuidanceTests : ClassStateTest
{
    private const int W = 800, H = 480;
    /// <summary>
    /// The arrow's centre stays 0.6 of this from the edge, which is 24 pixels: 776 at the right of
    /// an 800-pixel screen and 24 at the left or bottom.
    /// </summary>
    private const float Side = 40f;

    /// <summary>
    /// Y counts up from the bottom. In the last row the point (400, 300) lies behind the camera, so
    /// mirroring it through the centre (400, 240) gives (400, 180): below the centre, hence an
    /// arrow at the bottom turned by 180 degrees.
    /// </summary>
    public static TheoryData<float, float, float, float, float, float> OffScreen => new()
    {
        // projected x, y, z -> arrow at x, y and turned (degrees clockwise from up)
        { 1500f, 240f, 10f, W - 0.6f * Side, 240f, 90f },
        { 400f, 900f, 10f, 400f, H - 0.6f * Side, 0f },
        { -300f, 240f, 10f, 0.6f * Side, 240f, 270f },
        // Behind the camera the projection is mirrored through the centre: straight behind is down.
        { 400f, 300f, -5f, 400f, 0.6f * Side, 180f },
    };

    [Theory]
    [MemberData(nameof(OffScreen))]
    public void AGoalOffTheScreenIsPointedAtFromTheEdgeOnItsSide(float px, float py, float pz, float x, float y, float angle)
    {
        var placed = GoalPointer.Place(new Vector3(px, py, pz), W, H, Side, []);
        Assert.NotNull(placed);
        Assert.Equal(x, placed.Value.At.X, 0.5f);
        Assert.Equal(y, placed.Value.At.Y, 0.5f);
        Assert.Equal(angle, placed.Value.Angle, 0.5f);
    }

    [Fact]
    public void AGoalOnTheScreenHasNoArrowAndAControlAtTheEdgePushesTheArrowInwardsClearOfIt()
    {
        Assert.Null(GoalPointer.Place(new Vector3(700f, 100f, 30f), W, H, Side, []));
        // The buttons span x 680 to 800 and y 180 to 300, right over the arrow's usual place at
        // (776, 240). To clear them the centre must move to 660 or less, and the checks below also
        // stop it short of 600.
        var gears = new Rect(680f, 180f, 120f, 120f);
        var placed = GoalPointer.Place(new Vector3(1500f, 240f, 10f), W, H, Side, [gears]);
        Assert.NotNull(placed);
        Assert.Equal(240f, placed.Value.At.Y, 0.5f);
        Assert.True(placed.Value.At.X + Side / 2f <= gears.XMin, $"the arrow at {placed.Value.At} still covers the gear buttons");
        Assert.True(placed.Value.At.X > 600f, "the arrow left the edge further than it had to");
    }

    [Fact]
    public void TheMarkerFloatsOverTheBayWhereTheTaskLineAndTheClockLeaveItInSight()
    {
        // Level 1: the bay lies straight ahead, where the chase view puts its air under the task line.
        using var host = GameHost.Start("level_1", s => LevelSceneBuilder.Build(s, LevelFileReader.Load(1)), width: 1280, height: 720,
            before: e => GameArt.RegisterAll(e.Resources));
        host.Step(60);
        var camera = Camera.Active(host.Engine.Scenes.Current)!;
        var marker = host.Component<GoalMarker>(LevelGuidance.MarkerName);
        var bay = host.Object("World/ParkingBay").Transform.Position;
        var at = marker.Transform.Position;
        // Over the bay (4.2 m by 14 m along z): on its centre line, short of its ends.
        Assert.Equal(bay.X, at.X, 0.01f);
        // The bay reaches 7 m either way from its centre, so 6 m keeps the marker at least 1 m
        // inside its ends.
        Assert.InRange(at.Z - bay.Z, -6f, 6f);
        // The bob swings the marker up and down around its resting height, so both limits are
        // widened by it; the frame tested may fall anywhere in the swing.
        Assert.InRange(at.Y, marker.lowest - marker.bobMetres, marker.highest + marker.bobMetres);

        var hud = new[]
        {
            LevelHudArea.TextBox(host.Component<TextElement>("HUD/GUIGameControls/GUITask")),
            host.Component<TextureElement>("HUD/Clock").ScreenRect,
        };
        var box = ScreenBox.Of(camera, at, marker.width, marker.size, 1280, 720)!.Value;
        Assert.True(box.YMin > 0f && box.YMax < 720, $"the marker at {box} is off the screen");
        Assert.False(ScreenBox.Overlaps(box, hud), $"the marker at {box} runs into the task line {hud[0]} or the clock {hud[1]}");
        // At its highest over the centre it would have been covered: it moved for the HUD.
        var highest = ScreenBox.Of(camera, bay with { Y = marker.highest }, marker.width, marker.size, 1280, 720)!.Value;
        // Proves that the case is a real one: if the highest place over the centre were clear, the
        // check above would pass even for a marker that never gives way.
        Assert.True(ScreenBox.Overlaps(highest, hud), "the bay's air is clear in this view; the case shows nothing");
        host.AssertNoExceptions();
    }

    [Fact]
    public void TheEdgeArrowShowsWhileTheBayIsBehindAndGoesWithTheDrivingControls()
    {
        // Level 6: the dock lies behind the start, to the right.
        using var host = GameHost.Start("level_6", s => LevelSceneBuilder.Build(s, LevelFileReader.Load(6)), width: W, height: H,
            before: e => GameArt.RegisterAll(e.Resources));
        host.Step(30);
        var pointer = host.Component<GoalPointer>($"HUD/{LevelGuidance.PointerName}");
        Assert.NotNull(pointer.Placement);
        // Angles run clockwise from up, so 90 to 180 is the quarter between right and down, which
        // fits a goal behind and to the right.
        Assert.InRange(pointer.Placement.Value.Angle, 90f, 180f);
        Assert.Contains(host.Engine.Gui.LastPass, c => c.Texture?.Name == ArtNames.GoalArrow);

        host.Object("HUD/GUIGameControls").SetActive(false);
        // The pointer takes notice of the hidden controls only as a frame runs, and LastPass is
        // replaced by that frame's drawing.
        host.Step();
        Assert.Null(pointer.Placement);
        Assert.DoesNotContain(host.Engine.Gui.LastPass, c => c.Texture?.Name == ArtNames.GoalArrow);
        host.AssertNoExceptions();
    }
}
