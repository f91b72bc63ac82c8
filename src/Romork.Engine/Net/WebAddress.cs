namespace Romork.Engine.Net;

/// <summary>Checks and shows the addresses that the game hands to HTTP and to the system.</summary>
public static class WebAddress
{
    /// <summary>An absolute http or https address with a host; otherwise false and the reason.</summary>
    public static bool TryParse(string? text, out Uri uri, out string error)
    {
        uri = null!;
        if (string.IsNullOrEmpty(text))
        {
            error = "the address is empty";
            return false;
        }
        if (HasBlankOrInvisible(text))
        {
            error = "the address contains blanks or invisible characters";
            return false;
        }
        if (!Uri.TryCreate(text, UriKind.Absolute, out var parsed))
        {
            error = "the address is not an absolute link";
            return false;
        }
        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps)
        {
            error = $"the scheme '{parsed.Scheme}' is not allowed";
            return false;
        }
        if (parsed.Host.Length == 0)
        {
            error = "the address names no host";
            return false;
        }
        uri = parsed;
        error = "";
        return true;
    }

    /// <summary>Blanks, controls and characters that show nothing (zero-width blanks, direction marks).</summary>
    public static bool HasBlankOrInvisible(string text)
    {
        foreach (var c in text)
            if (char.IsWhiteSpace(c) || Diagnostics.LogText.IsUnprintable(c)) return true;
        return false;
    }

    /// <summary>The address with any user name and password replaced by "***", for logs and reports.</summary>
    public static string Redact(string? text)
    {
        if (text is null) return "";
        var start = text.IndexOf("://", StringComparison.Ordinal);
        if (start < 0) return text;
        start += 3;
        var end = text.IndexOfAny(['/', '?', '#'], start);
        if (end < 0) end = text.Length;
        var at = text.LastIndexOf('@', end - 1, end - start);
        return at < 0 ? text : string.Concat(text.AsSpan(0, start), "***", text.AsSpan(at));
    }
}
