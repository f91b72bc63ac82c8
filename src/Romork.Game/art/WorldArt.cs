using Romork.Engine.Resources;
using SkiaSharp;

namespace Romork.Game.Art;

/// <summary>
/// Surfaces of the level world. The tiling ones wrap at their edges, so a material can repeat them
/// across the ground; the speckles come from fixed seeds, so every run draws the same pictures.
/// </summary>
internal static class WorldArt
{
    private const int Tile = 256;

    public static IEnumerable<Texture> All() =>
    [
        Asphalt(), Grass(), Concrete(), Corrugated(), Facade(),
        Stripes(ArtNames.WorldStripesRedWhite, new SKColor(210, 30, 30), SKColors.White),
        Stripes(ArtNames.WorldStripesYellowBlack, new SKColor(250, 200, 20), new SKColor(30, 30, 30)),
        GoalZone(), ConeBands(), DrumBands(), SoftShade(), Sky(),
    ];

    /// <summary>Dark grey asphalt with light and dark grit and a few worn patches.</summary>
    public static Texture Asphalt() => Tiled(ArtNames.WorldAsphalt, new SKColor(74, 76, 80), c =>
    {
        var random = new Random(11);
        using var patch = new SKPaint { IsAntialias = true };
        for (var i = 0; i < 10; i++)
        {
            patch.Color = random.Next(2) == 0 ? new SKColor(60, 62, 66, 60) : new SKColor(96, 98, 102, 45);
            var r = 18f + (float)random.NextDouble() * 40f;
            Wrapped(random, (x, y) => c.DrawOval(x, y, r, r * 0.6f, patch));
        }
        Grit(c, random, 4000, 0.9f, new SKColor(54, 55, 58), new SKColor(104, 106, 110));
    });

    /// <summary>Meadow green with blades of lighter and darker grass.</summary>
    public static Texture Grass() => Tiled(ArtNames.WorldGrass, new SKColor(84, 128, 58), c =>
    {
        var random = new Random(23);
        using var clump = new SKPaint { IsAntialias = true };
        for (var i = 0; i < 14; i++)
        {
            clump.Color = random.Next(2) == 0 ? new SKColor(70, 112, 46, 70) : new SKColor(110, 150, 70, 60);
            var r = 20f + (float)random.NextDouble() * 36f;
            Wrapped(random, (x, y) => c.DrawCircle(x, y, r, clump));
        }
        using var blade = new SKPaint { IsAntialias = true, StrokeWidth = 1.6f, StrokeCap = SKStrokeCap.Round };
        for (var i = 0; i < 2600; i++)
        {
            var shade = random.Next(3);
            blade.Color = shade switch
            {
                0 => new SKColor(58, 96, 38),
                1 => new SKColor(118, 162, 74),
                _ => new SKColor(96, 140, 60),
            };
            var dx = (float)(random.NextDouble() - 0.5) * 4f;
            var length = 3f + (float)random.NextDouble() * 5f;
            Wrapped(random, (x, y) => c.DrawLine(x, y, x + dx, y - length, blade));
        }
    });

    /// <summary>Light cast concrete with fine pores, tinted by the materials that use it.</summary>
    public static Texture Concrete() => Tiled(ArtNames.WorldConcrete, new SKColor(200, 198, 192), c =>
    {
        var random = new Random(37);
        Grit(c, random, 3000, 1.2f, new SKColor(160, 158, 152), new SKColor(226, 224, 218));
        // Formwork joints, once across and once down the tile.
        using var joint = new SKPaint { Color = new SKColor(150, 148, 142), StrokeWidth = 2f };
        c.DrawLine(0, Tile - 1, Tile, Tile - 1, joint);
        c.DrawLine(Tile - 1, 0, Tile - 1, Tile, joint);
    });

    /// <summary>The ribbed steel side of a shipping container, white so a material can paint it any colour.</summary>
    public static Texture Corrugated() => Picture.Render(ArtNames.WorldCorrugated, Tile, Tile, c =>
    {
        // Four ribs per tile, each a light crest and a shadowed trough.
        const int ribs = 4;
        const float rib = Tile / (float)ribs;
        using var paint = new SKPaint();
        for (var i = 0; i < ribs; i++)
        {
            paint.Shader = SKShader.CreateLinearGradient(new SKPoint(i * rib, 0), new SKPoint((i + 1) * rib, 0),
                [new SKColor(255, 255, 255), new SKColor(236, 236, 236), new SKColor(170, 170, 170), new SKColor(214, 214, 214)],
                [0f, 0.45f, 0.7f, 1f], SKShaderTileMode.Clamp);
            c.DrawRect(i * rib, 0, rib, Tile, paint);
            paint.Shader?.Dispose();
        }
        using var rust = new SKPaint { IsAntialias = true, Color = new SKColor(120, 80, 50, 40) };
        var random = new Random(41);
        for (var i = 0; i < 30; i++) c.DrawCircle((float)random.NextDouble() * Tile, (float)random.NextDouble() * Tile, 1f + (float)random.NextDouble() * 3f, rust);
    });

