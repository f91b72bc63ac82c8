using System.Numerics;
using Romork.Engine.Core;
using Romork.Engine.Mathematics;
using Romork.Engine.Rendering;
using Romork.Engine.Resources;

namespace Romork.Engine.Elements;

/// <summary>
/// A picture drawn over the scene. Its placement point is the object's position x and y as
/// fractions of the screen from the bottom-left corner; <see cref="PixelRect"/> is relative to that
/// point in pixels, y up. The object's z orders the drawing: higher z is drawn later, on top.
/// The object's scale is not used.
/// </summary>
public sealed class TextureElement : Behaviour
{
    /// <summary>Channel value that draws the picture unchanged: the renderer doubles every channel.</summary>
    public const float NeutralChannel = 0.5f;

    /// <summary>The picture; null draws nothing.</summary>
    public Texture? Texture;
    /// <summary>The picture's rectangle in pixels relative to <see cref="PlacementPoint"/>, y up.</summary>
    public Rect PixelRect;

    /// <summary>Tint with alpha; 0.5 per channel shows the picture as it is, so alpha 0.47 is nearly opaque.</summary>
    public Color Color = new(NeutralChannel, NeutralChannel, NeutralChannel, NeutralChannel);

    /// <summary>The object's position x and y, read as fractions of the screen from the bottom-left corner.</summary>
    public Vector2 PlacementPoint => new(Transform.Position.X, Transform.Position.Y);

    /// <summary>The object's z: elements with a higher value are drawn later, on top.</summary>
    public float DrawOrder => Transform.Position.Z;

    /// <summary>The rectangle on the screen in pixels from the bottom-left corner, y up.</summary>
    public Rect ScreenRect => PixelRect.Offset(PlacementPoint * new Vector2(Screen.Width, Screen.Height));

    /// <summary>The colour the renderer multiplies the picture with: every channel doubled, at most 1.</summary>
    public Color DrawColor => new(Double(Color.R), Double(Color.G), Double(Color.B), Double(Color.A));

    /// <summary>Whether a screen point (pixels from the bottom-left, y up) lies on a shown element.</summary>
    public bool HitTest(Vector2 screenPoint) => IsActiveAndEnabled && ScreenRect.Contains(screenPoint);

    private static float Double(float channel) => Math.Clamp(channel * 2f, 0f, 1f);
}
