using Romork.Engine.Resources;
using SkiaSharp;

namespace Romork.Game.Art;

/// <summary>The HUD's rear-view mirror housing and the arrow that points at an off-screen goal.</summary>
internal static class GuidanceArt
{
    /// <summary>About the mirrors' proportions, so the 8-pixel rim comes out near their few-pixel border.</summary>
    private const int HousingWidth = 256, HousingHeight = 148;

    public static IEnumerable<Texture> All()
    {
        yield return MirrorHousing();
        yield return GoalArrow();
    }

    /// <summary>A dark rounded rim with a clear middle, where the mirror's picture shows through.</summary>
    private static Texture MirrorHousing() =>
        Picture.Render(ArtNames.MirrorHousing, HousingWidth, HousingHeight, c =>
        {
            const float rim = 8f;
            using var outer = Shapes.Build(b => b.AddRoundRect(new SKRect(0, 0, HousingWidth, HousingHeight), 16, 16));
            using var inner = Shapes.Build(b => b.AddRoundRect(new SKRect(rim, rim, HousingWidth - rim, HousingHeight - rim), 8, 8));
            using var frame = Shapes.Combine(outer, inner, SKPathOp.Difference);
            using var fill = new SKPaint { IsAntialias = true };
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, HousingHeight),
                [new SKColor(70, 74, 84), new SKColor(18, 20, 26)], SKShaderTileMode.Clamp);
            c.DrawPath(frame, fill);
            using var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 2, Color = new SKColor(200, 205, 215, 160) };
            c.DrawRoundRect(new SKRect(rim - 1, rim - 1, HousingWidth - rim + 1, HousingHeight - rim + 1), 8, 8, edge);
        });

    /// <summary>A bold yellow arrow pointing up, outlined dark so that it reads on sky and asphalt alike.</summary>
    private static Texture GoalArrow() =>
        Picture.Render(ArtNames.GoalArrow, 128, 128, c =>
        {
            using var arrow = Shapes.Build(b =>
            {
                b.MoveTo(64, 8);
                b.LineTo(118, 70);
                b.LineTo(84, 70);
                b.LineTo(84, 120);
                b.LineTo(44, 120);
                b.LineTo(44, 70);
                b.LineTo(10, 70);
                b.Close();
            });
            Shapes.Embossed(c, arrow, new SKColor(255, 205, 40), new SKColor(60, 35, 0), 6f);
        });
}
