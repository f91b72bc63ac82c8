using SkiaSharp;

namespace Romork.Game.Art;

/// <summary>Words of the menu pictures as outlines in the loaded face; without a face the pictures go without words.</summary>
internal static class Lettering
{
    /// <summary>
    /// The text's outline set at the given font size, centred on the origin and narrowed to at most
    /// <paramref name="maxWidth"/>; null when there is no face.
    /// </summary>
    public static SKPath? Outline(string text, float size, float maxWidth, SKTypeface? face)
    {
        if (face is null || text.Length == 0) return null;
        using var font = new SKFont(face, size) { Embolden = false };
        var path = font.GetTextPath(text, new SKPoint(0, 0));
        var bounds = path.TightBounds;
        var scale = bounds.Width > maxWidth ? maxWidth / bounds.Width : 1f;
        path.Transform(SKMatrix.CreateTranslation(-bounds.MidX, -bounds.MidY).PostConcat(SKMatrix.CreateScale(scale, scale)));
        return path;
    }

    /// <summary>Embossed words centred on a point: light fill, dark outline, soft shadow.</summary>
    public static void Draw(SKCanvas canvas, string text, SKPoint centre, float size, float maxWidth, SKTypeface? face,
        SKColor fill, SKColor outline, float outlineWidth)
    {
        using var path = Outline(text, size, maxWidth, face);
        if (path is null) return;
        path.Offset(centre.X, centre.Y);
        Shapes.Embossed(canvas, path, fill, outline, outlineWidth);
    }
}
