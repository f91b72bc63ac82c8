using Romork.Engine.Input;

namespace Romork.Engine.Gui;

/// <summary>Applies one frame of keys and typed characters to a single-line text with a caret.</summary>
public static class TextEditing
{
    /// <summary>
    /// Editing keys of the frame act first (Backspace, Delete, Left, Right, Home, End), then the
    /// typed characters are inserted at the caret. A typed '\b' erases like Backspace; line breaks
    /// and other control characters are dropped. Surrogate pairs are erased and stepped over whole.
    /// </summary>
    public static (string Text, int Caret) Apply(string text, int caret, InputState input)
    {
        caret = Math.Clamp(caret, 0, text.Length);
        if (input.GetKeyDown(Key.Backspace)) (text, caret) = Backspace(text, caret);
        if (input.GetKeyDown(Key.Delete) && caret < text.Length) text = text.Remove(caret, CharLength(text, caret));
        if (input.GetKeyDown(Key.Left) && caret > 0) caret -= CharLengthBefore(text, caret);
        if (input.GetKeyDown(Key.Right) && caret < text.Length) caret += CharLength(text, caret);
        if (input.GetKeyDown(Key.Home)) caret = 0;
        if (input.GetKeyDown(Key.End)) caret = text.Length;
        foreach (var c in input.TextInput)
        {
            if (c == '\b') (text, caret) = Backspace(text, caret);
            else if (!char.IsControl(c))
            {
                text = text.Insert(caret, c.ToString());
                caret++;
            }
        }
        return (text, caret);
    }

    private static (string, int) Backspace(string text, int caret)
    {
        if (caret == 0) return (text, caret);
        var n = CharLengthBefore(text, caret);
        return (text.Remove(caret - n, n), caret - n);
    }

    private static int CharLength(string text, int at) =>
        at + 1 < text.Length && char.IsSurrogatePair(text[at], text[at + 1]) ? 2 : 1;

    private static int CharLengthBefore(string text, int at) =>
        at >= 2 && char.IsSurrogatePair(text[at - 2], text[at - 1]) ? 2 : 1;
}
