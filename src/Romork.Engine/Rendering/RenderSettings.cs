namespace Romork.Engine.Rendering;

/// <summary>Scene-wide lighting values of the standard shader: ambient light and linear distance fog.</summary>
public sealed class RenderSettings
{
    /// <summary>Light that reaches every face whatever its direction, so faces turned from the sun are not black.</summary>
    public Color AmbientLight { get; set; } = new(0.35f, 0.37f, 0.42f);

    /// <summary>Whether distant objects fade into <see cref="FogColor"/>.</summary>
    public bool Fog { get; set; }

    /// <summary>The colour far objects fade into.</summary>
    public Color FogColor { get; set; } = new(0.6f, 0.65f, 0.7f);

    /// <summary>Distance from the camera in units where fog begins; it is complete at <see cref="FogEndDistance"/>.</summary>
    public float FogStartDistance { get; set; } = 50f;

    /// <summary>See <see cref="FogStartDistance"/>.</summary>
    public float FogEndDistance { get; set; } = 300f;

    /// <summary>
    /// How far the 3D picture is taken towards black under everything drawn over it (0 none, 1 black),
    /// for a menu that stands in front of a frozen scene.
    /// </summary>
    public float Darkening { get; set; }
}
