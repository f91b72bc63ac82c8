namespace Romork.Game.Controls;

/// <summary>
/// What a key does in a level on a window. Each has a settings name, its name with a lower-case first
/// letter ("gearUp", "parkingView").
/// </summary>
public enum ControlAction
{
    Throttle,
    Brake,
    Handbrake,
    GearUp,
    GearDown,
    SteerLeft,
    SteerRight,

    /// <summary>Lets go of a steering wheel that the keys leave where they turned it.</summary>
    Centre,
    Pause,
    Camera,
    ParkingView,
    Mute,
}
