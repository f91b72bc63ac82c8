/*
 * Builds three posters, which share one canvas size and differ in words, two colours and the free
 * badge, and one banner strip. All is an iterator, so a texture is created only as the caller
 * steps to it. The banner's drawing is held by Picture.Render until the pixels are read, and may
 * run again later, so it makes its paints and font afresh on each run.
 */
using Romork.Game.Product;
using Romork.Engine.Resources;
using SkiaSharp;

namespace Romork.Game.Art;

/// <summary>The house ads' pictures: full-screen posters of the studio's other games and their banner strip.</summary>
internal static class HouseAdArt
{
    private const int W = 960, H = 540;

    public static IEnumerable<Texture> All(SKTypeface? face)
    {
        yield return PromoArt.Poster(HouseAds.WembloskPicture, W, H, "WEMBLOSK", "Race the dunes!", new SKColor(255, 170, 60), new SKColor(150, 50, 10), face, freeBadge: true);
        yield return PromoArt.Poster(HouseAds.SulvanetPicture, W, H, "SULVANET", "A new puzzle adventure", new SKColor(90, 210, 200), new SKColor(10, 70, 110), face, freeBadge: true);
        yield return PromoArt.Poster(HouseAds.KorvantaPicture, W, H, "KORVANTA", "More games from the studio", new SKColor(120, 235, 160), new SKColor(20, 110, 70), face, freeBadge: false);
        yield return Banner(face);
    }

    private static Texture Banner(SKTypeface? face) =>
        Picture.Render(HouseAds.BannerPicture, 640, 100, c =>
        {
            Shapes.GlossyFace(c, new SKRect(2, 2, 638, 98), 14, new SKColor(255, 206, 80), new SKColor(236, 116, 10), new SKColor(120, 50, 4));
            using (var star = Shapes.Star(new SKPoint(70, 50), 30))
                Shapes.Embossed(c, star, new SKColor(255, 240, 150), new SKColor(100, 40, 0), 2f);
            // Without a face the strip ends here, with plate and star but no words.
            if (face is null) return;
            using var font = new SKFont(face, 32);
            using var ink = new SKPaint { IsAntialias = true, Color = SKColors.White };
            using var edge = new SKPaint { IsAntialias = true, Color = new SKColor(110, 40, 0), Style = SKPaintStyle.Stroke, StrokeWidth = 5, StrokeJoin = SKStrokeJoin.Round };
            // The 5-pixel stroke goes down first, so the white fill covers its inner half and
            // about 2.5 pixels stay visible round each letter. The 62 is the text's baseline, not
            // its middle.
            c.DrawText("WEMBLOSK  ·  SULVANET", 370, 62, SKTextAlign.Center, font, edge);
            c.DrawText("WEMBLOSK  ·  SULVANET", 370, 62, SKTextAlign.Center, font, ink);
        });
}
