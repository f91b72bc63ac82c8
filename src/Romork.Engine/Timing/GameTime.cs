namespace Romork.Engine.Timing;

/// <summary>The engine's clocks. Scaled time stops while <see cref="TimeScale"/> is 0.</summary>
public sealed class GameTime
{
    private float _timeScale = 1f;
    private float _deltaTime;

    /// <summary>Seconds of the physics step; 0.02 unless a host sets otherwise.</summary>
    public float FixedDeltaTime { get; set; } = 0.02f;

    /// <summary>Scaled seconds of this frame; inside a physics step, the step's length.</summary>
    public float DeltaTime => InPhysicsStep ? FixedDeltaTime * (_timeScale > 0 ? 1f : 0f) : _deltaTime;

    /// <summary>Real seconds of this frame, whatever the time scale: for what must move while the game is paused.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Multiplier of scaled time; 0 freezes it, negative values are treated as 0.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value > 0f && float.IsFinite(value) ? value : 0f;
    }

    /// <summary>Scaled seconds since the engine started.</summary>
    public double Time { get; private set; }

    /// <summary>Real seconds since the engine started, whatever the time scale.</summary>
    public double UnscaledTime { get; private set; }

    /// <summary>Frames begun so far; the first frame is 1.</summary>
    public int FrameCount { get; private set; }

    /// <summary>Frame cap wished by the game (−1: the host's default).</summary>
    public int TargetFrameRate { get; set; } = -1;

    /// <summary>True while physics steps run, so <see cref="DeltaTime"/> gives the step's length to fixed-step code.</summary>
    public bool InPhysicsStep { get; internal set; }

    /// <summary>Starts a frame; a held frame (the game waits behind an overlay) counts and passes real time, but no scaled time.</summary>
    internal void BeginFrame(float unscaledDt, bool held = false)
    {
        if (!(unscaledDt >= 0f) || !float.IsFinite(unscaledDt)) unscaledDt = 0f;
        FrameCount++;
        UnscaledDeltaTime = unscaledDt;
        _deltaTime = held ? 0f : unscaledDt * _timeScale;
        Time += _deltaTime;
        UnscaledTime += unscaledDt;
    }
}
