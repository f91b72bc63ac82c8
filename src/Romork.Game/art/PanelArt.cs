/*
 * Draws three text backgrounds as textures, each through one call to Picture.Render with its own
 * fixed pixel size. The result panel is layered from back to front: shadow, golden rim, blue body,
 * header band, dividing line and a darker well. The clock and task boxes share DarkPill for their
 * face and differ in size, corner radius and the clock's extra ring. Every coordinate is a pixel
 * of the picture itself, so a new picture size means new rectangles too.
 */
using Romork.Engine.Resources;
using SkiaSharp;

namespace Romork.Game.Art;

/// <summary>Boxes behind texts: the result panel, the clock and the task line.</summary>
internal static class PanelArt
{
    public static Texture ResultPanel() =>
        Picture.Render(ArtNames.ResultPanel, 640, 480, c =>
        {
            // The margins leave room for the shadow, which reaches 4 rows below the rim, to row
            // 470 of 480, before its blur spreads further.
            var outer = new SKRect(12, 10, 628, 466);
            using (var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 120), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 8) })
                c.DrawRoundRect(new SKRect(outer.Left, outer.Top + 8, outer.Right, outer.Bottom + 4), 40, 40, shadow);
            using (var rim = new SKPaint { IsAntialias = true })
            {
                rim.Shader = SKShader.CreateLinearGradient(new SKPoint(0, outer.Top), new SKPoint(0, outer.Bottom),
                    [new SKColor(255, 220, 100), new SKColor(200, 110, 10)], SKShaderTileMode.Clamp);
                c.DrawRoundRect(outer, 40, 40, rim);
            }
            // The body covers all of the rim's shape except a 10 pixel border, which is what
            // remains visible as the golden frame. It spans 22 to 618 across and 20 to 456 down.
            var body = new SKRect(outer.Left + 10, outer.Top + 10, outer.Right - 10, outer.Bottom - 10);
            using (var fill = new SKPaint { IsAntialias = true })
            {
                fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, body.Top), new SKPoint(0, body.Bottom),
                    [new SKColor(40, 70, 140), new SKColor(18, 30, 70)], SKShaderTileMode.Clamp);
                c.DrawRoundRect(body, 32, 32, fill);
            }
            // The header band, where the result text sits: the text stands at 73 % of the screen's
            // height, 91 of this picture's 480 rows down, and may run to two lines.
            const float Band = 130f;
            // The band and the gloss are plain rectangles with square corners; without this clip
            // they would paint over the rim at the body's rounded top corners.
            c.Save();
            using (var clip = Shapes.Build(b => b.AddRoundRect(body, 32, 32)))
                c.ClipPath(clip, antialias: true);
            using (var band = new SKPaint { IsAntialias = true })
            {
                band.Shader = SKShader.CreateLinearGradient(new SKPoint(0, body.Top), new SKPoint(0, body.Top + Band),
                    [new SKColor(90, 150, 240), new SKColor(40, 90, 190)], SKShaderTileMode.Clamp);
                c.DrawRect(body.Left, body.Top, body.Width, Band, band);
            }
            using (var gloss = new SKPaint { IsAntialias = true })
            {
                gloss.Shader = SKShader.CreateLinearGradient(new SKPoint(0, body.Top), new SKPoint(0, body.Top + 48),
                    [new SKColor(255, 255, 255, 90), new SKColor(255, 255, 255, 0)], SKShaderTileMode.Clamp);
                c.DrawRect(body.Left, body.Top, body.Width, 48, gloss);
            }
            c.Restore();
            using var line = new SKPaint { Color = new SKColor(255, 210, 90), StrokeWidth = 4, IsAntialias = true };
            // Drawn after the clip is lifted. At row 20 + 130 = 150 the body's sides are already
            // straight, since its corners end at row 52, so the line meets both edges.
            c.DrawLine(body.Left, body.Top + Band, body.Right, body.Top + Band, line);
            using var well = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 60) };
            c.DrawRoundRect(new SKRect(body.Left + 28, body.Top + Band + 20, body.Right - 28, body.Bottom - 28), 22, 22, well);
        });

    /// <summary>The box behind the clock text, shaped like the clock's slot in the level layout (5:3).</summary>
    public static Texture TimerBox() =>
        Picture.Render(ArtNames.TimerBox, 160, 96, c =>
        {
            var rect = new SKRect(4, 4, 156, 90);
            DarkPill(c, rect, 22);
            using var ring = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = new SKColor(255, 190, 40, 200) };
            // Insetting by 6 and cutting the radius from 22 to 16 keeps the ring's corners
            // concentric with the box.
            c.DrawRoundRect(new SKRect(rect.Left + 6, rect.Top + 6, rect.Right - 6, rect.Bottom - 6), 16, 16, ring);
        });

    /// <summary>
    /// The radius of 42 is half of the box's height, 90 - 6 = 84, which makes both ends full half
    /// circles.
    /// </summary>
    public static Texture TaskBox() =>
        Picture.Render(ArtNames.TaskBox, 512, 96, c => DarkPill(c, new SKRect(4, 6, 508, 90), 42));

    private static void DarkPill(SKCanvas c, SKRect rect, float r)
    {
        using var fill = new SKPaint { IsAntialias = true };
        fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, rect.Top), new SKPoint(0, rect.Bottom),
            [new SKColor(30, 40, 70, 210), new SKColor(8, 12, 26, 230)], SKShaderTileMode.Clamp);
        c.DrawRoundRect(rect, r, r, fill);
        // The stroke is centred on the edge, so 1.5 pixels fall outside rect; callers must leave
        // that much margin.
        using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = new SKColor(140, 180, 255, 140) };
        c.DrawRoundRect(rect, r, r, edge);
    }
}
