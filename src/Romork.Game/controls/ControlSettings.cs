using Romork.Engine.Core;

namespace Romork.Game.Controls;

/// <summary>How the steering keys act on the on-screen wheel.</summary>
public enum SteeringKeyMode
{
    /// <summary>The wheel turns while a key is held and turns back by itself when it is let go.</summary>
    Return,

    /// <summary>The wheel stays where the keys left it; the opposite key turns it back, the centre key lets go.</summary>
    Hold,
}

/// <summary>
/// How the keyboard and the gamepad drive a level on a window: the player's settings, installed in
/// the engine by the executable. Without any, the defaults hold.
/// </summary>
public sealed record ControlSettings
{
    public const float DefaultKeyRate = 360f;
    public const float MaxKeyRate = 3600f;
    public const float MaxStickDeadZone = 0.9f;
    public const float MinStickCurve = 0.2f;
    public const float MaxStickCurve = 5f;

    public SteeringKeyMode SteeringKeys { get; init; } = SteeringKeyMode.Return;

    /// <summary>Degrees of wheel per second while a steering key is held; above 0, at most <see cref="MaxKeyRate"/>.</summary>
    public float SteeringKeyRate { get; init; } = DefaultKeyRate;

    /// <summary>Share of the stick's travel from its centre that turns nothing, 0 to <see cref="MaxStickDeadZone"/>.</summary>
    public float SteeringStickDeadZone { get; init; } = 0.2f;

    /// <summary>Exponent of the stick beyond its dead zone: 1 even, above 1 finer near the centre.</summary>
    public float SteeringStickCurve { get; init; } = 1f;

    public KeyBindings Keys { get; init; } = KeyBindings.Default;

    public void Install(GameEngine engine) => engine.Plugins.Set(this);

    /// <summary>The settings installed in the engine, or the defaults.</summary>
    public static ControlSettings Of(GameEngine engine) => engine.Plugins.Get<ControlSettings>() ?? new ControlSettings();
}
