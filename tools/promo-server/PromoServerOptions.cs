namespace Romork.PromoServer;

/// <summary>What the promotion server answers.</summary>
public sealed record PromoServerOptions
{
    public const string DefaultPackage = "com.example.promo";

    /// <summary>Address to listen on; loopback unless asked otherwise, so nothing outside the machine sees it.</summary>
    public string Bind { get; init; } = "127.0.0.1";

    /// <summary>0 takes a free port; read it back from <see cref="PromoServer.Port"/>.</summary>
    public int Port { get; init; } = 8080;

    /// <summary>Field 1: the link a tap on the picture opens.</summary>
    public string Link { get; init; } = "market://details?id=" + DefaultPackage;

    /// <summary>Field 3: the promoted package, also the game's once-only key.</summary>
    public string Package { get; init; } = DefaultPackage;

    /// <summary>Field 4: "evet" opens the store page at once, anything else shows the picture.</summary>
    public string Direct { get; init; } = "hayir";

    /// <summary>The whole record as sent, instead of one built from the fields (for odd records: short, empty, with line breaks).</summary>
    public string? Record { get; init; }

    /// <summary>How long the record's answer waits, as a slow network would.</summary>
    public TimeSpan RecordDelay { get; init; }

    /// <summary>PNG or JPEG bytes served at <see cref="PromoServer.PicturePath"/>; null serves one of the game's house-ad pictures.</summary>
    public byte[]? Picture { get; init; }
}
