using Raylib_cs;

namespace Romork.Engine.Desktop;

/// <summary>Lines of a text drawn within a width, for the GUI's labels and the screen's text elements alike.</summary>
internal static class TextLines
{
    /// <summary>Distance from one line's top to the next, in pixels, for a font size.</summary>
    public static float Height(float size) => size * 1.15f;

    /// <summary>Breaks a text at spaces so that each line fits the width; a word longer than the width keeps its own line.</summary>
    public static List<string> Wrap(string text, LoadedFont font, float size, float spacing, float width)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Split('\n'))
        {
            var line = "";
            foreach (var word in paragraph.Split(' '))
            {
                var candidate = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && Raylib.MeasureTextEx(font.Font, candidate, size, spacing).X > width)
                {
                    lines.Add(line);
                    line = word;
                }
                else line = candidate;
            }
            lines.Add(line);
        }
        return lines;
    }
}
