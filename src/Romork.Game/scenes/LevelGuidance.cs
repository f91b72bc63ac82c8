using System.Numerics;
using Romork.Engine.Core;
using Romork.Engine.Rendering;
using Romork.Game.Art;
using Romork.Game.Guidance;
using Romork.Game.Levels;
using Romork.Game.Play;

namespace Romork.Game.Scenes;

/// <summary>The level's way to its goal: an arrow floating over the bay, and one at the screen's edge while the bay is out of sight.</summary>
internal static class LevelGuidance
{
    public const string MarkerName = "GoalMarker";
    public const string PointerName = "GoalPointer";

    public static readonly Color MarkerColor = new(1f, 0.8f, 0.1f);

    /// <param name="goal">the goal trigger; the marker stands over the bay that holds it</param>
    public static void Build(Scene scene, GoalDefinition bayShape, SceneObject goal, SceneObject hud, SceneObject controls)
    {
        var area = new LevelHudArea(hud, controls);
        var bay = goal.Transform.Parent ?? goal.Transform;
        var marker = scene.CreateObject(MarkerName);
        var material = new Material(scene.Engine.Graphics.FindShader(Shader.Unlit), "goal marker") { Color = MarkerColor };
        var goalMarker = marker.AddComponent<GoalMarker>(m =>
        {
            m.goal = bay;
            // Within the bay, clear of its ends.
            m.along = MathF.Max(0f, bayShape.Size.Y / 2f - 1f);
            m.obstacles = area.Collect;
        });
        // An arrow pointing down: a cone head under a square shaft, centred on the marker.
        var head = goalMarker.size * 0.5f;
        Part(scene, marker, "Head", MeshBuilder.Cone(goalMarker.width / 2f, head), material,
            new Vector3(0f, -goalMarker.size / 2f + head / 2f, 0f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI));
        Part(scene, marker, "Shaft", MeshBuilder.Box(goalMarker.width * 0.4f, goalMarker.size - head, goalMarker.width * 0.4f), material,
            new Vector3(0f, head / 2f, 0f), Quaternion.Identity);

        scene.CreateObject(PointerName, hud).AddComponent<GoalPointer>(p =>
        {
            p.goal = bay;
            p.arrow = scene.Engine.Resources.LoadTexture(ArtNames.GoalArrow);
            p.controls = controls;
            p.obstacles = area.Collect;
        });
    }

    private static void Part(Scene scene, SceneObject parent, string name, Mesh mesh, Material material, Vector3 at, Quaternion turn)
    {
        var o = scene.CreateObject(name, parent, at);
        o.Transform.LocalRotation = turn;
        o.AddComponent<MeshHolder>(h => h.Mesh = mesh);
        o.AddComponent<MeshRenderer>(r => r.SharedMaterial = material);
    }
}