    /// <summary>One bay of a building front: a window with frame and sill in a plastered wall, 3 m by 3 m.</summary>
    public static Texture Facade() => Picture.Render(ArtNames.WorldFacade, Tile, Tile, c =>
    {
        c.Clear(new SKColor(236, 230, 218));
        var random = new Random(53);
        Grit(c, random, 1200, 1f, new SKColor(214, 208, 196), new SKColor(248, 244, 236));
        var window = new SKRect(56, 52, 200, 188);
        using (var frame = new SKPaint { Color = new SKColor(90, 90, 96) })
            c.DrawRect(new SKRect(window.Left - 8, window.Top - 8, window.Right + 8, window.Bottom + 8), frame);
        using (var glass = new SKPaint())
        {
            glass.Shader = SKShader.CreateLinearGradient(new SKPoint(window.Left, window.Top), new SKPoint(window.Right, window.Bottom),
                [new SKColor(150, 190, 225), new SKColor(52, 84, 120), new SKColor(38, 60, 92)], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
            c.DrawRect(window, glass);
        }
        using (var bar = new SKPaint { Color = new SKColor(90, 90, 96), StrokeWidth = 6 })
            c.DrawLine(window.MidX, window.Top, window.MidX, window.Bottom, bar);
        using (var sill = new SKPaint { Color = new SKColor(170, 166, 158) })
            c.DrawRect(new SKRect(window.Left - 14, window.Bottom + 8, window.Right + 14, window.Bottom + 18), sill);
    });

    /// <summary>Diagonal warning stripes, two per tile, that run on across tile edges.</summary>
    public static Texture Stripes(string name, SKColor first, SKColor second) => Picture.Render(name, 128, 128, c =>
    {
        c.Clear(second);
        using var paint = new SKPaint { IsAntialias = true, Color = first };
        // Each band is a parallelogram at 45 degrees; drawing a tile's worth beyond both sides keeps the edges seamless.
        for (var k = -2; k <= 2; k++)
        {
            var x = k * 64f;
            using var band = Shapes.Build(b =>
            {
                b.MoveTo(x, 128);
                b.LineTo(x + 32, 128);
                b.LineTo(x + 160, 0);
                b.LineTo(x + 128, 0);
                b.Close();
            });
            c.DrawPath(band, paint);
        }
    });

    /// <summary>
    /// The goal bay's paint: a hatched yellow rim, a see-through green field and two arrows pointing to
    /// the top of the picture, which the bay turns along its heading.
    /// </summary>
    public static Texture GoalZone() => Picture.Render(ArtNames.WorldGoalZone, 256, 512, c =>
    {
        using (var field = new SKPaint { Color = new SKColor(60, 220, 90, 90) })
            c.DrawRect(0, 0, 256, 512, field);
        const float rim = 22f;
        c.Save();
        using (var ring = Shapes.Build(b =>
        {
            b.AddRect(new SKRect(0, 0, 256, 512));
            b.AddRect(new SKRect(rim, rim, 256 - rim, 512 - rim));
            b.FillType = SKPathFillType.EvenOdd;
        }))
        {
            c.ClipPath(ring, antialias: true);
            c.Clear(new SKColor(255, 210, 30, 235));
            using var hatch = new SKPaint { IsAntialias = true, Color = new SKColor(30, 30, 30, 235), StrokeWidth = 10 };
            for (var d = -256f; d < 512f + 256f; d += 36f) c.DrawLine(0, d, 256, d - 256, hatch);
        }
        c.Restore();
        using var arrow = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 230) };
        foreach (var top in (ReadOnlySpan<float>)[90f, 290f])
        {
            using var shape = Shapes.Build(b =>
            {
                b.MoveTo(128, top);
                b.LineTo(196, top + 70);
                b.LineTo(150, top + 70);
                b.LineTo(150, top + 140);
                b.LineTo(106, top + 140);
                b.LineTo(106, top + 70);
                b.LineTo(60, top + 70);
                b.Close();
            });
            c.DrawPath(shape, arrow);
        }
    });

    /// <summary>
    /// A traffic cone's skin, bottom of the picture at the cone's foot: orange with a reflective white
    /// band above the middle. It wraps round the cone once, so it repeats across.
    /// </summary>
    public static Texture ConeBands() => Picture.Render(ArtNames.WorldConeBands, 64, 128, c =>
    {
        c.Clear(new SKColor(242, 102, 18));
        using var band = new SKPaint { Color = new SKColor(246, 246, 240) };
        c.DrawRect(0, 34, 64, 28, band);
        using var scuff = new SKPaint { IsAntialias = true, Color = new SKColor(120, 50, 10, 50) };
        var random = new Random(61);
        for (var i = 0; i < 40; i++) c.DrawCircle((float)random.NextDouble() * 64, 70 + (float)random.NextDouble() * 58, 1.5f, scuff);
    });

    /// <summary>A steel drum's side, white so a material paints it: two rolling hoops and a rim at each end.</summary>
    public static Texture DrumBands() => Picture.Render(ArtNames.WorldDrumBands, 64, 128, c =>
    {
        c.Clear(new SKColor(236, 236, 236));
        using var hoop = new SKPaint();
        foreach (var y in (ReadOnlySpan<float>)[0f, 40f, 82f, 120f])
        {
            hoop.Shader = SKShader.CreateLinearGradient(new SKPoint(0, y), new SKPoint(0, y + 8),
                [new SKColor(255, 255, 255), new SKColor(150, 150, 150)], SKShaderTileMode.Clamp);
            c.DrawRect(0, y, 64, 8, hoop);
            hoop.Shader?.Dispose();
        }
        using var rust = new SKPaint { IsAntialias = true, Color = new SKColor(110, 70, 40, 60) };
        var random = new Random(67);
        for (var i = 0; i < 30; i++) c.DrawCircle((float)random.NextDouble() * 64, (float)random.NextDouble() * 128, 1f + (float)random.NextDouble() * 2f, rust);
    });

    /// <summary>Shade for under an object: black, darkest in the middle and fading out to clear edges.</summary>
    public static Texture SoftShade() => Picture.Render(ArtNames.WorldSoftShade, 64, 64, c =>
    {
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.Black };
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3.5f);
        c.DrawRoundRect(new SKRect(8, 8, 56, 56), 16, 16, paint);
    });

    /// <summary>
    /// The sky all round, horizon at the bottom and zenith at the top: haze at the horizon (the haze
    /// colour of the level, 158 194 230, so the far ground melts into it), deepening to blue overhead,
    /// with soft fair-weather clouds low in the sky. It wraps round once, left edge to right edge.
    /// </summary>
    public static Texture Sky() => Picture.Render(ArtNames.WorldSky, 512, 256, c =>
    {
        using (var air = new SKPaint())
        {
            air.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 256), new SKPoint(0, 0),
                [new SKColor(158, 194, 230), new SKColor(132, 176, 226), new SKColor(78, 130, 206), new SKColor(52, 100, 186)],
                [0f, 0.12f, 0.5f, 1f], SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, 512, 256, air);
            air.Shader?.Dispose();
        }
        var random = new Random(71);
        using var cloud = new SKPaint { IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5f) };
        for (var i = 0; i < 16; i++)
        {
            var x = (float)random.NextDouble() * 512f;
            var y = 150f + (float)random.NextDouble() * 80f;
            var width = 30f + (float)random.NextDouble() * 50f;
            for (var puff = 0; puff < 5; puff++)
            {
                cloud.Color = new SKColor(255, 255, 255, (byte)random.Next(120, 200));
                var px = x + ((float)random.NextDouble() - 0.5f) * width;
                var py = y + ((float)random.NextDouble() - 0.5f) * 10f;
                var r = 6f + (float)random.NextDouble() * 10f;
                // Drawn a picture's width to each side as well, so a cloud across the seam goes on.
                foreach (var ox in new[] { -512f, 0f, 512f }) c.DrawOval(px + ox, py, r * 1.8f, r, cloud);
            }
        }
    });

    private static Texture Tiled(string name, SKColor ground, Action<SKCanvas> draw) =>
        Picture.Render(name, Tile, Tile, c =>
        {
            c.Clear(ground);
            draw(c);
        });

    /// <summary>Single-pixel-ish dots of two shades scattered over the tile.</summary>
    private static void Grit(SKCanvas c, Random random, int count, float size, SKColor dark, SKColor light)
    {
        using var paint = new SKPaint { IsAntialias = true };
        for (var i = 0; i < count; i++)
        {
            var shade = random.Next(2) == 0 ? dark : light;
            paint.Color = shade.WithAlpha((byte)random.Next(90, 200));
            var r = size * (0.5f + (float)random.NextDouble());
            Wrapped(random, (x, y) => c.DrawCircle(x, y, r, paint));
        }
    }

    /// <summary>Draws at a random point and again one tile over where the shape can cross an edge, so the tile wraps.</summary>
    private static void Wrapped(Random random, Action<float, float> draw)
    {
        var x = (float)random.NextDouble() * Tile;
        var y = (float)random.NextDouble() * Tile;
        for (var ox = -1; ox <= 1; ox++)
            for (var oy = -1; oy <= 1; oy++)
                draw(x + ox * Tile, y + oy * Tile);
    }
}
