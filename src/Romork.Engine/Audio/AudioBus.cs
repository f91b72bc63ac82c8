namespace Romork.Engine.Audio;

/// <summary>Which group a sound belongs to, for pausing and stopping.</summary>
public enum AudioBus
{
    /// <summary>Sounds of the scene's world: silent and frozen while the time scale is 0, stopped when the scene goes.</summary>
    World,

    /// <summary>Sounds of the menus and buttons: heard while paused and across scene loads.</summary>
    Interface,
}
