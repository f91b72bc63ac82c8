/*
 * Builds a JSON snapshot of the engine's rendering state, taking the camera, light, fog and
 * effects from the frame's draw data and the keywords and global shader values from the graphics
 * object. Build assembles the tree and hands vectors, colours and global tables to the two private
 * helpers. It keeps no state and makes new nodes on each call, as a JSON node can have only one
 * parent.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Romork.Engine.Core;

namespace Romork.Engine.Rendering;

/// <summary>The "rendering" key of the headless report: what the last frame drew, read from its draw data, and the shader state.</summary>
public static class RenderingReport
{
    /// <summary>The report key this section is written under.</summary>
    public const string Key = "rendering";

    /// <summary>The section's value for the current frame.</summary>
    public static JsonNode Build(GameEngine engine)
    {
        var g = engine.Graphics;
        var frame = engine.DrawData;
        // Attached only inside the camera object, so without a camera the section has a null
        // camera and no effect names.
        var effects = new JsonArray();
        foreach (var name in frame.Effects) effects.Add(name);
        return new JsonObject
        {
            ["camera"] = frame.Camera is not { } camera ? null : new JsonObject
            {
                ["object"] = camera.Name,
                ["fieldOfView"] = camera.FieldOfView,
                ["near"] = camera.NearClipPlane,
                ["far"] = camera.FarClipPlane,
                ["clearColor"] = Vector(camera.ClearColor.ToVector4()),
                ["antiAliasing"] = camera.AntiAliasing,
                ["postProcesses"] = effects,
            },
            ["light"] = frame.Lighting.Light is not { } light ? null : new JsonObject
            {
                ["object"] = light.Name,
                ["intensity"] = light.Intensity,
                ["direction"] = Vector(new Vector4(light.Direction, 0f)),
            },
            ["ambient"] = Vector(frame.Lighting.Ambient.ToVector4()),
            ["fog"] = frame.Lighting.Fog,
            ["darkening"] = frame.Darkening,
            ["renderers"] = frame.RendererCount,
            ["keywords"] = new JsonArray(g.EnabledKeywords.Order(StringComparer.Ordinal).Select(k => (JsonNode?)k).ToArray()),
            ["globalVectors"] = Properties(g.GlobalVectors, Vector),
            ["globalFloats"] = Properties(g.GlobalFloats, f => f),
        };
    }

    private static JsonObject Properties<T>(IReadOnlyDictionary<string, T> values, Func<T, JsonNode?> node)
    {
        var o = new JsonObject();
        // JsonObject keeps insertion order, so the ordinal sort makes the output independent of
        // dictionary order and culture: "b", "B", "a" come out as "B", "a", "b".
        foreach (var (k, v) in values.OrderBy(p => p.Key, StringComparer.Ordinal)) o[k] = node(v);
        return o;
    }

    /// <summary>
    /// Writes four entries in x, y, z, w order; a light direction of (0, -1, 0) becomes [0, -1, 0,
    /// 0].
    /// </summary>
    private static JsonArray Vector(Vector4 v) => new(v.X, v.Y, v.Z, v.W);
}
