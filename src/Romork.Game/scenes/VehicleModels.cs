using System.Numerics;
using Romork.Engine.Core;
using Romork.Engine.Physics;
using Romork.Engine.Rendering;
using Romork.Game.Vehicle;
using Romork.Vehicle.Control;
using Romork.Vehicle.Vehicles;

namespace Romork.Game.Scenes;

/// <summary>
/// What the tractor, the trailer and the load look like: boxes and cylinders in the bodies' local
/// space, laid over the colliders of the vehicle setups, and wheel models that follow the physics
/// wheels through <see cref="wheelnew"/>.
/// </summary>
internal sealed class VehicleModels
{
    private readonly Scene _scene;
    private readonly Shader _shader;
    private readonly Dictionary<Color, Material> _materials = new();

    public VehicleModels(Scene scene)
    {
        _scene = scene;
        _shader = scene.Engine.Graphics.FindShader(Shader.Standard);
    }

    public static readonly Color CabPaint = new(0.72f, 0.1f, 0.08f);
    public static readonly Color Glass = new(0.12f, 0.16f, 0.22f);
    public static readonly Color Frame = new(0.12f, 0.12f, 0.13f);
    public static readonly Color Chrome = new(0.78f, 0.8f, 0.82f);
    public static readonly Color Rubber = new(0.06f, 0.06f, 0.07f);
    public static readonly Color Lamp = new(1f, 0.95f, 0.75f);
    public static readonly Color TailLamp = new(0.55f, 0.04f, 0.04f);
    public static readonly Color LitTailLamp = new(1f, 0.2f, 0.15f);
    public static readonly Color TrailerPanel = new(0.88f, 0.88f, 0.85f);
    public static readonly Color Deck = new(0.35f, 0.33f, 0.3f);
    public static readonly Color Crate = new(0.62f, 0.45f, 0.24f);
    public static readonly Color Skid = new(0.05f, 0.05f, 0.05f, 0.8f);

