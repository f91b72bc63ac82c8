using System.Numerics;
using System.Text.Json.Nodes;
using Romork.Engine.Core;

namespace Romork.Engine.Rendering;

/// <summary>The "rendering" key of the headless report: what would be drawn, as data.</summary>
public static class RenderingReport
{
    /// <summary>The report key this section is written under.</summary>
    public const string Key = "rendering";

    /// <summary>The section's value for the current frame.</summary>
    public static JsonNode Build(GameEngine engine)
    {
        var g = engine.Graphics;
        var scene = engine.Scenes.Current;
        var camera = Camera.Active(scene);
        var light = Light.Main(scene);
        var renderers = scene.Objects.Where(o => o.ActiveInHierarchy)
            .SelectMany(o => o.GetComponents<MeshRenderer>()).Count(r => r.IsActiveAndEnabled);
        return new JsonObject
        {
            ["camera"] = camera is null ? null : new JsonObject
            {
                ["object"] = camera.Object.Path,
                ["fieldOfView"] = camera.FieldOfView,
                ["near"] = camera.NearClipPlane,
                ["far"] = camera.FarClipPlane,
                ["clearColor"] = Vector(camera.ClearColor.ToVector4()),
                ["antiAliasing"] = camera.AntiAliasing,
                ["postProcesses"] = new JsonArray(PostProcessChain.Effects(camera).Select(e => (JsonNode?)e.GetType().Name).ToArray()),
            },
            ["light"] = light is null ? null : new JsonObject
            {
                ["object"] = light.Object.Path,
                ["intensity"] = light.Intensity,
                ["direction"] = Vector(new Vector4(light.Transform.Forward, 0f)),
            },
            ["ambient"] = Vector(g.Settings.AmbientLight.ToVector4()),
            ["fog"] = g.Settings.Fog,
            ["darkening"] = g.Settings.Darkening,
            ["renderers"] = renderers,
            ["keywords"] = new JsonArray(g.EnabledKeywords.Order(StringComparer.Ordinal).Select(k => (JsonNode?)k).ToArray()),
            ["globalVectors"] = Properties(g.GlobalVectors, Vector),
            ["globalFloats"] = Properties(g.GlobalFloats, f => f),
        };
    }

    private static JsonObject Properties<T>(IReadOnlyDictionary<string, T> values, Func<T, JsonNode?> node)
    {
        var o = new JsonObject();
        foreach (var (k, v) in values.OrderBy(p => p.Key, StringComparer.Ordinal)) o[k] = node(v);
        return o;
    }

    private static JsonArray Vector(Vector4 v) => new(v.X, v.Y, v.Z, v.W);
}
