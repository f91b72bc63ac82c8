using Romork.Engine.Core;
using Romork.Engine.Elements;
using Romork.Engine.Resources;
using Romork.Game.Common;

namespace Romork.Game.Play;

/// <summary>A two-page switch: each tap shows one page group, hides the other and swaps its own picture.</summary>
public class sonrakimenu : Behaviour
{
    public SceneObject? sekme1;
    public SceneObject? sekme2;

    /// <summary>Taps since the element started.</summary>
    public int sayi;

    /// <summary>The element's picture while the first page shows.</summary>
    public Texture? resim1;

    /// <summary>The element's picture while the second page shows.</summary>
    public Texture? resim2;

    private TextureElement? _element;

    protected override void OnStart()
    {
        sayi = 0;
        _element = GetComponent<TextureElement>();
    }

    protected override void OnUpdate()
    {
        var taps = TapTest.Presses(_element, TapVariant.Full);
        for (var i = 0; i < taps; i++) SwitchPage();
    }

    private void SwitchPage()
    {
        var toSecond = sayi % 2 == 0;
        sekme1?.SetActive(!toSecond);
        sekme2?.SetActive(toSecond);
        if (_element is not null) _element.Texture = toSecond ? resim2 : resim1;
        sayi++;
    }
}
