using System.Numerics;
using Romork.Engine.Core;
using Romork.Game.Art;
using Romork.Vehicle.Control;
using Romork.Vehicle.Vehicles;

namespace Romork.Game.World;

internal sealed partial class VehicleModels
{
    /// <summary>Light grey rather than white: in sunshine a white van body glares into one flat slab.</summary>
    public static readonly Paint TrailerPanel = new("trailer panel", new(0.78f, 0.8f, 0.83f));
    public static readonly Paint TrailerRib = new("trailer rib", new(0.56f, 0.58f, 0.62f));
    public static readonly Paint Livery = new("livery", new(1f, 1f, 1f), Picture: ArtNames.VehicleLivery);
    /// <summary>The game's orange, along the roof's middle: from behind it shows which way the trailer points.</summary>
    public static readonly Paint RoofStripe = new("roof stripe", new(0.93f, 0.48f, 0.08f));
    public static readonly Paint Deck = new("deck", new(0.35f, 0.33f, 0.3f));

    /// <summary>The van's height above its deck, metres.</summary>
    private const float VanHeight = 2.6f;

    /// <summary>A flatbed, or a closed van body when nothing rides on the deck; king pin, landing gear and wheels.</summary>
    public void Trailer(Trailer trailer, TrailerSetup setup, bool flatbed, SceneObject? slipPrefab)
    {
        var parts = new StaticBatch();
        var deck = setup.deckCenter;
        var size = setup.deckSize;
        Box(parts, deck, size, flatbed ? Deck : Frame);
        if (!flatbed) Van(parts, setup);
        Underside(parts, setup);
        parts.Build(_scene, trailer.Object, "Model");
        // The legs' own object hides them while a truck carries the front: what stays is the gear wound up.
        if (trailer.landingGear is { } legs)
        {
            var feet = new StaticBatch();
            foreach (var side in Sides)
            {
                Box(feet, new(side * 0.9f, 0f, 0f), new(0.12f, setup.legsSize.Y, 0.12f), Steel);
                Box(feet, new(side * 0.9f, -setup.legsSize.Y / 2f + 0.03f, 0f), new(0.32f, 0.06f, 0.32f), Frame);
            }
            feet.Build(_scene, legs, "Leg");
        }
        Wheels(trailer.Object, slipPrefab);
    }

    private void Van(StaticBatch parts, TrailerSetup setup)
    {
        var deck = setup.deckCenter;
        var size = setup.deckSize;
        var bottom = deck.Y + size.Y / 2f;
        var top = bottom + VanHeight;
        var middle = (bottom + top) / 2f;
        var half = (size.X + 0.05f) / 2f;
        var (front, tail) = (deck.Z + size.Z / 2f, deck.Z - size.Z / 2f);
        Box(parts, new(0f, middle, deck.Z), new(half * 2f, VanHeight, size.Z), TrailerPanel);
        Box(parts, new(0f, top + 0.011f, deck.Z), new(0.5f, 0.02f, size.Z - 0.3f), RoofStripe);

        foreach (var side in Sides)
        {
            Box(parts, new(side * (half + 0.01f), middle, deck.Z), new(0.02f, VanHeight - 0.3f, size.Z - 0.5f), Livery);
            // Ribs and rails stand out of the panel, so the light picks out the length of the van.
            for (var z = tail + 0.6f; z < front - 0.3f; z += 1.3f)
                Box(parts, new(side * (half + 0.03f), middle, z), new(0.05f, VanHeight, 0.08f), TrailerRib);
            Box(parts, new(side * (half + 0.035f), top - 0.06f, deck.Z), new(0.07f, 0.12f, size.Z), TrailerRib);
            Box(parts, new(side * (half + 0.035f), bottom + 0.06f, deck.Z), new(0.07f, 0.12f, size.Z), TrailerRib);
            for (var z = tail + 2f; z < front - 1f; z += 3f)
                Box(parts, new(side * (half + 0.06f), bottom + 0.06f, z), new(0.03f, 0.06f, 0.12f), Amber); // side markers
            Box(parts, new(side * (half - 0.06f), top - 0.06f, front + 0.02f), new(0.1f, 0.06f, 0.04f), Amber);
        }
        RearDoors(parts, new Vector3(half, bottom, top), tail);
    }

