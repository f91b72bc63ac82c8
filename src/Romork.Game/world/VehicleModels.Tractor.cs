/*
 * Draws the tractor as boxes and cylinders in the truck's local space, +z forward and y up, sized
 * from its TractorSetup. Tractor passes one StaticBatch through Cab and Chassis, which add their
 * parts to it, then builds the batch under the truck and leaves the turning parts to Wheels.
 * ParkingLamps fills a batch of its own, because its lamps are shown and hidden apart from the
 * body. Wheels looks up the truck's SuspensionWheel components, so these must exist before Tractor
 * is called.
 */
using System.Numerics;
using Romork.Engine.Core;
using Romork.Engine.Rendering;
using Romork.Vehicle.Vehicles;

namespace Romork.Game.World;

internal sealed partial class VehicleModels
{
    public static readonly Paint CabPaint = new("cab paint", new(0.72f, 0.1f, 0.08f));

    /// <summary>Cab with windows, grille, lamps and mirrors; frame, tanks, fifth wheel and the wheels of a tractor built from setup.</summary>
    public void Tractor(SceneObject truck, TractorSetup setup, SceneObject? slipPrefab)
    {
        var parts = new StaticBatch();
        Cab(parts, setup);
        Chassis(parts, setup);
        // Build merges what the batch holds at this moment, so a part added later would not
        // appear. Cab and chassis share the batch so that a paint both use, such as Frame, gives
        // one mesh.
        parts.Build(_scene, truck, "Model");
        Wheels(truck, slipPrefab);
    }

    private void Cab(StaticBatch parts, TractorSetup setup)
    {
        var cab = setup.cabCenter;
        var size = setup.cabSize;
        var front = cab.Z + size.Z / 2f;
        var half = size.X / 2f;
        Box(parts, cab, size, CabPaint);
        // The roof fairing slopes up towards the back, over the front of a trailer.
        Part(parts, new(0f, cab.Y + size.Y / 2f + 0.3f, cab.Z - 0.2f), MeshBuilder.Wedge(new Vector3(size.X - 0.1f, 0.6f, size.Z * 0.8f)), CabPaint,
            Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI));

        var glassY = cab.Y + size.Y * 0.2f;
        // Moving the pane out by half its 0.04 m thickness sets its back on the cab's front face
        // and its front 0.04 m ahead; two surfaces in one plane would flicker.
        Box(parts, new(0f, glassY, front + 0.02f), new(size.X - 0.3f, size.Y * 0.38f, 0.04f), Glass);
        Box(parts, new(0f, glassY + size.Y * 0.22f, front + 0.1f), new(size.X - 0.2f, 0.08f, 0.2f), Frame); // sun visor
        Box(parts, new(0f, cab.Y - size.Y * 0.02f, front + 0.025f), new(size.X - 0.1f, 0.08f, 0.05f), Chrome); // waistline trim
        Box(parts, new(0f, cab.Y + size.Y * 0.25f, cab.Z - size.Z / 2f - 0.02f), new(size.X * 0.4f, size.Y * 0.18f, 0.04f), Glass);

        // The grille: dark behind chrome slats, framed in chrome.
        var grilleY = cab.Y - size.Y * 0.22f;
        var grille = new Vector2(size.X * 0.52f, size.Y * 0.34f);
        Box(parts, new(0f, grilleY, front + 0.02f), new(grille.X + 0.1f, grille.Y + 0.1f, 0.04f), Chrome);
        // Each grille layer reaches further forward so that none hides the next: the chrome border
        // ends 0.04 m ahead of the cab, this dark panel 0.055 m and the slats 0.075 m.
        Box(parts, new(0f, grilleY, front + 0.035f), new(grille.X, grille.Y, 0.04f), Frame);
        // The half step centres each slat in its fifth of the height: a grille 1 m high gets slats
        // at -0.4, -0.2, 0, 0.2 and 0.4 m from its middle.
        for (var i = 0; i < 5; i++)
            Box(parts, new(0f, grilleY - grille.Y / 2f + grille.Y * (i + 0.5f) / 5f, front + 0.06f), new(grille.X - 0.06f, 0.05f, 0.03f), Chrome);

        Box(parts, new(0f, cab.Y - size.Y / 2f + 0.1f, front + 0.08f), new(size.X, 0.3f, 0.16f), Frame); // bumper
        Box(parts, new(0f, cab.Y - size.Y / 2f + 0.16f, front + 0.165f), new(size.X - 0.2f, 0.06f, 0.02f), Chrome);
        // Marker lamps along the top of the windscreen.
        for (var i = -2; i <= 2; i++)
            Box(parts, new(i * size.X * 0.17f, cab.Y + size.Y / 2f - 0.06f, front + 0.03f), new(0.12f, 0.06f, 0.04f), Amber);

