using Romork.Engine.Core;
using Romork.Game.Play;

namespace Romork.Game.Sound;

/// <summary>With the level manager: a fanfare when the level is won, a low falling tone when it fails (a crash, the cargo, the clock).</summary>
public class OutcomeSounds : Behaviour
{
    public const float Gain = 0.6f;

    public LevelManager? levelManager;

    private bool _ended;

    protected override void OnStart() => _ended = LevelManager.gameEnded;

    protected override void OnUpdate()
    {
        if (_ended || !LevelManager.gameEnded) return;
        _ended = true;
        // Only a win puts stars on the result panel.
        var won = levelManager?.starsResult?.Texture is not null;
        Engine.Audio.Play(won ? SoundBank.Fanfare : SoundBank.LowTone, Gain);
    }
}
