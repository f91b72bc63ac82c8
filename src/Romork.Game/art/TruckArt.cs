/*
 * Draws a truck from simple shapes in a fixed 600 by 250 unit space. Draw moves and scales the
 * canvas once, then paints the ground shadow, Trailer, Cab and the wheels, and finally restores
 * the canvas. The helpers use the truck's own units and depend on that transform being active.
 * Wheels come last because they overlap the chassis and the cab's lower edge.
 */
using SkiaSharp;

namespace Romork.Game.Art;

/// <summary>A side view of the game's truck, a red tractor unit pulling a silver box trailer, facing right.</summary>
internal static class TruckArt
{
    /// <summary>Width and height of the drawing in its own units; <see cref="Draw"/> scales it.</summary>
    public const float Width = 600f, Height = 250f;

    /// <summary>Draws the truck with its top left corner at the origin, scaled.</summary>
    public static void Draw(SKCanvas c, float x, float y, float scale)
    {
        c.Save();
        // Translating before scaling means x and y are in the caller's units and are not scaled. A
        // truck point p lands at (x, y) + scale * p: with scale 0.768 the far corner (600, 250) is
        // 460.8 right and 192 down.
        c.Translate(x, y);
        c.Scale(scale);
        using (var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 90), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8) })
            c.DrawOval(new SKRect(10, 222, 590, 248), shadow);
        Trailer(c);
        Cab(c);
        // The first two wheels belong to the trailer and touch each other at 100; the other three
        // carry the tractor and are one unit larger. The last two overlap by 12 units, and the one
        // further right is painted on top.
        foreach (var wx in new[] { 70f, 130f, 400f, 510f, 560f })
            Wheel(c, new SKPoint(wx, 212), wx < 300 ? 30 : 31);
        c.Restore();
    }

    private static void Trailer(SKCanvas c)
    {
        // The box ends at 372 and the cab's back is at 392, which leaves a 20 unit gap that the
        // chassis beams bridge.
        var box = new SKRect(6, 20, 372, 186);
        using (var fill = new SKPaint { IsAntialias = true })
        {
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, box.Top), new SKPoint(0, box.Bottom),
                [new SKColor(248, 250, 255), new SKColor(196, 204, 218), new SKColor(150, 160, 178)], [0f, 0.6f, 1f], SKShaderTileMode.Clamp);
            c.DrawRoundRect(box, 10, 10, fill);
        }
        using (var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, Color = new SKColor(70, 78, 96) })
            c.DrawRoundRect(box, 10, 10, edge);
        // Ribs stand at 40, 76 and so on up to 328; the next, at 364, would come too close to the
        // end of the box. The stripe is painted afterwards and runs across them.
        using (var rib = new SKPaint { IsAntialias = true, StrokeWidth = 2, Color = new SKColor(120, 130, 150, 150) })
            for (var rx = 40f; rx < box.Right - 10; rx += 36) c.DrawLine(rx, box.Top + 8, rx, box.Bottom - 8, rib);
        // An orange stripe along the side, the game's colour.
        using (var stripe = new SKPaint { IsAntialias = true })
        {
            stripe.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 120), new SKPoint(0, 150),
                [new SKColor(255, 200, 60), new SKColor(235, 110, 10)], SKShaderTileMode.Clamp);
            c.DrawRect(box.Left + 4, 122, box.Width - 8, 26, stripe);
        }
        using var chassis = new SKPaint { IsAntialias = true, Color = new SKColor(40, 42, 50) };
        c.DrawRect(20, 186, 360, 14, chassis);
        // The lower beam overlaps the first one from 360 to 380 and runs on under the cab, so
        // trailer and tractor look coupled. The cab is painted later and hides most of its right
        // part.
        c.DrawRect(360, 196, 90, 10, chassis);
    }

    private static void Cab(SKCanvas c)
    {
        // The outline runs clockwise from the lower back corner: up the rear wall, over the roof,
        // down the sloping windscreen and the short bonnet to the nose. The curves round off the
        // roof's back corner and the nose.
        using var body = Shapes.Build(b =>
        {
            b.MoveTo(392, 204);
            b.LineTo(392, 44);
            b.QuadTo(392, 30, 406, 30);
            b.LineTo(500, 30);
            b.LineTo(560, 104);
            b.LineTo(590, 116);
            b.QuadTo(596, 120, 596, 130);
            b.LineTo(596, 204);
            b.Close();
        });
        using (var fill = new SKPaint { IsAntialias = true })
        {
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 30), new SKPoint(0, 204),
                [new SKColor(255, 110, 90), new SKColor(215, 30, 30), new SKColor(130, 10, 14)], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
            c.DrawPath(body, fill);
        }
        using (var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4, StrokeJoin = SKStrokeJoin.Round, Color = new SKColor(90, 8, 10) })
            c.DrawPath(body, edge);
        // The slanted front edge follows the windscreen line and stays 18 to 19 units behind it,
        // which reads as an even pillar.
        using var window = Shapes.Build(b =>
        {
            b.MoveTo(470, 46);
            b.LineTo(494, 46);
            b.LineTo(542, 104);
            b.LineTo(470, 104);
            b.Close();
        });
        using (var glass = new SKPaint { IsAntialias = true })
        {
            glass.Shader = SKShader.CreateLinearGradient(new SKPoint(470, 46), new SKPoint(540, 104),
                [new SKColor(190, 230, 255), new SKColor(60, 110, 170)], SKShaderTileMode.Clamp);
            c.DrawPath(window, glass);
        }
        using (var trim = new SKPaint { IsAntialias = true, Color = new SKColor(230, 232, 238) })
        {
            // Grille and lamp end at 598, two units past the nose at 596, so they stand out from
            // the body's front.
            c.DrawRoundRect(new SKRect(566, 150, 598, 196), 4, 4, trim);   // grille and bumper
            c.DrawRect(404, 118, 150, 6, trim);                            // door line
        }
        using (var lamp = new SKPaint { IsAntialias = true, Color = new SKColor(255, 230, 120) })
            c.DrawRoundRect(new SKRect(582, 132, 598, 146), 3, 3, lamp);
        using var stack = new SKPaint { IsAntialias = true, Color = new SKColor(170, 176, 188) };
        // Starts at 0, the top of the truck's space, and overlaps the roof at 30 by ten units so
        // that no gap shows.
        c.DrawRoundRect(new SKRect(404, 0, 416, 40), 4, 4, stack);         // exhaust stack
    }

    private static void Wheel(SKCanvas c, SKPoint centre, float r)
    {
        using (var tyre = new SKPaint { IsAntialias = true, Color = new SKColor(24, 25, 30) })
            c.DrawCircle(centre, r, tyre);
        using (var rim = new SKPaint { IsAntialias = true })
        {
            // The light's centre is shifted up and left, and its radius of 0.6 r does not reach
            // the rim's lower right edge, which Clamp fills with the darker colour. For r = 30 the
            // shift is 6 and the light reaches 18 units.
            rim.Shader = SKShader.CreateRadialGradient(new SKPoint(centre.X - r * 0.2f, centre.Y - r * 0.2f), r * 0.6f,
                [new SKColor(240, 242, 248), new SKColor(130, 136, 150)], SKShaderTileMode.Clamp);
            c.DrawCircle(centre, r * 0.55f, rim);
        }
        using var hub = new SKPaint { IsAntialias = true, Color = new SKColor(60, 64, 74) };
        c.DrawCircle(centre, r * 0.18f, hub);
    }
}
