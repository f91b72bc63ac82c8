/*
 * Paints two title backgrounds from one scene, so they differ in width and in where the title, sun
 * and truck stand. Page works from back to front: Sky, Hills and Road fill the picture, then
 * Title, Ribbon and the truck are stacked around one centre column. This order matters because the
 * later layers hide the unfinished edges of the earlier ones, such as the lower half of the sun.
 * Textures are made lazily, one for each step of the enumeration.
 */
using Romork.Engine.Resources;
using SkiaSharp;

namespace Romork.Game.Art;

/// <summary>
/// The title pages behind the main pages: an evening sky over hills and a road, the big title
/// "ROMORK" and the truck on the road under it. The buttons sit on one side, the title on the other.
/// </summary>
internal static class TitlePageArt
{
    public static IEnumerable<Texture> All(SKTypeface? face)
    {
        // The picture main page lays its background out H + H/1.2 wide and H high, buttons on the left.
        yield return Page(ArtNames.MainPageWide, 1320, 720, titleCentre: 0.63f, face);
        // The text-button main page fills the screen, its buttons on the right.
        yield return Page(ArtNames.MainPage, 1280, 720, titleCentre: 0.33f, face);
    }

    private static Texture Page(string name, int width, int height, float titleCentre, SKTypeface? face) =>
        Picture.Render(name, width, height, c =>
        {
            // One column centres the sun, title, ribbon and truck. At 1320 wide it is x = 831.6,
            // and the title's width limit of 46 % then keeps it between about 40 % and 86 % of the
            // page.
            var cx = width * titleCentre;
            var horizon = height * 0.7f;
            Sky(c, width, height, horizon, cx);
            Hills(c, width, horizon);
            Road(c, width, height, horizon);
            var title = height * 0.25f;
            Title(c, new SKPoint(cx, height * 0.4f), title, width * 0.46f, face);
            // The ribbon hangs below the title by 0.72 of the letter size: on a 720 high page the
            // title is centred at 288 and the ribbon at 417.6.
            Ribbon(c, new SKPoint(cx, height * 0.4f + title * 0.72f), width * 0.3f, face);
            var truckWidth = height * 0.64f;
            var scale = truckWidth / TruckArt.Width;
            // Subtracting the scaled height makes 0.93 of the page the truck's bottom edge. For
            // 720 rows the scale is 460.8 / 600 = 0.768, and the truck stands from row 477.6 to
            // 669.6, on the road that begins at 604.8.
            TruckArt.Draw(c, cx - truckWidth / 2f, height * 0.93f - TruckArt.Height * scale, scale);
        });

