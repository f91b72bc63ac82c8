using Romork.Engine.Animation;
using Romork.Engine.Core;
using Romork.Engine.Timing;

namespace Romork.Game.Play;

/// <summary>
/// A barrier gate whose arm rises and falls on its own: up for <see cref="timeUp"/> seconds, down for
/// <see cref="timeDown"/>, on scaled time; frozen once the level has ended.
/// </summary>
public class Barrier : Behaviour
{
    public const string UpClip = "BarrierUp";
    public const string DownClip = "BarrierDown";

    /// <summary>The arm; it carries the animation player with the two clips.</summary>
    public SceneObject? barrierTube;

    /// <summary>Seconds of the up phase.</summary>
    public int timeUp = 5;

    /// <summary>Seconds of the down phase.</summary>
    public int timeDown = 5;

    private bool waiting;
    private string barrierState = "down";

    /// <summary>The phase most recently started, "down" or "up".</summary>
    internal string State => barrierState;

    /// <summary>A phase is running.</summary>
    internal bool Waiting => waiting;

    protected override void OnUpdate()
    {
        // A sequence's first step runs inside StartSequence, so the second test never follows the first in one frame.
        if (barrierState == "down" && !waiting && !LevelManager.gameEnded) StartSequence(Phase(UpClip, "up", timeUp));
        if (barrierState == "up" && !waiting && !LevelManager.gameEnded) StartSequence(Phase(DownClip, "down", timeDown));
        if (LevelManager.gameEnded) barrierTube?.GetComponent<AnimationPlayer>()?.Stop();
    }

    private IEnumerator<Wait?> Phase(string clip, string state, int seconds)
    {
        barrierTube?.GetComponent<AnimationPlayer>()?.Play(clip);
        waiting = true;
        barrierState = state;
        yield return Wait.ForSeconds(seconds);
        waiting = false;
    }
}
