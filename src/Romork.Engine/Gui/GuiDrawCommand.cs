using System.Numerics;
using Romork.Engine.Mathematics;
using Romork.Engine.Rendering;
using Romork.Engine.Resources;

namespace Romork.Engine.Gui;

public enum GuiDrawKind
{
    Box,
    Button,
    Label,
    /// <summary>A plain picture (drawing only, no input).</summary>
    Texture,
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

    public required GuiDrawKind Kind { get; init; }
    public required Rect Rect { get; init; }
    public required Matrix3x2 Matrix { get; init; }
    public string? Text { get; init; }
    public Texture? Texture { get; init; }
    public Color BackgroundColor { get; init; } = Color.White;
    public Color TextColor { get; init; } = Color.White;
    public int FontSize { get; init; }
    public TextAlignment Alignment { get; init; }
    public int Depth { get; init; }

    /// <summary>A button held down, a focused text field, or the selected grid cell.</summary>
    public bool Active { get; init; }

    /// <summary>Caret index in <see cref="Text"/> of a focused text field, else −1.</summary>
    public int Caret { get; init; } = -1;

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
