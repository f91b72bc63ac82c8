using Romork.Engine.Core;
using Romork.Engine.Elements;
using Romork.Engine.Mathematics;
using Romork.Game.Play;
using Romork.Game.Scenes;
using Romork.Game.Vehicle;

namespace Romork.Game.Play;

/// <summary>
/// The parts of the screen a level's HUD holds now, in pixels from the bottom left, y up: every shown
/// picture and text under the HUD's root, the steering wheel's square and the instrument cluster,
/// which are drawn by the GUI. Guidance keeps out of them.
/// </summary>
internal sealed class LevelHudArea(SceneObject root, SceneObject controls)
{
    /// <summary>A text's box from its font size: glyphs average under 0.55 of the size across, lines 1.2 of it.</summary>
    private const float GlyphWidth = 0.55f, LineHeight = 1.2f;

    private TextureElement[]? _pictures;
    private TextElement[]? _texts;

    public void Collect(List<Rect> into)
    {
        // The HUD's elements are made with the scene; only their shown state changes.
        _pictures ??= root.GetComponentsInChildren<TextureElement>(includeInactive: true).ToArray();
        _texts ??= root.GetComponentsInChildren<TextElement>(includeInactive: true).ToArray();
        foreach (var p in _pictures)
            if (p.IsActiveAndEnabled && p.Texture is not null) into.Add(p.ScreenRect);
        foreach (var t in _texts)
            if (t.IsActiveAndEnabled && t.Text.Length > 0) into.Add(TextBox(t));
        if (!controls.ActiveInHierarchy) return;
        var screen = root.Engine.Screen;
        into.Add(LevelControls.WheelArea(screen));
        var panel = DashboardLayout.For(screen.Width, screen.Height).Panel;
        into.Add(panel with { Y = screen.Height - panel.Y - panel.Height });
    }

    public static Rect TextBox(TextElement t)
    {
        var size = t.FontSize > 0 ? t.FontSize : 16;
        var (width, height) = (GlyphWidth * size * t.Text.Length, LineHeight * size);
        var (fx, fy) = t.Anchor.Fraction();
        var at = t.ScreenPoint;
        // The anchor's fractions count from the top left, y down; the box's corner is its bottom left.
        return new Rect(at.X - fx * width, at.Y - (1f - fy) * height, width, height);
    }
}
