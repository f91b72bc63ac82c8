using System.Numerics;

namespace Romork.Engine.Animation;

/// <summary>How a clip moves between its keyframes.</summary>
public enum KeyInterpolation
{
    /// <summary>Straight from key to key at constant speed.</summary>
    Linear,

    /// <summary>Eases in and out of every key (smoothstep), so the motion starts and stops gently.</summary>
    Smooth,
}

/// <summary>A keyframe: the object's local position and/or rotation at a time in seconds from the clip's start.</summary>
public readonly record struct AnimationKey(float Time, Vector3? Position = null, Quaternion? Rotation = null);

/// <summary>Keyframed local position and rotation of one object; a track without keys leaves that part of the pose alone.</summary>
public sealed class AnimationClip
{
    private readonly AnimationKey[] _positionKeys;
    private readonly AnimationKey[] _rotationKeys;

    /// <summary>A clip from keys in any order; keys at a time that is not finite are dropped.</summary>
    public AnimationClip(string name, IEnumerable<AnimationKey> keys, KeyInterpolation interpolation = KeyInterpolation.Linear, bool loop = false)
    {
        Name = name;
        Interpolation = interpolation;
        Loop = loop;
        var ordered = keys.Where(k => float.IsFinite(k.Time)).OrderBy(k => k.Time).ToArray();
        _positionKeys = ordered.Where(k => k.Position is not null).ToArray();
        _rotationKeys = ordered.Where(k => k.Rotation is not null).ToArray();
        Length = ordered.Length == 0 ? 0f : MathF.Max(0f, ordered[^1].Time);
    }

    /// <summary>What <see cref="AnimationPlayer.Play"/> finds the clip by.</summary>
    public string Name { get; }
    /// <summary>How the clip moves between keys.</summary>
    public KeyInterpolation Interpolation { get; }
    /// <summary>Whether the clip starts over after its last key instead of holding it.</summary>
    public bool Loop { get; }

    /// <summary>Seconds to the last key.</summary>
    public float Length { get; }

    /// <summary>The local position at a time, or null when the clip has no position keys.</summary>
    public Vector3? PositionAt(float time)
    {
        if (_positionKeys.Length == 0) return null;
        var (a, b, t) = Segment(_positionKeys, time);
        return Vector3.Lerp(a.Position!.Value, b.Position!.Value, t);
    }

    /// <summary>The local rotation at a time, or null when the clip has no rotation keys.</summary>
    public Quaternion? RotationAt(float time)
    {
        if (_rotationKeys.Length == 0) return null;
        var (a, b, t) = Segment(_rotationKeys, time);
        return Quaternion.Slerp(a.Rotation!.Value, b.Rotation!.Value, t);
    }

    private (AnimationKey A, AnimationKey B, float T) Segment(AnimationKey[] keys, float time)
    {
        if (time <= keys[0].Time) return (keys[0], keys[0], 0f);
        if (time >= keys[^1].Time) return (keys[^1], keys[^1], 0f);
        var i = 1;
        while (keys[i].Time < time) i++;
        var a = keys[i - 1];
        var b = keys[i];
        var span = b.Time - a.Time;
        var t = span > 0f ? (time - a.Time) / span : 1f;
        if (Interpolation == KeyInterpolation.Smooth) t = t * t * (3f - 2f * t);
        return (a, b, t);
    }
}
