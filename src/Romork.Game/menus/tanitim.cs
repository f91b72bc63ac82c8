using Romork.Engine.Core;
using Romork.Engine.Elements;
using Romork.Engine.Input;
using Romork.Game.Sound;
using Romork.Engine.Mathematics;
using Romork.Engine.Rendering;
using Romork.Engine.Resources;
using Romork.Game.Play;

namespace Romork.Game.Menus;

/// <summary>
/// A promotion over a menu page: while it shows, the page's own elements are hidden and a large
/// picture sits in the middle of the screen with a close button on its top right corner. A touch on
/// the picture (on a phone, while the store gate holds 1) opens the promoted game's store page; the
/// close button only closes. Either way the page comes back.
/// </summary>
public class tanitim : Behaviour
{
    public const int Showing = 1;
    public const int Closed = 2;

    public Texture? btnTexture;
    public TextureElement? tanitimTexture;

    /// <summary>The touch area over the picture; narrower than it, so the close button lies outside.</summary>
    public TextureElement? dokunTexture;

    /// <summary>The page's own elements.</summary>
    public SceneObject? elemanlar;

    /// <summary>1 while the overlay shows, 2 once it was closed.</summary>
    public int goster = Showing;

    /// <summary>Set when the overlay closes; nothing reads it.</summary>
    public int gizle;

    protected override void OnStart()
    {
        goster = Showing;
        elemanlar?.SetActive(false);
        int w = Screen.Width, h = Screen.Height;
        if (tanitimTexture is not null) tanitimTexture.PixelRect = PictureRect(tanitimTexture.PixelRect, w, h);
        if (dokunTexture is not null && tanitimTexture is not null)
            dokunTexture.PixelRect = TouchRect(dokunTexture.PixelRect, tanitimTexture.PixelRect, w, h);
    }

    protected override void OnUpdate()
    {
        if (Prefs.GetInt(PrefKeys.IntroGate, PrefKeys.IntroGateDefault) != PrefKeys.IntroGateDefault) return;
        if (goster != Showing || !Engine.Platform.IsHandheld()) return;
        foreach (var touch in Input.Touches)
        {
            // Closing disables the touch area, so a second finger of the same frame finds nothing.
            if (touch.Phase != TouchPhase.Began || dokunTexture is null || !dokunTexture.HitTest(touch.Position)) continue;
            ButtonSounds.Click(Engine);
            SetShown(tanitimTexture, false);
            SetShown(dokunTexture, false);
            elemanlar?.SetActive(true);
            goster = Closed;
            gizle = 1;
            Application.OpenUrl(StoreLinks.Wemblosk);
        }
    }

    protected override void OnGui()
    {
        if (goster != Showing) return;
        Gui.BackgroundColor = Color.Clear;
        var picture = tanitimTexture?.PixelRect ?? default;
        if (!Gui.Button(CloseRect(picture.Width, picture.Height, Screen.Width, Screen.Height), btnTexture)) return;
        SetShown(tanitimTexture, false);
        gizle = 1;
        SetShown(dokunTexture, false);
        elemanlar?.SetActive(true);
        goster = Closed;
    }

    /// <summary>
    /// The picture, each value replaced in turn: width H + H/2.4, height H/1.2, then x and y centre it
    /// on the new size, 10 pixels below the middle.
    /// </summary>
    public static Rect PictureRect(Rect current, int screenWidth, int screenHeight)
    {
        float h = screenHeight;
        var width = h + h / 2.4f;
        return Laid(current, width, h / 1.2f, width, h / 1.2f, screenWidth, screenHeight);
    }

    /// <summary>The touch area: as tall as the picture and on its lower left corner, but only H + H/3.8 wide.</summary>
    public static Rect TouchRect(Rect current, Rect picture, int screenWidth, int screenHeight)
    {
        float h = screenHeight;
        return Laid(current, h + h / 3.8f, h / 1.2f, picture.Width, picture.Height, screenWidth, screenHeight);
    }

    /// <summary>Width, height, x and y in turn; x and y centre a box of the given size, 10 pixels low.</summary>
    private static Rect Laid(Rect current, float width, float height, float centredWidth, float centredHeight, float w, float h)
    {
        var r = current with { Width = width };
        r = r with { Height = height };
        r = r with { X = (w - centredWidth) * 0.5f };
        return r with { Y = (h - centredHeight) * 0.5f - 10f };
    }

    /// <summary>The close button in GUI coordinates: W/8 square, over the top right corner of a picture tw x th.</summary>
    public static Rect CloseRect(float pictureWidth, float pictureHeight, int screenWidth, int screenHeight)
    {
        float w = screenWidth, h = screenHeight;
        return new Rect((w + pictureWidth) * 0.5f + w / -10f, (h - pictureHeight) * 0.5f - 10f, w * 0.125f, w * 0.125f);
    }

    private static void SetShown(TextureElement? element, bool shown)
    {
        if (element is not null) element.Enabled = shown;
    }
}
