/*
 * Draws outlined text through the cache and directly, into off-screen targets, and compares the
 * pixels read back; a second test counts the cache's pictures as lines change or go undrawn. Both
 * need an open window, since the drawing calls work on its graphics context. Locals are disposed
 * in reverse order, so the cache and fonts go before the window.
 */
using System.Numerics;
using Raylib_cs;
using Romork.Desktop.Tests.Support;
using Romork.Engine.Desktop;
using Romork.Engine.Diagnostics;

namespace Romork.Desktop.Tests;

/// <summary>Outlined lines kept as pictures: the same pixels as the direct draws, reused while unchanged, freed when left undrawn.</summary>
[Collection(WindowCollection.Name)]
public class OutlinedTextCacheTests(DisplayFixture display)
{
    /// <summary>
    /// Partly transparent, so the comparison also covers how the text blends with the background.
    /// </summary>
    private static readonly Raylib_cs.Color Face = new(250, 230, 90, 230);
    private static readonly Raylib_cs.Color Background = new(40, 120, 200, 255);

    /// <summary>
    /// Copies the pixels into a managed array before the native image is unloaded. The length
    /// counts on four bytes per pixel: 400 x 80 gives 128000 bytes.
    /// </summary>
    private static unsafe byte[] Read(RenderTexture2D target)
    {
        var image = Raylib.LoadImageFromTexture(target.Texture);
        try { return new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray(); }
        finally { Raylib.UnloadImage(image); }
    }

    /// <summary>
    /// Each call gets a fresh target cleared to the same background, so two results differ only by
    /// what the action drew. The pixels are read after texture mode ends and before the target is
    /// unloaded.
    /// </summary>
    private static byte[] Drawn(Action draw)
    {
        var target = Raylib.LoadRenderTexture(400, 80);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Background);
        draw();
        Raylib.EndTextureMode();
        var pixels = Read(target);
        Raylib.UnloadRenderTexture(target);
        return pixels;
    }

    [SkippableFact]
    public void AKeptLineShowsTheSamePixelsAsItsNineDrawsAndIsReused()
    {
        display.RequireDisplay();
        using var host = Window.Open(_ => { });
        using var log = new Log(echoToStderr: false);
        using var fonts = new FontLibrary(FontLocator.Choose(null, log), log);
        using var cache = new OutlinedTextCache();
        var font = fonts.Get(36);
        // A fraction of a pixel in the position must survive the trip through the picture.
        var at = new Vector2(10.4f, 12.7f);
        const string line = "Task: Park gjy 36";
        // Made outside the target below: making it switches the drawing target.
        cache.Draw(font, line, at, Face, OutlinedText.DefaultRim);

        var direct = Drawn(() => OutlinedText.Draw(font, line, at, Face, OutlinedText.DefaultRim));
        var kept = Drawn(() => cache.Draw(font, line, at, Face, OutlinedText.DefaultRim));

        // The draw before the targets and the one inside share a single picture, which shows
        // reuse.
        Assert.Equal(1, cache.Count);
        var (changed, largest) = (0, 0);
        for (var i = 0; i < direct.Length; i += 4)
        {
            // Red or blue differing from the background marks a pixel as covered by text. The
            // count guards against two blank pictures passing as equal.
            var bg = Math.Abs(direct[i] - Background.R) + Math.Abs(direct[i + 2] - Background.B);
            if (bg > 0) changed++;
            // Alpha is left out; each colour channel may differ by at most 3 levels of 255.
            for (var c = 0; c < 3; c++) largest = Math.Max(largest, Math.Abs(direct[i + c] - kept[i + c]));
        }
        Assert.True(changed > 2000, $"the text covers {changed} pixels");
        Assert.InRange(largest, 0, 3);
    }

    [SkippableFact]
    public void ALineLeftUndrawnForAFewFramesIsFreedWhileOneStillDrawnStays()
    {
        display.RequireDisplay();
        using var host = Window.Open(_ => { });
        using var log = new Log(echoToStderr: false);
        using var fonts = new FontLibrary(FontLocator.Choose(null, log), log);
        using var cache = new OutlinedTextCache();
        var font = fonts.Get(20);
        var rim = OutlinedText.DefaultRim;
        cache.Draw(font, "36", Vector2.Zero, Face, rim);
        cache.Draw(font, "Task", Vector2.Zero, Face, rim);
        // Another colour, place within a pixel or text is another picture; no rim, none at all.
        cache.Draw(font, "Task", new Vector2(0.5f, 0f), Face, rim);
        cache.Draw(font, "Task", Vector2.Zero, Raylib_cs.Color.White, rim);
        cache.Draw(font, "Task", Vector2.Zero, Face, Engine.Rendering.Color.Clear);
        // "36", "Task", "Task" half a pixel along and "Task" in white make four; the draw with the
        // clear rim adds none.
        Assert.Equal(4, cache.Count);
        for (var frame = 0; frame < 10; frame++)
        {
            cache.EndFrame();
            // Three whole pixels along leaves the place within a pixel at zero, so this keeps
            // reusing the first "Task" picture while the other three go undrawn and are freed.
            cache.Draw(font, "Task", new Vector2(3f, 0f), Face, rim);
        }
        Assert.Equal(1, cache.Count);
    }
}
