using Romork.Engine.Core;

namespace Romork.Engine.Rendering;

/// <summary>
/// A directional light shining along its object's forward axis. The standard shader takes the
/// brightest enabled one of the scene.
/// </summary>
public sealed class Light : Behaviour
{
    /// <summary>The light's colour before <see cref="Intensity"/>.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Multiplies the colour; 0 switches the light off.</summary>
    public float Intensity { get; set; } = 1f;

    /// <summary>The enabled light of the scene with the greatest intensity, or null.</summary>
    public static Light? Main(Scene scene)
    {
        Light? best = null;
        foreach (var l in scene.ComponentsOfType<Light>())
            if (l.IsActiveAndEnabled && (best is null || l.Intensity > best.Intensity)) best = l;
        return best;
    }
}
