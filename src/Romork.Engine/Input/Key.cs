namespace Romork.Engine.Input;

/// <summary>Keys the game and the text field react to.</summary>
public enum Key
{
#pragma warning disable CS1591 // Each key is named for what is printed on it.
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    Escape,
    /// <summary>The back key of a phone.</summary>
    Back,
    Enter,
    Backspace,
    Delete,
    Space,
    Tab,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    F11,
    LeftShift,
    RightShift,
    LeftControl,
    RightControl,
    LeftAlt,
    RightAlt,
    PageUp,
    PageDown,
    Insert,
    Comma,
    Period,
    Slash,
    Semicolon,
    Minus,
    Equal,
#pragma warning restore CS1591
}

/// <summary>Key names as the settings and input scripts write them.</summary>
public static class KeyNames
{
    /// <summary>Parses a key name case-insensitively: "S", "escape", "Backspace", or a single digit "7".</summary>
    public static bool TryParse(string? text, out Key key)
    {
        key = default;
        if (string.IsNullOrWhiteSpace(text)) return false;
        var t = text.Trim();
        if (t.Length == 1 && char.IsAsciiDigit(t[0]))
        {
            key = Key.Digit0 + (t[0] - '0');
            return true;
        }
        // Enum.TryParse also takes numbers ("42"), which are not key names.
        if (!char.IsAsciiLetter(t[0])) return false;
        return Enum.TryParse(t, ignoreCase: true, out key) && Enum.IsDefined(key);
    }
}
