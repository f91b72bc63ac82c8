using Romork.Desktop.Tests.Support;
using Romork.Engine.Rendering;
using Romork.Game.Cameras;
using Romork.Game.Guidance;
using Romork.Game.Scenes;

namespace Romork.Desktop.Tests;

[Collection(WindowCollection.Name)]
public class RearViewWindowTests(DisplayFixture display)
{
    // The cab's paint, where the mirror's edge takes in the truck's own side.
    private static bool Red((byte R, byte G, byte B) p) => p.R > 60 && p.R > 2.5f * p.G && p.R > 2.5f * p.B;

    private static bool Yellow((byte R, byte G, byte B) p) => p.R > 200 && p.G > 150 && p.B < 110;

    [SkippableFact]
    public void InReverseTheMirrorsShowTheCabAtTheirInnerEdgesAndSkyAboveAndTheMarkerShinesOverTheBay()
    {
        display.RequireDisplay();
        using var host = Window.OpenGame(out var input);
        // Level 1: the white trailer hitched behind, the bay 37.6 m straight ahead.
        host.Load("level_1");
        for (var i = 0; i < 5; i++) host.Step();
        input.TapElement(host.Engine.Time.FrameCount, "HUD/GUIGameControls/GearDown");
        var image = host.Capture(40);

        foreach (var side in (ReadOnlySpan<int>)[-1, 1])
        {
            var glass = MirrorLayout.Glass(Window.Width, Window.Height, side);
            var (x0, x1) = ((int)glass.XMin + 2, (int)glass.XMax - 2);
            var (y0, y1) = (Window.Height - (int)glass.YMax + 2, Window.Height - (int)glass.YMin - 2);
            var third = (x1 - x0) / 3;
            // The rig is the mirror's inner edge, as a driver sees it: towards the clock.
            var (inner, outer) = side < 0 ? (x1 - third, x0) : (x0, x1 - third);
            var near = image.Count(inner, y0, inner + third, y1, Red);
            var far = image.Count(outer, y0, outer + third, y1, Red);
            Assert.True(near > 60 && far == 0, $"mirror {side}: {near} pixels of the cab at the inner edge, {far} at the outer");
            Assert.True(image.Count(x0, y0, x1, y1, p => p.B > p.R + 30) > 100, $"mirror {side} shows no sky");
        }

        var marker = host.Engine.Scenes.Current.Objects.Single(o => o.GetComponent<GoalMarker>() is not null).Transform.Position;
        var (mx, my) = Window.Pixel(host.Engine.DrawData, marker);
        Assert.True(image.Count(mx - 6, my - 10, mx + 6, my + 10, Yellow) > 40, $"no marker at ({mx}, {my})");
        Assert.Empty(host.Engine.Log.Exceptions);
        Assert.Equal(0, host.Engine.Log.ErrorCount);
    }
}
