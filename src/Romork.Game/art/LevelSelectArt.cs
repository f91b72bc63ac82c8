/*
 * Draws the textures of the level grid, its page arrows, the menu backdrop, the title ribbon and
 * the loading emblem. Every public method is independent and hands Picture.Render a name, a size
 * and a callback that paints back to front, so the order of the drawing calls decides what covers
 * what. The two star pictures share one table of places, and the emblem takes its truck from
 * TruckSilhouette. Only the level buttons need a typeface, and Numerals falls back to stroke
 * digits when there is none.
 */
using Romork.Engine.Resources;
using SkiaSharp;

namespace Romork.Game.Art;

/// <summary>Pictures of the level selection and the loading screen.</summary>
internal static class LevelSelectArt
{
    private const int ButtonSize = 160;

    /// <summary>Face colours (light, dark, rim) by tier of seven levels, so the grid reads row by row.</summary>
    private static readonly (SKColor Light, SKColor Dark, SKColor Rim)[] Tiers =
    [
        (new SKColor(140, 230, 70), new SKColor(30, 150, 40), new SKColor(14, 70, 24)),
        (new SKColor(100, 200, 255), new SKColor(20, 105, 215), new SKColor(10, 45, 110)),
        (new SKColor(255, 210, 70), new SKColor(240, 120, 10), new SKColor(125, 52, 6)),
        (new SKColor(255, 120, 150), new SKColor(205, 30, 80), new SKColor(100, 10, 40)),
    ];

    public static Texture LevelButton(int level, SKTypeface? face) =>
        Picture.Render(ArtNames.LevelButton(level), ButtonSize, ButtonSize, c =>
        {
            // Integer division puts levels 1 to 7 in tier 0, 8 to 14 in tier 1 and 15 to 21 in
            // tier 2; the minimum keeps level 22 and all later ones in the last tier.
            var (light, dark, rim) = Tiers[Math.Min((level - 1) / 7, Tiers.Length - 1)];
            Shapes.GlossyFace(c, new SKRect(8, 6, ButtonSize - 8, ButtonSize - 12), 30, light, dark, rim);
            var digits = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
            // Numerals fixes the height, here 70.4 units, and lets the width follow from the
            // digits, so a long number can come out wider than the face allows.
            using var number = Numerals.Outline(digits, ButtonSize * 0.44f, face);
            var widest = ButtonSize * 0.62f;
            // The limit is 99.2 units. A number 124 wide is scaled by 0.8 both ways, keeping its
            // proportions. This must come before the offset, because the scaling is about the
            // origin, where the outline is still centred.
            if (number.Bounds.Width > widest)
                number.Transform(SKMatrix.CreateScale(widest / number.Bounds.Width, widest / number.Bounds.Width));
            number.Offset(ButtonSize / 2f, ButtonSize / 2f - 4);
            Shapes.Embossed(c, number, SKColors.White, rim, 5f);
        });

