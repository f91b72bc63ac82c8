/*
 * Checks the dial cluster of a level: what it shows without a truck, which controller it reads,
 * when it disappears, and whether it stays on screen and clear of the driving controls. Level
 * builds the scene under a name of its own, steps it three frames and hands the host to the test,
 * which disposes it. The assertions mainly read the GUI's last pass, the draw commands of the
 * latest frame, and pick entries by texture name or kind, so a frame has to be stepped before its
 * result can be seen.
 */
using System.Text.Json.Nodes;
using Romork.Engine.Gui;
using Romork.Engine.Hosting;
using Romork.Engine.Mathematics;
using Romork.Engine.Resources;
using Romork.Game.Art;
using Romork.Game.Levels;
using Romork.Game.Scenes;
using Romork.Game.Tests.Support;
using Romork.Game.Vehicle;

namespace Romork.Game.Tests.Scenes;

public class LevelDashboardTests : ClassStateTest
{
    /// <summary>Level 1 on a screen of that size with its own truck, or the cluster alone in a scene without a truck.</summary>
    private static HeadlessHost Level(int width, int height, bool withTruck)
    {
        var definition = LevelFileReader.Load(1);
        var host = new HeadlessHost(new HeadlessOptions { ScreenWidth = width, ScreenHeight = height }, GameScenes.Register);
        host.Engine.Scenes.Register("dash_level", scene =>
        {
            // With a truck the cluster becomes its child and is found under the truck's path; with
            // null it stands at the scene's root under its own name.
            if (withTruck) LevelSceneBuilder.Build(scene, definition);
            else LevelDashboard.Add(scene, null);
        });
        host.Load("dash_level");
        host.Step(3);
        host.AssertNoExceptions();
        return host;
    }

    private static Texture Art(HeadlessHost host, string name) => host.Engine.Resources.LoadTexture(name)!;

    [Fact]
    public void WithoutATruckTheClusterShowsItsDialsAtRestAndNothingElse()
    {
        using var host = Level(800, 480, withTruck: false);
        Assert.Equal(0, host.Engine.Log.ErrorCount);
        var dash = host.Component<DashBoard>(LevelDashboard.ObjectName);
        Assert.Null(dash.carController);

        var pass = host.Engine.Gui.LastPass;
        var needles = pass.Where(c => c.Texture?.Name == ArtNames.Needle).ToList();
        Assert.Equal(2, needles.Count);
        Assert.All(needles, n => Assert.Equal(DashboardArt.ZeroAngle, n.RotationDegrees, 3));
        // With no controller to read there are no values to print and no warning lights to show,
        // so only pictures may appear in the pass.
        Assert.DoesNotContain(pass, c => c.Kind == GuiDrawKind.Label);
        Assert.DoesNotContain(pass, c => c.Texture?.Name is ArtNames.LightTcs or ArtNames.LightAbs or ArtNames.LightEsp);
    }

    [Fact]
    public void TheDashboardRidesOnTheTruckAndReadsItsController()
    {
        using var host = Level(1280, 720, withTruck: true);
        var truck = host.Object(LevelVehicles.TruckName);
        var dash = host.Component<DashBoard>(LevelVehicles.TruckName + "/" + LevelDashboard.ObjectName);
        Assert.Same(truck.GetComponent<MobileCarController>(), dash.carController);

        var pass = host.Engine.Gui.LastPass;
        // The order counts: the tachometer's label comes before the speedometer's, and the layout
        // test relies on this when it indexes its labels.
        Assert.Equal(["H", "0"], pass.Where(c => c.Kind == GuiDrawKind.Label).Select(c => c.Text));
        // 270 degrees for the 3000-rpm scale: at about 600 rpm, idle, some 54 degrees past zero.
        var rpm = truck.GetComponent<MobileCarController>()!.Drivetrain.Rpm;
        Assert.InRange(rpm, 550f, 650f);
        // Both needles share one texture, so the first match is the tachometer's only because that
        // dial is drawn first.
        var tacho = pass.First(c => c.Texture?.Name == ArtNames.Needle);
        Assert.Equal(DashboardArt.ZeroAngle + rpm * 0.09f, tacho.RotationDegrees, 2);
    }

