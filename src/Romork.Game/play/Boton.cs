namespace Romork.Game.Play;

/// <summary>Kinds of the level scenes' screen elements, each with its own place on the screen.</summary>
public enum Boton
{
    /// <summary>Back-to-menu button of the result panel.</summary>
    menu = 0,
    /// <summary>Retry button of the result panel.</summary>
    repetir = 1,
    /// <summary>Next-level button of the result panel.</summary>
    siguiente = 2,
    /// <summary>Result panel box.</summary>
    kutu = 3,
    /// <summary>Star picture of the result panel.</summary>
    yildiz = 4,
    /// <summary>Throttle button.</summary>
    gaz = 5,
    /// <summary>Brake button.</summary>
    fren = 6,
    /// <summary>Gear button.</summary>
    vites = 7,
    /// <summary>Clock display.</summary>
    timer = 8,
    /// <summary>Pause button.</summary>
    pause = 9,
    /// <summary>Camera switch button.</summary>
    cameraa = 10,
    /// <summary>Handbrake button.</summary>
    elfreni = 11,
    /// <summary>Exit button.</summary>
    cikis = 12,
}
