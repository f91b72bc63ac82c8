using System.Text;

namespace Romork.Engine.Net;

internal static class TextDecoding
{
    /// <summary>Decodes by the response's charset (UTF-8 when absent or unknown); a byte-order mark wins.</summary>
    public static string Decode(byte[] body, string? charset)
    {
        var encoding = Encoding.UTF8;
        if (!string.IsNullOrWhiteSpace(charset))
        {
            try
            {
                encoding = Encoding.GetEncoding(charset.Trim().Trim('"'));
            }
            catch (ArgumentException)
            {
                // An unknown charset falls back to UTF-8, the default of the web.
            }
        }
        using var reader = new StreamReader(new MemoryStream(body), encoding, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }
}
