/*
 * Lays out a course along +Z: a tilted ramp, flat ground, then a trigger box. The ramp's pose must
 * be complete before the truck is placed, because the truck's start is computed in the ramp's
 * space. No force or speed is set here, so the slope has to start the motion.
 */
using System.Numerics;
using Romork.Engine.Core;
using Romork.Engine.Physics;

namespace Romork.Game.Demo;

/// <summary>
/// A body on four suspension wheels rolls down a ramp, across the ground and through a goal trigger:
/// a headless check of bodies, wheels, triggers and contacts ("romork headless --scene physics_demo").
/// </summary>
public static class PhysicsDemoScene
{
    private const float RampDegrees = 12f;

    public static void Build(Scene s)
    {
        s.CreateObject("Terrain").AddComponent<TerrainCollider>(t => t.Size = new Vector2(300f, 300f));

        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, RampDegrees * MathF.PI / 180f);
        // At 12 degrees the top edge of the +Z end lies 10 * sin 12° - 0.5 * cos 12° = 1.59 below
        // the centre, so this height brings it to y = 0.
        var ramp = s.CreateObject("ramp", localPosition: new Vector3(0f, 1.59f, 0f));
        ramp.Transform.Rotation = tilt;
        ramp.AddComponent<BoxCollider>(c => c.Size = new Vector3(6f, 1f, 20f));

        var goal = s.CreateObject("WinPoint", localPosition: new Vector3(0f, 1.5f, 22f));
        goal.AddComponent<BoxCollider>(c =>
        {
            c.Size = new Vector3(8f, 3f, 4f);
            c.IsTrigger = true;
        });

        // The 0.5 reaches the ramp's top face. The wheel objects then start 0.84 - 0.25 = 0.59
        // above it, within suspension distance plus radius, 0.65.
        var truck = s.CreateObject("truck", localPosition: ramp.Transform.TransformPoint(new Vector3(0f, 0.5f + 0.84f, -7f)));
        truck.Transform.Rotation = tilt;
        truck.AddComponent<BoxCollider>(c => c.Size = new Vector3(1.8f, 0.5f, 4f));
        truck.AddComponent<RigidBody>(b => b.Mass = 1000f);
        foreach (var (name, x, z) in new[] { ("wheel_fl", -0.8f, 1.4f), ("wheel_fr", 0.8f, 1.4f), ("wheel_rl", -0.8f, -1.4f), ("wheel_rr", 0.8f, -1.4f) })
            s.CreateObject(name, truck, new Vector3(x, -0.25f, z)).AddComponent<SuspensionWheel>(w =>
            {
                w.Radius = 0.35f;
                w.SuspensionDistance = 0.3f;
                w.Spring = 40000f;
                w.Damper = 4000f;
            });
    }
}
