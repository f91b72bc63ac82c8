using System.Numerics;
using Romork.Ads;
using Romork.Engine.Core;
using Romork.Engine.Elements;
using Romork.Engine.Mathematics;
using Romork.Game.Art;
using Romork.Game.Menus;
using Romork.Game.Menus.Startup;

namespace Romork.Game.Scenes;

/// <summary>
/// The start-up scene: a loading text while the connection is probed. Offline the probe moves on to
/// the first main page before anything else shows; online a panel advertises a new game with a
/// download button (its store page) and a continue button (the main page).
/// </summary>
public static class StartupScene
{
    public const string TitleText = "NEW FROM OUR STUDIO";

    public static void Register(GameEngine engine) => engine.Scenes.Register(SceneNames.Startup, Build);

    public static void Build(Scene scene)
    {
        var screen = scene.Engine.Screen;
        float w = screen.Width, h = screen.Height;
        MenuChrome.Background(scene);
        // The panel's buttons stand low on the screen, where a bottom banner would cover them.
        var banner = MenuElements.BannerHiding(scene, BannerPosition.Top);
        var bannerHeight = AdLayout.Banner(screen.Width, screen.Height, BannerPosition.Top).Height;

        var loading = MenuElements.LoadingCaption(scene, "loading", new Vector3(0.5f, 0.5f, 5f));
        // The panel starts hidden; the probe shows it when the connection is there.
        var picture = MenuElements.Picture(scene, "resim", ArtNames.StartupPoster, new Vector3(0f, 0f, 1f), new Rect(0, 0, w / 1.4f, h / 1.6f));
        picture.SetActive(false);
        var (buttonWidth, buttonHeight) = (h / 2.4f, h / 8.42f);
        var buttonY = h / 2f - h / 3.2f + 10f - buttonHeight - 8f;
        var download = MenuElements.Picture(scene, "indir", ArtNames.Download, new Vector3(0f, 0f, 2f), new Rect(0, buttonY, buttonWidth, buttonHeight));
        download.AddComponent<reklam>();
        download.SetActive(false);
        var close = MenuElements.Picture(scene, "kapat", ArtNames.Continue, new Vector3(0f, 0f, 2f), new Rect(0, buttonY, buttonWidth, buttonHeight));
        close.AddComponent<ikincimenu>(m => m.banergizle = banner);
        close.SetActive(false);
        var title = scene.CreateObject("baslik", null, new Vector3(0.5f, 0f, 5f)).AddComponent<TextElement>(t =>
        {
            t.Text = TitleText;
            t.FontSize = Math.Max(12, screen.Height / 16);
            t.Anchor = TextAnchor.MiddleCenter;
            // Centred in the band between the panel's top edge and the banner.
            t.PixelOffset = new Vector2(0, (h / 2f + h / 3.2f + 10f + h - bannerHeight) / 2f);
            t.Enabled = false;
        });

        scene.CreateObject("ortala").AddComponent<ortala>(o =>
        {
            o.resim = picture;
            o.indir = download;
            o.kapat = close;
            o.baslik = title;
            o.loading = loading;
        });
    }
}
