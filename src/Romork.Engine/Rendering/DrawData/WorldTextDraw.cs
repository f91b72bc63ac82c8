using System.Numerics;

namespace Romork.Engine.Rendering.DrawData;

/// <summary>A text standing in the 3D scene, centred on its object and facing along the object's forward axis.</summary>
/// <param name="Text">What the text says; a line break starts a new line.</param>
/// <param name="FontSize">Pixels of the glyphs before scaling; 0 takes the backend's default size.</param>
/// <param name="CharacterSize">World units per pixel of font size.</param>
/// <param name="Color">The glyphs' colour, alpha included.</param>
/// <param name="World">The object's drawn pose (row vectors, engine axes).</param>
public readonly record struct WorldTextDraw(string Text, int FontSize, float CharacterSize, Color Color, Matrix4x4 World);
