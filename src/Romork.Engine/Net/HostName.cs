using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace Romork.Engine.Net;

/// <summary>
/// Hosts as the settings may name them: a DNS name of letters, digits and hyphens (labels of 1 to 63,
/// 253 in all, not all digits at the end), a dotted IPv4 address, or an IPv6 address in brackets.
/// Nothing invisible, no underscores, no bare IPv6 (its colons would read as a port).
/// </summary>
public static class HostName
{
    /// <summary>The longest DNS name there is, in characters.</summary>
    public const int MaxLength = 253;

    /// <summary>Whether a host from the settings may be asked at all: a DNS name, a dotted IPv4 address or a bracketed IPv6 address.</summary>
    public static bool IsValid(string? host)
    {
        if (string.IsNullOrEmpty(host) || host.Length > MaxLength) return false;
        if (host[0] == '[') return host.Length > 2 && host[^1] == ']' && IPAddress.TryParse(host[1..^1], out var v6) && v6.AddressFamily == AddressFamily.InterNetworkV6;
        if (IsDottedQuad(host)) return true;
        var labels = host.Split('.');
        foreach (var label in labels)
        {
            if (label.Length is 0 or > 63 || label[0] == '-' || label[^1] == '-') return false;
            foreach (var c in label)
                if (!(char.IsAsciiLetterOrDigit(c) || c == '-')) return false;
        }
        // "999.1.1.1" is neither an address nor a name.
        return !labels[^1].All(char.IsAsciiDigit);
    }

    /// <summary>A host, optionally followed by ":" and a port from 1 to 65535.</summary>
    public static bool IsValidWithPort(string? text)
    {
        if (string.IsNullOrEmpty(text)) return false;
        var colon = text.LastIndexOf(':');
        // A colon inside the brackets of an IPv6 address is not a port's.
        if (colon < 0 || colon < text.LastIndexOf(']')) return IsValid(text);
        var port = text[(colon + 1)..];
        return IsValid(text[..colon])
            && port.Length is > 0 and <= 5 && port.All(char.IsAsciiDigit)
            && int.Parse(port, CultureInfo.InvariantCulture) is >= 1 and <= 65535;
    }

    private static bool IsDottedQuad(string host)
    {
        var parts = host.Split('.');
        return parts.Length == 4 && parts.All(p => p.Length is > 0 and <= 3 && p.All(char.IsAsciiDigit) && int.Parse(p, CultureInfo.InvariantCulture) <= 255);
    }
}
