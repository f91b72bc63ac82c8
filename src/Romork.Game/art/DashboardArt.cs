using System.Globalization;
using Romork.Engine.Resources;
using SkiaSharp;

namespace Romork.Game.Art;

/// <summary>
/// A truck's instrument cluster: two dials whose scales sweep 270 degrees clockwise from the lower
/// left, with a digital window in the open quarter at the bottom; a needle that points straight up
/// from the picture's centre; warning lamps lit and unlit; pedal bars and their empty tracks; and the
/// dark panel the cluster sits on.
/// </summary>
internal static class DashboardArt
{
    /// <summary>Degrees of the dials' sweep, from the scale's zero at the lower left to its end at the lower right.</summary>
    public const float Sweep = 270f;

    /// <summary>Needle angle, degrees clockwise from straight up, at the scales' zero.</summary>
    public const float ZeroAngle = -Sweep / 2f;

    /// <summary>Tachometer scale end, rpm: a diesel truck's 3000, numbered in hundreds.</summary>
    public const float TachometerMaxRpm = 3000f;

    /// <summary>Speedometer scale end, km/h.</summary>
    public const float SpeedometerMaxKmh = 120f;

    public const int DialSize = 256;

    /// <summary>Centre of the digital window below each dial's hub, pixels from the picture's centre.</summary>
    public const float WindowDrop = 74f;

    public static IEnumerable<Texture> All(SKTypeface? face)
    {
        // Economy band where the engine pulls best, red from its governed top speed.
        yield return Dial(ArtNames.Tachometer, max: 30, major: 5, minorPerMajor: 5, "x100 rpm",
            [(10f, 18f, new SKColor(60, 200, 90)), (22f, 30f, new SKColor(230, 40, 30))], face);
        yield return Dial(ArtNames.Speedometer, max: 120, major: 20, minorPerMajor: 4, "km/h",
            [(80f, 120f, new SKColor(240, 170, 40))], face);
        yield return Needle();
        foreach (var lit in new[] { true, false })
        {
            yield return Light(lit ? ArtNames.LightTcs : ArtNames.LightTcsOff, "TCS", lit, face);
            yield return Light(lit ? ArtNames.LightAbs : ArtNames.LightAbsOff, "ABS", lit, face);
            yield return Light(lit ? ArtNames.LightEsp : ArtNames.LightEspOff, "ESP", lit, face);
        }
        yield return Bar(ArtNames.BarThrottle, new SKColor(110, 240, 130), new SKColor(20, 140, 50));
        yield return Bar(ArtNames.BarBrake, new SKColor(255, 120, 100), new SKColor(190, 20, 20));
        yield return Bar(ArtNames.BarClutch, new SKColor(120, 200, 255), new SKColor(20, 90, 200));
        yield return BarTrack();
        yield return Panel();
    }

