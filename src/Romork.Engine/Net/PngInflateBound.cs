using System.Buffers.Binary;
using System.IO.Compression;

namespace Romork.Engine.Net;

/// <summary>
/// A PNG's header fixes how many bytes its pixel data inflates to: the rows of every pass, each with
/// its filter byte. Data that inflates beyond that is refused before the decoder sees it, so a few
/// megabytes of download can never make it allocate gigabytes.
/// </summary>
internal static class PngInflateBound
{
    private const int SignatureLength = 8;

    /// <summary>Throws <see cref="HttpFault"/> when the picture data inflates beyond what the header declares.</summary>
    public static void Check(byte[] png)
    {
        using var compressed = new MemoryStream();
        var header = ReadChunks(png, compressed);
        if (header is not { } h) throw new HttpFault("the PNG picture has no header");
        var expected = InflatedSize(h);
        if (expected < 0) throw new HttpFault("the PNG picture's header names an unknown pixel format");
        compressed.Position = 0;
        long inflated = 0;
        try
        {
            using var zlib = new ZLibStream(compressed, CompressionMode.Decompress);
            var scratch = new byte[64 * 1024];
            int n;
            while ((n = zlib.Read(scratch)) > 0)
            {
                inflated += n;
                if (inflated > expected)
                    throw new HttpFault($"the picture's data inflates beyond the {expected} bytes that its {h.Width} x {h.Height} pixels take");
            }
        }
        catch (InvalidDataException)
        {
            throw new HttpFault("the picture cannot be decoded: its compressed data is damaged");
        }
    }

    private readonly record struct Header(int Width, int Height, int BitDepth, int ColorType, bool Interlaced);

    /// <summary>The header, with every data chunk's bytes appended to <paramref name="data"/>; stops at a chunk cut short.</summary>
    private static Header? ReadChunks(byte[] png, Stream data)
    {
        Header? header = null;
        var at = SignatureLength;
        while (at + 8 <= png.Length)
        {
            var length = BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(at));
            var type = png.AsSpan(at + 4, 4);
            var start = at + 8;
            if (length > (uint)(png.Length - start)) length = (uint)(png.Length - start);
            var body = png.AsSpan(start, (int)length);
            if (type.SequenceEqual("IHDR"u8) && body.Length >= 13)
                header = new Header(BinaryPrimitives.ReadInt32BigEndian(body), BinaryPrimitives.ReadInt32BigEndian(body[4..]), body[8], body[9], body[12] == 1);
            else if (type.SequenceEqual("IDAT"u8)) data.Write(body);
            else if (type.SequenceEqual("IEND"u8)) break;
            at = start + (int)length + 4;
        }
        return header;
    }

    /// <summary>Bytes of the filtered rows of all passes; -1 for a colour type or depth PNG does not have.</summary>
    private static long InflatedSize(Header h)
    {
        var channels = h.ColorType switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, 6 => 4, _ => 0 };
        if (channels == 0 || h.BitDepth is not (1 or 2 or 4 or 8 or 16) || h.Width <= 0 || h.Height <= 0) return -1;
        var bits = (long)channels * h.BitDepth;
        long Rows(long w, long rows) => w <= 0 || rows <= 0 ? 0 : rows * (1 + (w * bits + 7) / 8);
        if (!h.Interlaced) return Rows(h.Width, h.Height);
        // Adam7: each pass takes every n-th column and row from an offset.
        ReadOnlySpan<(int X0, int DX, int Y0, int DY)> passes = [(0, 8, 0, 8), (4, 8, 0, 8), (0, 4, 4, 8), (2, 4, 0, 4), (0, 2, 2, 4), (1, 2, 0, 2), (0, 1, 1, 2)];
        long total = 0;
        foreach (var p in passes)
            total += Rows((h.Width - p.X0 + p.DX - 1) / p.DX, (h.Height - p.Y0 + p.DY - 1) / p.DY);
        return total;
    }
}
