using Romork.Desktop.Tests.Support;
using Romork.Engine.Gui;
using Romork.Engine.Rendering;

namespace Romork.Desktop.Tests;

[Collection(WindowCollection.Name)]
public class PauseMenuWindowTests(DisplayFixture display)
{
    /// <summary>How much darker than a glyph's core its rim must be, in luminance levels of 255.</summary>
    private const int RimContrast = 120;

    [SkippableFact]
    public void ThePauseMenusLabelsStandOutFromTheLevelBehindThem()
    {
        display.RequireDisplay();
        using var host = Window.OpenGame(out var input);
        // Level 1: "Restart Game" and "Main Menu" stand over the white trailer.
        host.Load("level_1");
        input.TapElement(5, "PauseButton");
        var image = host.Capture(30);

        var buttons = host.Engine.Gui.LastPass.Where(c => c.Kind == GuiDrawKind.Button && !string.IsNullOrEmpty(c.Text)).ToList();
        Assert.Equal(["Resume Game", "Restart Game", "Main Menu"], buttons.Select(b => b.Text));
        foreach (var b in buttons)
        {
            var (cores, rimmed) = GlyphEdges(image, b.ScreenRect);
            Assert.True(cores > 200, $"'{b.Text}' shows {cores} bright glyph pixels");
            Assert.True(rimmed >= cores * 0.95, $"'{b.Text}': only {rimmed} of {cores} glyph pixels have a dark pixel beside them");
        }
        Assert.True(host.Engine.Graphics.Settings.Darkening > 0.5f);
        Assert.Empty(host.Engine.Log.Exceptions);
    }

    /// <summary>
    /// Bright glyph pixels in the middle of the rectangle, and how many of them have a pixel at least
    /// <see cref="RimContrast"/> darker within three pixels: text that stands out has a dark edge all round.
    /// </summary>
    private static (int Cores, int Rimmed) GlyphEdges(ScreenImage image, Engine.Mathematics.Rect r)
    {
        int cores = 0, rimmed = 0;
        var (x0, x1) = ((int)r.X, (int)(r.X + r.Width));
        var (y0, y1) = ((int)(r.Y + r.Height * 0.25f), (int)(r.Y + r.Height * 0.75f));
        for (var y = y0; y < y1; y++)
            for (var x = x0; x < x1; x++)
            {
                var core = Luminance(image.GetPixel(x, y));
                if (core < 235) continue;
                cores++;
                if (HasDarkNeighbour(image, x, y, core - RimContrast)) rimmed++;
            }
        return (cores, rimmed);
    }

    private static bool HasDarkNeighbour(ScreenImage image, int x, int y, int below)
    {
        for (var dy = -3; dy <= 3; dy++)
            for (var dx = -3; dx <= 3; dx++)
            {
                var (px, py) = (x + dx, y + dy);
                if (px < 0 || py < 0 || px >= image.Width || py >= image.Height) continue;
                if (Luminance(image.GetPixel(px, py)) < below) return true;
            }
        return false;
    }

    private static int Luminance((byte R, byte G, byte B) p) => (int)(0.2126f * p.R + 0.7152f * p.G + 0.0722f * p.B);
}
