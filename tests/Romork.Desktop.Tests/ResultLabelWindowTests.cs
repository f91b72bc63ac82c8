/*
 * Opens the game's own window at several sizes, wins a level so that the results panel appears,
 * then puts each text into the panel's label in turn. A text's extent is measured from pictures,
 * not from font metrics: Changed compares a capture with the label empty to one with the text
 * shown and returns the box round the differing pixels. That box must lie inside the panel's
 * screen rectangle. The comparison only works while the rest of the picture stands still, so time
 * is stopped before the empty capture is taken.
 */
using Romork.Desktop.Tests.Support;
using Romork.Engine.Elements;
using Romork.Engine.Rendering;
using Romork.Game.Play;

namespace Romork.Desktop.Tests;

/// <summary>The last level's result text once ran past the panel's edges; every result text must fit.</summary>
[Collection(WindowCollection.Name)]
public class ResultLabelWindowTests(DisplayFixture display)
{
    private static readonly string[] Texts =
    [
        "Excellent!", "Good job!", "Could be better..", "Congratulations! You've unlocked all levels",
        LevelManager.TimeOutReason, arabacarpma.CrashReason, k_yeredustu.CargoReason,
        // Longer than any of the game's, so that it has to go on to a second line in every size.
        "Congratulations! You've unlocked all levels of the game, every one",
    ];

    [SkippableTheory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(800, 480)]
    [InlineData(1920, 1080)]
    public void EveryResultTextStaysInsideThePanel(int width, int height)
    {
        // Must come before the window is opened, since it skips the test when there is no display.
        display.RequireDisplay();
        using var host = Window.OpenGame(out _, width, height);
        host.Load("level_1");
        host.Capture();
        host.Engine.Scenes.Current.Find("LevelManager")!.GetComponent<LevelManager>()!.Win();
        host.Capture();
        // Nothing moves from here on, so the label is all that differs between two captures.
        host.Engine.Time.TimeScale = 0f;
        var label = host.Engine.Scenes.Current.Find("HUD/GUIResults/ResultLabel")!.GetComponent<TextElement>()!;
        var panel = host.Engine.Scenes.Current.Find("HUD/GUIResults/ResultBox")!.GetComponent<TextureElement>()!.ScreenRect;
        label.Text = "";
        // The reference picture for all the texts, taken at this window size and with the panel
        // already showing.
        var bare = host.Capture(2);
        foreach (var text in Texts)
        {
            label.Text = text;
            var shown = host.Capture(1);
            var (left, right, top, bottom, count) = Changed(bare, shown);
            // An undrawn text leaves Changed at its start values, with a left edge of
            // int.MaxValue, so this check comes before those on position.
            Assert.True(count > 20, $"'{text}' draws nothing at {width} x {height}");
            Assert.True(left >= panel.X && right <= panel.X + panel.Width,
                $"'{text}' spans x {left}..{right}, the panel {panel.X:0}..{panel.X + panel.Width:0} at {width} x {height}");
            // Capture rows count from the top and the panel's rectangle from the bottom, hence the
            // flip: at height 720, row 300 lies at 420.
            Assert.True(height - bottom >= panel.Y && height - top <= panel.Y + panel.Height, $"'{text}' leaves the panel's height at {width} x {height}");
        }
        Assert.Empty(host.Engine.Log.Exceptions);
    }

    private static (int Left, int Right, int Top, int Bottom, int Count) Changed(ScreenImage a, ScreenImage b)
    {
        var (left, right, top, bottom, count) = (int.MaxValue, -1, int.MaxValue, -1, 0);
        for (var y = 0; y < a.Height; y++)
            for (var x = 0; x < a.Width; x++)
            {
                var (p, q) = (a.GetPixel(x, y), b.GetPixel(x, y));
                // The three channel differences are added up, so a pixel that is 10 off in two
                // channels and 9 in the third, 29 in all, still counts as unchanged.
                if (Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) < 30) continue;
                (left, right, top, bottom, count) = (Math.Min(left, x), Math.Max(right, x), Math.Min(top, y), Math.Max(bottom, y), count + 1);
            }
        return (left, right, top, bottom, count);
    }
}
