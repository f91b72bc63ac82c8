namespace Romork.Engine.Storage;

/// <summary>A stored preference: a 32-bit integer or a text.</summary>
public readonly record struct PrefValue(bool IsInt, int Int, string Text)
{
    public static PrefValue OfInt(int v) => new(true, v, "");
    public static PrefValue OfText(string v) => new(false, 0, v);
}
