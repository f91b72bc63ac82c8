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

    /// <summary>The text's box is placed so that its anchor point lies on the element's screen point.</summary>
    private void DrawText(TextElement e)
    {
        if (string.IsNullOrEmpty(e.Text)) return;
        var font = fonts.Get(e.FontSize);
        var size = font.Size;
        var spacing = font.Spacing;
        var p = e.ScreenPoint;
        var (fx, fy) = e.Anchor.Fraction();
        var box = fx == 0f && fy == 0f ? Vector2.Zero : Raylib.MeasureTextEx(font.Font, e.Text, size, spacing);
        var topLeft = new Vector2(p.X - box.X * fx, engine.Screen.Height - p.Y - box.Y * fy);
        OutlinedText.Draw(font, e.Text, topLeft, RaylibConversions.ToRaylib(e.Color with { A = e.Color.A * ElementOpacity.Of(e) }), e.Outline);
    }
}
