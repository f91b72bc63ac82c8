using Romork.Ads;
using Romork.Engine.Core;
using Romork.Engine.Resources;
using Romork.Game.Services;

namespace Romork.Game.Scenes;

/// <summary>The ads' components on the objects the scenes keep for them.</summary>
internal static class AdsObjects
{
    /// <summary>Prepares the interstitial whenever the scene starts on an attempt that shows one.</summary>
    public static SceneObject Preparation(SceneObject o)
    {
        o.AddComponent<r_reklamiste>();
        return o;
    }

    /// <summary>Shows the prepared interstitial once the (inactive) object is switched on.</summary>
    public static SceneObject Showing(SceneObject o)
    {
        o.AddComponent<r_reklamgoster>();
        return o;
    }

    /// <summary>Puts the banner up while the scene shows (its host on "Reklam"); switching the hider on hides it.</summary>
    public static void Banner(Scene scene, SceneObject? hider, BannerPosition position = BannerPosition.Bottom)
    {
        var host = scene.CreateObject("Reklam").AddComponent<BannerHost>(b => b.position = position);
        hider?.AddComponent<banergizle>(b => b.reklam = host);
    }

    /// <summary>The promotion panel on an object with its own picture element, over the menu's elements.</summary>
    public static void Promotion(SceneObject panel, SceneObject elements, Texture? closeButton) =>
        panel.AddComponent<debe>(d =>
        {
            d.elemanlar = elements;
            d.btnTexture = closeButton;
        });
}