    [Fact]
    public void TheClusterLeavesWithTheDrivingControlsWhenTheLevelEnds()
    {
        using var host = Level(1280, 720, withTruck: true);
        Assert.Contains(host.Engine.Gui.LastPass, c => c.Texture?.Name == ArtNames.DashPanel);
        host.Component<Romork.Game.Play.LevelManager>("LevelManager").GameOver("test");
        // The last pass keeps the earlier frame's commands until another frame runs, so one step
        // is needed before looking for what has gone.
        host.Step();
        // The result panel's buttons sit where the cluster was.
        Assert.DoesNotContain(host.Engine.Gui.LastPass, c => c.Texture?.Name?.StartsWith("Dash") == true || c.Kind == GuiDrawKind.Label);
        host.AssertNoExceptions();
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 480)]
    [InlineData(1920, 1080)]
    public void TheClusterSitsOnScreenClearOfTheDrivingControls(int w, int h)
    {
        using var host = Level(w, h, withTruck: true);
        var pass = host.Engine.Gui.LastPass;
        var layout = DashboardLayout.For(w, h);

        // The offsets written into the dashboard put each dial where the layout wants it.
        Assert.Equal(layout.Tachometer, pass.Single(c => c.Texture?.Name == ArtNames.Tachometer).Rect);
        Assert.Equal(layout.Speedometer, pass.Single(c => c.Texture?.Name == ArtNames.Speedometer).Rect);
        var labels = pass.Where(c => c.Kind == GuiDrawKind.Label).Select(c => c.Rect.Center).ToArray();
        Assert.Equal(DashboardLayout.WindowCentre(layout.Tachometer), labels[0]);
        Assert.Equal(DashboardLayout.WindowCentre(layout.Speedometer), labels[1]);
        // Sets a lower limit on the dial size, so the layout can't avoid the controls simply by
        // shrinking: on a screen 480 high, a dial needs at least 96 pixels.
        Assert.True(layout.Tachometer.Height >= 0.2f * h, $"dials of {layout.Tachometer.Height} pixels");

        var screen = new Rect(0f, 0f, w, h);
        // The steering wheel's square, H/1.7 on a side, 8 pixels in from the lower left corner.
        var side = h / 1.7f;
        // GUI rectangles count y from the top, so the square's upper edge is h - 8 - side. At a
        // height of 720 the side is about 423.5 and the upper edge lies at about 288.5.
        var keepClear = new List<(string, Rect)> { ("steering wheel", new Rect(8f, h - 8f - side, side, side)) };
        foreach (var e in host.Report()["textureElements"]!.AsArray().Select(e => e!.AsObject()))
        {
            // Hidden or disabled elements take up no room on the screen, so the cluster may lie
            // over them.
            if (!(bool)e["active"]! || !(bool)e["enabled"]!) continue;
            var r = e["screenRect"]!.AsArray().Select(v => (float)v!.GetValue<double>()).ToArray();
            // The report counts y from the bottom, so it is flipped to match the GUI pass: an
            // element at y 10 and 64 high on a 480 screen gets its top at 480 - 10 - 64 = 406.
            keepClear.Add(((string)e["path"]!, new Rect(r[0], h - r[1] - r[3], r[2], r[3])));
        }
        // Proves that the report yielded real controls; with an empty list the overlap checks
        // below would have little to compare.
        Assert.Contains(keepClear, k => k.Item1.EndsWith("/Handbrake"));
        // The wheel's own picture is one of the controls to keep clear of.
        foreach (var c in pass.Where(c => c.Texture?.Name != ArtNames.SteeringWheel))
        {
            // A needle's picture is as large as its dial and turns inside the dial's circle.
            var drawn = c.Texture?.Name == ArtNames.Needle ? c.Rect : c.ScreenRect;
            Assert.True(Inside(drawn, screen), $"{c.Texture?.Name ?? c.Text} at {drawn} leaves the screen");
            foreach (var (name, rect) in keepClear)
                Assert.False(drawn.Overlaps(rect), $"{c.Texture?.Name ?? c.Text} at {drawn} covers {name} at {rect}");
        }
    }

    /// <summary>
    /// Allows 0.01 pixel of overhang on each side, so float rounding doesn't fail a picture that
    /// exactly meets the edge.
    /// </summary>
    private static bool Inside(Rect a, Rect b) =>
        a.XMin >= b.XMin - 0.01f && a.XMax <= b.XMax + 0.01f && a.YMin >= b.YMin - 0.01f && a.YMax <= b.YMax + 0.01f;

}
