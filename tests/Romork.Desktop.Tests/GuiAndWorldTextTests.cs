/*
 * Draws GUI pictures, a world text and tinted buttons in a real window, then judges the captured
 * pixels. Each test builds a small scene through Window.Open, captures it and counts or samples
 * colours in areas worked out from the drawn rectangles. BarsPanel and TintedButtons do their
 * drawing in OnGui, and the tests only read the result. Thresholds leave room for edges and
 * shading where exact values would be brittle.
 */
using System.Numerics;
using Romork.Desktop.Tests.Support;
using Romork.Engine.Core;
using Romork.Engine.Elements;
using Romork.Engine.Mathematics;
using Romork.Engine.Rendering;
using Romork.Engine.Resources;

namespace Romork.Desktop.Tests;

/// <summary>Pictures drawn in the GUI: a bar with a negative height and a bar turned about its centre.</summary>
internal sealed class BarsPanel : Behaviour
{
    public Texture Yellow = null!;
    public Texture Magenta = null!;
    public float Turn;

    protected override void OnGui()
    {
        var gui = Engine.Gui;
        // With height -64 from y = 700 the bar covers rows 636 to 700, above its starting point.
        gui.DrawTexture(new Rect(600, 700, 10, -64), Yellow);
        // The matrix applies to what is drawn after it, so it is put back once the turned bar is
        // done.
        var saved = gui.Matrix;
        // The pivot (300, 300) is the centre of the magenta rectangle, 200 + 200 / 2 and 290 + 20
        // / 2, so the bar turns in place.
        gui.RotateAroundPivot(Turn, new Vector2(300, 300));
        gui.DrawTexture(new Rect(200, 290, 200, 20), Magenta);
        gui.Matrix = saved;
    }
}

[Collection(WindowCollection.Name)]
public class GuiAndWorldTextTests(DisplayFixture display)
{
    private static bool Yellow((byte R, byte G, byte B) p) => p is { R: > 230, G: > 230, B: < 30 };
    private static bool Magenta((byte R, byte G, byte B) p) => p is { R: > 230, G: < 30, B: > 230 };

    [SkippableTheory]
    [InlineData(0f)]
    [InlineData(90f)]
    public void ANegativeHeightGrowsUpAndTheTransformationTurnsPictures(float turn)
    {
        display.RequireDisplay();
        using var host = Window.Open(s => s.CreateObject("bars").AddComponent<BarsPanel>(b =>
        {
            b.Yellow = Window.Solid("yellow", 4, 4, 255, 255, 0);
            b.Magenta = Window.Solid("magenta", 4, 4, 255, 0, 255);
            b.Turn = turn;
        }));
        var image = host.Capture();

        // Rows 638 to 698 lie two pixels inside the bar's 636 to 700, so all 10 by 60 pixels must
        // be yellow. The two counts after it look below the start and above the top, where a bar
        // growing the wrong way or too far would show.
        Assert.Equal(10 * 60, image.Count(600, 638, 610, 698, Yellow));
        Assert.Equal(0, image.Count(590, 700, 620, 720, Yellow));
        Assert.Equal(0, image.Count(590, 600, 620, 634, Yellow));

        // Flat the bar lies across the pivot; turned a quarter it stands upright through it.
        var across = image.Count(205, 295, 395, 305, Magenta);
        // Both sample strips hold 190 x 10 = 1900 pixels and lie inside the bar in one of its two
        // positions. The other position only crosses the strip, 20 x 10 = 200 pixels, hence the
        // limits 1800 and 300.
        var upright = image.Count(295, 205, 305, 395, Magenta);
        if (turn == 0f) Assert.True(across > 1800 && upright < 300, $"flat: {across} across, {upright} upright");
        else Assert.True(upright > 1800 && across < 300, $"turned: {across} across, {upright} upright");
    }

