using System.Numerics;
using Romork.Engine.Core;
using Romork.Engine.Rendering;

namespace Romork.Engine.Elements;

/// <summary>
/// A text drawn over the scene at its placement point (the object's position x and y as fractions of
/// the screen from the bottom-left corner) moved by <see cref="PixelOffset"/> pixels, y up.
/// </summary>
public sealed class TextElement : Behaviour
{
    /// <summary>What the element shows; a line break starts a new line.</summary>
    public string Text = "";

    /// <summary>Font size in pixels; 0 takes the renderer's default.</summary>
    public int FontSize;

    /// <summary>Pixels: a longer text breaks at spaces onto further lines. 0 or less keeps it on one line.</summary>
    public float WrapWidth;

    /// <summary>Pixels from the placement point to <see cref="ScreenPoint"/>, y up.</summary>
    public Vector2 PixelOffset;
    /// <summary>The glyphs' colour, alpha included.</summary>
    public Color Color = Color.White;

    /// <summary>The usual rim: near black, slightly see-through.</summary>
    public static readonly Color DarkOutline = Color.TextRim;

    /// <summary>A rim round the glyphs that keeps the text readable over any scene; clear draws none.</summary>
    public Color Outline = Color.Clear;

    /// <summary>The point of the text's box that sits on <see cref="ScreenPoint"/>; the top-left corner by default.</summary>
    public TextAnchor Anchor = TextAnchor.UpperLeft;

    /// <summary>The object's position x and y, read as fractions of the screen from the bottom-left corner.</summary>
    public Vector2 PlacementPoint => new(Transform.Position.X, Transform.Position.Y);

    /// <summary>Where the text is anchored, in pixels from the bottom-left corner, y up.</summary>
    public Vector2 ScreenPoint => PlacementPoint * new Vector2(Screen.Width, Screen.Height) + PixelOffset;
}
