using SkiaSharp;

namespace Romork.Game.Art;

/// <summary>
/// How wide a caption comes out, so that a text element (which hangs from the top-left corner of
/// its first line) can be centred on a point. Measured in the regular face the window sets captions
/// in, where a font size in pixels is the height from ascent to descent; without a font file, an
/// average sans advance of 0.53 of the size per character.
/// </summary>
public static class CaptionWidth
{
    private static readonly Lazy<SKTypeface?> Face = new(() => ArtFont.Load(ArtFont.CaptionCandidates));

    public static float Of(string text, float fontSize)
    {
        var face = Face.Value;
        if (face is null) return text.Length * fontSize * 0.53f;
        using var probe = new SKFont(face, 100f);
        var lineHeight = probe.Metrics.Descent - probe.Metrics.Ascent;
        using var font = new SKFont(face, fontSize * 100f / lineHeight);
        return font.MeasureText(text);
    }
}
