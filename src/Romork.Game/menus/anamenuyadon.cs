using Romork.Engine.Core;
using Romork.Engine.Elements;
using Romork.Game.Common;
using Romork.Game.Scenes;

namespace Romork.Game.Menus;

/// <summary>A picture button to the level selection: every press (each finger, or a click off the phone) asks for the load.</summary>
public class anamenuyadon : Behaviour
{
    protected override void OnUpdate()
    {
        var presses = TapTest.Presses(GetComponent<TextureElement>(), TapVariant.Full);
        for (var i = 0; i < presses; i++) Scenes.Load(SceneNames.LevelSelection);
    }
}
