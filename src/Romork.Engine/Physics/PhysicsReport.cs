/*
 * Turns physics state into JSON for the headless report. Register adds one delegate per key, and
 * physics is read only when a delegate is called, from the engine passed to it then. Bodies and
 * wheels are thus a snapshot of that moment, while contacts come from the log and cover what it
 * has gathered since it was last cleared.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using Romork.Engine.Core;

namespace Romork.Engine.Physics;

/// <summary>The physics keys of the headless report: "bodies", "wheels" and "contacts".</summary>
internal static class PhysicsReport
{
    public static void Register(GameEngine engine)
    {
        engine.ReportSections.Add("bodies", static e => Bodies(e.Physics));
        engine.ReportSections.Add("wheels", static e => Wheels(e.Physics));
        engine.ReportSections.Add("contacts", static e => Contacts(e.Physics));
    }

    private static JsonArray Bodies(PhysicsWorld physics)
    {
        var list = new JsonArray();
        // Positions come from the transform, so they are the physics pose and not the interpolated
        // one that DrawnPoses gives.
        foreach (var b in physics.Bodies)
            list.Add(new JsonObject
            {
                ["object"] = b.Object.Path,
                ["position"] = Vector(b.Transform.Position),
                ["velocity"] = Vector(b.Velocity),
                ["angularVelocity"] = Vector(b.AngularVelocity),
                ["kinematic"] = b.IsKinematic,
            });
        return list;
    }

    private static JsonArray Wheels(PhysicsWorld physics)
    {
        var list = new JsonArray();
        // A wheel without a ground collider keeps its "ground" key, with a null value.
        foreach (var w in physics.Wheels)
            list.Add(new JsonObject
            {
                ["object"] = w.Object.Path,
                ["grounded"] = w.IsGrounded,
                ["rpm"] = w.Rpm,
                ["forwardSlip"] = w.GroundHit.ForwardSlip,
                ["sidewaysSlip"] = w.GroundHit.SidewaysSlip,
                ["load"] = w.GroundHit.Force,
                ["compression"] = w.Compression,
                ["ground"] = w.GroundHit.Collider?.Object.Path,
            });
        return list;
    }

    private static JsonObject Contacts(PhysicsWorld physics)
    {
        var triggers = new JsonArray();
        foreach (var t in physics.ContactLog.Triggers)
            triggers.Add(new JsonObject
            {
                ["trigger"] = t.Trigger,
                ["other"] = t.Other,
                ["firstFrame"] = t.FirstFrame,
                ["lastFrame"] = t.LastFrame,
                ["steps"] = t.Steps,
            });
        var collisions = new JsonArray();
        // The log holds the latest 32 collision starts, oldest first, so a longer run loses its
        // early ones.
        foreach (var c in physics.ContactLog.Collisions)
            collisions.Add(new JsonObject { ["a"] = c.A, ["b"] = c.B, ["frame"] = c.Frame, ["relativeSpeed"] = c.RelativeSpeed });
        return new JsonObject { ["triggers"] = triggers, ["collisions"] = collisions };
    }

    /// <summary>
    /// Makes a new array for each value, since a JSON node can have only one parent.
    /// </summary>
    private static JsonArray Vector(Vector3 v) => new(v.X, v.Y, v.Z);
}
