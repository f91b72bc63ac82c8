using Romork.Engine.Core;
using Romork.Engine.Elements;
using Romork.Game.Common;

namespace Romork.Game.Menus;

/// <summary>A store-link picture: on a phone every new touch on it opens another publisher's game in the store.</summary>
public class reklam : Behaviour
{
    protected override void OnUpdate()
    {
        if (!Engine.Platform.IsHandheld()) return;
        var presses = TapTest.Presses(GetComponent<TextureElement>(), TapVariant.TouchOnly);
        for (var i = 0; i < presses; i++) Application.OpenUrl(StoreLinks.Sulvanet);
    }
}