        foreach (var side in Sides)
        {
            var outside = side * (half + 0.02f);
            Box(parts, new(outside, glassY, cab.Z + 0.35f), new(0.04f, size.Y * 0.34f, size.Z * 0.45f), Glass);
            Box(parts, new(outside, cab.Y - size.Y * 0.12f, cab.Z - size.Z * 0.05f), new(0.03f, size.Y * 0.6f, 0.03f), Frame); // door seam
            Box(parts, new(side * (half + 0.04f), cab.Y - size.Y * 0.05f, cab.Z + 0.55f), new(0.04f, 0.05f, 0.22f), Chrome); // handle
            Box(parts, new(side * (half - 0.33f), grilleY - 0.12f, front + 0.04f), new(0.42f, 0.22f, 0.05f), Headlamp);
            // Starts 0.01 m outboard of the headlamp, which ends 0.12 m inside the cab's flank, so
            // the two lamps do not overlap.
            Box(parts, new(side * (half - 0.06f), grilleY - 0.12f, front + 0.02f), new(0.1f, 0.22f, 0.05f), Amber);
            // Mirrors stand out on arms ahead of the doors, where the driver sees the trailer's flanks.
            Box(parts, new(side * (half + 0.2f), glassY + 0.3f, front - 0.25f), new(0.4f, 0.04f, 0.04f), Frame);
            Box(parts, new(side * (half + 0.2f), glassY - 0.3f, front - 0.25f), new(0.4f, 0.04f, 0.04f), Frame);
            Box(parts, new(side * (half + 0.42f), glassY, front - 0.25f), new(0.1f, 0.7f, 0.26f), Frame);
            Box(parts, new(side * (half + 0.42f), glassY, front - 0.315f), new(0.07f, 0.62f, 0.02f), Chrome);
            Box(parts, new(side * (half - 0.1f), cab.Y - size.Y / 2f - 0.1f, cab.Z + 0.2f), new(0.3f, 0.08f, 0.6f), Chrome); // step
        }
        // Outside the loop over the sides, so there is a single pipe, on the +x side, 0.03 m clear
        // of the cab's back wall.
        Upright(parts, new(half - 0.1f, cab.Y + 0.6f, cab.Z - size.Z / 2f - 0.1f), 0.07f, 2.2f, Chrome); // exhaust
    }

    private void Chassis(StaticBatch parts, TractorSetup setup)
    {
        var chassis = setup.chassisCenter;
        var size = setup.chassisSize;
        var tail = chassis.Z - size.Z / 2f;
        foreach (var side in Sides)
        {
            Lying(parts, new(side * (size.X / 2f - 0.15f), chassis.Y - 0.1f, chassis.Z + 0.2f), 0.3f, 1.3f, Chrome); // fuel tank
            Box(parts, new(side * 0.45f, chassis.Y, chassis.Z), new(0.22f, size.Y * 0.7f, size.Z), Frame); // rail
            // The guard over the rear wheels: its underside lies 0.07 m above mountHeight plus
            // wheelRadius, so a larger wheel radius raises it too.
            Box(parts, new(side * (setup.rear.track / 2f), setup.rear.mountHeight + setup.rear.wheelRadius + 0.1f, setup.rear.z), new(0.55f, 0.06f, 1.3f), Frame);
            Box(parts, new(side * (setup.rear.track / 2f), setup.rear.mountHeight - 0.05f, setup.rear.z - 0.75f), new(0.5f, 0.6f, 0.03f), Rubber); // mud flap
            Box(parts, new(side * 0.95f, chassis.Y, tail - 0.02f), new(0.3f, 0.12f, 0.04f), TailLamp);
        }
        Box(parts, new(0f, chassis.Y + size.Y / 2f, setup.fifthWheel.Z), new(size.X - 0.5f, 0.05f, 2.6f), Frame); // deck plate
        // Lowered so that the disc's top, 0.07 m above its centre, ends 0.01 m below the coupling
        // point.
        Upright(parts, setup.fifthWheel - new Vector3(0f, 0.08f, 0f), 0.45f, 0.14f, Rubber);
    }

    /// <summary>Lit tail lamps over the tractor's own, hidden until the handbrake face shows them.</summary>
    public SceneObject ParkingLamps(SceneObject truck, TractorSetup setup)
    {
        var lamps = _scene.CreateObject("ParkingLamps", truck);
        var z = setup.chassisCenter.Z - setup.chassisSize.Z / 2f - 0.05f;
        var parts = new StaticBatch();
        // Slightly larger than the unlit-looking lamps and 0.03 m further back, so each lit box
        // covers the dull one's rear face completely.
        foreach (var side in Sides) Box(parts, new(side * 0.95f, setup.chassisCenter.Y, z), new(0.32f, 0.14f, 0.04f), LitTailLamp);
        parts.Build(_scene, lamps, "Lamp");
        lamps.SetActive(false);
        return lamps;
    }
}
