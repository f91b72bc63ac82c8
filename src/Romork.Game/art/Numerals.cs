using SkiaSharp;

namespace Romork.Game.Art;

/// <summary>Outlines of a number, set in the loaded face or, without one, in stroke digits.</summary>
internal static class Numerals
{
    /// <summary>The number's outline, scaled to the given height and centred on the origin.</summary>
    public static SKPath Outline(string digits, float height, SKTypeface? face)
    {
        SKPath path;
        if (face is null)
        {
            path = StrokeDigits.Outline(digits);
        }
        else
        {
            using var font = new SKFont(face, 100f);
            path = font.GetTextPath(digits, new SKPoint(0, 0));
        }
        var bounds = path.TightBounds;
        if (bounds.Height <= 0) return path;
        var scale = height / bounds.Height;
        var matrix = SKMatrix.CreateTranslation(-bounds.MidX, -bounds.MidY).PostConcat(SKMatrix.CreateScale(scale, scale));
        path.Transform(matrix);
        return path;
    }
}
