using Romork.Engine.Resources;
using SkiaSharp;

namespace Romork.Game.Art;

/// <summary>
/// The trailer's side livery: the game's name in navy on a light panel over an orange sweep, the
/// game's colour. The picture is stretched over a side 13 m long and 2.3 m high, so it is drawn
/// at that shape; its brightest white stays below full, since lit in sunshine it must not glare.
/// </summary>
internal static class LiveryArt
{
    public const int Width = 1024, Height = 180;

    public static Texture TrailerSide(SKTypeface? face) => Picture.Render(ArtNames.VehicleLivery, Width, Height, c =>
    {
        using (var panel = new SKPaint())
        {
            panel.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, Height),
                [new SKColor(232, 234, 238), new SKColor(214, 218, 226), new SKColor(196, 201, 212)], [0f, 0.6f, 1f], SKShaderTileMode.Clamp);
            c.DrawRect(0, 0, Width, Height, panel);
        }
        using (var sweep = Shapes.Build(b =>
        {
            b.MoveTo(0, Height * 0.78f);
            b.CubicTo(Width * 0.35f, Height * 0.78f, Width * 0.55f, Height * 0.5f, Width, Height * 0.46f);
            b.LineTo(Width, Height * 0.62f);
            b.CubicTo(Width * 0.6f, Height * 0.66f, Width * 0.4f, Height * 0.9f, 0, Height * 0.92f);
            b.Close();
        }))
        using (var orange = new SKPaint { IsAntialias = true })
        {
            orange.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(Width, 0),
                [new SKColor(240, 120, 20), new SKColor(250, 170, 40)], SKShaderTileMode.Clamp);
            c.DrawPath(sweep, orange);
        }
        using (var band = new SKPaint { Color = new SKColor(26, 38, 72) })
            c.DrawRect(0, Height - 10, Width, 10, band);
        if (face is null) return;
        using var name = Lettering.Outline("ROMORK", Height * 0.5f, Width * 0.5f, face);
        if (name is null) return;
        name.Offset(Width * 0.3f, Height * 0.36f);
        using var ink = new SKPaint { IsAntialias = true, Color = new SKColor(26, 38, 72) };
        c.DrawPath(name, ink);
        using var line = Lettering.Outline("TRUCK & TRAILER", Height * 0.13f, Width * 0.3f, face);
        if (line is null) return;
        line.Offset(Width * 0.3f, Height * 0.7f);
        c.DrawPath(line, ink);
    });
}
