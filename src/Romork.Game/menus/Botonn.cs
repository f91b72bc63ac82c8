namespace Romork.Game.Menus;

/// <summary>The buttons of the entry pages.</summary>
public enum Botonn
{
    /// <summary>To the level selection.</summary>
    oyna,
    /// <summary>To the language page.</summary>
    ayar,
    /// <summary>The maker's page in the phone store.</summary>
    market,
    /// <summary>To the name entry.</summary>
    arka,
}
