using Romork.Engine.Core;
using Romork.Engine.Elements;
using Romork.Game.Common;
using Romork.Game.Scenes;

namespace Romork.Game.Menus;

/// <summary>
/// A picture button back to the main page "anasayfa". A touch press first activates the
/// banner-hiding object; a mouse press (on platforms without touch) only loads the page.
/// </summary>
public class ikincimenu : Behaviour
{
    /// <summary>Carries the banner-hiding component; activated before a touch press loads the main page.</summary>
    public SceneObject? banergizle;

    protected override void OnUpdate()
    {
        var presses = TapTest.Presses(GetComponent<TextureElement>(), TapVariant.Full);
        var touch = !TapTest.UsesMouse(TapVariant.Full, Engine.Platform);
        for (var i = 0; i < presses; i++)
        {
            if (touch) banergizle?.SetActive(true);
            Scenes.Load(SceneNames.MainPage);
        }
    }
}
