using System.Globalization;
using System.Text;

namespace Romork.Engine.Diagnostics;

/// <summary>
/// Text from outside (files, servers, paths, libraries) made fit for a log line or an error message:
/// printable, on one line, and short, so a hostile value can neither hide nor flood what is logged.
/// </summary>
public static class LogText
{
    /// <summary>Characters of outside text kept in one message.</summary>
    public const int MaxQuoted = 300;

    /// <summary>The text without control or invisible characters (each run becomes one blank), at most <paramref name="max"/> characters.</summary>
    public static string Quote(string? text, int max = MaxQuoted)
    {
        if (string.IsNullOrEmpty(text)) return "";
        var result = new StringBuilder(Math.Min(text.Length, max));
        var blank = false;
        var i = 0;
        for (; i < text.Length && result.Length < max; i++)
        {
            var c = text[i];
            var pair = char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]);
            if (IsUnprintable(c) || (char.IsSurrogate(c) && !pair))
            {
                blank = result.Length > 0;
                continue;
            }
            if (blank && !char.IsWhiteSpace(result[^1]) && !char.IsWhiteSpace(c)) result.Append(' ');
            blank = false;
            // A pair is kept whole or not at all.
            if (pair)
            {
                if (result.Length + 2 > max) break;
                result.Append(c).Append(text[++i]);
            }
            else result.Append(c);
        }
        var left = text.Length - i;
        return left > 0 ? result.Append($"… ({left} more characters)").ToString() : result.ToString();
    }

    /// <summary>Whether the text has nothing that can be read once unprintable characters are gone.</summary>
    public static bool IsBlank(string? text) => string.IsNullOrWhiteSpace(Quote(text));

    /// <summary>Controls, format characters (zero-width blanks, direction marks), line breaks and private-use characters.</summary>
    public static bool IsUnprintable(char c) =>
        char.GetUnicodeCategory(c) is UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.LineSeparator
            or UnicodeCategory.ParagraphSeparator or UnicodeCategory.PrivateUse;
}