    public static Texture Padlock() =>
        Picture.Render(ArtNames.LockedLevel, ButtonSize, ButtonSize, c =>
        {
            Shapes.GlossyFace(c, new SKRect(8, 6, ButtonSize - 8, ButtonSize - 12), 30,
                new SKColor(175, 185, 200), new SKColor(85, 95, 115), new SKColor(40, 45, 58));
            var cx = ButtonSize / 2f;
            using (var shackle = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 13, StrokeCap = SKStrokeCap.Round })
            {
                using var arc = Shapes.Build(b =>
                {
                    // The legs run down to y 78, below the body's top edge at 70, so the body
                    // painted later hides their round ends.
                    b.MoveTo(cx - 22, 78);
                    b.LineTo(cx - 22, 58);
                    // The arc's box has its middle at y 58, where the left leg stops, so the half
                    // turn runs on from it over the top at y 36 and comes down at the right leg.
                    // Passing false keeps it all one contour.
                    b.ArcTo(new SKRect(cx - 22, 36, cx + 22, 80), 180, 180, false);
                    b.LineTo(cx + 22, 78);
                });
                // The same path is stroked twice, 19 wide in the dark colour and then 11 wide in
                // metal, which leaves a dark border of 4 units on each side.
                shackle.Color = new SKColor(40, 45, 58);
                shackle.StrokeWidth = 19;
                c.DrawPath(arc, shackle);
                shackle.StrokeWidth = 11;
                shackle.Shader = SKShader.CreateLinearGradient(new SKPoint(cx - 26, 0), new SKPoint(cx + 26, 0),
                    [new SKColor(235, 240, 248), new SKColor(150, 158, 172), new SKColor(235, 240, 248)], SKShaderTileMode.Clamp);
                c.DrawPath(arc, shackle);
            }
            // The rim is made by filling the whole body dark and then a gold shape 4 units smaller
            // on every side over it.
            var body = new SKRect(cx - 36, 70, cx + 36, 126);
            using (var edge = new SKPaint { IsAntialias = true, Color = new SKColor(110, 55, 0) })
                c.DrawRoundRect(body, 11, 11, edge);
            var inner = new SKRect(body.Left + 4, body.Top + 4, body.Right - 4, body.Bottom - 4);
            using (var gold = new SKPaint { IsAntialias = true })
            {
                gold.Shader = SKShader.CreateLinearGradient(new SKPoint(0, inner.Top), new SKPoint(0, inner.Bottom),
                    [new SKColor(255, 236, 120), new SKColor(250, 180, 20), new SKColor(215, 120, 0)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
                c.DrawRoundRect(inner, 8, 8, gold);
            }
            using var hole = new SKPaint { IsAntialias = true, Color = new SKColor(80, 38, 0) };
            c.DrawCircle(cx, 93, 7.5f, hole);
            // The slot starts at y 95, inside the circle that reaches down to 100.5, so the two
            // fills in one colour read as a single keyhole.
            using var slot = Shapes.Build(b =>
            {
                b.MoveTo(cx - 4.5f, 95);
                b.LineTo(cx + 4.5f, 95);
                b.LineTo(cx + 3, 113);
                b.LineTo(cx - 3, 113);
                b.Close();
            });
            c.DrawPath(slot, hole);
        });

    /// <summary>
    /// Laid out for a picture 288 by 108 and symmetric about x 144. The stars span x 18 to 94, 98
    /// to 190 and 194 to 270, so a larger radius soon makes them touch. Stars fills them in this
    /// order, from left to right.
    /// </summary>
    private static readonly (SKPoint Centre, float Radius)[] StarPlaces = [(new(56, 62), 38), (new(144, 50), 46), (new(232, 62), 38)];

    /// <summary>
    /// "Stars_N": N gold stars out of three, the middle one larger and higher. "Stars_0" is what a
    /// locked level shows, so its grey stars are drawn faint: they must not look like a level to play.
    /// </summary>
    public static Texture Stars(int filled) =>
        Picture.Render(ArtNames.Stars(filled.ToString(System.Globalization.CultureInfo.InvariantCulture)), 288, 108, c =>
        {
            if (filled == 0)
            {
                // Alpha 90 of 255 is about 35 percent. The layer gathers the stars at full
                // strength and fades them once as a whole, so the overlapping parts of a badge do
                // not show through each other.
                using var faint = new SKPaint { Color = SKColors.White.WithAlpha(90) };
                c.SaveLayer(faint);
            }
            // With filled at 2, places 0 and 1 are gold and place 2 is grey.
            for (var i = 0; i < StarPlaces.Length; i++)
                Shapes.StarBadge(c, StarPlaces[i].Centre, StarPlaces[i].Radius, i < filled);
            // The layer reaches the picture only here, so this test must stay the same as the one
            // that opened it.
            if (filled == 0) c.Restore();
        });

    /// <summary>"Stars_": an open level not yet won, three empty outlined stars waiting to be earned.</summary>
    public static Texture UnplayedStars() =>
        Picture.Render(ArtNames.Stars(""), 288, 108, c =>
        {
            foreach (var (centre, radius) in StarPlaces) Shapes.StarOutline(c, centre, radius);
        });

    /// <summary>The plate under a level button on which its stars sit.</summary>
    public static Texture Strip() =>
        Picture.Render(ArtNames.LevelStrip, 192, 72, c =>
        {
            // The plate is 60 high, so the corner radius of 30 rounds its ends to half circles.
            // The margin leaves room for the edge, which is stroked half outside this rectangle.
            var rect = new SKRect(4, 6, 188, 66);
            using var fill = new SKPaint { IsAntialias = true };
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, rect.Top), new SKPoint(0, rect.Bottom),
                [new SKColor(30, 40, 70, 215), new SKColor(10, 14, 30, 235)], SKShaderTileMode.Clamp);
            c.DrawRoundRect(rect, 30, 30, fill);
            using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = new SKColor(140, 180, 255, 150) };
            c.DrawRoundRect(rect, 30, 30, edge);
        });

    /// <summary>The page switch: a round button with a chevron pointing one way.</summary>
    public static Texture PageArrow(string name, bool pointsRight) =>
        Picture.Render(name, ButtonSize, ButtonSize, c =>
        {
            Shapes.GlossyDisc(c, new SKPoint(80, 76), 70, new SKColor(120, 230, 255), new SKColor(10, 130, 210), new SKColor(8, 50, 100));
            // The sign mirrors the chevron about x 80: its point lies at 96 for the right arrow
            // and at 64 for the left one.
            var s = pointsRight ? 1f : -1f;
            using var line = Shapes.Build(b =>
            {
                b.MoveTo(80 - 14 * s, 46);
                b.LineTo(80 + 16 * s, 76);
                b.LineTo(80 - 14 * s, 106);
            });
            using var chevron = Shapes.StrokeOutline(line, 22);
            Shapes.Embossed(c, chevron, SKColors.White, new SKColor(8, 50, 100), 4f);
        });

    /// <summary>The full-screen backdrop of the menus: night-blue sky over a lane of road.</summary>
    public static Texture Background() =>
        Picture.Render(ArtNames.MenuBackground, 640, 360, c =>
        {
            using (var sky = new SKPaint())
            {
                // The gradient ends at 322, where the road begins; clamping holds the last colour
                // below that, and the road covers it.
                sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, 322),
                    [new SKColor(40, 90, 170), new SKColor(22, 44, 96), new SKColor(14, 22, 52)], [0f, 0.6f, 1f], SKShaderTileMode.Clamp);
                c.DrawRect(0, 0, 640, 360, sky);
            }
            using (var glow = new SKPaint())
            {
                // Both stops have the same red, green and blue and differ only in alpha, so the
                // glow fades out without a change of hue, and beyond 300 units it adds nothing.
                glow.Shader = SKShader.CreateRadialGradient(new SKPoint(320, 150), 300,
                    [new SKColor(120, 190, 255, 90), new SKColor(120, 190, 255, 0)], SKShaderTileMode.Clamp);
                c.DrawRect(0, 0, 640, 360, glow);
            }
            using (var rays = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 12) })
            {
                // Each ray leans 180 units to the right on its way up, so the loop starts left of
                // the picture to fill the upper left corner: ray -3 has its foot at x -180 but its
                // top at 0 to 30.
                for (var i = -4; i < 12; i++)
                {
                    using var ray = Shapes.Build(b =>
                    {
                        b.MoveTo(i * 60, 322);
                        b.LineTo(i * 60 + 30, 322);
                        b.LineTo(i * 60 + 210, 0);
                        b.LineTo(i * 60 + 180, 0);
                        b.Close();
                    });
                    c.DrawPath(ray, rays);
                }
            }
            using (var road = new SKPaint())
            {
                road.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 322), new SKPoint(0, 360),
                    [new SKColor(52, 56, 66), new SKColor(28, 30, 38)], SKShaderTileMode.Clamp);
                c.DrawRect(0, 322, 640, 38, road);
            }
            // Painted after the road, the kerb covers y 320 to 324 and so hides the join of sky
            // and road at 322.
            using (var kerb = new SKPaint { Color = new SKColor(255, 196, 40) })
                c.DrawRect(0, 320, 640, 4, kerb);
            using var dash = new SKPaint { Color = new SKColor(235, 235, 235, 200) };
            // Dashes of 44 with gaps of 36; the last starts at x 570 and ends at 614.
            for (var x = 10; x < 640; x += 80)
                c.DrawRect(x, 340, 44, 4, dash);
        });

    /// <summary>The ribbon behind a screen title.</summary>
    public static Texture TitleBanner() =>
        Picture.Render(ArtNames.TitleBanner, 512, 112, c =>
        {
            using var tails = new SKPaint { IsAntialias = true, Color = new SKColor(170, 70, 0) };
            foreach (var s in new[] { -1f, 1f })
            {
                // The tails start at x 56 and 456, 8 units inside the ribbon's face, which is
                // painted afterwards and hides these inner ends. Their tips reach x 4 and 508,
                // just within the picture.
                var x = 256 + s * 200;
                using var tail = Shapes.Build(b =>
                {
                    b.MoveTo(x, 34);
                    b.LineTo(x + s * 52, 34);
                    b.LineTo(x + s * 36, 62);
                    b.LineTo(x + s * 52, 90);
                    b.LineTo(x, 90);
                    b.Close();
                });
                c.DrawPath(tail, tails);
            }
            Shapes.GlossyFace(c, new SKRect(48, 16, 464, 92), 16, new SKColor(255, 214, 80), new SKColor(238, 120, 10), new SKColor(120, 50, 4));
        });

    /// <summary>The loading screen's emblem: a truck with its trailer on a round badge.</summary>
    public static Texture LoadingEmblem() =>
        Picture.Render(ArtNames.Loading, 256, 256, c =>
        {
            Shapes.GlossyDisc(c, new SKPoint(128, 124), 112, new SKColor(70, 120, 210), new SKColor(16, 36, 90), new SKColor(255, 190, 40));
            using var truck = TruckSilhouette();
            // The silhouette runs from y -46 to 32, so an offset of 132 brings its middle to 125,
            // close to the disc's centre at 124, and its wheels down to 164, above the road line.
            truck.Offset(128, 132);
            Shapes.Embossed(c, truck, SKColors.White, new SKColor(10, 24, 60), 3f);
            using var road = new SKPaint { IsAntialias = true, Color = new SKColor(255, 200, 60), StrokeWidth = 6, StrokeCap = SKStrokeCap.Round, Style = SKPaintStyle.Stroke };
            // Four dashes, starting at x 52, 92, 132 and 172; the round caps add 3 units at each
            // end.
            for (var x = 52; x < 210; x += 40)
                c.DrawLine(x, 178, x + 18, 178, road);
        });

    /// <summary>A side view of a tractor unit pulling a box trailer, about 170 wide, centred on the origin.</summary>
    internal static SKPath TruckSilhouette()
    {
        var body = Shapes.Build(b =>
        {
            b.AddRoundRect(new SKRect(-86, -46, 22, 14), 5, 5);            // trailer box
        });
        using var cab = Shapes.Build(b =>
        {
            b.MoveTo(30, 14);
            b.LineTo(30, -40);
            b.LineTo(62, -40);
            b.LineTo(80, -14);
            b.LineTo(86, -10);
            b.LineTo(86, 14);
            b.Close();
        });
        using var hitch = Shapes.Build(b =>
        {
            // The trailer ends at x 22 and the cab begins at 30; this bar overlaps both, so the
            // union becomes one connected shape.
            b.AddRect(new SKRect(16, 8, 34, 16));
        });
        using var wheels = Shapes.Build(b =>
        {
            // Centred at y 20 with radius 12, the wheels reach 6 units up into the bodies, whose
            // lower edge is at 14, and merge with them.
            foreach (var x in new[] { -66f, -44f, 44f, 70f })
                b.AddCircle(x, 20, 12);
        });
        using var window = Shapes.Build(b =>
        {
            b.MoveTo(50, -34);
            b.LineTo(62, -34);
            b.LineTo(74, -16);
            b.LineTo(50, -16);
            b.Close();
        });
        var result = Shapes.Combine(body, cab, SKPathOp.Union);
        result = Shapes.Combine(result, hitch, SKPathOp.Union);
        result = Shapes.Combine(result, wheels, SKPathOp.Union);
        // The window is cut after all the unions, so that no part added later can fill it again.
        result = Shapes.Combine(result, window, SKPathOp.Difference);
        return result;
    }
}
