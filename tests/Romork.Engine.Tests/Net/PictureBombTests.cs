using System.Buffers.Binary;
using System.IO.Compression;
using Romork.Engine.Net;

namespace Romork.Engine.Tests.Net;

public class PictureBombTests
{
    /// <summary>A PNG that declares 64 x 64 RGBA pixels and carries pixel data inflating to <paramref name="inflated"/> bytes.</summary>
    private static byte[] PngInflatingTo(long inflated, bool interlaced = false)
    {
        using var file = new MemoryStream();
        file.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        var ihdr = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(ihdr, 64);
        BinaryPrimitives.WriteInt32BigEndian(ihdr.AsSpan(4), 64);
        ihdr[8] = 8;
        ihdr[9] = 6;
        ihdr[12] = (byte)(interlaced ? 1 : 0);
        Chunk(file, "IHDR", ihdr);
        using (var data = new MemoryStream())
        {
            using (var zlib = new ZLibStream(data, CompressionLevel.Fastest, leaveOpen: true))
            {
                var zeros = new byte[1 << 16];
                for (var left = inflated; left > 0; left -= zeros.Length) zlib.Write(zeros, 0, (int)Math.Min(left, zeros.Length));
            }
            Chunk(file, "IDAT", data.ToArray());
        }
        Chunk(file, "IEND", []);
        return file.ToArray();
    }

    private static void Chunk(Stream file, string type, byte[] body)
    {
        var length = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(length, body.Length);
        file.Write(length);
        file.Write(System.Text.Encoding.ASCII.GetBytes(type));
        file.Write(body);
        // The decoder does not check the CRC.
        file.Write(new byte[4]);
    }

    [Fact]
    public void APngWhoseDataInflatesBeyondItsDeclaredSizeIsRefusedWithoutTheMemoryItAsksFor()
    {
        var bomb = PngInflatingTo(64L << 20);
        Assert.True(bomb.Length < HttpService.MaxPictureBytes);

        var before = GC.GetAllocatedBytesForCurrentThread();
        var fault = Assert.ThrowsAny<Exception>(() => PictureDecoder.Decode(bomb, "bomb"));
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Contains("inflates beyond the 16448 bytes that its 64 x 64 pixels take", fault.Message);
        Assert.True(allocated < 4L << 20, $"{allocated} bytes allocated");
    }

    [Theory]
    [InlineData(false, 16448)]
    // Adam7's seven passes of 64 x 64: 264 + 264 + 520 + 1040 + 2064 + 4128 + 8224.
    [InlineData(true, 16504)]
    public void DataOfExactlyTheDeclaredSizeDecodesAndOneByteMoreIsRefused(bool interlaced, int size)
    {
        var picture = PictureDecoder.Decode(PngInflatingTo(size, interlaced), "exact");
        Assert.Equal((64, 64), (picture.Width, picture.Height));
        var fault = Assert.ThrowsAny<Exception>(() => PictureDecoder.Decode(PngInflatingTo(size + 1, interlaced), "over"));
        Assert.Contains($"inflates beyond the {size} bytes", fault.Message);
    }
}
