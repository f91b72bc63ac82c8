namespace Romork.Game.Play;

/// <summary>The three buttons of the score screen.</summary>
public enum Botton
{
    /// <summary>Back to the level selection.</summary>
    menu = 0,
    /// <summary>Retry the level.</summary>
    repetir = 1,
    /// <summary>Go on to the next level.</summary>
    siguiente = 2,
}
