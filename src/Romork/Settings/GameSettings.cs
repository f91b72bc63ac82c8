using Romork.Ads;
using Romork.Engine.Application;
using Romork.Engine.Audio;
using Romork.Engine.Core;
using Romork.Game.Cameras;
using Romork.Game.Controls;
using Romork.Game.Product;
using Romork.Game.Services;

namespace Romork.Settings;

/// <summary>What the player or the build sets once for every run; the command line overrides each value.</summary>
public sealed record GameSettings
{
    public (int W, int H) Window { get; init; } = (1280, 720);
    public bool Fullscreen { get; init; }
    public RuntimePlatform Platform { get; init; } = RuntimePlatform.Android;

    /// <summary>The user's data folder (absolute); null is the platform's usual place.</summary>
    public string? DataDir { get; init; }

    public AppSettings App { get; init; } = RomorkProduct.App;

    public OnlineSettings Online { get; init; } = OnlineSettings.Default;

    public AdsSettings Ads { get; init; } = new();

    public RearViewSettings Views { get; init; } = new();
    public AudioSettings Audio { get; init; } = new();

    /// <summary>Steering and key settings of the levels on a window.</summary>
    public ControlSettings Controls { get; init; } = new();
}
