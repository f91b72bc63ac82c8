using Romork.Engine.Rendering;
using Romork.Engine.Resources;
using SkiaSharp;

namespace Romork.Game.Art;

/// <summary>
/// Every picture the game shows, drawn once per process at start-up. The textures are shared by
/// all engines of the process (tests build many); nothing edits them after generation.
/// </summary>
public static class GameArt
{
    private static readonly Lazy<IReadOnlyList<Texture>> Cache = new(Draw);

    /// <summary>All pictures, generated on first use.</summary>
    public static IReadOnlyList<Texture> All => Cache.Value;

    /// <summary>Loads the font and draws every picture afresh, as the first use of <see cref="All"/> does.</summary>
    public static IReadOnlyList<Texture> Draw()
    {
        using var face = ArtFont.Load();
        return Generate(face);
    }

    /// <summary>Registers every picture under its name with an engine's resources.</summary>
    public static void RegisterAll(ResourceLibrary resources)
    {
        foreach (var picture in All) resources.Add(picture);
    }

    /// <summary>A picture as the bytes of a PNG file.</summary>
    public static byte[] EncodePng(Texture picture) => PngEncoder.EncodeRgba(picture.Width, picture.Height, picture.Pixels);

    /// <summary>Draws every picture; a null face draws the numbers with stroke digits.</summary>
    internal static IReadOnlyList<Texture> Generate(SKTypeface? face)
    {
        var pictures = new List<Texture>();
        for (var level = 1; level <= ArtNames.LevelButtonCount; level++)
            pictures.Add(LevelSelectArt.LevelButton(level, face));
        pictures.Add(LevelSelectArt.Padlock());
        for (var stars = 0; stars <= 3; stars++)
            pictures.Add(LevelSelectArt.Stars(stars));
        pictures.Add(LevelSelectArt.UnplayedStars());
        pictures.Add(LevelSelectArt.Strip());
        pictures.Add(LevelSelectArt.PageArrow(ArtNames.PageNext, pointsRight: true));
        pictures.Add(LevelSelectArt.PageArrow(ArtNames.PagePrevious, pointsRight: false));
        pictures.Add(LevelSelectArt.Background());
        pictures.Add(LevelSelectArt.TitleBanner());
        pictures.Add(LevelSelectArt.LoadingEmblem());
        pictures.AddRange(IconButtonArt.All());
        pictures.Add(PanelArt.ResultPanel());
        pictures.Add(PanelArt.TimerBox());
        pictures.Add(PanelArt.TaskBox());
        pictures.AddRange(GuidanceArt.All());
        pictures.AddRange(ControlArt.All());
        pictures.AddRange(DashboardArt.All(face));
        pictures.AddRange(WorldArt.All());
        pictures.Add(LiveryArt.TrailerSide(face));
        pictures.AddRange(MenuArt.All(face));
        pictures.AddRange(HouseAdArt.All(face));
        return pictures;
    }
}
