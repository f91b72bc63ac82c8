using System.Numerics;

namespace Romork.Engine.Rendering.DrawData;

/// <summary>The scene's main directional light, as drawn.</summary>
/// <param name="Name">Path of the light's object.</param>
/// <param name="Color">The light's colour before its intensity.</param>
/// <param name="Intensity">Multiplies the colour; 0 is dark.</param>
/// <param name="Direction">The way the light travels (its object's forward axis), engine axes.</param>
public readonly record struct LightDraw(string Name, Color Color, float Intensity, Vector3 Direction);

/// <summary>The lighting that every surface of a frame shares: the main light (none when no light is enabled), ambient light and linear distance fog.</summary>
/// <param name="Light">The main light, or null.</param>
/// <param name="Ambient">Light that reaches every face whatever its direction.</param>
/// <param name="Fog">Whether distant surfaces fade into the fog colour.</param>
/// <param name="FogColor">The colour far surfaces fade into.</param>
/// <param name="FogStart">Distance from the camera where fog begins; it is complete at <paramref name="FogEnd"/>.</param>
/// <param name="FogEnd">Distance from the camera where fog is complete.</param>
public readonly record struct SceneLighting(LightDraw? Light, Color Ambient, bool Fog, Color FogColor, float FogStart, float FogEnd);
