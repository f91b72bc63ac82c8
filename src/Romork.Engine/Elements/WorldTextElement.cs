using Romork.Engine.Core;
using Romork.Engine.Rendering;

namespace Romork.Engine.Elements;

/// <summary>A text shown at its object in the 3D scene, facing along the object's forward axis.</summary>
public sealed class WorldTextElement : Behaviour
{
    /// <summary>What the element shows; a line break starts a new line.</summary>
    public string Text = "";

    /// <summary>Font size in pixels of the glyphs before scaling; 0 takes the renderer's default.</summary>
    public int FontSize;

    /// <summary>World units per pixel of font size.</summary>
    public float CharacterSize = 1f;

    /// <summary>The glyphs' colour, alpha included.</summary>
    public Color Color = Color.White;
}
