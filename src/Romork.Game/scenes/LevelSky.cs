using System.Numerics;
using Romork.Engine.Core;
using Romork.Engine.Rendering;

namespace Romork.Game.Scenes;

/// <summary>The light of a level: a high afternoon sun, a bluish ambient, and haze that fades the distance into the sky.</summary>
internal static class LevelSky
{
    /// <summary>The way the sunlight travels: down, and from the south-west towards the north-east.</summary>
    public static readonly Vector3 SunDirection = Vector3.Normalize(new Vector3(0.45f, -0.8f, 0.4f));

    /// <summary>The way shade falls along the ground, as (x, z): where the sunlight goes.</summary>
    public static readonly Vector2 ShadeDirection = Vector2.Normalize(new Vector2(SunDirection.X, SunDirection.Z));

    public static readonly Color SkyColor = new(0.62f, 0.76f, 0.9f);

    /// <summary>Haze at the horizon: the sky's colour, so the far ground melts into it.</summary>
    public static readonly Color HazeColor = SkyColor;

    public const float HazeStart = 70f;
    public const float HazeEnd = 320f;

    public static void Build(Scene scene, SceneObject parent)
    {
        var sun = scene.CreateObject("Sun", parent);
        sun.Transform.Rotation = Transform.LookRotation(SunDirection, Vector3.UnitY);
        sun.AddComponent<Light>(l =>
        {
            l.Color = new Color(1f, 0.95f, 0.86f);
            l.Intensity = 0.95f;
        });
        var settings = scene.Engine.Graphics.Settings;
        settings.AmbientLight = new Color(0.46f, 0.5f, 0.58f);
        settings.Fog = true;
        settings.FogColor = HazeColor;
        settings.FogStartDistance = HazeStart;
        settings.FogEndDistance = HazeEnd;
    }
}
