using Romork.Engine.Diagnostics;

namespace Romork.Engine.Application;

/// <summary>
/// Host-side settings of the application services and HTTP, filled by the executable from its
/// product's facts and its settings file. The defaults know no store and no site, so nothing is
/// contacted and market links stay on the platforms that have a store.
/// </summary>
public sealed record AppSettings
{
    /// <summary>The quality preset when the settings name none: the middle of the range.</summary>
    public const int DefaultQualityLevel = 3;
    /// <summary>The request time-out when the settings name none.</summary>
    public static readonly TimeSpan DefaultHttpTimeout = TimeSpan.FromSeconds(20);
    /// <summary>The probe time-out when the settings name none: short, since the probe holds the main thread.</summary>
    public static readonly TimeSpan DefaultProbeTimeout = TimeSpan.FromSeconds(5);

    /// <summary>The store's web pages that market links become on a desktop; null refuses market links there.</summary>
    public StoreWebPages? StoreWeb { get; init; }

    /// <summary>Longest time of a whole request, redirects, headers and body together (a stalled or trickling body fails).</summary>
    public TimeSpan HttpTimeout { get; init; } = DefaultHttpTimeout;

    /// <summary>Plain-HTTP address of a well-known site whose answer tells that the internet is reachable; empty probes nothing and finds no internet.</summary>
    public string ProbeUrl { get; init; } = "";

    /// <summary>Longest time the blocking connectivity probe may hold the main thread.</summary>
    public TimeSpan ProbeTimeout { get; init; } = DefaultProbeTimeout;

    /// <summary>Graphics quality preset at start-up, 0 to <see cref="ApplicationServices.MaxQualityLevel"/>.</summary>
    public int QualityLevel { get; init; } = DefaultQualityLevel;

    /// <summary>A copy in which every unusable value is replaced by its default, each replacement logged.</summary>
    public AppSettings Validated(Log log)
    {
        var s = this;
        if (StoreWeb is { } store && !IsHostName(store.Host))
        {
            log.Warning($"Setting StoreWebHost '{store.Host}' is not a host name; market links are not opened as web pages.");
            s = s with { StoreWeb = null };
        }
        if (!IsUsableTimeout(HttpTimeout))
        {
            log.Warning($"Setting HttpTimeout {HttpTimeout} is not a positive time; using {DefaultHttpTimeout.TotalSeconds} s.");
            s = s with { HttpTimeout = DefaultHttpTimeout };
        }
        if (!IsUsableTimeout(ProbeTimeout))
        {
            log.Warning($"Setting ProbeTimeout {ProbeTimeout} is not a positive time; using {DefaultProbeTimeout.TotalSeconds} s.");
            s = s with { ProbeTimeout = DefaultProbeTimeout };
        }
        if (QualityLevel is < 0 or > ApplicationServices.MaxQualityLevel)
        {
            log.Warning($"Setting QualityLevel {QualityLevel} is outside 0 to {ApplicationServices.MaxQualityLevel}; using {DefaultQualityLevel}.");
            s = s with { QualityLevel = DefaultQualityLevel };
        }
        return s;
    }

    /// <summary>A host name or address, optionally followed by ":" and a port from 1 to 65535; nothing else (no path, no user).</summary>
    public static bool IsHostAndPort(string? text) => Net.HostName.IsValidWithPort(text);

    /// <summary>A host name or address without a port, as <see cref="Net.HostName.IsValid"/> checks it.</summary>
    public static bool IsHostName(string? host) => Net.HostName.IsValid(host);

    // CancellationTokenSource.CancelAfter takes at most about 24.8 days.
    private static bool IsUsableTimeout(TimeSpan t) => t > TimeSpan.Zero && t.TotalMilliseconds <= int.MaxValue;
}
