using System.Numerics;
using Romork.Engine.Core;
using Romork.Engine.Mathematics;
using Romork.Engine.Physics;
using Romork.Game.Levels;
using Romork.Vehicle.Control;

namespace Romork.Game.Scenes;

/// <summary>
/// The small faults of a real yard and rig that make a trailer wander when it is backed: its axles
/// a little out of square (a thrust angle, each wheel's toe a little off that) and a slight cross-fall
/// of the ground. Drawn from the level's number, so a level plays the same every time. Pulled
/// forward, the trailer runs a fraction of a degree off its line; backed, the fault grows unless the
/// driver steers against it, as on any yard.
/// </summary>
internal static class RigTolerances
{
    /// <summary>How far, degrees, the trailer's axles point off its centre line.</summary>
    public const float ThrustAngle = 0.15f;

    /// <summary>Each wheel's own toe, degrees either way about the axle's.</summary>
    public const float WheelToe = 0.04f;

    /// <summary>Cross-fall of the ground, degrees: a millimetre in a metre.</summary>
    public const float Camber = 0.05f;

    private static Random Seeded(LevelDefinition level, int stream) => new(level.Level * 7919 + stream);

    public static void Axles(LevelDefinition level, Trailer trailer)
    {
        var random = Seeded(level, 1);
        var thrust = random.Next(2) == 0 ? -ThrustAngle : ThrustAngle;
        foreach (var axle in trailer.axles)
            foreach (var wheel in new[] { axle.leftWheel, axle.rightWheel })
                if (wheel is not null) wheel.SteerAngle = thrust + (float)(random.NextDouble() * 2.0 - 1.0) * WheelToe;
    }

    /// <summary>Tilts the ground's static body about a horizontal axis picked for the level.</summary>
    public static void Ground(LevelDefinition level, SceneObject ground)
    {
        var across = (float)(Seeded(level, 2).NextDouble() * 2.0 * Math.PI);
        var axis = new Vector3(MathF.Cos(across), 0f, MathF.Sin(across));
        ground.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(axis, Camber * GameMath.Deg2Rad);
    }
}
