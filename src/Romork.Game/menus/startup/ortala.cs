using Romork.Engine.Core;
using Romork.Engine.Elements;
using Romork.Engine.Mathematics;
using Romork.Game.Scenes;

namespace Romork.Game.Menus.Startup;

/// <summary>
/// The opening screen: when it starts it probes the internet connection. Offline it leaves at once
/// for the first main page; online it swaps its loading text for a panel (picture, title, download
/// and close buttons), which it keeps centred on the screen every frame.
/// </summary>
public class ortala : Behaviour
{
    public SceneObject? resim;
    public SceneObject? indir;
    public SceneObject? kapat;
    public TextElement? baslik;
    public TextElement? loading;

    /// <summary>
    /// True when a GET of the probe address (a setting) opens with a success status within the probe
    /// time-out. It blocks the main thread meanwhile; every error counts as offline.
    /// </summary>
    public bool CheckForInternetConnection() => Http.Probe();

    protected override void OnStart()
    {
        if (!CheckForInternetConnection())
        {
            Scenes.Load(SceneNames.FirstMainPage);
            return;
        }
        if (loading is not null) loading.Enabled = false;
        resim?.SetActive(true);
        indir?.SetActive(true);
        kapat?.SetActive(true);
        if (baslik is not null) baslik.Enabled = true;
    }

    protected override void OnUpdate()
    {
        int w = Screen.Width, h = Screen.Height;
        if (Element(resim) is { } picture) picture.PixelRect = PictureRect(picture.PixelRect, w, h);
        if (Element(indir) is { } download) download.PixelRect = download.PixelRect with { X = DownloadX(download.PixelRect.Width, w) };
        if (Element(kapat) is { } close) close.PixelRect = close.PixelRect with { X = CloseX(w) };
    }

    /// <summary>
    /// One frame of the picture's layout: centred on the size it had before this frame, then resized
    /// to W/1.4 x H/1.6; from the second frame on it is centred, 10 pixels above the middle.
    /// </summary>
    public static Rect PictureRect(Rect current, int screenWidth, int screenHeight)
    {
        float w = screenWidth, h = screenHeight;
        var r = current with { X = screenWidth / 2 - current.Width * 0.5f };
        r = r with { Y = screenHeight / 2 - r.Height * 0.5f + 10f };
        r = r with { Width = w / 1.4f };
        return r with { Height = h / 1.6f };
    }

    /// <summary>The download button's right edge 10 pixels left of the screen centre.</summary>
    public static float DownloadX(float width, int screenWidth) => screenWidth / 2 - (width + 10f);

    /// <summary>The close button's left edge 10 pixels right of the screen centre.</summary>
    public static float CloseX(int screenWidth) => screenWidth / 2 + 10;

    private static TextureElement? Element(SceneObject? o) => o?.GetComponent<TextureElement>();
}