    /// <summary>Cab, frame, fuel tanks, fifth wheel, lamps and the wheels of a tractor built from setup.</summary>
    public void Tractor(SceneObject truck, TractorSetup setup, SceneObject? slipPrefab)
    {
        var body = _scene.CreateObject("Model", truck);
        var cab = setup.cabCenter;
        var size = setup.cabSize;
        var front = cab.Z + size.Z / 2f;
        Box(body, "Cab", cab, size, CabPaint);
        Box(body, "Windscreen", new(0f, cab.Y + size.Y * 0.2f, front + 0.02f), new(size.X - 0.3f, size.Y * 0.38f, 0.04f), Glass);
        foreach (var side in Sides)
        {
            Box(body, "SideWindow", new(side * (size.X / 2f + 0.02f), cab.Y + size.Y * 0.2f, cab.Z + 0.35f), new(0.04f, size.Y * 0.34f, size.Z * 0.45f), Glass);
            Box(body, "Headlight", new(side * (size.X / 2f - 0.35f), cab.Y - size.Y * 0.36f, front + 0.03f), new(0.4f, 0.2f, 0.05f), Lamp);
            Box(body, "Mirror", new(side * (size.X / 2f + 0.15f), cab.Y + size.Y * 0.15f, front - 0.2f), new(0.08f, 0.45f, 0.2f), Frame);
            Box(body, "Step", new(side * (size.X / 2f - 0.1f), cab.Y - size.Y / 2f - 0.1f, cab.Z + 0.2f), new(0.3f, 0.08f, 0.6f), Chrome);
            Lying(body, "FuelTank", new(side * (setup.chassisSize.X / 2f - 0.15f), setup.chassisCenter.Y - 0.1f, setup.chassisCenter.Z + 0.2f), 0.3f, 1.3f, Chrome);
            Box(body, "Rail", new(side * 0.45f, setup.chassisCenter.Y, setup.chassisCenter.Z), new(0.22f, setup.chassisSize.Y * 0.7f, setup.chassisSize.Z), Frame);
            Box(body, "Mudguard", new(side * (setup.rear.track / 2f), setup.rear.mountHeight + setup.rear.wheelRadius + 0.1f, setup.rear.z), new(0.55f, 0.06f, 1.3f), Frame);
            Box(body, "TailLight", new(side * 0.95f, setup.chassisCenter.Y, setup.chassisCenter.Z - setup.chassisSize.Z / 2f - 0.02f), new(0.3f, 0.12f, 0.04f), TailLamp);
        }
        Box(body, "BackWindow", new(0f, cab.Y + size.Y * 0.25f, cab.Z - size.Z / 2f - 0.02f), new(size.X * 0.4f, size.Y * 0.18f, 0.04f), Glass);
        Box(body, "Stripe", new(0f, cab.Y - size.Y * 0.05f, cab.Z), new(size.X + 0.02f, 0.12f, size.Z + 0.02f), Chrome);
        Box(body, "Grille", new(0f, cab.Y - size.Y * 0.15f, front + 0.02f), new(size.X * 0.55f, size.Y * 0.3f, 0.04f), Chrome);
        Box(body, "Bumper", new(0f, cab.Y - size.Y / 2f + 0.1f, front + 0.08f), new(size.X, 0.3f, 0.16f), Frame);
        // The roof fairing slopes up towards the back, over the front of a trailer.
        var fairing = Part(body, "Fairing", new(0f, cab.Y + size.Y / 2f + 0.3f, cab.Z - 0.2f), MeshBuilder.Wedge(new Vector3(size.X - 0.1f, 0.6f, size.Z * 0.8f)), CabPaint);
        fairing.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        Upright(body, "Exhaust", new(size.X / 2f - 0.1f, cab.Y + 0.6f, cab.Z - size.Z / 2f - 0.1f), 0.07f, 2.2f, Chrome);
        Box(body, "Deck", new(0f, setup.chassisCenter.Y + setup.chassisSize.Y / 2f, setup.fifthWheel.Z), new(setup.chassisSize.X - 0.5f, 0.05f, 2.6f), Frame);
        Upright(body, "FifthWheel", setup.fifthWheel - new Vector3(0f, 0.08f, 0f), 0.45f, 0.14f, Rubber);
        Wheels(truck, slipPrefab);
    }

    /// <summary>Lit tail lamps over the tractor's own, hidden until the handbrake face shows them.</summary>
    public SceneObject ParkingLamps(SceneObject truck, TractorSetup setup)
    {
        var lamps = _scene.CreateObject("ParkingLamps", truck);
        var z = setup.chassisCenter.Z - setup.chassisSize.Z / 2f - 0.05f;
        foreach (var side in Sides) Box(lamps, "Lamp", new(side * 0.95f, setup.chassisCenter.Y, z), new(0.32f, 0.14f, 0.04f), LitTailLamp);
        lamps.SetActive(false);
        return lamps;
    }

