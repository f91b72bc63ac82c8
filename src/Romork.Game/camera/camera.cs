using System.Numerics;
using Romork.Engine.Core;
using Romork.Engine.Mathematics;
using Romork.Engine.Physics;

namespace Romork.Game.Cameras;

/// <summary>
/// An orbit camera round a target: the middle mouse button drags its yaw and pitch, the scroll
/// wheel zooms, both within limits. It moves after all per-frame updates.
/// </summary>
public class camera : Behaviour
{
    /// <summary>The orbited object; while there is none the camera stays still.</summary>
    public Transform? cam_target;

    /// <summary>Height added above the target's origin, metres.</summary>
    public float cam_target_height = 1f;

    /// <summary>Current distance from the target, metres.</summary>
    public float cam_distance = 12f;

    public int max_cam_distance = 12;
    public int min_cam_distance = 12;

    /// <summary>Yaw speed factor.</summary>
    public float x_speed = 250f;

    /// <summary>Pitch speed factor.</summary>
    public float y_speed = 120f;

    /// <summary>Smallest pitch, degrees.</summary>
    public int y_min_limit = 45;

    /// <summary>Largest pitch, degrees.</summary>
    public int y_max_limit = 45;

    /// <summary>Zoom speed factor.</summary>
    public int zoom_rate = 20;

    /// <summary>Kept for scenes that set it; the orbit does not damp its turns.</summary>
    public float rotation_damping = 5f;

    private float x;
    private float y;

    /// <summary>Current yaw, degrees.</summary>
    public float Yaw => x;

    /// <summary>Current pitch, degrees.</summary>
    public float Pitch => y;

    protected override void OnStart()
    {
        var angles = Transform.EulerAngles;
        x = angles.Y;
        y = angles.X;
        // Physics must not turn the camera.
        if (GetComponent<RigidBody>() is { } body) body.FreezeRotation = true;
    }

    protected override void OnLateUpdate()
    {
        if (cam_target is null) return;
        if (Input.MiddleButtonHeld)
        {
            x += Input.MouseMotion.X * x_speed * 0.02f;
            y -= Input.MouseMotion.Y * y_speed * 0.02f;
        }
        cam_distance = GameMath.Clamp(cam_distance + Input.ScrollDelta * -20f * Time.DeltaTime * zoom_rate, min_cam_distance, max_cam_distance);
        y = ClampAngle(y, y_min_limit, y_max_limit);
        var rotation = Euler.ToQuaternion(new Vector3(y, x, 0f));
        var position = DrawnPoses.Position(cam_target) - Vector3.Transform(Vector3.UnitZ, rotation) * cam_distance + new Vector3(0f, cam_target_height, 0f);
        Transform.Rotation = rotation;
        Transform.Position = position;
    }

    /// <summary>Brings an angle past a full turn back by one turn, then clamps it.</summary>
    public static float ClampAngle(float angle, float min, float max)
    {
        if (angle < -360f) angle += 360f;
        if (angle > 360f) angle -= 360f;
        return GameMath.Clamp(angle, min, max);
    }
}
