/*
 * Paints the driving controls as textures with Skia, each at fixed pixel coordinates chosen for
 * its picture's size. All is the only way in: it runs the private methods one after another, and
 * each hands Picture.Render a name, a size and a callback that paints from back to front, so later
 * strokes cover earlier ones. Nothing is kept between pictures, so their order in All does not
 * affect how they look. Canvas y grows downwards and arc angles run clockwise from the +x axis,
 * which puts 270 degrees at the top.
 */
using Romork.Engine.Resources;
using SkiaSharp;

namespace Romork.Game.Art;

/// <summary>The driving controls: pedals, steering wheel, gear buttons and the handbrake face.</summary>
internal static class ControlArt
{
    /// <summary>
    /// Being an iterator, it draws a picture only when the caller's enumeration reaches it, and
    /// enumerating a second time draws them again.
    /// </summary>
    public static IEnumerable<Texture> All()
    {
        yield return Pedal(ArtNames.Throttle, 160, 256, new SKColor(60, 200, 90));
        yield return Pedal(ArtNames.Brake, 176, 208, new SKColor(230, 60, 50));
        yield return SteeringWheel();
        yield return GearShift();
        yield return Gear(ArtNames.GearUp, up: true);
        yield return Gear(ArtNames.GearDown, up: false);
        yield return GearHintGlow();
        yield return Handbrake(ArtNames.HandbrakeOn, on: true);
        yield return Handbrake(ArtNames.HandbrakeOff, on: false);
    }

