/*
 * Walks the list once, so later elements cover earlier ones, and sends each by kind to a textured
 * quad or to text. Both paths turn the engine's bottom-up y into the window's top-down y with the
 * screen height passed in. Text is measured before it is drawn, because its anchor shifts it by a
 * fraction of its own size.
 */
using System.Numerics;
using Raylib_cs;
using Romork.Engine.Core;
using Romork.Engine.Elements;
using Romork.Engine.Rendering.DrawData;

namespace Romork.Engine.Desktop;

/// <summary>Draws a frame's screen-space pictures and texts over the scene, in the order the draw data gives.</summary>
internal sealed class ElementDrawer(GpuCache<Resources.Texture, GpuPicture> textures, FontLibrary fonts)
{
    /// <summary>
    /// Line widths of the wrapped text being drawn, index for index with its lines; cleared and
    /// refilled for each such text to spare an allocation.
    /// </summary>
    private readonly List<float> _widths = new();

    public void Draw(ListView<ScreenElementDraw> elements, int screenHeight)
    {
        foreach (var e in elements)
        {
            if (e.Kind == ScreenElementKind.Picture) DrawPicture(e, screenHeight);
            else DrawText(e, screenHeight);
        }
    }

    private void DrawPicture(ScreenElementDraw e, int screenHeight)
    {
        var (rect, mirrorX, mirrorY) = RaylibConversions.ScreenToWindow(e.Rect, screenHeight);
        PictureQuad.Draw(textures.Get(e.Texture!), rect, mirrorX, mirrorY, RaylibConversions.ToRaylib(e.Color), Matrix3x2.Identity);
    }

    /// <summary>The text's box is placed so that its anchor point lies on the element's screen point; wrapped lines align within it as the anchor says.</summary>
    private void DrawText(ScreenElementDraw e, int screenHeight)
    {
        var text = e.Text!;
        var font = fonts.Get(e.FontSize);
        // The library's clamped size, not the requested one: a request of 0 measures and draws at
        // 16.
        var size = font.Size;
        var spacing = font.Spacing;
        var p = e.Point;
        var (fx, fy) = e.Anchor.Fraction();
        var color = RaylibConversions.ToRaylib(e.Color);
        if (e.WrapWidth <= 0f)
        {
            // A top-left anchor multiplies the box by zero, so measuring is skipped.
            var box = fx == 0f && fy == 0f ? Vector2.Zero : Raylib.MeasureTextEx(font.Font, text, size, spacing);
            var topLeft = new Vector2(p.X - box.X * fx, screenHeight - p.Y - box.Y * fy);
            OutlinedText.Draw(font, text, topLeft, color, e.Outline);
            return;
        }
        var lines = TextLines.Wrap(text, font, size, spacing, e.WrapWidth);
        var lineHeight = TextLines.Height(size);
        _widths.Clear();
        var widest = 0f;
        foreach (var line in lines)
        {
            var width = Raylib.MeasureTextEx(font.Font, line, size, spacing).X;
            _widths.Add(width);
            widest = Math.Max(widest, width);
        }
        var block = new Vector2(widest, lineHeight * lines.Count - (lineHeight - size));
        var top = screenHeight - p.Y - block.Y * fy;
        var left = p.X - block.X * fx;
        // Each line takes its share of the spare width: 60 wide in a block of 100 at fx 0.5 moves
        // 20 right.
        for (var i = 0; i < lines.Count; i++)
            OutlinedText.Draw(font, lines[i], new Vector2(MathF.Round(left + (block.X - _widths[i]) * fx), MathF.Round(top + i * lineHeight)), color, e.Outline);
    }
}
