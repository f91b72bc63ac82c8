using Romork.Ads;
using Romork.Engine.Resources;
using SkiaSharp;

namespace Romork.Game.Art;

/// <summary>The house ads' pictures: three full-screen promotions of the game and its banner strip.</summary>
internal static class HouseAdArt
{
    private const int W = 960, H = 540;

    public static IEnumerable<Texture> All(SKTypeface? face)
    {
        var inventory = HouseAdInventory.Default();
        foreach (var ad in inventory.Ads)
            yield return ad.InterstitialPicture switch
            {
                HouseAdInventory.ParkingPicture => Parking(ad, face),
                HouseAdInventory.StarsPicture => Stars(ad, face),
                _ => Trailer(ad, face),
            };
        yield return Banner(face);
    }

    private static Texture Trailer(HouseAd ad, SKTypeface? face) =>
        Picture.Render(ad.InterstitialPicture, W, H, c =>
        {
            Sky(c, new SKColor(70, 150, 235), new SKColor(250, 190, 110));
            Road(c, 410);
            using var truck = LevelSelectArt.TruckSilhouette();
            truck.Transform(SKMatrix.CreateScale(2.6f, 2.6f));
            truck.Offset(W / 2f, 350);
            Shapes.Embossed(c, truck, SKColors.White, new SKColor(20, 40, 90), 6f);
            Caption(c, ad.Headline, face);
        });

    private static Texture Parking(HouseAd ad, SKTypeface? face) =>
        Picture.Render(ad.InterstitialPicture, W, H, c =>
        {
            Sky(c, new SKColor(30, 110, 90), new SKColor(150, 210, 170));
            Road(c, 410);
            // The bay the rig backs into, and the way it goes.
            using (var zone = new SKPaint { IsAntialias = true, Color = new SKColor(60, 230, 120, 130) })
                c.DrawRect(70, 400, 330, 140, zone);
            using (var edge = new SKPaint { IsAntialias = true, Color = new SKColor(255, 220, 60), Style = SKPaintStyle.Stroke, StrokeWidth = 8 })
                c.DrawRect(70, 400, 330, 140, edge);
            using (var arrow = Shapes.Build(b =>
            {
                b.MoveTo(250, 250);
                b.LineTo(310, 210);
                b.LineTo(310, 235);
                b.LineTo(420, 235);
                b.LineTo(420, 265);
                b.LineTo(310, 265);
                b.LineTo(310, 290);
                b.Close();
            }))
                Shapes.Embossed(c, arrow, new SKColor(255, 220, 60), new SKColor(80, 50, 0), 4f);
            using var truck = LevelSelectArt.TruckSilhouette();
            truck.Transform(SKMatrix.CreateScale(2.2f, 2.2f));
            truck.Offset(560, 370);
            Shapes.Embossed(c, truck, SKColors.White, new SKColor(10, 40, 30), 6f);
            Caption(c, ad.Headline, face);
        });

    private static Texture Stars(HouseAd ad, SKTypeface? face) =>
        Picture.Render(ad.InterstitialPicture, W, H, c =>
        {
            Sky(c, new SKColor(40, 60, 150), new SKColor(120, 40, 130));
            for (var i = 0; i < 3; i++)
                Shapes.StarBadge(c, new SKPoint(W / 2f + (i - 1) * 200, i == 1 ? 300 : 330), i == 1 ? 105 : 85, filled: true);
            Caption(c, ad.Headline, face);
        });

    private static Texture Banner(SKTypeface? face) =>
        Picture.Render(HouseAdInventory.BannerPicture, 640, 100, c =>
        {
            Shapes.GlossyFace(c, new SKRect(2, 2, 638, 98), 14, new SKColor(255, 206, 80), new SKColor(236, 116, 10), new SKColor(120, 50, 4));
            using var truck = LevelSelectArt.TruckSilhouette();
            truck.Transform(SKMatrix.CreateScale(0.55f, 0.55f));
            truck.Offset(80, 54);
            Shapes.Embossed(c, truck, SKColors.White, new SKColor(100, 40, 0), 2f);
            if (face is null) return;
            using var font = new SKFont(face, 34);
            using var ink = new SKPaint { IsAntialias = true, Color = SKColors.White };
            using var edge = new SKPaint { IsAntialias = true, Color = new SKColor(110, 40, 0), Style = SKPaintStyle.Stroke, StrokeWidth = 5, StrokeJoin = SKStrokeJoin.Round };
            c.DrawText("ROMORK  truck parking", 380, 62, SKTextAlign.Center, font, edge);
            c.DrawText("ROMORK  truck parking", 380, 62, SKTextAlign.Center, font, ink);
        });

    private static void Sky(SKCanvas c, SKColor top, SKColor bottom)
    {
        using var sky = new SKPaint();
        sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, H), [top, bottom], SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, W, H, sky);
    }

    private static void Road(SKCanvas c, float top)
    {
        using (var road = new SKPaint { Color = new SKColor(44, 46, 54) })
            c.DrawRect(0, top, W, H - top, road);
        using var dash = new SKPaint { Color = new SKColor(255, 220, 80) };
        for (var x = 20; x < W; x += 120)
            c.DrawRect(x, top + (H - top) / 2f - 5, 70, 10, dash);
    }

    /// <summary>The game's name over the headline, in white on a dark outline; nothing without a face.</summary>
    private static void Caption(SKCanvas c, string headline, SKTypeface? face)
    {
        if (face is null) return;
        using var title = new SKFont(face, 92);
        using var line = new SKFont(face, 46);
        using var ink = new SKPaint { IsAntialias = true, Color = SKColors.White };
        using var edge = new SKPaint { IsAntialias = true, Color = new SKColor(15, 20, 40), Style = SKPaintStyle.Stroke, StrokeWidth = 10, StrokeJoin = SKStrokeJoin.Round };
        using var gold = new SKPaint { IsAntialias = true, Color = new SKColor(255, 200, 40) };
        c.DrawText("ROMORK", W / 2f, 104, SKTextAlign.Center, title, edge);
        c.DrawText("ROMORK", W / 2f, 104, SKTextAlign.Center, title, gold);
        edge.StrokeWidth = 7;
        c.DrawText(headline, W / 2f, 168, SKTextAlign.Center, line, edge);
        c.DrawText(headline, W / 2f, 168, SKTextAlign.Center, line, ink);
    }
}
