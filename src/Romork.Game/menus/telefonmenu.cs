using Romork.Engine.Core;

namespace Romork.Game.Menus;

/// <summary>Shows the large menu on screens more than 350 pixels high and the small one otherwise, once at start.</summary>
public class telefonmenu : Behaviour
{
    public const int SmallScreenHeight = 350;

    public SceneObject? buyuk;
    public SceneObject? kucuk;

    protected override void OnStart()
    {
        var large = Screen.Height > SmallScreenHeight;
        buyuk?.SetActive(large);
        kucuk?.SetActive(!large);
    }
}
