/*
 * Draws complete scenes in a real window and checks chosen pixels for lighting, fog, overlay
 * elements, the GUI and a change of window size. Most tests build a TestScene, let Window.Pixel
 * project an object's position through the scene's camera, and read the capture there. Overlay
 * elements need no projection, as their places are constants of TestScene. Colour limits are loose
 * where shading plays a part and tight where a flat colour is drawn.
 */
using Romork.Desktop.Tests.Support;

namespace Romork.Desktop.Tests;

[Collection(WindowCollection.Name)]
public class WindowSceneTests(DisplayFixture display)
{
    [SkippableFact]
    public void LitBoxesPictureTextAndButtonAppearWhereExpected()
    {
        display.RequireDisplay();
        var scene = new TestScene();
        using var host = Window.Open(scene.Build);
        var image = host.Capture();

        Assert.Equal((Window.Width, Window.Height), (image.Width, image.Height));
        // A background with a few flat shapes would give only a handful of colours; shading and
        // soft text edges bring in more.
        Assert.True(image.DistinctColours() > 50, "the capture is nearly blank");
        // The camera's clear colour (0.1, 0.1, 0.15) where nothing is drawn.
        Assert.Equal(((byte)26, (byte)26, (byte)38), image.GetPixel(640, 700));

        // This projects the box's centre, which is hidden inside it, but the pixel still falls on
        // the face in front.
        var (rx, ry) = Window.Pixel(scene.Camera, TestScene.RedBox);
        var red = image.GetPixel(rx, ry);
        Assert.True(red.R > 120 && red.G < 70 && red.B < 70, $"red box at ({rx}, {ry}) is {red}");
        var (bx, by) = Window.Pixel(scene.Camera, TestScene.BlueBox);
        var blue = image.GetPixel(bx, by);
        Assert.True(blue.B > 120 && blue.R < 70, $"blue box at ({bx}, {by}) is {blue}");
        // Guards against a mirrored or collapsed view, which the colour checks alone would miss
        // because they follow the same projection.
        Assert.True(bx > rx + 300, "the boxes are not left and right of each other");

        var (x0, y0, x1, y1) = TestScene.PictureArea;
        var green = image.GetPixel((x0 + x1) / 2, (y0 + y1) / 2);
        Assert.True(green is { R: < 15, G: > 240, B: < 15 }, $"picture centre is {green}");
        // Two pixels are left out on each side in case the border is blended; all of the remaining
        // 116 x 76 must be green.
        Assert.Equal(0, image.Count(x0 + 2, y0 + 2, x1 - 2, y1 - 2, p => p.G < 240));
        Assert.True(image.GetPixel(x0 - 4, (y0 + y1) / 2).G < 100, "the picture spills left of its rectangle");

        var (tx, ty) = TestScene.TextAnchor;
        var ink = image.Count(tx, ty, tx + 220, ty + 40, Picture.Bright);
        Assert.True(ink > 150, $"text ink {ink}");
        // A text drawn too low could still leave ink in the first region, so the strip from 50 to
        // 90 pixels under the anchor must be almost empty.
        Assert.True(image.Count(tx, ty + 50, tx + 220, ty + 90, Picture.Bright) < 5, "text found below its place");

        var b = TestScene.ButtonRect;
        // Only 8 pixels inside the left edge, which keeps clear of the centred label; the
        // background is read 20 pixels outside at the same height.
        var face = image.GetPixel((int)b.X + 8, (int)(b.Y + b.Height / 2));
        var background = image.GetPixel((int)b.X - 20, (int)(b.Y + b.Height / 2));
        Assert.NotEqual(background, face);
        // Counts inside columns 160 to 300 and rows 570 to 620, so the button's border cannot pass
        // for lettering.
        var label = image.Count((int)b.X + 60, (int)b.Y + 10, (int)(b.X + b.Width) - 60, (int)(b.Y + b.Height) - 10, Picture.Bright);
        Assert.True(label > 60, $"button label ink {label}");
        Assert.Empty(host.Engine.Log.Exceptions);
    }

    [SkippableFact]
    public void TheDirectionalLightBrightensTheFacesItShinesOn()
    {
        display.RequireDisplay();
        var scene = new TestScene();
        using var host = Window.Open(scene.Build);
        var (x, y) = Window.Pixel(scene.Camera, TestScene.RedBox);
        var lit = host.Capture().GetPixel(x, y);
        // Nothing else changes between the captures, so the loss of red is the directional light's
        // share.
        scene.Light.Enabled = false;
        var unlit = host.Capture(1).GetPixel(x, y);
        Assert.True(lit.R > unlit.R + 40, $"lit {lit} against ambient only {unlit}");
        // Ambient 0.25 on a 0.9 red: about 57 of 255.
        Assert.InRange(unlit.R, 40, 75);
    }

    [SkippableFact]
    public void FogFadesDistantObjectsToTheFogColour()
    {
        display.RequireDisplay();
        var scene = new TestScene();
        using var host = Window.Open(s =>
        {
            scene.Build(s);
            var settings = s.Engine.Graphics.Settings;
            settings.Fog = true;
            settings.FogColor = new Engine.Rendering.Color(0f, 1f, 0f);
            settings.FogStartDistance = 0f;
            // The box is about 10 units from the camera, twice the distance at which fog is
            // complete, so none of its red may be left.
            settings.FogEndDistance = 5f;
        });
        var (x, y) = Window.Pixel(scene.Camera, TestScene.RedBox);
        var p = host.Capture().GetPixel(x, y);
        Assert.True(p is { R: < 10, G: > 245, B: < 10 }, $"fogged box is {p}");
    }

    [SkippableFact]
    public void ResizingTheScreenIsFollowedByTheDrawableSize()
    {
        display.RequireDisplay();
        using var host = Window.Open(_ => { });
        host.Step();
        Assert.Equal((Window.Width, Window.Height), (host.Engine.Screen.Width, host.Engine.Screen.Height));
        Raylib_cs.Raylib.SetWindowSize(640, 360);
        // The window system may apply the new size some frames later. The loop stops as soon as
        // the size arrives and gives up after 10 steps, so a resize that is never followed fails
        // below and does not hang.
        for (var i = 0; i < 10 && host.Engine.Screen.Width != 640; i++) host.Step();
        var image = host.StepAndCapture();
        Assert.Equal((640, 360), (host.Engine.Screen.Width, host.Engine.Screen.Height));
        Assert.Equal((640, 360), (image.Width, image.Height));
    }
}
