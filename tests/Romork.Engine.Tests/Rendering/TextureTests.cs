/*
 * Checks when a texture's pixels are made, dropped and made again. A texture built from a drawing
 * function draws on first read and may drop its pixels, while one given an array, or edited and
 * marked as changed, must keep them. Size errors surface at construction where they can, and
 * otherwise at the first read.
 */
using Romork.Engine.Resources;

namespace Romork.Engine.Tests.Rendering;

public class TextureTests
{
    /// <summary>
    /// Two grey opaque RGBA pixels, 8 bytes, which fits a 2 x 1 texture and is too short for 2 x 2.
    /// </summary>
    private static byte[] Solid(byte value) => [value, value, value, 255, value, value, value, 255];

    [Fact]
    public void ADrawnPictureIsDrawnOnFirstReadOnceAndAgainAfterItsPixelsWent()
    {
        var draws = 0;
        // The grey value is the number of the drawing, so the first byte tells which drawing is
        // being read.
        var picture = new Texture("drawn", 2, 1, () => Solid((byte)++draws));
        Assert.Equal(0, draws);
        Assert.False(picture.HasPixels);
        Assert.Equal(1, picture.Pixels[0]);
        Assert.Same(picture.Pixels, picture.Pixels);
        Assert.Equal(1, draws);

        Assert.True(picture.DropPixels());
        Assert.False(picture.HasPixels);
        Assert.Equal(2, picture.Pixels[0]);
        // Drawing again is no change of content, so the version stays at 0.
        Assert.Equal(0, picture.Version);
    }

    [Fact]
    public void PixelsThatCouldNotBeMadeAgainAreKept()
    {
        var given = new Texture("given", 2, 1, Solid(7));
        Assert.False(given.DropPixels());
        Assert.Equal(7, given.Pixels[0]);

        // Edited in place after drawing: a redraw would lose the edit.
        var edited = new Texture("edited", 2, 1, () => Solid(1));
        edited.Pixels[0] = 99;
        edited.MarkChanged();
        Assert.False(edited.DropPixels());
        Assert.Equal(99, edited.Pixels[0]);
    }

    [Fact]
    public void PicturesReadFromManyThreadsAtOnceAreDrawnOnce()
    {
        const int readers = 8;
        var draws = 0;
        using var allReading = new CountdownEvent(readers);
        // The first reader draws only once every reader is on its way in, so the others meet the drawing.
        var picture = new Texture("shared", 2, 1, () =>
        {
            Interlocked.Increment(ref draws);
            // The time limit lets the test end even if some reader never signals.
            allReading.Wait(TimeSpan.FromSeconds(10));
            return Solid(3);
        });
        var seen = new int[readers];
        var threads = Enumerable.Range(0, readers).Select(i => new Thread(() =>
        {
            allReading.Signal();
            // A thread writes only its own slot, and the array is read after the joins, so no lock
            // is needed.
            seen[i] = picture.Pixels[0];
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());
        Assert.Equal(1, draws);
        Assert.All(seen, v => Assert.Equal(3, v));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, -1)]
    public void SidesMustBePositive(int width, int height)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new Texture("bad", width, height, () => []));
        Assert.Throws<ArgumentOutOfRangeException>(() => new Texture("bad", width, height, new byte[8]));
    }

    [Fact]
    public void ADrawingOfTheWrongSizeIsRefusedByName()
    {
        // 2 x 2 pixels need 16 bytes and the drawing gives 8. That is known only once it runs, so
        // the constructor passes and the read throws; the array overload below throws at once.
        var picture = new Texture("short", 2, 2, () => Solid(1));
        var error = Assert.Throws<ArgumentException>(() => picture.Pixels);
        Assert.Contains("'short'", error.Message);
        Assert.Contains("16", error.Message);
        Assert.Throws<ArgumentException>(() => new Texture("short", 2, 2, Solid(1)));
    }
}
