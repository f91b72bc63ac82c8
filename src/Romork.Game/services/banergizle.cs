using Romork.Ads;
using Romork.Engine.Core;

namespace Romork.Game.Services;

/// <summary>Hides the banner when its object is switched on, as a screen that carries one is left. It never shows it again.</summary>
public class banergizle : Behaviour
{
    /// <summary>The host that created the banner.</summary>
    public BannerHost? reklam;

    protected override void OnStart() => reklam?.bannerView?.Hide();
}
