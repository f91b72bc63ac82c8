using System.Numerics;
using Romork.Engine.Core;
using Romork.Engine.Physics;
using Romork.Engine.Rendering;
using Romork.Game.Art;
using Romork.Game.Vehicle;

namespace Romork.Game.World;

/// <summary>
/// What the tractor, the trailer and the load look like: boxes and cylinders in the bodies' local
/// space, laid over the colliders of the vehicle setups, and wheel models that follow the physics
/// wheels through <see cref="wheelnew"/>. A body's parts are merged into one mesh per paint, so
/// its detail costs a draw call per paint, not per part. Lamps are unlit, so they shine in any
/// light and only they, of the rig, reach the glow's threshold.
/// </summary>
internal sealed partial class VehicleModels
{
    private readonly Scene _scene;
    private readonly Shader _standard;
    private readonly Shader _unlit;
    private readonly Dictionary<Paint, Material> _materials = new();

    public VehicleModels(Scene scene)
    {
        _scene = scene;
        _standard = scene.Engine.Graphics.FindShader(Shader.Standard);
        _unlit = scene.Engine.Graphics.FindShader(Shader.Unlit);
    }

    /// <summary>A surface of the rig: lit paint, or unlit (lamps, the shade), either over a picture.</summary>
    internal readonly record struct Paint(string Name, Color Color, bool Unlit = false, string? Picture = null);

    public static readonly Paint Glass = new("glass", new(0.12f, 0.16f, 0.22f));
    public static readonly Paint Frame = new("frame", new(0.12f, 0.12f, 0.13f));
    public static readonly Paint Chrome = new("chrome", new(0.78f, 0.8f, 0.82f));
    public static readonly Paint Steel = new("steel", new(0.45f, 0.47f, 0.5f));
    public static readonly Paint Rubber = new("rubber", new(0.06f, 0.06f, 0.07f));
    public static readonly Paint Headlamp = new("headlamp", new(1f, 0.96f, 0.82f), Unlit: true);
    public static readonly Paint Amber = new("amber lamp", new(0.95f, 0.55f, 0.1f), Unlit: true);
    public static readonly Paint TailLamp = new("tail lamp", new(0.62f, 0.06f, 0.05f), Unlit: true);
    public static readonly Paint LitTailLamp = new("lit tail lamp", new(1f, 0.2f, 0.15f), Unlit: true);
    public static readonly Paint Crate = new("crate", new(0.62f, 0.45f, 0.24f));
    public static readonly Paint Skid = new("skid", new(0.05f, 0.05f, 0.05f, 0.8f));
    public static readonly Paint Shade = new("shade", new(0f, 0f, 0f, 0.6f), Unlit: true, Picture: ArtNames.WorldSoftShade);

    private static readonly float[] Sides = [-1f, 1f];

    /// <summary>A crate of the load's size, centred on its object.</summary>
    public void Load(SceneObject cargo, Vector3 size)
    {
        var parts = new StaticBatch();
        Box(parts, Vector3.Zero, size, Crate);
        Box(parts, Vector3.Zero, size + new Vector3(0.02f, 0.02f, -size.Z * 0.8f), Frame);
        parts.Build(_scene, cargo, "Model");
    }

    /// <summary>
    /// A soft patch on the ground that follows a body, centred under its footprint's middle (in the
    /// body's space) and pushed from the sun by its height (y). The picture's dark core covers three
    /// quarters of the patch, so the patch is grown well past the footprint (x, z) for the shade to
    /// show beside the body and not only under it.
    /// </summary>
    public void GroundShade(SceneObject body, Vector3 size, Vector3 centre)
    {
        var o = _scene.CreateObject(body.Name + "Shade");
        var parts = new StaticBatch();
        Part(parts, Vector3.Zero, PropMeshes.Decal(size.X + 5f, size.Z * 1.2f + 4f), Shade);
        parts.Build(_scene, o, "Patch");
        o.AddComponent<Effects.GroundShadow>(g =>
        {
            g.body = body.Transform;
            g.footprintCentre = centre;
            g.groundHeight = LevelProps.ShadeHeight;
            g.sunOffset = LevelProps.ShadeOffset * size.Y;
        });
    }

    /// <summary>An inactive template of the mark a sliding tyre leaves; copies remove themselves.</summary>
    public SceneObject SkidTemplate()
    {
        var o = _scene.CreateObject("SkidMark");
        var parts = new StaticBatch();
        Box(parts, new(0f, 0.01f, 0f), new(0.35f, 0.01f, 0.5f), Skid);
        parts.Build(_scene, o, "Mark");
        o.AddComponent<SkidMark>();
        o.SetActive(false);
        return o;
    }

    /// <summary>One model per physics wheel: tyre, rim and a hub bar that shows the spin.</summary>
    private void Wheels(SceneObject vehicle, SceneObject? slipPrefab)
    {
        var group = _scene.CreateObject("WheelModels", vehicle);
        foreach (var wheel in vehicle.GetComponentsInChildren<SuspensionWheel>())
        {
            var model = _scene.CreateObject("Model_" + wheel.Name, group);
            model.Transform.Position = wheel.Transform.TransformPoint(wheel.Center);
            var outward = wheel.Transform.LocalPosition.X < 0f ? -1f : 1f;
            var width = 0.45f;
            var parts = new StaticBatch();
            var across = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);
            Part(parts, Vector3.Zero, MeshBuilder.Cylinder(wheel.Radius, width), Rubber, across);
            Part(parts, new(outward * 0.02f, 0f, 0f), MeshBuilder.Cylinder(wheel.Radius * 0.6f, width + 0.02f), Chrome, across);
            Box(parts, new(outward * (width / 2f + 0.02f), 0f, 0f), new(0.03f, wheel.Radius * 1.1f, 0.12f), Frame);
            parts.Build(_scene, model, "Wheel");
            model.AddComponent<wheelnew>(w =>
            {
                w.CorrespondingCollider = wheel;
                w.SlipPrefab = slipPrefab;
            });
        }
    }

    private void Box(StaticBatch parts, Vector3 at, Vector3 size, Paint paint) => Part(parts, at, MeshBuilder.Box(size), paint);

    /// <summary>A cylinder lying along z (tanks, bars).</summary>
    private void Lying(StaticBatch parts, Vector3 at, float radius, float length, Paint paint) =>
        Part(parts, at, MeshBuilder.Cylinder(radius, length), paint, Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f));

    private void Upright(StaticBatch parts, Vector3 at, float radius, float height, Paint paint) =>
        Part(parts, at, MeshBuilder.Cylinder(radius, height), paint);

    private void Part(StaticBatch parts, Vector3 at, Mesh mesh, Paint paint, Quaternion? turn = null) =>
        parts.Add(Material(paint), mesh, Matrix4x4.CreateFromQuaternion(turn ?? Quaternion.Identity) * Matrix4x4.CreateTranslation(at));

    private Material Material(Paint paint)
    {
        if (!_materials.TryGetValue(paint, out var m))
        {
            m = new Material(paint.Unlit ? _unlit : _standard, paint.Name)
            {
                Color = paint.Color,
                MainTexture = paint.Picture is null ? null : _scene.Engine.Resources.LoadTexture(paint.Picture),
            };
            _materials[paint] = m;
        }
        return m;
    }
}
