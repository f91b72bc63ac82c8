using System.Globalization;
using Romork.Engine.Resources;
using SkiaSharp;

namespace Romork.Game.Art;

/// <summary>
/// The instruments: two dials whose scales sweep 270 degrees clockwise from the lower left, a needle
/// that points straight up from the picture's centre, warning lights and pedal bars.
/// </summary>
internal static class DashboardArt
{
    /// <summary>Degrees of the dials' sweep, from the scale's zero at the lower left to its end at the lower right.</summary>
    public const float Sweep = 270f;

    private const int DialSize = 256;

    public static IEnumerable<Texture> All(SKTypeface? face)
    {
        yield return Dial(ArtNames.Tachometer, 8, 1, redFrom: 6.5f, face);
        yield return Dial(ArtNames.Speedometer, 160, 20, redFrom: null, face);
        yield return Needle();
        yield return Light(ArtNames.LightTcs, "TCS", face);
        yield return Light(ArtNames.LightAbs, "ABS", face);
        yield return Light(ArtNames.LightEsp, "ESP", face);
        yield return Bar(ArtNames.BarThrottle, new SKColor(90, 230, 110), new SKColor(20, 130, 50));
        yield return Bar(ArtNames.BarBrake, new SKColor(255, 110, 90), new SKColor(180, 20, 20));
        yield return Bar(ArtNames.BarClutch, new SKColor(110, 190, 255), new SKColor(20, 80, 190));
    }

    /// <summary>A dial from 0 to <paramref name="max"/> with a numbered major tick every <paramref name="step"/>.</summary>
    private static Texture Dial(string name, int max, int step, float? redFrom, SKTypeface? face) =>
        Picture.Render(name, DialSize, DialSize, c =>
        {
            var centre = new SKPoint(DialSize / 2f, DialSize / 2f);
            Shapes.GlossyDisc(c, centre, 122, new SKColor(150, 158, 172), new SKColor(60, 64, 74), new SKColor(20, 22, 26));
            using (var face2 = new SKPaint { IsAntialias = true })
            {
                face2.Shader = SKShader.CreateRadialGradient(new SKPoint(centre.X, centre.Y - 30), 120,
                    [new SKColor(40, 46, 60), new SKColor(10, 12, 18)], SKShaderTileMode.Clamp);
                c.DrawCircle(centre, 108, face2);
            }
            var arcRect = new SKRect(centre.X - 92, centre.Y - 92, centre.X + 92, centre.Y + 92);
            if (redFrom is { } red)
            {
                using var zone = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 10, Color = new SKColor(230, 40, 30) };
                var start = 135 + Sweep * red / max;
                c.DrawArc(arcRect, start, 135 + Sweep - start, false, zone);
            }
            using var tick = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round, Color = SKColors.White };
            var minorPerMajor = 4;
            var steps = max / step * minorPerMajor;
            for (var i = 0; i <= steps; i++)
            {
                var major = i % minorPerMajor == 0;
                var angle = (135 + Sweep * i / steps) * MathF.PI / 180f;
                var (cos, sin) = (MathF.Cos(angle), MathF.Sin(angle));
                var inner = major ? 80f : 88f;
                tick.StrokeWidth = major ? 5f : 2.5f;
                c.DrawLine(centre.X + cos * inner, centre.Y + sin * inner, centre.X + cos * 98, centre.Y + sin * 98, tick);
                if (!major) continue;
                var value = (i / minorPerMajor * step).ToString(CultureInfo.InvariantCulture);
                // Three-digit scales get smaller numbers, set further in, so neighbours stay apart.
                var wide = max >= 100;
                using var number = Numerals.Outline(value, wide ? 12 : 17, face);
                var radius = wide ? 58f : 62f;
                number.Offset(centre.X + cos * radius, centre.Y + sin * radius);
                using var fill = new SKPaint { IsAntialias = true, Color = new SKColor(235, 240, 250) };
                c.DrawPath(number, fill);
            }
        });

    /// <summary>A red needle from the centre to near the top edge, on a hub.</summary>
    private static Texture Needle() =>
        Picture.Render(ArtNames.Needle, DialSize, DialSize, c =>
        {
            var centre = new SKPoint(DialSize / 2f, DialSize / 2f);
            using var needle = Shapes.Build(b =>
            {
                b.MoveTo(centre.X - 6, centre.Y + 18);
                b.LineTo(centre.X - 2, centre.Y - 96);
                b.LineTo(centre.X + 2, centre.Y - 96);
                b.LineTo(centre.X + 6, centre.Y + 18);
                b.Close();
            });
            using (var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 120), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3) })
            {
                c.Save();
                c.Translate(3, 4);
                c.DrawPath(needle, shadow);
                c.Restore();
            }
            using (var fill = new SKPaint { IsAntialias = true })
            {
                fill.Shader = SKShader.CreateLinearGradient(new SKPoint(centre.X - 6, 0), new SKPoint(centre.X + 6, 0),
                    [new SKColor(255, 90, 60), new SKColor(190, 20, 10)], SKShaderTileMode.Clamp);
                c.DrawPath(needle, fill);
            }
            Shapes.GlossyDisc(c, centre, 16, new SKColor(120, 126, 140), new SKColor(30, 32, 38), new SKColor(10, 10, 12));
        });

    /// <summary>An amber warning lamp with its letters; without a font, an exclamation mark.</summary>
    private static Texture Light(string name, string letters, SKTypeface? face) =>
        Picture.Render(name, 64, 64, c =>
        {
            Shapes.GlossyFace(c, new SKRect(3, 3, 61, 59), 12, new SKColor(255, 214, 70), new SKColor(235, 130, 0), new SKColor(110, 50, 0));
            using var symbol = face is null ? Exclamation() : Numerals.Outline(letters, 18, face);
            var widest = 46f;
            if (symbol.Bounds.Width > widest)
                symbol.Transform(SKMatrix.CreateScale(widest / symbol.Bounds.Width, widest / symbol.Bounds.Width));
            symbol.Offset(32 - symbol.Bounds.MidX, 30 - symbol.Bounds.MidY);
            using var ink = new SKPaint { IsAntialias = true, Color = new SKColor(60, 24, 0) };
            c.DrawPath(symbol, ink);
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
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(10, 0),
                [light, dark], SKShaderTileMode.Clamp);
            c.DrawRoundRect(new SKRect(1, 0, 9, 64), 3, 3, fill);
        });
}
