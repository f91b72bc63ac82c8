using System.Numerics;

namespace Romork.Engine.Rendering;

/// <summary>A colour with alpha, each channel nominally 0..1 (values beyond are kept, shaders may use them).</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    /// <summary>Opaque white.</summary>
    public static readonly Color White = new(1f, 1f, 1f);
    /// <summary>Opaque black.</summary>
    public static readonly Color Black = new(0f, 0f, 0f);
    /// <summary>Fully transparent: draws nothing, as an outline that is off.</summary>
    public static readonly Color Clear = new(0f, 0f, 0f, 0f);
    /// <summary>Opaque mid grey.</summary>
    public static readonly Color Gray = new(0.5f, 0.5f, 0.5f);
    /// <summary>Opaque red.</summary>
    public static readonly Color Red = new(1f, 0f, 0f);
    /// <summary>Opaque green.</summary>
    public static readonly Color Green = new(0f, 1f, 0f);
    /// <summary>Opaque blue.</summary>
    public static readonly Color Blue = new(0f, 0f, 1f);

    /// <summary>The usual rim round text that stands on the scene: near black, slightly see-through.</summary>
    public static readonly Color TextRim = new(0.03f, 0.04f, 0.06f, 0.85f);

    /// <summary>The channels in order, as shaders take a colour.</summary>
    public Vector4 ToVector4() => new(R, G, B, A);

    /// <summary>Channel by channel from a to b, t clamped to 0..1.</summary>
    public static Color Lerp(Color a, Color b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }
}
