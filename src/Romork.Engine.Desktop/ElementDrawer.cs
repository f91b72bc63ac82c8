using System.Numerics;
using Raylib_cs;
using Romork.Engine.Core;
using Romork.Engine.Elements;

namespace Romork.Engine.Desktop;

/// <summary>
/// Draws the screen-space texture and text elements over the scene: lower z first, equal z in
/// creation order. Texture elements are tinted with their colour doubled (0.5 shows the picture as is);
/// an <see cref="ElementOpacity"/> above an element fades it with its group.
/// </summary>
internal sealed class ElementDrawer(GameEngine engine, GpuCache<Resources.Texture, Texture2D> textures, FontLibrary fonts)
{
    private readonly List<(float Z, Component Element)> _order = new();

    public void Draw()
    {
        _order.Clear();
        foreach (var o in engine.Scenes.Current.Objects)
        {
            if (!o.ActiveInHierarchy) continue;
            foreach (var c in o.Components)
                if (c is TextureElement { IsActiveAndEnabled: true } or TextElement { IsActiveAndEnabled: true }) _order.Add((c.Transform.Position.Z, c));
        }
        // A stable sort keeps creation order among equal z.
        foreach (var (_, element) in _order.OrderBy(e => e.Z))
        {
            if (element is TextureElement t) DrawTexture(t);
            else DrawText((TextElement)element);
        }
    }

    private void DrawTexture(TextureElement e)
    {
        if (e.Texture is null) return;
        var gpu = textures.Get(e.Texture);
        var (rect, mirrorX, mirrorY) = RaylibConversions.ScreenToWindow(e.ScreenRect, engine.Screen.Height);
        if (rect.Width <= 0 || rect.Height <= 0) return;
        var tint = e.DrawColor;
        Raylib.DrawTexturePro(gpu, RaylibConversions.Source(gpu.Width, gpu.Height, mirrorX, mirrorY), rect, Vector2.Zero, 0f,
            RaylibConversions.ToRaylib(tint with { A = tint.A * ElementOpacity.Of(e) }));
    }

    /// <summary>The text's box is placed so that its anchor point lies on the element's screen point; wrapped lines align within it as the anchor says.</summary>
    private void DrawText(TextElement e)
    {
        if (string.IsNullOrEmpty(e.Text)) return;
        var font = fonts.Get(e.FontSize);
        var size = font.Size;
        var spacing = font.Spacing;
        var p = e.ScreenPoint;
        var (fx, fy) = e.Anchor.Fraction();
        var color = RaylibConversions.ToRaylib(e.Color with { A = e.Color.A * ElementOpacity.Of(e) });
        if (e.WrapWidth <= 0f)
        {
            var box = fx == 0f && fy == 0f ? Vector2.Zero : Raylib.MeasureTextEx(font.Font, e.Text, size, spacing);
            var topLeft = new Vector2(p.X - box.X * fx, engine.Screen.Height - p.Y - box.Y * fy);
            OutlinedText.Draw(font, e.Text, topLeft, color, e.Outline);
            return;
        }
        var lines = TextLines.Wrap(e.Text, font, size, spacing, e.WrapWidth);
        var lineHeight = TextLines.Height(size);
        var widths = lines.Select(l => Raylib.MeasureTextEx(font.Font, l, size, spacing).X).ToArray();
        var block = new Vector2(widths.Max(), lineHeight * lines.Count - (lineHeight - size));
        var top = engine.Screen.Height - p.Y - block.Y * fy;
        var left = p.X - block.X * fx;
        for (var i = 0; i < lines.Count; i++)
            OutlinedText.Draw(font, lines[i], new Vector2(MathF.Round(left + (block.X - widths[i]) * fx), MathF.Round(top + i * lineHeight)), color, e.Outline);
    }
}
