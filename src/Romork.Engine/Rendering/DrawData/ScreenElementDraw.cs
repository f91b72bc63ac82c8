using System.Numerics;
using Romork.Engine.Elements;
using Romork.Engine.Mathematics;
using Romork.Engine.Resources;

namespace Romork.Engine.Rendering.DrawData;

/// <summary>What a screen-space element draws.</summary>
public enum ScreenElementKind
{
    /// <summary>A picture stretched over <see cref="ScreenElementDraw.Rect"/>.</summary>
    Picture,

    /// <summary>A text placed by its anchor at <see cref="ScreenElementDraw.Point"/>.</summary>
    Text,
}

/// <summary>
/// A screen-space element as drawn, in pixels from the bottom-left corner, y up. <see cref="Color"/>
/// is the colour to draw with, its group's fade applied: for a picture, the tint the picture is
/// multiplied with (the element's colour already doubled), for a text, the text's colour.
/// </summary>
public readonly record struct ScreenElementDraw
{
    /// <summary>A picture or a text; the other kind's values are left at their defaults.</summary>
    public required ScreenElementKind Kind { get; init; }

    /// <summary>See the type's remarks.</summary>
    public required Color Color { get; init; }

    /// <summary>A picture's texture.</summary>
    public Texture? Texture { get; init; }

    /// <summary>A picture's rectangle; a negative width or height mirrors the picture on that axis.</summary>
    public Rect Rect { get; init; }

    /// <summary>A text's words; never empty.</summary>
    public string? Text { get; init; }

    /// <summary>A text's font size in pixels; 0 takes the backend's default.</summary>
    public int FontSize { get; init; }

    /// <summary>Where a text's <see cref="Anchor"/> point goes.</summary>
    public Vector2 Point { get; init; }

    /// <summary>The point of the text's box that sits on <see cref="Point"/>.</summary>
    public TextAnchor Anchor { get; init; }

    /// <summary>A text breaks at spaces onto further lines beyond this many pixels; 0 or less keeps it on one line.</summary>
    public float WrapWidth { get; init; }

    /// <summary>Rim round a text's glyphs; clear draws none.</summary>
    public Color Outline { get; init; }
}
