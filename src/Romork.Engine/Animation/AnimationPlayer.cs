using Romork.Engine.Core;

namespace Romork.Engine.Animation;

/// <summary>
/// Plays named clips on its object's local pose, one at a time, advancing on scaled time every frame
/// (so nothing moves while the time scale is 0). Stop freezes the pose where it is.
/// </summary>
public sealed class AnimationPlayer : Behaviour
{
    /// <summary>The clips this player can play, found by name.</summary>
    public List<AnimationClip> Clips = new();

    private AnimationClip? _current;

    /// <summary>The clip most recently played, or null.</summary>
    public string? CurrentClip => _current?.Name;

    /// <summary>Seconds into the current clip.</summary>
    public float ClipTime { get; private set; }

    /// <summary>False once a clip that does not loop has reached its end, or after <see cref="Stop"/>.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>The clip of that name, or null.</summary>
    public AnimationClip? GetClip(string name) => Clips.Find(c => c.Name == name);

    /// <summary>Starts the named clip from its beginning; an unknown name is logged and changes nothing.</summary>
    public bool Play(string name)
    {
        var clip = GetClip(name);
        if (clip is null)
        {
            Log.Warning($"Animation '{name}' is not on '{Object.Path}'.");
            return false;
        }
        _current = clip;
        ClipTime = 0f;
        IsPlaying = true;
        Apply();
        return true;
    }

    /// <summary>Freezes the pose where it is; <see cref="Play"/> starts over.</summary>
    public void Stop() => IsPlaying = false;

    /// <inheritdoc/>
    protected internal override void OnUpdate()
    {
        if (!IsPlaying || _current is null) return;
        ClipTime += Time.DeltaTime;
        if (ClipTime >= _current.Length)
        {
            if (_current.Loop && _current.Length > 0f) ClipTime %= _current.Length;
            else
            {
                ClipTime = _current.Length;
                IsPlaying = false;
            }
        }
        Apply();
    }

    private void Apply()
    {
        if (_current is null) return;
        if (_current.PositionAt(ClipTime) is { } p) Transform.LocalPosition = p;
        if (_current.RotationAt(ClipTime) is { } r) Transform.LocalRotation = r;
    }
}
