using System.Buffers.Binary;
using StbImageWriteSharp;

namespace Romork.Engine.Tests.Net;

internal static class TestPictures
{
    /// <summary>RGBA pixels where pixel (x, y) is (10x, 20y, 30, 255).</summary>
    public static byte[] Pixels(int w, int h)
    {
        var rgba = new byte[w * h * 4];
        for (var y = 0; y < h; y++)
        for (var x = 0; x < w; x++)
        {
            var i = (y * w + x) * 4;
            rgba[i] = (byte)(10 * x);
            rgba[i + 1] = (byte)(20 * y);
            rgba[i + 2] = 30;
            rgba[i + 3] = 255;
        }
        return rgba;
    }

    public static byte[] Png(int w, int h)
    {
        using var file = new MemoryStream();
        new ImageWriter().WritePng(Pixels(w, h), w, h, ColorComponents.RedGreenBlueAlpha, file);
        return file.ToArray();
    }

    public static byte[] Jpeg(int w, int h)
    {
        using var file = new MemoryStream();
        new ImageWriter().WriteJpg(Pixels(w, h), w, h, ColorComponents.RedGreenBlueAlpha, file, 90);
        return file.ToArray();
    }

    /// <summary>A real PNG whose header claims another size; only the header is consistent with it.</summary>
    public static byte[] PngClaiming(int w, int h)
    {
        var bytes = Png(8, 8);
        // Signature (8), chunk length (4), "IHDR" (4), then width and height.
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), w);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), h);
        return bytes;
    }
}
