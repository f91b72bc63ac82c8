namespace Romork.Engine.Rendering;

/// <summary>
/// A shader by name. The window backend compiles the GLSL 330 files of that name shipped beside the
/// game (shaders/NAME.fs, optionally shaders/NAME.vs) and clears <see cref="IsSupported"/> when they
/// are missing or do not compile; the headless host keeps every shader supported.
/// </summary>
public sealed class Shader
{
    /// <summary>Lit by the directional and ambient light, with distance fog: the default of materials.</summary>
    public const string Standard = "Standard";

    /// <summary>Colour times texture, no lighting.</summary>
    public const string Unlit = "Unlit";

    /// <summary>Fast approximate anti-aliasing of a finished picture (see <see cref="Camera.AntiAliasing"/>).</summary>
    public const string Fxaa = "Fxaa";

    internal Shader(string name) => Name = name;

    /// <summary>The name the backend finds the shader's files by.</summary>
    public string Name { get; }

    /// <summary>False once the backend found the shader missing or failed to compile it; image effects that need it switch themselves off.</summary>
    public bool IsSupported { get; set; } = true;

    /// <summary>The name, for log lines.</summary>
    public override string ToString() => Name;
}