    /// <summary>A flatbed, or a closed van body when nothing rides on the deck; legs and wheels.</summary>
    public void Trailer(Trailer trailer, TrailerSetup setup, bool flatbed, SceneObject? slipPrefab)
    {
        var body = _scene.CreateObject("Model", trailer.Object);
        var deck = setup.deckCenter;
        var size = setup.deckSize;
        Box(body, "Deck", deck, size, flatbed ? Deck : Frame);
        var tail = deck.Z - size.Z / 2f;
        if (!flatbed)
        {
            var van = new Vector3(size.X + 0.05f, 2.6f, size.Z);
            Box(body, "Van", new(0f, deck.Y + size.Y / 2f + van.Y / 2f, deck.Z), van, TrailerPanel);
            Box(body, "Doors", new(0f, deck.Y + size.Y / 2f + van.Y / 2f, tail - 0.02f), new(van.X - 0.2f, van.Y - 0.2f, 0.04f), Chrome);
        }
        foreach (var side in Sides)
        {
            Box(body, "TailLight", new(side * (size.X / 2f - 0.3f), deck.Y - 0.05f, tail - 0.03f), new(0.35f, 0.15f, 0.05f), TailLamp);
            Box(body, "Skirt", new(side * (size.X / 2f - 0.05f), deck.Y - 0.4f, deck.Z + 1.5f), new(0.04f, 0.45f, 6f), Frame);
            Box(body, "Mudguard", new(side * (setup.rear.track / 2f), setup.front.mountHeight + setup.front.wheelRadius + 0.1f, (setup.front.z + setup.rear.z) / 2f), new(0.5f, 0.05f, 2.6f), Frame);
        }
        Upright(body, "KingPin", new(0f, -0.06f, 0f), 0.06f, 0.12f, Chrome);
        // The legs' own object hides them while a truck carries the front.
        if (trailer.landingGear is { } legs)
            foreach (var side in Sides) Box(legs, "Leg", new(side * 0.9f, 0f, 0f), new(0.14f, setup.legsSize.Y, 0.14f), Frame);
        Wheels(trailer.Object, slipPrefab);
    }

    /// <summary>A crate of the load's size, centred on its object.</summary>
    public void Load(SceneObject cargo, Vector3 size)
    {
        Box(cargo, "Crate", Vector3.Zero, size, Crate);
        Box(cargo, "Strap", Vector3.Zero, size + new Vector3(0.02f, 0.02f, -size.Z * 0.8f), Frame);
    }

    /// <summary>An inactive template of the mark a sliding tyre leaves; copies remove themselves.</summary>
    public SceneObject SkidTemplate()
    {
        var o = _scene.CreateObject("SkidMark");
        Box(o, "Mark", new(0f, 0.01f, 0f), new(0.35f, 0.01f, 0.5f), Skid);
        o.AddComponent<SkidMark>();
        o.SetActive(false);
        return o;
    }

    private static readonly float[] Sides = [-1f, 1f];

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
            Lying(model, "Tyre", Vector3.Zero, wheel.Radius, width, Rubber, Vector3.UnitZ);
            Lying(model, "Rim", new(outward * 0.02f, 0f, 0f), wheel.Radius * 0.6f, width + 0.02f, Chrome, Vector3.UnitZ);
            Box(model, "Hub", new(outward * (width / 2f + 0.02f), 0f, 0f), new(0.03f, wheel.Radius * 1.1f, 0.12f), Frame);
            model.AddComponent<wheelnew>(w =>
            {
                w.CorrespondingCollider = wheel;
                w.SlipPrefab = slipPrefab;
            });
        }
    }

    private SceneObject Box(SceneObject parent, string name, Vector3 at, Vector3 size, Color color) =>
        Part(parent, name, at, MeshBuilder.Box(size), color);

    /// <summary>A cylinder whose axis lies along local x (wheels: turnAxis z), or along z (tanks).</summary>
    private SceneObject Lying(SceneObject parent, string name, Vector3 at, float radius, float length, Color color, Vector3? turnAxis = null)
    {
        var o = Part(parent, name, at, MeshBuilder.Cylinder(radius, length), color);
        o.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(turnAxis ?? Vector3.UnitX, MathF.PI / 2f);
        return o;
    }

    private SceneObject Upright(SceneObject parent, string name, Vector3 at, float radius, float height, Color color) =>
        Part(parent, name, at, MeshBuilder.Cylinder(radius, height), color);

    private SceneObject Part(SceneObject parent, string name, Vector3 at, Mesh mesh, Color color)
    {
        var o = _scene.CreateObject(name, parent, at);
        o.AddComponent<MeshHolder>(h => h.Mesh = mesh);
        o.AddComponent<MeshRenderer>(r => r.SharedMaterial = Material(color));
        return o;
    }

    private Material Material(Color color)
    {
        if (!_materials.TryGetValue(color, out var m))
        {
            m = new Material(_shader, "vehicle") { Color = color };
            _materials[color] = m;
        }
        return m;
    }
}
