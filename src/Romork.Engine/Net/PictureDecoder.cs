using Romork.Engine.Diagnostics;
using Romork.Engine.Resources;
using StbImageSharp;

namespace Romork.Engine.Net;

/// <summary>
/// Turns downloaded bytes into a picture. The decoder is a port of C code, so bytes from the network
/// reach it only after their format and size were checked from the header.
/// </summary>
public static class PictureDecoder
{
    /// <summary>The widest and tallest picture accepted, checked from the header before anything is decoded.</summary>
    public const int MaxSide = 4096;

    private static readonly byte[] PngSignature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>An RGBA picture named <paramref name="name"/>; throws <see cref="HttpFault"/> with the reason otherwise.</summary>
    internal static Texture Decode(byte[] data, string name)
    {
        var png = data.AsSpan().StartsWith(PngSignature);
        var jpeg = data.Length >= 3 && data[0] == 0xFF && data[1] == 0xD8 && data[2] == 0xFF;
        if (!png && !jpeg) throw new HttpFault("the body is not a PNG or JPEG picture");
        // The JPEG decoder fills a cut-off picture with grey instead of failing: demand the end marker.
        if (jpeg && !JpegHasEnd(data)) throw new HttpFault("the JPEG picture is cut short");

        ImageInfo? info;
        try
        {
            using var header = new MemoryStream(data, writable: false);
            info = ImageInfo.FromStream(header);
        }
        catch (Exception ex)
        {
            throw new HttpFault($"the picture's header cannot be read: {HttpTransfer.Printable(ex.Message, ex)}");
        }
        if (info is not { } i) throw new HttpFault("the picture's header cannot be read");
        if (i.Width <= 0 || i.Height <= 0 || i.Width > MaxSide || i.Height > MaxSide)
            throw new HttpFault($"the picture is {i.Width} x {i.Height} pixels, over the limit of {MaxSide} x {MaxSide}");

        if (png) PngInflateBound.Check(data);

        ImageResult image;
        try
        {
            image = ImageResult.FromMemory(data, ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception ex)
        {
            // The decoder's messages can be a run of NULs.
            throw new HttpFault($"the picture cannot be decoded: {(LogText.IsBlank(ex.Message) ? "its data is damaged or cut short" : LogText.Quote(ex.Message))}");
        }
        if (image.Width != i.Width || image.Height != i.Height || image.Data.Length != i.Width * i.Height * 4)
            throw new HttpFault("the decoded picture does not match its header");
        return new Texture(name, image.Width, image.Height, image.Data);
    }

    /// <summary>True when an end-of-image marker follows the last start-of-scan marker.</summary>
    private static bool JpegHasEnd(byte[] data)
    {
        // Entropy-coded data stuffs every 0xFF byte, so these two markers cannot occur inside it.
        var span = data.AsSpan();
        var lastScan = span.LastIndexOf([(byte)0xFF, (byte)0xDA]);
        return lastScan >= 0 && span[lastScan..].IndexOf([(byte)0xFF, (byte)0xD9]) >= 0;
    }
}