    [SkippableFact]
    public void AWorldTextShowsAtItsObjectReadableFromBehindIt()
    {
        display.RequireDisplay();
        Camera camera = null!;
        var at = new Vector3(1f, 1f, 4f);
        using var host = Window.Open(s =>
        {
            var cam = s.CreateObject("camera", localPosition: new Vector3(1f, 1f, 0f));
            camera = cam.AddComponent<Camera>(c => c.ClearColor = Color.Black);
            s.CreateObject("sign", localPosition: at).AddComponent<WorldTextElement>(t =>
            {
                t.Text = "L";
                t.FontSize = 96;
                t.CharacterSize = 0.02f;
            });
        });
        var image = host.Capture();
        var (x, y) = Window.Pixel(camera, at);
        // Camera and text share x = 1 and y = 1, so the text lies straight ahead and lands at the
        // middle of the picture.
        Assert.Equal((640, 359), (x, y));

        // An "L" carries its ink left of and below the middle of its own outline: mirrored or upside
        // down, the ink would shift right or up.
        var (minX, minY, maxX, maxY, sumX, sumY, n) = (int.MaxValue, int.MaxValue, 0, 0, 0L, 0L, 0);
        for (var py = 0; py < image.Height; py++)
            for (var px = 0; px < image.Width; px++)
            {
                if (!Picture.Bright(image.GetPixel(px, py))) continue;
                (minX, minY, maxX, maxY) = (Math.Min(minX, px), Math.Min(minY, py), Math.Max(maxX, px), Math.Max(maxY, py));
                (sumX, sumY, n) = (sumX + px, sumY + py, n + 1);
            }
        // This has to come before the averages: without any ink n is 0, and the extremes still
        // hold their starting values.
        Assert.True(n > 300, $"3D text ink {n}");
        Assert.InRange((minX + maxX) / 2, x - 40, x + 40);
        Assert.InRange((minY + maxY) / 2, y - 60, y + 60);
        Assert.True(sumX / (float)n < (minX + maxX) / 2f, "the L is mirrored");
        // Rows count downwards, so ink low in the outline gives an average row greater than the
        // middle.
        Assert.True(sumY / (float)n > (minY + maxY) / 2f, "the L is upside down");
    }

    /// <summary>Two empty buttons, one under a black and one under a clear GUI background colour.</summary>
    private sealed class TintedButtons : Behaviour
    {
        /// <summary>
        /// Shared with the test, which derives its sample points from the same rectangles that are
        /// drawn.
        /// </summary>
        public static readonly Rect Black = new(100, 100, 300, 120), Clear = new(600, 100, 300, 120);

        protected override void OnGui()
        {
            // The background colour holds for the controls drawn after it, so each one is set just
            // before its button.
            Engine.Gui.BackgroundColor = Color.Black;
            Engine.Gui.Button(Black, "");
            Engine.Gui.BackgroundColor = Color.Clear;
            Engine.Gui.Button(Clear, "");
        }
    }

    [SkippableFact]
    public void ABlackBackgroundLeavesRaisedFacesAndAClearOneLeavesNothing()
    {
        display.RequireDisplay();
        using var host = Window.Open(s =>
        {
            s.CreateObject("camera").AddComponent<Camera>(c => c.ClearColor = new Color(0.5f, 0.5f, 0.5f));
            s.CreateObject("menu").AddComponent<TintedButtons>();
        });
        var image = host.Capture();
        var b = TintedButtons.Black;
        // For the black button this samples (250, 112), near the top edge, and then (250, 190),
        // three quarters down the face.
        var top = image.GetPixel((int)(b.X + b.Width / 2), (int)b.Y + 12);
        var foot = image.GetPixel((int)(b.X + b.Width / 2), (int)(b.Y + b.Height * 0.75f));
        // Takes the reddest of the four columns 99 to 102, so the border may fall on any of them.
        var edge = Enumerable.Range((int)b.X - 1, 4).Select(x => image.GetPixel(x, (int)(b.Y + b.Height / 2))).MaxBy(p => p.R);
        Assert.True(foot.R < 15, $"black face {foot}");
        Assert.True(top.R > foot.R + 20, $"bevel light {top} over face {foot}");
        Assert.True(edge.R > 60, $"border {edge}");
        var c = TintedButtons.Clear;
        // The area reaches two pixels beyond the button on each side, so a leftover border would
        // count too. Clear grey 0.5 is about 127 of 255, and the 3 levels of slack absorb
        // rounding.
        Assert.Equal(0, image.Count((int)c.X - 2, (int)c.Y - 2, (int)(c.X + c.Width) + 2, (int)(c.Y + c.Height) + 2, p => Math.Abs(p.R - 127) > 3));
    }
}
