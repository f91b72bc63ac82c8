/*
 * Renders the menus' labelled bars and one round player button, each when the enumeration of All
 * reaches it. Wide paints the bar, a darker disc at its left, the symbol on that disc and last the
 * label, while Round uses a disc alone. The symbols come from MenuIcons centred on the origin, so
 * both methods have to move them into place, and both dispose the path they asked for. Without a
 * typeface the bars still show their symbols but carry no words.
 */
using Romork.Engine.Resources;
using SkiaSharp;

namespace Romork.Game.Art;

/// <summary>The menus' wide buttons: a glossy bar with a round symbol at its left end and its label beside it.</summary>
internal static class MenuButtonArt
{
    // The main page lays its buttons out H/2.4 wide and H/8.42 high: 3.5 to 1.
    public const int Width = 512, Height = 146;

    /// <summary>
    /// Light, dark and rim, in this order; the methods below read them by index, and the rim also
    /// outlines symbols and labels.
    /// </summary>
    public static readonly SKColor[] Green = [new(150, 240, 90), new(30, 150, 45), new(12, 70, 24)];
    public static readonly SKColor[] Orange = [new(255, 220, 90), new(240, 125, 10), new(120, 50, 5)];
    public static readonly SKColor[] Blue = [new(120, 210, 255), new(20, 105, 215), new(10, 45, 110)];
    public static readonly SKColor[] Red = [new(255, 130, 115), new(205, 30, 30), new(95, 10, 10)];
    public static readonly SKColor[] Purple = [new(215, 160, 255), new(120, 50, 200), new(55, 15, 100)];

    public static IEnumerable<Texture> All(SKTypeface? face)
    {
        yield return Wide(ArtNames.MainStart, "START", Green, MenuIcons.Play, face);
        yield return Wide(ArtNames.MainFree, "FREE GAME", Orange, MenuIcons.Gift, face);
        yield return Wide(ArtNames.MainMore, "MORE GAMES", Blue, MenuIcons.Tiles, face);
        yield return Wide(ArtNames.MainExit, "EXIT", Red, MenuIcons.Cross, face);
        yield return Wide(ArtNames.EntryPlayEnglish, "PLAY", Green, MenuIcons.Play, face);
        yield return Wide(ArtNames.EntryPlayTurkish, "OYNA", Green, MenuIcons.Play, face);
        yield return Wide(ArtNames.EntryLanguageEnglish, "LANGUAGE", Purple, MenuIcons.Globe, face);
        yield return Wide(ArtNames.EntryLanguageTurkish, "DİL", Purple, MenuIcons.Globe, face);
        yield return Wide(ArtNames.EntryMarketEnglish, "MORE GAMES", Blue, MenuIcons.Tiles, face);
        yield return Wide(ArtNames.EntryMarketTurkish, "OYUNLAR", Blue, MenuIcons.Tiles, face);
        yield return Wide(ArtNames.EntryNameEnglish, "NAME", Orange, MenuIcons.Person, face);
        yield return Wide(ArtNames.EntryNameTurkish, "İSİM", Orange, MenuIcons.Person, face);
        yield return Wide(ArtNames.Download, "DOWNLOAD", Green, MenuIcons.Download, face);
        yield return Wide(ArtNames.Continue, "CONTINUE", Blue, MenuIcons.Forward, face);
        yield return Round(ArtNames.ButtonPlayer, Purple, MenuIcons.Person);
    }

    private static Texture Wide(string name, string label, SKColor[] colours, Func<SKPath> symbol, SKTypeface? face) =>
        Picture.Render(name, Width, Height, c =>
        {
            Shapes.GlossyFace(c, new SKRect(6, 6, Width - 6, Height - 14), 40, colours[0], colours[1], colours[2]);
            var disc = new SKPoint(70, 64);
            // The rim colour serves as the dark one too, so the disc stands out from a bar of the
            // same palette.
            Shapes.GlossyDisc(c, disc, 46, Shapes.Mix(colours[0], SKColors.White, 0.3f), colours[2], colours[2]);
            using (var icon = symbol())
            {
                // Shrinking comes before moving, since it works about the origin. At 0.8 an icon
                // 80 units across becomes 64 and fits the disc's diameter of 92.
                icon.Transform(SKMatrix.CreateScale(0.8f, 0.8f));
                icon.Offset(disc.X, disc.Y);
                Shapes.Embossed(c, icon, SKColors.White, colours[2], 3f);
            }
            // Centred on 310 and at most 330 wide, the label stays between x 145 and 475, clear of
            // the disc that ends at 116. A text 400 wide is scaled by 0.825 in both directions, so
            // long labels also come out lower.
            Lettering.Draw(c, label, new SKPoint(310, 64), 64, 330, face, SKColors.White, colours[2], 4f);
        });

    /// <summary>A round button with a symbol, like the other icon buttons.</summary>
    private static Texture Round(string name, SKColor[] colours, Func<SKPath> symbol) =>
        Picture.Render(name, 160, 160, c =>
        {
            Shapes.GlossyDisc(c, new SKPoint(80, 76), 70, colours[0], colours[1], colours[2]);
            using var icon = symbol();
            // The icon keeps its full size here, as this disc is 140 units across.
            icon.Offset(80, 76);
            Shapes.Embossed(c, icon, SKColors.White, colours[2], 4f);
        });
}
