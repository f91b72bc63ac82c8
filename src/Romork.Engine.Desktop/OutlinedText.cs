using System.Numerics;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Romork.Engine.Desktop;

/// <summary>
/// Text with a dark rim, so that it reads over any picture behind it: the text is first drawn in
/// the rim's colour at eight offsets round its place, then in its own colour on top.
/// </summary>
internal static class OutlinedText
{
    /// <summary>The rim of text that stands on the scene rather than on a panel.</summary>
    public static readonly Rendering.Color DefaultRim = Rendering.Color.TextRim;

    /// <summary>Rim width in pixels for a font size: a sixteenth of it, at least one pixel.</summary>
    public static float Width(float size) => MathF.Max(1f, MathF.Round(size / 16f));

    public static void Draw(LoadedFont font, string text, Vector2 position, Color color, Rendering.Color rim)
    {
        if (rim.A > 0f)
        {
            // The rim fades with the text, so a half-transparent text does not leave a dark ghost.
            var rimColor = RaylibConversions.ToRaylib(rim with { A = rim.A * color.A / 255f });
            var w = Width(font.Size);
            for (var i = 0; i < 8; i++)
            {
                var angle = i * MathF.PI / 4f;
                var offset = new Vector2(MathF.Round(MathF.Cos(angle) * w), MathF.Round(MathF.Sin(angle) * w));
                Raylib.DrawTextEx(font.Font, text, position + offset, font.Size, font.Spacing, rimColor);
            }
        }
        Raylib.DrawTextEx(font.Font, text, position, font.Size, font.Spacing, color);
    }
}
