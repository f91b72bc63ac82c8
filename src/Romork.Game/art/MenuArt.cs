using Romork.Engine.Resources;
using SkiaSharp;

namespace Romork.Game.Art;

/// <summary>Pictures of the main pages, the entry and language pages and the start-up panel.</summary>
internal static class MenuArt
{
    public static IEnumerable<Texture> All(SKTypeface? face)
    {
        foreach (var page in TitlePageArt.All(face)) yield return page;
        foreach (var button in MenuButtonArt.All(face)) yield return button;
        foreach (var promo in PromoArt.All(face)) yield return promo;
        foreach (var flag in FlagArt.All(face)) yield return flag;
        yield return Picture.Render(ArtNames.Truck, (int)TruckArt.Width, (int)TruckArt.Height, c => TruckArt.Draw(c, 0, 0, 1f));
    }
}
