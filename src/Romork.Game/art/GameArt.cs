using Romork.Engine.Rendering;
using Romork.Engine.Resources;
using SkiaSharp;

namespace Romork.Game.Art;

/// <summary>
/// Every picture the game shows. Each is drawn when it is first shown, not at start-up, and the
/// window lets its pixels go once the GPU has a copy. The textures are shared by all engines of the
/// process (tests build many); nothing edits them.
/// </summary>
public static class GameArt
{
    // Kept for the life of the process: a picture drawn late, or drawn again, still needs it.
    private static readonly Lazy<SKTypeface?> Face = new(ArtFont.Load);
    private static readonly Lazy<IReadOnlyList<Texture>> Cache = new(() => Generate(Face.Value));

    /// <summary>All pictures, listed on first use and each drawn when its pixels are first read.</summary>
    public static IReadOnlyList<Texture> All => Cache.Value;

    /// <summary>Every picture afresh, each drawn now on up to <paramref name="threads"/> threads: what drawing them all costs.</summary>
    public static IReadOnlyList<Texture> Draw(int threads = 1)
    {
        var pictures = Generate(Face.Value);
        Parallel.ForEach(pictures, new ParallelOptions { MaxDegreeOfParallelism = threads }, p => _ = p.Pixels);
        return pictures;
    }

    /// <summary>Registers every picture under its name with an engine's resources.</summary>
    public static void RegisterAll(ResourceLibrary resources)
    {
        foreach (var picture in All) resources.Add(picture);
    }

    /// <summary>A picture as the bytes of a PNG file.</summary>
    public static byte[] EncodePng(Texture picture) => PngEncoder.EncodeRgba(picture.Width, picture.Height, picture.Pixels);

    /// <summary>Every picture, not drawn yet; a null face draws the numbers with stroke digits.</summary>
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
