/*
 * Checks the picture class behind screenshots: its PNG encoding, its copying of rectangles from a
 * captured screen, and the capture of a host with no real graphics device. The PNG test decodes
 * the bytes by itself, with Chunks splitting the file and Crc32 checking the sums, so an error in
 * the encoder can't cancel itself out. The copying test puts GradientDevice in the engine, whose
 * pixels tell where they came from.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Romork.Engine.Rendering;
using Romork.Engine.Tests.Support;

namespace Romork.Engine.Tests.Rendering;

public class ScreenImageTests
{
    private sealed class GradientDevice : IGraphicsDevice
    {
        public bool SupportsImageEffects => true;
        public bool CanRun(Shader shader) => true;
        public void Blit(RenderTexture source, RenderTexture destination, Material? material) { }

        /// <summary>Each pixel holds its own column and its row counted from the top.</summary>
        public ScreenImage ReadScreen(int width, int height)
        {
            var image = new ScreenImage(width, height);
            for (var y = 0; y < height; y++)
                for (var x = 0; x < width; x++) image.SetPixel(x, y, (byte)x, (byte)y, 7);
            return image;
        }
    }

    [Fact]
    public void PngHoldsTheRgbPixelsWithValidChunks()
    {
        var image = new ScreenImage(3, 2);
        // Two opposite corners are set and the rest stays black, so swapped axes or flipped rows
        // would show in the decoded bytes.
        image.SetPixel(0, 0, 255, 0, 0);
        image.SetPixel(2, 1, 1, 2, 3);
        var png = image.EncodeToPng();

        Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }, png[..8]);
        var chunks = Chunks(png);
        Assert.Equal(new[] { "IHDR", "IDAT", "IEND" }, chunks.Select(c => c.Type));
        var ihdr = chunks[0].Data;
        // The header holds width and height as big-endian integers, then bit depth 8 and colour
        // type 2, which is RGB without alpha.
        Assert.Equal((3, 2, 8, 2), (BinaryPrimitives.ReadInt32BigEndian(ihdr), BinaryPrimitives.ReadInt32BigEndian(ihdr.AsSpan(4)), (int)ihdr[8], (int)ihdr[9]));

        using var z = new ZLibStream(new MemoryStream(chunks[1].Data), CompressionMode.Decompress);
        using var raw = new MemoryStream();
        z.CopyTo(raw);
        // Each row is one filter byte, 0 for none, and 3 x 3 colour bytes, so two rows make 20
        // bytes.
        Assert.Equal(new byte[] { 0, 255, 0, 0, 0, 0, 0, 0, 0, 0, /* row 2 */ 0, 0, 0, 0, 0, 0, 0, 1, 2, 3 }, raw.ToArray());
    }

    [Fact]
    public void ReadPixelsCountsRectanglesFromTheBottomLeft()
    {
        using var host = TestEngine.Start(_ => { });
        host.Engine.Screen.Resize(8, 4);
        host.Engine.Graphics.Device = new GradientDevice();
        var image = new ScreenImage(8, 4);
        image.ReadPixels(host.Engine.Graphics.CaptureScreen(), 0, 0, 8, 4, 0, 0);
        Assert.Equal(((byte)5, (byte)3, (byte)7), image.GetPixel(5, 3));

        // The bottom-left 2 x 1 screen pixels land at the top left of a small picture placed 1 up.
        var small = new ScreenImage(2, 2);
        // Screen row 0 from the bottom is row 3 from the top, hence green 3. One up in a picture 2
        // high is its top row, so row 1 stays black.
        small.ReadPixels(host.Engine.Graphics.CaptureScreen(), 0, 0, 2, 1, 0, 1);
        Assert.Equal(((byte)1, (byte)3, (byte)7), small.GetPixel(1, 0));
        Assert.Equal(((byte)0, (byte)0, (byte)0), small.GetPixel(1, 1));
    }

    [Fact]
    public void HeadlessCaptureIsABlackPictureOfTheScreensSize()
    {
        using var host = TestEngine.Start(_ => { });
        var image = host.Engine.Graphics.CaptureScreen();
        Assert.Equal((1280, 720), (image.Width, image.Height));
        Assert.All(image.Rgb, b => Assert.Equal(0, b));
    }

    /// <summary>
    /// Starts after the 8 signature bytes. A chunk is length, type, data and checksum, so it takes
    /// 12 bytes more than its data; IEND, with no data, still moves the position by 12.
    /// </summary>
    private static List<(string Type, byte[] Data)> Chunks(byte[] png)
    {
        var list = new List<(string, byte[])>();
        var pos = 8;
        while (pos < png.Length)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(pos));
            var typeAndData = png.AsSpan(pos + 4, 4 + length);
            var crc = BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(pos + 8 + length));
            // The checksum covers type and data but not the length.
            Assert.Equal(Crc32(typeAndData), crc);
            list.Add((System.Text.Encoding.ASCII.GetString(typeAndData[..4]), typeAndData[4..].ToArray()));
            pos += 12 + length;
        }
        return list;
    }

    /// <summary>
    /// Bitwise CRC-32 as PNG uses it: lowest bit first, starting from all ones and inverted at the
    /// end.
    /// </summary>
    private static uint Crc32(ReadOnlySpan<byte> data)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in data)
        {
            crc ^= b;
            for (var k = 0; k < 8; k++) crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1;
        }
        return crc ^ 0xFFFFFFFFu;
    }
}