    /// <param name="span">half width, bottom and top of the van</param>
    private void RearDoors(StaticBatch parts, Vector3 span, float tail)
    {
        var (half, bottom, top) = (span.X, span.Y, span.Z);
        var height = top - bottom;
        var middle = (bottom + top) / 2f;
        Box(parts, new(0f, middle, tail - 0.02f), new(half * 2f, height, 0.04f), TrailerRib); // door frame
        foreach (var side in Sides)
        {
            var doorX = side * half / 2f;
            Box(parts, new(doorX, middle, tail - 0.045f), new(half - 0.1f, height - 0.16f, 0.04f), TrailerPanel);
            // Two locking bars on each door, with their handles.
            foreach (var bar in new[] { 0.25f, 0.75f })
            {
                var x = side * half * bar;
                Box(parts, new(x, middle, tail - 0.08f), new(0.04f, height - 0.3f, 0.03f), Chrome);
                Box(parts, new(x + side * 0.08f, bottom + 1.1f, tail - 0.09f), new(0.16f, 0.04f, 0.03f), Chrome);
            }
            foreach (var y in new[] { bottom + 0.35f, middle, top - 0.35f })
                Box(parts, new(side * (half - 0.05f), y, tail - 0.07f), new(0.1f, 0.12f, 0.04f), Frame); // hinge
        }
    }

    private void Underside(StaticBatch parts, TrailerSetup setup)
    {
        var deck = setup.deckCenter;
        var size = setup.deckSize;
        var tail = deck.Z - size.Z / 2f;
        var axles = (setup.front.z + setup.rear.z) / 2f;
        foreach (var side in Sides)
        {
            Box(parts, new(side * (size.X / 2f - 0.3f), deck.Y - 0.05f, tail - 0.03f), new(0.35f, 0.15f, 0.05f), TailLamp);
            Box(parts, new(side * (size.X / 2f - 0.7f), deck.Y - 0.05f, tail - 0.03f), new(0.2f, 0.15f, 0.05f), Amber);
            // Side skirts between the landing gear and the wheels, leaving both in view.
            var skirt = (Front: setup.legsCenter.Z - 0.6f, Back: setup.front.z + 1.2f);
            Box(parts, new(side * (size.X / 2f - 0.05f), deck.Y - 0.4f, (skirt.Front + skirt.Back) / 2f), new(0.04f, 0.45f, skirt.Front - skirt.Back), Frame);
            Box(parts, new(side * (setup.rear.track / 2f), setup.front.mountHeight + setup.front.wheelRadius + 0.1f, axles), new(0.5f, 0.05f, 2.6f), Frame);
            Box(parts, new(side * (setup.rear.track / 2f), setup.rear.mountHeight - 0.1f, setup.rear.z - 0.8f), new(0.5f, 0.6f, 0.03f), Rubber); // mud flap
            // The landing gear's outer legs, wound up under the deck; the inner legs below them go with the legs' object.
            var legs = setup.legsCenter.Z;
            Box(parts, new(side * 0.9f, -0.3f, legs), new(0.2f, 0.5f, 0.2f), Steel);
            Box(parts, new(side * 0.9f, -0.05f, legs), new(0.3f, 0.1f, 0.3f), Frame);
        }
        Box(parts, new(0f, -0.4f, setup.legsCenter.Z), new(1.8f, 0.08f, 0.08f), Steel); // cross shaft
        Box(parts, new(1.12f, -0.4f, setup.legsCenter.Z), new(0.25f, 0.05f, 0.05f), Chrome); // crank
        Box(parts, new(0f, deck.Y - 0.45f, tail + 0.2f), new(size.X - 0.3f, 0.12f, 0.12f), Frame); // under-run bar
        // The king pin under a plate, in bright steel so it shows against the dark underside.
        Box(parts, new(0f, -0.02f, 0.2f), new(1.6f, 0.04f, 1.8f), Steel);
        Upright(parts, new(0f, -0.12f, 0f), 0.09f, 0.2f, Chrome);
    }
}
