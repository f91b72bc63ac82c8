namespace Romork.Engine.Storage;

/// <summary>A stored preference: a 32-bit integer or a text.</summary>
public readonly record struct PrefValue(bool IsInt, int Int, string Text)
{
    /// <summary>An integer preference.</summary>
    public static PrefValue OfInt(int v) => new(true, v, "");
    /// <summary>A text preference.</summary>
    public static PrefValue OfText(string v) => new(false, 0, v);
}
