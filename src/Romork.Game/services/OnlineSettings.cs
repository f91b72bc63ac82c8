using Romork.Engine.Application;
using Romork.Engine.Core;
using Romork.Engine.Diagnostics;

namespace Romork.Game.Services;

/// <summary>Where the game's own online extras are: the publisher's promotion server and the phone store's pages.</summary>
public sealed record OnlineSettings
{
    public const string DefaultPhoneStoreWebHost = "www.microsoft.com";

    public static readonly OnlineSettings Default = new();

    /// <summary>
    /// Host name, with an optional ":port", of the publisher's promotion server, asked over plain HTTP;
    /// empty (the default) means there is none and no promotion is fetched.
    /// </summary>
    public string PromotionHost { get; init; } = "";

    /// <summary>Host name of the phone store whose publisher page the entry pages open.</summary>
    public string PhoneStoreWebHost { get; init; } = DefaultPhoneStoreWebHost;

    /// <summary>Installs the settings in an engine, each unusable value replaced by its default and logged.</summary>
    public static void Install(GameEngine engine, OnlineSettings settings) => engine.Plugins.Set(settings.Validated(engine.Log));

    public static OnlineSettings Of(GameEngine engine) => engine.Plugins.Get<OnlineSettings>() ?? Default;

    private OnlineSettings Validated(Log log)
    {
        var s = this;
        if (!AppSettings.IsHostName(PhoneStoreWebHost))
        {
            log.Warning($"Setting PhoneStoreWebHost '{PhoneStoreWebHost}' is not a host name; using '{DefaultPhoneStoreWebHost}'.");
            s = s with { PhoneStoreWebHost = DefaultPhoneStoreWebHost };
        }
        if (PromotionHost.Length > 0 && !AppSettings.IsHostAndPort(PromotionHost))
        {
            log.Warning($"Setting PromotionHost '{PromotionHost}' is not a host name with an optional port; no promotion is fetched.");
            s = s with { PromotionHost = "" };
        }
        return s;
    }
}
