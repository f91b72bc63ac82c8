using System.Numerics;
using Romork.Engine.Core;
using Romork.Engine.Rendering;
using Romork.Game.Art;

namespace Romork.Game.World;

/// <summary>The sky and light of a level: a dome of sky, a high afternoon sun, a bluish ambient, and haze that fades the distance into the sky.</summary>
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

    /// <summary>Radius of the sky dome, metres: past the haze's end, inside the camera's far plane.</summary>
    public const float DomeRadius = HazeEnd + 130f;

    /// <param name="centre">the middle of the level's yard, where the dome is centred: the camera never strays far from it</param>
    public static void Build(Scene scene, SceneObject parent, Vector2 centre)
    {
        var dome = scene.CreateObject("Sky", parent, new Vector3(centre.X, 0f, centre.Y));
        var mesh = PropMeshes.Dome(DomeRadius);
        dome.AddComponent<MeshHolder>(h => h.Mesh = mesh);
        dome.AddComponent<MeshRenderer>(r => r.SharedMaterial = new Material(scene.Engine.Graphics.FindShader(Shader.Unlit), "sky")
        {
            MainTexture = scene.Engine.Resources.LoadTexture(ArtNames.WorldSky),
        });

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
