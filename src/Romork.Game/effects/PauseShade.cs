using Romork.Engine.Core;
using Romork.Game.Play;

namespace Romork.Game.Effects;

/// <summary>
/// Darkens the frozen level behind the pause menu, whose clear boxes and faces leave the scene in
/// full view: the scene fades towards <see cref="Darkness"/> over <see cref="FadeSeconds"/> of real
/// time (game time stands still while paused) and back when the game resumes.
/// </summary>
public class PauseShade : Behaviour
{
    public const float Darkness = 0.55f;
    public const float FadeSeconds = 0.15f;

    public pausemenu? menu;

    protected override void OnLateUpdate()
    {
        var target = menu is { IsPaused: true } ? Darkness : 0f;
        var settings = Graphics.Settings;
        var step = Darkness * Time.UnscaledDeltaTime / FadeSeconds;
        var current = settings.Darkening;
        settings.Darkening = current < target ? Math.Min(target, current + step) : Math.Max(target, current - step);
    }

    protected override void OnDisable() => Graphics.Settings.Darkening = 0f;
}
