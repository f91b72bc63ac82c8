using System.Numerics;
using Romork.Engine.Core;

namespace Romork.Engine.Physics;

/// <summary>
/// Where things are drawn, as opposed to where physics has them. Physics steps at its own rate (50 a
/// second against 60 frames), so a body drawn at its last step's pose stands still one frame in six.
/// A body with <see cref="RigidBody.Interpolate"/> is drawn between its poses before and after the
/// last step, by the part of a step that has passed since; everything under it in the hierarchy is
/// drawn with it. Transforms keep the physics pose: the step would read a drawn pose back as a jump,
/// and the game's rules and reports read physics state.
/// </summary>
public sealed class DrawnPoses(GameEngine engine)
{
    private float _fraction;
    private bool _any;
    // Bumped whenever drawn poses may move (a step, a new fraction), so a body's shift is worked out once in between.
    private int _version;

    /// <summary>How much of a physics step has passed since the last one, 0..1; it stands still while time does.</summary>
    public float StepFraction => _fraction;

    /// <summary>The drawn local-to-world matrix (row-vector convention, v' = v * M).</summary>
    public Matrix4x4 LocalToWorld(Transform t) => Shift(t) is { } s ? t.LocalToWorld * s : t.LocalToWorld;

    /// <summary>Where the object of <paramref name="t"/> is drawn.</summary>
    public Vector3 Position(Transform t) => Point(t, t.Position);

    /// <summary>How the object of <paramref name="t"/> is turned as drawn.</summary>
    public Quaternion Rotation(Transform t) =>
        Shift(t) is { } s ? Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(s) * t.Rotation) : t.Rotation;

    /// <summary>Where a world point that moves with the object of <paramref name="t"/> (a tyre's contact, say) is drawn.</summary>
    public Vector3 Point(Transform t, Vector3 world) => Shift(t) is { } s ? Vector3.Transform(world, s) : world;

    /// <summary>Before each physics step: the pose the step starts from.</summary>
    internal void BeforeStep()
    {
        _version++;
        _any = false;
        foreach (var b in engine.Physics.Bodies)
        {
            if (!b.Interpolate) continue;
            var t = b.Transform;
            b.DrawnFrom = new StepStart(t.Position, t.Rotation, -1);
            _any = true;
        }
    }

    /// <summary>After each step and its hooks: a transform changed after this was moved by game code, and is drawn where it is.</summary>
    internal void AfterStep()
    {
        _version++;
        if (!_any) return;
        foreach (var b in engine.Physics.Bodies)
            if (b.Interpolate && b.DrawnFrom is { } start) b.DrawnFrom = start with { VersionAfter = b.Transform.Version };
    }

    internal void SetFraction(double fraction)
    {
        _fraction = (float)Math.Clamp(fraction, 0.0, 1.0);
        _version++;
    }

    /// <summary>
    /// The move from where the nearest body at or above <paramref name="t"/> is to where it is drawn,
    /// or null when they are the same (no such body, it does not interpolate, or game code moved it since the step).
    /// </summary>
    private Matrix4x4? Shift(Transform t)
    {
        if (!_any) return null;
        for (var a = t; a is not null; a = a.Parent)
        {
            if (a.Object.GetComponent<RigidBody>() is not { } body) continue;
            if (!body.Interpolate || body.DrawnFrom is not { } start || start.VersionAfter != a.Version) return null;
            // Everything under a body asks for the same shift; a frame draws many such parts.
            if (body.DrawnShift is { } known && known.PosesVersion == _version && known.TransformVersion == a.Version) return known.Shift;
            var position = a.Position;
            var rotation = a.Rotation;
            var drawnPosition = Vector3.Lerp(start.Position, position, _fraction);
            var drawnRotation = Quaternion.Slerp(start.Rotation, rotation, _fraction);
            Matrix4x4.Invert(Pose(position, rotation), out var fromPhysics);
            var shift = fromPhysics * Pose(drawnPosition, drawnRotation);
            body.DrawnShift = new DrawnShift(_version, a.Version, shift);
            return shift;
        }
        return null;
    }

    private static Matrix4x4 Pose(Vector3 position, Quaternion rotation) =>
        Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
}

/// <summary>A body's world pose when the last physics step began, and its transform's version once the step was over.</summary>
internal readonly record struct StepStart(Vector3 Position, Quaternion Rotation, int VersionAfter);

/// <summary>A body's move from its physics pose to its drawn pose, as worked out for a version of the drawn poses and of its transform.</summary>
internal readonly record struct DrawnShift(int PosesVersion, int TransformVersion, Matrix4x4 Shift);
