namespace Romork.Engine.Rendering;

/// <summary>Scene-wide lighting values of the standard shader: ambient light and linear distance fog.</summary>
public sealed class RenderSettings
{
    public Color AmbientLight { get; set; } = new(0.35f, 0.37f, 0.42f);

    public bool Fog { get; set; }

    public Color FogColor { get; set; } = new(0.6f, 0.65f, 0.7f);

    /// <summary>Distance from the camera in units where fog begins; it is complete at <see cref="FogEndDistance"/>.</summary>
    public float FogStartDistance { get; set; } = 50f;

    public float FogEndDistance { get; set; } = 300f;

    /// <summary>
    /// How far the 3D picture is taken towards black under everything drawn over it (0 none, 1 black),
    /// for a menu that stands in front of a frozen scene.
    /// </summary>
    public float Darkening { get; set; }
}
