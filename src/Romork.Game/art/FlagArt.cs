/*
 * Draws one framed, labelled flag picture per language. All pairs each texture name and label with
 * a method that paints the cloth; Flag draws the shared frame, clips to the rounded cloth area,
 * calls that painter and then letters the name below. The painters work from the rectangle they
 * are given, so their proportions follow Cloth.
 */
using Romork.Engine.Resources;
using SkiaSharp;

namespace Romork.Game.Art;

/// <summary>The flags of the language pages, each in a rounded white frame with its language's name under it.</summary>
internal static class FlagArt
{
    private const int Width = 300, Height = 250;
    /// <summary>
    /// 264 by 176 pixels, a 3:2 cloth; the space below it, down to the frame's edge at 242, holds
    /// the label.
    /// </summary>
    private static readonly SKRect Cloth = new(18, 16, 282, 192);

    public static IEnumerable<Texture> All(SKTypeface? face)
    {
        yield return Flag(ArtNames.FlagEnglish, "ENGLISH", UnionFlag, face);
        yield return Flag(ArtNames.FlagTurkish, "TÜRKÇE", TurkishFlag, face);
    }

    private static Texture Flag(string name, string label, Action<SKCanvas, SKRect> cloth, SKTypeface? face) =>
        Picture.Render(name, Width, Height, c =>
        {
            Shapes.GlossyFace(c, new SKRect(6, 4, Width - 6, Height - 8), 26, new SKColor(250, 252, 255), new SKColor(190, 198, 212), new SKColor(70, 80, 100));
            // The clip rounds the cloth's corners and trims strokes that run past its edge. It
            // must be undone by Restore before the lettering, which lies below the cloth and would
            // otherwise be cut away.
            c.Save();
            using (var clip = Shapes.Build(b => b.AddRoundRect(Cloth, 12, 12)))
                c.ClipPath(clip, antialias: true);
            cloth(c, Cloth);
            c.Restore();
            Lettering.Draw(c, label, new SKPoint(Width / 2f, 216), 30, 240, face, new SKColor(30, 40, 70), new SKColor(255, 255, 255), 1.5f);
        });

    private static void UnionFlag(SKCanvas c, SKRect r)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(1, 33, 105) };
        c.DrawRect(r, paint);
        using var diagonal = Shapes.Build(b =>
        {
            b.MoveTo(r.Left, r.Top);
            b.LineTo(r.Right, r.Bottom);
            b.MoveTo(r.Right, r.Top);
            b.LineTo(r.Left, r.Bottom);
        });
        paint.Style = SKPaintStyle.Stroke;
        paint.Color = SKColors.White;
        paint.StrokeWidth = r.Height * 0.2f;
        c.DrawPath(diagonal, paint);
        paint.Color = new SKColor(200, 16, 46);
        paint.StrokeWidth = r.Height * 0.07f;
        c.DrawPath(diagonal, paint);
        // The paint is shared, so it has to return to Fill here; left on Stroke, the crosses would
        // come out as hollow outlines. White goes before red, and both cover the point where the
        // diagonals meet.
        paint.Style = SKPaintStyle.Fill;
        paint.Color = SKColors.White;
        c.DrawRect(r.MidX - r.Height * 0.17f, r.Top, r.Height * 0.34f, r.Height, paint);
        c.DrawRect(r.Left, r.MidY - r.Height * 0.17f, r.Width, r.Height * 0.34f, paint);
        paint.Color = new SKColor(200, 16, 46);
        c.DrawRect(r.MidX - r.Height * 0.1f, r.Top, r.Height * 0.2f, r.Height, paint);
        c.DrawRect(r.Left, r.MidY - r.Height * 0.1f, r.Width, r.Height * 0.2f, paint);
    }

    private static void TurkishFlag(SKCanvas c, SKRect r)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(227, 10, 23) };
        c.DrawRect(r, paint);
        var h = r.Height;
        var centre = new SKPoint(r.Left + r.Width * 0.36f, r.MidY);
        // The circle cut from the crescent's disc. It reaches 0.0625 + 0.2 = 0.2625 of the height
        // to the right, just past the disc's 0.25, so the crescent is open on that side; a smaller
        // offset could leave a closed ring.
        using var bite = Shapes.Build(b => b.AddCircle(centre.X + h * 0.0625f, centre.Y, h * 0.2f));
        using var crescent = Shapes.Combine(Shapes.Build(b => b.AddCircle(centre.X, centre.Y, h * 0.25f)), bite, SKPathOp.Difference);
        paint.Color = SKColors.White;
        c.DrawPath(crescent, paint);
        using var star = Shapes.Star(new SKPoint(centre.X + h * 0.29f, centre.Y), h * 0.125f, 0.382f);
        // The star's point faces the crescent's opening, towards the fly.
        star.Transform(SKMatrix.CreateRotationDegrees(-90, centre.X + h * 0.29f, centre.Y));
        c.DrawPath(star, paint);
    }
}
