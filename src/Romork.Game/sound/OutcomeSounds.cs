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
        Engine.Audio.Play(Won(levelManager) ? SoundBank.Fanfare : SoundBank.LowTone, Gain);
    }

    /// <summary>A win writes one of the win texts on the result panel; a failure writes its reason.</summary>
    private static bool Won(LevelManager? manager)
    {
        if (manager?.resultLabel?.Text is not { } text) return false;
        const string code = LevelManager.LanguageCode;
        return text == LevelTexts.LastLevel(code) || Enumerable.Range(1, 3).Any(stars => text == LevelTexts.Win(code, stars));
    }
}
