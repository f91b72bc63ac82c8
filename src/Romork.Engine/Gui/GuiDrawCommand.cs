using System.Numerics;
using Romork.Engine.Mathematics;
using Romork.Engine.Rendering;
using Romork.Engine.Resources;

namespace Romork.Engine.Gui;

/// <summary>Which control drew a <see cref="GuiDrawCommand"/>, which tells the backend how to draw it.</summary>
public enum GuiDrawKind
{
    /// <summary>A panel with an optional title.</summary>
    Box,
    /// <summary>A push button, text or picture.</summary>
    Button,
    /// <summary>A text without a background.</summary>
    Label,
    /// <summary>A plain picture (drawing only, no input).</summary>
    Texture,
    /// <summary>A one-line text field.</summary>
    TextField,
    /// <summary>One cell of a selection grid.</summary>
    GridButton,
}

/// <summary>
/// One thing a GUI pass drew, in GUI pixels (origin top left, y down). <see cref="Rect"/> is the
/// rectangle as the control got it; <see cref="Matrix"/> the GUI transformation in effect
/// (row vectors: p' = p * Matrix); <see cref="Corners"/> the rectangle's corners after it, in the
/// order top-left, top-right, bottom-right, bottom-left of the untransformed rectangle.
/// </summary>
public readonly record struct GuiDrawCommand
{
    /// <summary>Sets the defaults below; a pass records one value a control, nothing on the heap.</summary>
    public GuiDrawCommand() { }

    /// <summary>Which control drew this.</summary>
    public required GuiDrawKind Kind { get; init; }
    /// <summary>The rectangle as the control got it, before <see cref="Matrix"/>.</summary>
    public required Rect Rect { get; init; }
    /// <summary>The GUI transformation in effect when the control drew.</summary>
    public required Matrix3x2 Matrix { get; init; }
    /// <summary>The control's text; null for a picture.</summary>
    public string? Text { get; init; }
    /// <summary>The control's picture; null for a text.</summary>
    public Texture? Texture { get; init; }
    /// <summary>The background tint in effect when the control drew.</summary>
    public Color BackgroundColor { get; init; } = Color.White;
    /// <summary>The text colour of the control's style.</summary>
    public Color TextColor { get; init; } = Color.White;
    /// <summary>Text size in pixels; 0 takes the renderer's default.</summary>
    public int FontSize { get; init; }
    /// <summary>Where the text sits in the rectangle.</summary>
    public TextAlignment Alignment { get; init; }
    /// <summary>The GUI depth of the behaviour that drew it: lower depths draw later, on top.</summary>
    public int Depth { get; init; }

    /// <summary>A button held down, a focused text field, or the selected grid cell.</summary>
    public bool Active { get; init; }

    /// <summary>Caret index in <see cref="Text"/> of a focused text field, else −1.</summary>
    public int Caret { get; init; } = -1;

    /// <summary>The rectangle's corners after <see cref="Matrix"/>, in the order the class remarks give.</summary>
    public Vector2[] Corners
    {
        get
        {
            var r = Rect;
            var m = Matrix;
            return
            [
                Vector2.Transform(new Vector2(r.X, r.Y), m),
                Vector2.Transform(new Vector2(r.X + r.Width, r.Y), m),
                Vector2.Transform(new Vector2(r.X + r.Width, r.Y + r.Height), m),
                Vector2.Transform(new Vector2(r.X, r.Y + r.Height), m),
            ];
        }
    }

    /// <summary>The axis-aligned bounds of the transformed rectangle.</summary>
    public Rect ScreenRect => Rect.Bounding(Corners);

    /// <summary>Clockwise turn on screen of the transformation, in degrees.</summary>
    public float RotationDegrees => MathF.Atan2(Matrix.M12, Matrix.M11) * (180f / MathF.PI);
}
