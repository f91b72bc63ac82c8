using System.Numerics;
using Raylib_cs;
using Romork.Engine.Core;
using Romork.Engine.Gui;
using Romork.Engine.Mathematics;
using Color = Raylib_cs.Color;

namespace Romork.Engine.Desktop;

/// <summary>
/// Draws the commands of the last GUI pass in a plain, readable skin: dark rounded panels with a
/// light border, a lighter face for pressed buttons and focused fields, and texts with the font.
/// Where the background colour has made a face clear, its text stands on the scene and gets a dark rim.
/// Each command is drawn under its GUI transformation, so rotated pictures turn about their pivot.
/// </summary>
internal sealed class GuiDrawer(GpuCache<Resources.Texture, GpuPicture> textures, FontLibrary fonts)
{
    private const float Padding = 6f;
    /// <summary>Corner radius in pixels, whatever the size of the panel.</summary>
    private const float CornerRadius = 7f;

    private static readonly Rendering.Color ButtonFace = new(0.16f, 0.19f, 0.24f, 0.92f);
    private static readonly Rendering.Color ButtonPressed = new(0.3f, 0.42f, 0.58f, 0.95f);
    private static readonly Rendering.Color BoxFace = new(0.08f, 0.1f, 0.13f, 0.78f);
    private static readonly Rendering.Color FieldFace = new(0.93f, 0.94f, 0.96f, 0.96f);
    private static readonly Rendering.Color FieldText = new(0.08f, 0.09f, 0.11f);
    private static readonly Rendering.Color Border = new(0.82f, 0.86f, 0.92f, 0.9f);
    private static readonly Rendering.Color FocusBorder = new(0.35f, 0.62f, 1f);

    public void Draw(ListView<GuiDrawCommand> commands)
    {
        foreach (var c in commands)
        {
            var transformed = !c.Matrix.IsIdentity;
            if (transformed)
            {
                Rlgl.PushMatrix();
                var m = c.Matrix;
                Rlgl.MultMatrixf(RaylibConversions.ToRaylib(new Matrix4x4(m.M11, m.M12, 0, 0, m.M21, m.M22, 0, 0, 0, 0, 1, 0, m.M31, m.M32, 0, 1)));
            }
            DrawCommand(c);
            if (transformed) Rlgl.PopMatrix();
        }
    }

    private void DrawCommand(GuiDrawCommand c)
    {
        switch (c.Kind)
        {
            case GuiDrawKind.Texture:
                DrawPicture(c.Rect, c.Texture, c.Matrix);
                break;
            case GuiDrawKind.Label:
                DrawText(c, c.Rect, Tint(c.TextColor, Rendering.Color.White), wrap: true);
                break;
            case GuiDrawKind.Box:
                Panel(c.Rect, BoxFace, Border, c.BackgroundColor);
                DrawText(c, c.Rect, Tint(c.TextColor, Rendering.Color.White), wrap: true, RimOn(BoxFace, c.BackgroundColor));
                break;
            case GuiDrawKind.Button or GuiDrawKind.GridButton:
                // A clear background colour leaves a picture button as just its picture, border included.
                Panel(c.Rect, c.Active ? ButtonPressed : ButtonFace, Border, c.BackgroundColor, raised: true);
                if (c.Texture is not null) DrawFitted(c.Rect, c.Texture, c.Matrix);
                else DrawText(c, c.Rect, Tint(c.TextColor, Rendering.Color.White), wrap: false, RimOn(ButtonFace, c.BackgroundColor));
                break;
            case GuiDrawKind.TextField:
                Panel(c.Rect, FieldFace, c.Active ? FocusBorder : Border, c.BackgroundColor);
                var (x, y, size) = DrawText(c, c.Rect, RaylibConversions.ToRaylib(FieldText), wrap: false);
                if (c.Caret >= 0) DrawCaret(c, x, y, size);
                break;
        }
    }

    /// <summary>Faces this faint no longer carry their text.</summary>
    private const float FaintFace = 0.2f;

    private static Rendering.Color RimOn(Rendering.Color face, Rendering.Color tint) =>
        GuiTint.Face(face, tint).A < FaintFace ? OutlinedText.DefaultRim : Rendering.Color.Clear;

    private static Color Tint(Rendering.Color face, Rendering.Color tint) => RaylibConversions.ToRaylib(GuiTint.Face(face, tint));

    /// <summary>Light over the top of a face and shade along its foot: the bevel of a raised face.</summary>
    private static readonly Rendering.Color BevelLight = new(1f, 1f, 1f, 0.16f);
    private static readonly Rendering.Color BevelShade = new(0f, 0f, 0f, 0.3f);
    private const float MaxBevel = 40f;

