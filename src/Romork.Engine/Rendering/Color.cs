using System.Numerics;

namespace Romork.Engine.Rendering;

/// <summary>A colour with alpha, each channel nominally 0..1 (values beyond are kept, shaders may use them).</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1f, 1f, 1f);
    public static readonly Color Black = new(0f, 0f, 0f);
    public static readonly Color Clear = new(0f, 0f, 0f, 0f);
    public static readonly Color Gray = new(0.5f, 0.5f, 0.5f);
    public static readonly Color Red = new(1f, 0f, 0f);
    public static readonly Color Green = new(0f, 1f, 0f);
    public static readonly Color Blue = new(0f, 0f, 1f);

    /// <summary>The usual rim round text that stands on the scene: near black, slightly see-through.</summary>
    public static readonly Color TextRim = new(0.03f, 0.04f, 0.06f, 0.85f);

    public Vector4 ToVector4() => new(R, G, B, A);

    public static Color Lerp(Color a, Color b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }
}
