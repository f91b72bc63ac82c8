using System.Numerics;

namespace Romork.Engine.Rendering.DrawData;

/// <summary>The scene's main directional light, as drawn.</summary>
/// <param name="Name">Path of the light's object.</param>
/// <param name="Direction">The way the light travels (its object's forward axis), engine axes.</param>
public readonly record struct LightDraw(string Name, Color Color, float Intensity, Vector3 Direction);

/// <summary>The lighting that every surface of a frame shares: the main light (none when no light is enabled), ambient light and linear distance fog.</summary>
/// <param name="FogStart">Distance from the camera where fog begins; it is complete at <paramref name="FogEnd"/>.</param>
public readonly record struct SceneLighting(LightDraw? Light, Color Ambient, bool Fog, Color FogColor, float FogStart, float FogEnd);