    private static void Sky(SKCanvas c, int width, int height, float horizon, float sunX)
    {
        using (var sky = new SKPaint())
        {
            sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, horizon),
                [new SKColor(24, 40, 100), new SKColor(70, 90, 170), new SKColor(250, 150, 90), new SKColor(255, 210, 130)],
                [0f, 0.45f, 0.85f, 1f], SKShaderTileMode.Clamp);
            // Fills the full height although the gradient ends at the horizon; Road later covers
            // the part below.
            c.DrawRect(0, 0, width, height, sky);
        }
        using var sun = new SKPaint { IsAntialias = true };
        // The last stop has zero alpha, so the glow fades into the sky and the circle shows no
        // hard edge.
        sun.Shader = SKShader.CreateRadialGradient(new SKPoint(sunX, horizon), height * 0.18f,
            [new SKColor(255, 250, 220), new SKColor(255, 200, 110, 200), new SKColor(255, 170, 90, 0)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
        c.DrawCircle(sunX, horizon, height * 0.18f, sun);
    }

    private static void Hills(SKCanvas c, int width, float horizon)
    {
        (SKColor Colour, float Height, float Wave)[] ranges =
        [
            (new SKColor(120, 90, 150), 90, 0.004f),
            (new SKColor(70, 60, 110), 55, 0.007f),
        ];
        // The far, paler range comes first so that the near one overlaps it.
        foreach (var (colour, rise, wave) in ranges)
        {
            using var hill = Shapes.Build(b =>
            {
                b.MoveTo(0, horizon);
                // The bracket stays between 0.1 and 1, so a crest never dips under the horizon:
                // the far range is 9 to 90 pixels high. rise also serves as the sine's phase,
                // which keeps the two ranges from lining up. Steps of 20 land exactly on both page
                // widths.
                for (var x = 0; x <= width; x += 20)
                    b.LineTo(x, horizon - rise * (0.55f + 0.45f * MathF.Sin(x * wave + rise)));
                b.LineTo(width, horizon);
                b.Close();
            });
            using var paint = new SKPaint { IsAntialias = true, Color = colour };
            c.DrawPath(hill, paint);
        }
    }

    private static void Road(SKCanvas c, int width, int height, float horizon)
    {
        using (var grass = new SKPaint())
        {
            grass.Shader = SKShader.CreateLinearGradient(new SKPoint(0, horizon), new SKPoint(0, height),
                [new SKColor(70, 120, 60), new SKColor(30, 60, 36)], SKShaderTileMode.Clamp);
            // Starts exactly at the horizon, where the hills have their flat base, and hides the
            // lower half of the sun.
            c.DrawRect(0, horizon, width, height - horizon, grass);
        }
        var top = height * 0.84f;
        using (var road = new SKPaint())
        {
            road.Shader = SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, height),
                [new SKColor(70, 72, 82), new SKColor(34, 36, 44)], SKShaderTileMode.Clamp);
            c.DrawRect(0, top, width, height - top, road);
        }
        // The kerb covers the seam between grass and road, 4 pixels above it and 2 below.
        using (var kerb = new SKPaint { Color = new SKColor(255, 196, 40) })
            c.DrawRect(0, top - 4, width, 6, kerb);
        using var dash = new SKPaint { Color = new SKColor(240, 240, 240, 210) };
        // Dashes of 64 pixels every 120 leave gaps of 56. At 0.95 of the height they lie below the
        // truck's bottom edge at 0.93.
        for (var x = 20f; x < width; x += 120)
            c.DrawRect(x, height * 0.95f, 64, 6, dash);
    }

    /// <summary>The title in thick golden letters with a dark extruded edge.</summary>
    private static void Title(SKCanvas c, SKPoint centre, float size, float maxWidth, SKTypeface? face)
    {
        using var letters = Lettering.Outline("ROMORK", size, maxWidth, face);
        // Without an outline the page is still finished, just without its big title.
        if (letters is null) return;
        // Moves the path itself, so the bounds, clip and draws below are in page coordinates.
        letters.Offset(centre.X, centre.Y);
        using (var depth = new SKPaint { IsAntialias = true, Color = new SKColor(90, 30, 0) })
            for (var i = 10; i >= 1; i--)
            {
                c.Save();
                c.Translate(i * 0.6f, i);
                c.DrawPath(letters, depth);
                c.Restore();
            }
        // Painted over the extrusion and under the fill, so half of its width, about 6 pixels for
        // a size of 180, frames the letters.
        using (var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = size * 0.07f, StrokeJoin = SKStrokeJoin.Round, Color = new SKColor(90, 30, 0) })
            c.DrawPath(letters, edge);
        var bounds = letters.Bounds;
        using var fill = new SKPaint { IsAntialias = true };
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, bounds.Top), new SKPoint(0, bounds.Bottom),
            [new SKColor(255, 250, 190), new SKColor(255, 205, 40), new SKColor(240, 120, 0)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
        c.DrawPath(letters, fill);
        using var shine = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 70) };
        c.Save();
        // Limits the translucent rectangle to the letter shapes, so the upper 42 % of the letters
        // brighten and the gaps between them do not.
        c.ClipPath(letters, antialias: true);
        c.DrawRect(bounds.Left, bounds.Top, bounds.Width, bounds.Height * 0.42f, shine);
        c.Restore();
    }

    private static void Ribbon(SKCanvas c, SKPoint centre, float width, SKTypeface? face)
    {
        var height = width * 0.16f;
        var rect = new SKRect(centre.X - width / 2, centre.Y - height / 2, centre.X + width / 2, centre.Y + height / 2);
        // A radius of half the height gives round ends; on the wide page the ribbon is 396 by
        // about 63 pixels.
        Shapes.GlossyFace(c, rect, height / 2, new SKColor(90, 150, 240), new SKColor(20, 60, 150), new SKColor(10, 24, 70));
        Lettering.Draw(c, "TRUCK & TRAILER PARKING", new SKPoint(centre.X, centre.Y - height * 0.04f), height * 0.48f, width * 0.86f, face,
            SKColors.White, new SKColor(10, 24, 70), 2f);
    }
}
