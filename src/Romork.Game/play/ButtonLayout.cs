using Romork.Engine.Elements;
using Romork.Engine.Mathematics;

namespace Romork.Game.Play;

/// <summary>
/// Size and place of the level scenes' elements by kind, from the screen size. Integer divisions of
/// W or H truncate before the conversion to single precision; every other division is single precision.
/// </summary>
public static class ButtonLayout
{
    /// <summary>(width, height, x, y) for a kind, or null for a kind outside 0 to 12.</summary>
    public static (float Width, float Height, float X, float Y)? For(Boton kind, int w, int h) => kind switch
    {
        Boton.menu => (w / 6.5f, w / 6.5f, w / 2 - w / 4, h / 2 - h / 4),
        Boton.repetir => (w / 6.5f, w / 6.5f, w / 2 - w / 15, h / 2 - h / 4),
        Boton.siguiente => (w / 6.5f, w / 6.5f, w / 2 + w / 9, h / 2 - h / 4),
        Boton.kutu => (w / 1.7f, h / 1.5f, w / 2 - w / 3.5f, h / 5f),
        Boton.yildiz => (w / 3.5f, w / 11f, w / 2 - w / 7.5f, h / 2 + h / 25f),
        Boton.gaz => (w / 8.5f, w / 5f, w - w / 6.7f, 0f),
        Boton.fren => (w / 8.5f, w / 7f, w - w / 3.2f, 0f),
        Boton.vites => (w / 6.7f, w / 7f, w - w / 6.7f, h - h / 1.7f),
        Boton.timer => (w / 10f, w / 12f, -w * 0.5f + w / 10f * 0.5f, -h / 14f),
        Boton.pause => (w / 12.5f, w / 12.5f, 2f, h - w / 12f),
        Boton.cameraa => (w / 13f, w / 13f, w - 3 - w / 12f, h - 2 - w / 12f),
        Boton.elfreni => (w / 4.5f, w / 5f, w - w / 4.5f, h - h / 1.65f),
        Boton.cikis => (w / 12f, w / 12f, 2f, h - h / 3.5f),
        _ => null,
    };

    /// <summary>Writes width, height, x and y of the element's pixel rectangle in that order; other kinds leave it alone.</summary>
    public static void Apply(TextureElement element, Boton kind, int w, int h)
    {
        if (For(kind, w, h) is not { } r) return;
        element.PixelRect = element.PixelRect with { Width = r.Width };
        element.PixelRect = element.PixelRect with { Height = r.Height };
        element.PixelRect = element.PixelRect with { X = r.X };
        element.PixelRect = element.PixelRect with { Y = r.Y };
    }
}
