using Romork.Engine.Elements;
using Romork.Engine.Mathematics;

namespace Romork.Game.Menus;

/// <summary>Writes a computed rectangle into an element the way the layout components do.</summary>
internal static class ElementLayout
{
    /// <summary>
    /// Width, then height, then x, then y, each written back on its own, so the element holds every
    /// intermediate rectangle in turn; the end result is the whole rectangle.
    /// </summary>
    public static void Apply(TextureElement element, Rect rect)
    {
        element.PixelRect = element.PixelRect with { Width = rect.Width };
        element.PixelRect = element.PixelRect with { Height = rect.Height };
        element.PixelRect = element.PixelRect with { X = rect.X };
        element.PixelRect = element.PixelRect with { Y = rect.Y };
    }
}
