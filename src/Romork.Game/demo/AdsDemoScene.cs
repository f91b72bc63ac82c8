using Romork.Engine.Core;
using Romork.Game.Scenes;

namespace Romork.Game.Demo;

/// <summary>
/// "ads_demo": the ads on their own. The banner goes up, an interstitial is prepared and shown as soon
/// as it loads (on attempts that show one), and the close button lets the menu back.
/// </summary>
public static class AdsDemoScene
{
    public static void Build(Scene scene)
    {
        MenuChrome.Background(scene);
        MenuChrome.Title(scene, "ADS");
        AdsObjects.Banner(scene, hider: null);
        AdsObjects.Preparation(scene.CreateObject("reklamiste"));
        AdsObjects.Showing(scene.CreateObject("reklamgosterr"));
    }
}
