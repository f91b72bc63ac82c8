using Romork.Engine.Core;
using Romork.Engine.Elements;
using Romork.Engine.Mathematics;

namespace Romork.Game.Menus;

/// <summary>
/// Sizes and places its object's texture element from the screen size, once at start, by the key
/// its subclass holds; a key outside the layout is logged and the element keeps its rectangle.
/// </summary>
public abstract class GridLayoutBehaviour<TKey> : Behaviour where TKey : struct, Enum
{
    /// <summary>The element this object is in the layout.</summary>
    protected abstract TKey Key { get; }

    /// <summary>The pixel rectangle of a key that is part of the layout.</summary>
    protected abstract Rect Place(TKey key, int screenWidth, int screenHeight);

    protected override void OnStart()
    {
        var element = GetComponent<TextureElement>();
        if (element is null) return;
        if (!Enum.IsDefined(Key))
        {
            Log.Error($"{Object.Path}: {Convert.ToInt32(Key, System.Globalization.CultureInfo.InvariantCulture)} names no element of the menu layout; the element keeps its rectangle.");
            return;
        }
        ElementLayout.Apply(element, Place(Key, Screen.Width, Screen.Height));
    }
}
