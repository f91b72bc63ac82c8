using System.Numerics;
using Romork.Desktop.Tests.Support;
using Romork.Engine.Rendering;

namespace Romork.Desktop.Tests;

[Collection(WindowCollection.Name)]
public class LevelWindowTests(DisplayFixture display)
{
    [SkippableFact]
    public void ALevelShowsAsphaltBesideTheStartGrassBesideTheYardAnOrangeConeAndABlueSky()
    {
        display.RequireDisplay();
        using var host = Window.OpenGame(out _);
        // Level 2: the rig at the origin facing +z between two rows of cones (the first at (4.72, 0.4)),
        // the yard's edge at about x = -11.5.
        host.Load("level_2");
        var image = host.Capture(10);
        var frame = host.Engine.DrawData;

        // Beside the truck's cab, seen over the trailer.
        var (ax, ay) = Window.Pixel(frame, new Vector3(-3.2f, 0f, 6f));
        var asphalt = image.GetPixel(ax, ay);
        Assert.True(asphalt.R is > 50 and < 150 && Math.Abs(asphalt.R - asphalt.B) < 25 && Math.Abs(asphalt.G - asphalt.B) < 25, $"asphalt beside the start is {asphalt}");

        var (gx, gy) = Window.Pixel(frame, new Vector3(-14f, 0f, -6f));
        var grass = image.GetPixel(gx, gy);
        Assert.True(grass.G > grass.R + 20 && grass.G > grass.B + 20, $"meadow beside the yard is {grass}");

        var (cx, cy) = Window.Pixel(frame, new Vector3(4.72f, 0.2f, 0.4f));
        var cone = image.GetPixel(cx, cy);
        Assert.True(cone.R > 150 && cone.G is > 40 and < 150 && cone.B < 90, $"cone at ({cx}, {cy}) is {cone}");

        // Above the horizon, clear of the buttons: the sky dome, already bluer than the haze at the
        // horizon, which is also the clear colour (158, 194, 230) that shows where no dome is drawn.
        var sky = image.GetPixel(320, 4);
        Assert.True(sky.B > sky.R + 50 && sky.R < 150, $"sky is {sky}");
        Assert.Empty(host.Engine.Log.Exceptions);
        Assert.Equal(0, host.Engine.Log.ErrorCount);
    }

    [SkippableFact]
    public void TheTrailersSunlitRoofKeepsItsShadeBelowTheGlowThreshold()
    {
        display.RequireDisplay();
        using var host = Window.OpenGame(out _);
        host.Load("level_1");
        var image = host.Capture(10);
        var camera = Camera.Active(host.Engine.Scenes.Current)!;
        var trailer = host.Engine.Scenes.Current.Find("Trailer")!.Transform;
        // The roof beside its orange stripe, a third of the way back from the front.
        var (x, y) = Window.Pixel(host.Engine.DrawData, trailer.TransformPoint(new Vector3(0.8f, 3.01f, -4f)));
        var roof = image.GetPixel(x, y);
        var luminance = (0.2126f * roof.R + 0.7152f * roof.G + 0.0722f * roof.B) / 255f;
        var glow = camera.GetComponent<Engine.Rendering.Effects.GlowEffect>()!;
        Assert.InRange(luminance, 0.5f, glow.Threshold);
        Assert.Empty(host.Engine.Log.Exceptions);
    }
}
