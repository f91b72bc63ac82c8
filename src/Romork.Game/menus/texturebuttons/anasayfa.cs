using Romork.Engine.Core;
using Romork.Engine.Elements;
using Romork.Engine.Input;
using Romork.Game.Product;
using Romork.Game.Scenes;
using Romork.Game.Sound;

namespace Romork.Game.Menus.TextureButtons;

/// <summary>
/// A main page of four picture buttons: start (to the level selection, hiding the banner first),
/// a free game's store page, the partner's developer page, and quit. Only touches press them, and
/// only on a phone: on any other platform the page does nothing.
/// </summary>
public class anasayfa : Behaviour
{
    public TextureElement? img_start;
    public TextureElement? img_free;
    public TextureElement? img_more;
    public TextureElement? img_exit;

    /// <summary>The page background; kept for the scene, not read.</summary>
    public TextureElement? img_arka;

    /// <summary>Kept for the scene, not read.</summary>
    public TextElement? txtloading;

    /// <summary>Carries the banner-hiding component; activated before start loads the level selection.</summary>
    public SceneObject? banergizle;

    public float genislik;
    public bool durum;
    public int say;

    protected override void OnUpdate()
    {
        if (!Engine.Platform.IsHandheld()) return;
        foreach (var touch in Input.Touches)
        {
            if (touch.Phase != TouchPhase.Began) continue;
            // Each element is tested on its own: a touch on overlapping elements presses all of them.
            if (Pressed(img_start, touch))
            {
                banergizle?.SetActive(true);
                Scenes.Load(SceneNames.LevelSelection);
            }
            if (Pressed(img_free, touch)) Application.OpenUrl(StoreLinks.Dranvelko);
            if (Pressed(img_more, touch))
                Application.OpenUrl(StoreLinks.DeveloperPage(RomorkProduct.StorePages(Engine), StoreLinks.PartnerAccount));
            if (Pressed(img_exit, touch)) Application.Quit();
        }
    }

    private bool Pressed(TextureElement? element, Touch touch)
    {
        if (element is null || !element.HitTest(touch.Position)) return false;
        ButtonSounds.Click(Engine);
        return true;
    }
}