    /// <summary>
    /// A dial from 0 to <paramref name="max"/>, numbered every <paramref name="major"/>, with coloured
    /// bands (from, to, colour) in scale units along the outside of the ticks.
    /// </summary>
    private static Texture Dial(string name, int max, int major, int minorPerMajor, string caption,
        (float From, float To, SKColor Colour)[] bands, SKTypeface? face) =>
        Picture.Render(name, DialSize, DialSize, c =>
        {
            var centre = new SKPoint(DialSize / 2f, DialSize / 2f);
            Shapes.GlossyDisc(c, centre, 124, new SKColor(200, 206, 216), new SKColor(70, 74, 84), new SKColor(24, 26, 30));
            using (var dish = new SKPaint { IsAntialias = true })
            {
                dish.Shader = SKShader.CreateRadialGradient(new SKPoint(centre.X, centre.Y - 40), 150,
                    [new SKColor(44, 50, 62), new SKColor(12, 14, 20)], SKShaderTileMode.Clamp);
                c.DrawCircle(centre, 110, dish);
            }
            var arc = new SKRect(centre.X - 101, centre.Y - 101, centre.X + 101, centre.Y + 101);
            foreach (var (from, to, colour) in bands)
            {
                using var band = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 7, Color = colour };
                c.DrawArc(arc, ScaleAngle(from, max), Sweep * (to - from) / max, false, band);
            }
            using var tick = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Butt, Color = new SKColor(240, 244, 250) };
            var steps = max / major * minorPerMajor;
            for (var i = 0; i <= steps; i++)
            {
                var isMajor = i % minorPerMajor == 0;
                var angle = ScaleAngle((float)i * major / minorPerMajor, max) * MathF.PI / 180f;
                var (cos, sin) = (MathF.Cos(angle), MathF.Sin(angle));
                var inner = isMajor ? 82f : 89f;
                tick.StrokeWidth = isMajor ? 5f : 2.5f;
                c.DrawLine(centre.X + cos * inner, centre.Y + sin * inner, centre.X + cos * 97, centre.Y + sin * 97, tick);
                if (!isMajor) continue;
                // Large numbers, because the dial is shown at well under half size on a small phone.
                var value = (i / minorPerMajor * major).ToString(CultureInfo.InvariantCulture);
                using var number = Numerals.Outline(value, value.Length >= 3 ? 18 : 21, face);
                // Set in from the tick by the number's own extent in that direction, so none touches its tick.
                var b = number.TightBounds;
                var radius = inner - 7f - (MathF.Abs(cos) * b.Width + MathF.Abs(sin) * b.Height) / 2f;
                number.Offset(centre.X + cos * radius, centre.Y + sin * radius);
                using var fill = new SKPaint { IsAntialias = true, Color = new SKColor(240, 244, 250) };
                c.DrawPath(number, fill);
            }
            if (face is not null)
            {
                using var text = Numerals.Outline(caption, 11, face);
                text.Offset(centre.X, centre.Y + 31);
                using var grey = new SKPaint { IsAntialias = true, Color = new SKColor(160, 168, 182) };
                c.DrawPath(text, grey);
            }
            DigitalWindow(c, new SKPoint(centre.X, centre.Y + WindowDrop));
        });

    /// <summary>Skia's angle (clockwise from the +x axis) of a scale value: zero at the lower left.</summary>
    private static float ScaleAngle(float value, int max) => 135f + Sweep * value / max;

    /// <summary>A recessed dark display for the digital read-out the dashboard writes over it.</summary>
    private static void DigitalWindow(SKCanvas c, SKPoint centre)
    {
        var rect = new SKRect(centre.X - 36, centre.Y - 19, centre.X + 36, centre.Y + 19);
        using (var rim = new SKPaint { IsAntialias = true, Color = new SKColor(90, 96, 108) })
            c.DrawRoundRect(rect, 7, 7, rim);
        rect.Inflate(-2.5f, -2.5f);
        using var glass = new SKPaint { IsAntialias = true };
        glass.Shader = SKShader.CreateLinearGradient(new SKPoint(0, rect.Top), new SKPoint(0, rect.Bottom),
            [new SKColor(6, 18, 20), new SKColor(16, 36, 40)], SKShaderTileMode.Clamp);
        c.DrawRoundRect(rect, 5, 5, glass);
    }

    /// <summary>An orange needle with a white tip from the centre to near the scale, on a hub.</summary>
    private static Texture Needle() =>
        Picture.Render(ArtNames.Needle, DialSize, DialSize, c =>
        {
            var centre = new SKPoint(DialSize / 2f, DialSize / 2f);
            using var needle = Shapes.Build(b =>
            {
                b.MoveTo(centre.X - 6, centre.Y + 22);
                b.LineTo(centre.X - 2, centre.Y - 94);
                b.LineTo(centre.X + 2, centre.Y - 94);
                b.LineTo(centre.X + 6, centre.Y + 22);
                b.Close();
            });
            using (var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 130), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3) })
            {
                c.Save();
                c.Translate(2, 4);
                c.DrawPath(needle, shadow);
                c.Restore();
            }
            using (var fill = new SKPaint { IsAntialias = true })
            {
                fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, centre.Y - 94), new SKPoint(0, centre.Y + 22),
                    [new SKColor(255, 250, 235), new SKColor(255, 120, 30), new SKColor(210, 60, 10)], [0f, 0.16f, 1f], SKShaderTileMode.Clamp);
                c.DrawPath(needle, fill);
            }
            Shapes.GlossyDisc(c, centre, 15, new SKColor(130, 136, 150), new SKColor(30, 32, 38), new SKColor(8, 8, 10));
        });

    /// <summary>A warning lamp: lit, an amber glowing symbol; unlit, the same symbol barely visible on the dark panel.</summary>
    private static Texture Light(string name, string letters, bool lit, SKTypeface? face) =>
        Picture.Render(name, 64, 64, c =>
        {
            var tile = new SKRect(3, 3, 61, 61);
            using (var back = new SKPaint { IsAntialias = true, Color = new SKColor(14, 16, 20, 235) })
                c.DrawRoundRect(tile, 10, 10, back);
            using (var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = new SKColor(70, 76, 88) })
                c.DrawRoundRect(tile, 10, 10, edge);
            using var symbol = face is null ? Exclamation() : Numerals.Outline(letters, 20, face);
            const float widest = 44f;
            if (symbol.Bounds.Width > widest)
                symbol.Transform(SKMatrix.CreateScale(widest / symbol.Bounds.Width, widest / symbol.Bounds.Width));
            symbol.Offset(32 - symbol.Bounds.MidX, 32 - symbol.Bounds.MidY);
            var ink = lit ? new SKColor(255, 176, 20) : new SKColor(64, 68, 76);
            if (lit)
            {
                using var glow = new SKPaint { IsAntialias = true, Color = ink.WithAlpha(170), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 5) };
                c.DrawPath(symbol, glow);
            }
            using var paint = new SKPaint { IsAntialias = true, Color = ink };
            c.DrawPath(symbol, paint);
        });

    private static SKPath Exclamation() => Shapes.Build(b =>
    {
        b.AddRoundRect(new SKRect(-4, -16, 4, 6), 4, 4);
        b.AddCircle(0, 13, 4.5f);
    });

    /// <summary>A pedal bar, 10 pixels wide: the dashboard draws as much of its height as the pedal is pressed.</summary>
    private static Texture Bar(string name, SKColor light, SKColor dark) =>
        Picture.Render(name, 10, 64, c =>
        {
            using var fill = new SKPaint { IsAntialias = true };
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(10, 0), [light, dark], SKShaderTileMode.Clamp);
            c.DrawRoundRect(new SKRect(1, 0, 9, 64), 3, 3, fill);
        });

    /// <summary>The empty slot a pedal bar rises in.</summary>
    private static Texture BarTrack() =>
        Picture.Render(ArtNames.BarTrack, 10, 64, c =>
        {
            using var slot = new SKPaint { IsAntialias = true, Color = new SKColor(6, 8, 10, 220) };
            c.DrawRoundRect(new SKRect(0, 0, 10, 64), 4, 4, slot);
            using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 1, Color = new SKColor(80, 86, 98) };
            c.DrawRoundRect(new SKRect(0.5f, 0.5f, 9.5f, 63.5f), 4, 4, edge);
        });

    /// <summary>The cluster's backing: a dark, slightly see-through moulding with a lit top edge.</summary>
    private static Texture Panel() =>
        Picture.Render(ArtNames.DashPanel, 512, 224, c =>
        {
            var rect = new SKRect(4, 4, 508, 236);
            using (var body = new SKPaint { IsAntialias = true })
            {
                body.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 4), new SKPoint(0, 224),
                    [new SKColor(44, 48, 56, 225), new SKColor(14, 16, 20, 235)], SKShaderTileMode.Clamp);
                c.DrawRoundRect(rect, 40, 40, body);
            }
            using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3 };
            edge.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 4), new SKPoint(0, 120),
                [new SKColor(150, 158, 172, 230), new SKColor(60, 64, 74, 200)], SKShaderTileMode.Clamp);
            c.DrawRoundRect(rect, 40, 40, edge);
        });
}