    /// <param name="raised">a button's face, with a bevel; boxes and fields lie flat</param>
    private static void Panel(Rect r, Rendering.Color face, Rendering.Color border, Rendering.Color tint, bool raised = false)
    {
        var (rect, _, _) = RaylibConversions.GuiToWindow(r);
        if (rect.Width <= 0 || rect.Height <= 0) return;
        // raylib's roundness is the radius relative to half the shorter side.
        var roundness = Math.Min(1f, 2f * CornerRadius / Math.Min(rect.Width, rect.Height));
        Raylib.DrawRectangleRounded(rect, roundness, 6, Tint(face, tint));
        if (raised && rect.Height > 4 * CornerRadius)
        {
            // Nearly half the button; on a tall one, a band along its top.
            var top = new Rectangle(rect.X + 2f, rect.Y + 2f, rect.Width - 4f, Math.Min(rect.Height * 0.45f, MaxBevel));
            Raylib.DrawRectangleRounded(top, Math.Min(1f, 2f * CornerRadius / Math.Min(top.Width, top.Height)), 6, RaylibConversions.ToRaylib(GuiTint.Light(BevelLight, tint)));
            Raylib.DrawRectangleRec(new Rectangle(rect.X + CornerRadius, rect.Y + rect.Height - 4f, rect.Width - 2f * CornerRadius, 3f),
                RaylibConversions.ToRaylib(GuiTint.Light(BevelShade, tint)));
        }
        Raylib.DrawRectangleRoundedLinesEx(rect, roundness, 6, 1.5f, RaylibConversions.ToRaylib(GuiTint.Light(border, tint)));
    }

    /// <summary>
    /// Stretched over the rectangle; a negative width or height mirrors it, so bars grow the other way.
    /// The command's GUI transformation, already applied, tells how large the picture comes out.
    /// </summary>
    private void DrawPicture(Rect r, Resources.Texture? picture, Matrix3x2 transform)
    {
        if (picture is null) return;
        var (rect, mirrorX, mirrorY) = RaylibConversions.GuiToWindow(r);
        PictureQuad.Draw(textures.Get(picture), rect, mirrorX, mirrorY, Color.White, transform);
    }

    /// <summary>A button's picture, as large as fits inside the padding with its proportions kept.</summary>
    private void DrawFitted(Rect r, Resources.Texture picture, Matrix3x2 transform)
    {
        var (rect, _, _) = RaylibConversions.GuiToWindow(r);
        var w = Math.Max(0f, rect.Width - 2 * Padding);
        var h = Math.Max(0f, rect.Height - 2 * Padding);
        var scale = Math.Min(w / picture.Width, h / picture.Height);
        if (!(scale > 0f)) return;
        var size = new Vector2(picture.Width * scale, picture.Height * scale);
        var at = new Vector2(rect.X + (rect.Width - size.X) / 2f, rect.Y + (rect.Height - size.Y) / 2f);
        DrawPicture(new Rect(at.X, at.Y, size.X, size.Y), picture, transform);
    }

    private (float X, float Y, float Size) DrawText(GuiDrawCommand c, Rect r, Color color, bool wrap, Rendering.Color rim = default)
    {
        var (rect, _, _) = RaylibConversions.GuiToWindow(r);
        if (string.IsNullOrEmpty(c.Text)) return (rect.X + Padding, rect.Y + Padding, FontLibrary.SizeOf(c.FontSize));
        var font = fonts.Get(c.FontSize);
        float size = font.Size;
        var spacing = font.Spacing;
        var lines = wrap ? TextLines.Wrap(c.Text, font, size, spacing, rect.Width - 2 * Padding) : [c.Text];
        var lineHeight = TextLines.Height(size);
        var blockHeight = lineHeight * lines.Count - (lineHeight - size);
        var (column, row) = ((int)c.Alignment % 3, (int)c.Alignment / 3);
        var top = row switch
        {
            0 => rect.Y + Padding,
            1 => rect.Y + (rect.Height - blockHeight) / 2f,
            _ => rect.Y + rect.Height - Padding - blockHeight,
        };
        var firstX = rect.X + Padding;
        for (var i = 0; i < lines.Count; i++)
        {
            var width = Raylib.MeasureTextEx(font.Font, lines[i], size, spacing).X;
            var x = column switch
            {
                0 => rect.X + Padding,
                1 => rect.X + (rect.Width - width) / 2f,
                _ => rect.X + rect.Width - Padding - width,
            };
            if (i == 0) firstX = x;
            OutlinedText.Draw(font, lines[i], new Vector2(MathF.Round(x), MathF.Round(top + i * lineHeight)), color, rim);
        }
        return (firstX, top, size);
    }

    private void DrawCaret(GuiDrawCommand c, float x, float y, float size)
    {
        var font = fonts.Get(c.FontSize);
        var before = (c.Text ?? "")[..Math.Min(c.Caret, c.Text?.Length ?? 0)];
        var cx = x + (before.Length == 0 ? 0f : Raylib.MeasureTextEx(font.Font, before, size, font.Spacing).X) + 1f;
        Raylib.DrawRectangleRec(new Rectangle(MathF.Round(cx), y, 2f, size), RaylibConversions.ToRaylib(FieldText));
    }
}