    /// <summary>A metal pedal plate with rubber ribs and a coloured rim that tells gas from brake.</summary>
    private static Texture Pedal(string name, int width, int height, SKColor accent) =>
        Picture.Render(name, width, height, c =>
        {
            // Ribs, rim and gradients are laid out from this rectangle, so a pedal of another size
            // keeps its margins.
            var plate = new SKRect(10, 8, width - 10, height - 14);
            Shapes.GlossyFace(c, plate, 22, new SKColor(205, 212, 222), new SKColor(95, 102, 116), Shapes.Mix(accent, SKColors.Black, 0.35f));
            using (var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5, Color = accent })
                c.DrawRoundRect(new SKRect(plate.Left + 9, plate.Top + 9, plate.Right - 9, plate.Bottom - 9), 15, 15, rim);
            // Ribs repeat every 24 pixels, and 44 pixels of the plate's height are kept free. The
            // throttle's plate is 234 high, so (234 - 44) / 24 = 7.9 is cut to 7 ribs; the brake's
            // is 186 high and gets 5.
            var ribs = (int)((plate.Height - 44) / 24);
            // The last rib has no gap after it, so the block is 12 pixels shorter than ribs * 24,
            // and adding half of that centres it. For the throttle, 125 - 84 + 6 = 47, and the
            // seventh rib ends at 203, as far from 125 as the first begins.
            var top = plate.MidY - ribs * 24 / 2f + 6;
            using var rib = new SKPaint { IsAntialias = true };
            using var shine = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 70) };
            for (var i = 0; i < ribs; i++)
            {
                var r = new SKRect(plate.Left + 24, top + i * 24, plate.Right - 24, top + i * 24 + 12);
                // Gradient points are canvas positions, not relative to the shape, so each rib
                // needs its own shader; with the first rib's, the lower ones would be clamped to
                // the end colour.
                rib.Shader = SKShader.CreateLinearGradient(new SKPoint(0, r.Top), new SKPoint(0, r.Bottom),
                    [new SKColor(40, 44, 52), new SKColor(70, 76, 88)], SKShaderTileMode.Clamp);
                c.DrawRoundRect(r, 6, 6, rib);
                // The light strip lies just below the rib and is inset by its corner radius, so it
                // spans only the straight part of the edge.
                c.DrawRect(r.Left + 6, r.Bottom, r.Width - 12, 2, shine);
            }
        });

    private static Texture SteeringWheel() =>
        Picture.Render(ArtNames.SteeringWheel, 256, 256, c =>
        {
            var centre = new SKPoint(128, 128);
            using (var shadow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 30, Color = new SKColor(0, 0, 0, 110), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5) })
                c.DrawCircle(centre.X, centre.Y + 6, 104, shadow);
            // Spokes to the left, right and bottom, under the rim.
            using (var spoke = new SKPaint { IsAntialias = true, StrokeCap = SKStrokeCap.Round, Style = SKPaintStyle.Stroke })
            {
                spoke.Color = new SKColor(25, 28, 34);
                // The same lines are stroked twice, 30 wide in dark and then 22 wide with the
                // gradient, which leaves a 4 pixel dark outline on each side.
                spoke.StrokeWidth = 30;
                DrawSpokes(c, centre, spoke);
                spoke.StrokeWidth = 22;
                spoke.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 100), new SKPoint(0, 230),
                    [new SKColor(215, 222, 232), new SKColor(120, 128, 142)], SKShaderTileMode.Clamp);
                DrawSpokes(c, centre, spoke);
            }
            using (var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 30 })
            {
                rim.Color = new SKColor(18, 20, 24);
                c.DrawCircle(centre, 104, rim);
                // Narrower than the dark ring under it by 6, so 3 pixels of outline stay visible
                // inside and outside. The marker below uses the same radius and width and so fills
                // exactly this band.
                rim.StrokeWidth = 24;
                rim.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 20), new SKPoint(0, 236),
                    [new SKColor(88, 92, 104), new SKColor(36, 38, 44), new SKColor(60, 64, 74)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
                c.DrawCircle(centre, 104, rim);
            }
            // Starts at 200 and sweeps 140 degrees, so the highlight is centred on the top of the
            // rim; its radius of 98 puts it on the inner half of the band.
            using (var grip = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 6, StrokeCap = SKStrokeCap.Round, Color = new SKColor(255, 255, 255, 80) })
                c.DrawArc(new SKRect(30, 30, 226, 226), 200, 140, false, grip);
            // A marker at twelve o'clock shows how far the wheel is turned.
            using (var marker = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 24, Color = new SKColor(255, 180, 30) })
                c.DrawArc(new SKRect(24, 24, 232, 232), 262, 16, false, marker);
            // Painted after the spokes to hide where their three ends meet.
            Shapes.GlossyDisc(c, centre, 34, new SKColor(90, 96, 110), new SKColor(30, 32, 38), new SKColor(12, 13, 16));
            using var emblem = Shapes.Star(centre, 14);
            Shapes.Embossed(c, emblem, new SKColor(255, 200, 60), new SKColor(90, 40, 0), 2f);
        });

    /// <summary>
    /// The outer ends reach about 100 pixels from the centre, inside the rim's band of 89 to 119,
    /// so the rim must be drawn afterwards to cover the round caps.
    /// </summary>
    private static void DrawSpokes(SKCanvas c, SKPoint centre, SKPaint paint)
    {
        c.DrawLine(centre.X - 100, centre.Y - 8, centre.X, centre.Y, paint);
        c.DrawLine(centre.X + 100, centre.Y - 8, centre.X, centre.Y, paint);
        c.DrawLine(centre.X, centre.Y + 100, centre.X, centre.Y, paint);
    }

    /// <summary>A soft yellow ring the size of a gear key's face, laid over the key to point it out.</summary>
    private static Texture GearHintGlow() =>
        Picture.Render(ArtNames.GearHintGlow, 128, 128, c =>
        {
            // Must equal the face rectangle and corner radius in Gear, or the ring will not follow
            // the key's edge.
            var face = new SKRect(8, 6, 120, 114);
            using var glow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 12, Color = new SKColor(255, 214, 40, 200), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4) };
            c.DrawRoundRect(face, 22, 22, glow);
            using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 5, Color = new SKColor(255, 240, 150) };
            c.DrawRoundRect(face, 22, 22, ring);
        });

    private static Texture Gear(string name, bool up) =>
        Picture.Render(name, 128, 128, c =>
        {
            Shapes.GlossyFace(c, new SKRect(8, 6, 120, 114), 22, new SKColor(120, 132, 156), new SKColor(34, 40, 54), new SKColor(14, 16, 22));
            // Mirrors the arrow about y = 60, the middle of the face. For up, s = -1 puts the tip
            // at 60 - 30 = 30 and the tail at 90; for down they swap.
            var s = up ? -1f : 1f;
            using var arrow = Shapes.Build(b =>
            {
                b.MoveTo(64, 60 + 30 * s);
                b.LineTo(96, 60 - 4 * s);
                b.LineTo(76, 60 - 4 * s);
                b.LineTo(76, 60 - 30 * s);
                b.LineTo(52, 60 - 30 * s);
                b.LineTo(52, 60 - 4 * s);
                b.LineTo(32, 60 - 4 * s);
                b.Close();
            });
            Shapes.Embossed(c, arrow, up ? new SKColor(170, 255, 170) : new SKColor(255, 200, 170), new SKColor(14, 16, 22), 3f);
        });

    /// <summary>The gear button: the H pattern of a gear lever's gate on a dark key.</summary>
    private static Texture GearShift() =>
        Picture.Render(ArtNames.Gear, 160, 160, c =>
        {
            Shapes.GlossyFace(c, new SKRect(10, 8, 150, 142), 28, new SKColor(120, 132, 156), new SKColor(34, 40, 54), new SKColor(14, 16, 22));
            using var gate = Shapes.Build(b =>
            {
                // A collection expression has no type of its own, so the cast supplies one to loop
                // over.
                foreach (var x in (ReadOnlySpan<float>)[46f, 80f, 114f])
                {
                    b.MoveTo(x, 44);
                    b.LineTo(x, 106);
                }
                b.MoveTo(46, 75);
                b.LineTo(114, 75);
            });
            var outline = Shapes.StrokeOutline(gate, 10);
            using var knobs = Shapes.Build(b =>
            {
                b.AddCircle(46, 44, 11);
                b.AddCircle(114, 106, 11);
            });
            // Merged into one path so that the slots and their two round ends are embossed as a
            // single symbol.
            using var symbol = Shapes.Combine(outline, knobs, SKPathOp.Union);
            Shapes.Embossed(c, symbol, SKColors.White, new SKColor(14, 16, 22), 3f);
            using var knob = new SKPaint { IsAntialias = true, Color = new SKColor(255, 190, 40) };
            // Sits where the middle slot crosses the bar, and goes on last to stay above the
            // embossed gate.
            c.DrawCircle(80, 75, 13, knob);
        });

    /// <summary>The parking-brake symbol, a P in a ring between two brackets; lit red when on.</summary>
    private static Texture Handbrake(string name, bool on) =>
        Picture.Render(name, 160, 160, c =>
        {
            if (on) Shapes.GlossyDisc(c, new SKPoint(80, 76), 70, new SKColor(255, 110, 90), new SKColor(200, 20, 20), new SKColor(90, 8, 8));
            else Shapes.GlossyDisc(c, new SKPoint(80, 76), 70, new SKColor(150, 160, 180), new SKColor(52, 58, 74), new SKColor(20, 22, 30));
            using var line = Shapes.Build(b =>
            {
                b.AddCircle(80, 76, 30);
                b.MoveTo(72, 94);
                b.LineTo(72, 58);
                b.LineTo(84, 58);
                // Half a circle of radius 10 from the top round the right side to the bottom forms
                // the P's bowl; false joins it to the stem's line instead of starting a new
                // contour.
                b.ArcTo(new SKRect(75, 58, 95, 78), 270, 180, false);
                b.LineTo(72, 78);
                // AddArc begins a new contour, so the brackets are not linked to the P. Each spans
                // 90 degrees, centred on the left and then the right, at radius 46 around the
                // ring's radius of 30.
                b.AddArc(new SKRect(34, 30, 126, 122), 135, 90);
                b.AddArc(new SKRect(34, 30, 126, 122), -45, 90);
            });
            using var symbol = Shapes.StrokeOutline(line, 7);
            Shapes.Embossed(c, symbol, on ? SKColors.White : new SKColor(210, 215, 225), on ? new SKColor(90, 8, 8) : new SKColor(20, 22, 30), 2.5f);
        });
}
