/*
 * Checks the generated pictures of the game: that the names the screens ask for exist, that the
 * drawings show what they should, and that their bytes are straight-alpha RGBA. GameArt.Generate
 * lists textures that draw themselves when read, with or without a typeface. Most drawing tests
 * read the shared WithoutFont list and judge it by counting pixels of a certain colour through
 * Count, so they hold no stored images. The last tests cover the loading of fonts and the digits
 * made of strokes.
 */
using System.Runtime.InteropServices;
using Romork.Engine.Platform;
using Romork.Engine.Resources;
using Romork.Game.Art;
using Romork.Game.Menus;
using Romork.Game.Play;
using SkiaSharp;

namespace Romork.Game.Tests.Art;

public class GameArtTests
{
    /// <summary>
    /// Shared by the tests, so pictures already read keep their pixels. A test must not edit them
    /// or expect them to be undrawn.
    /// </summary>
    private static readonly IReadOnlyList<Texture> WithoutFont = GameArt.Generate(face: null);

    /// <summary>
    /// A missing name fails with that name in the message; a name that occurs twice makes
    /// SingleOrDefault throw.
    /// </summary>
    private static Texture Named(IReadOnlyList<Texture> pictures, string name) =>
        pictures.SingleOrDefault(p => p.Name == name) ?? throw new Xunit.Sdk.XunitException($"No picture '{name}'.");

    [Fact]
    public void EveryNameTheLevelSelectionAsksForIsThere()
    {
        var names = GameArt.All.Select(p => p.Name).ToList();
        // Lookup goes by name, so two pictures must not share one.
        Assert.Equal(names.Count, names.Distinct().Count());
        for (var level = 1; level <= 29; level++) Assert.Contains("BotonLevel" + level, names);
        // "Stars_" is what an open level that was never won asks for.
        foreach (var name in new[] { "BotonLevelCandado", "Stars_", "Stars_0", "Stars_1", "Stars_2", "Stars_3" }) Assert.Contains(name, names);
        Assert.DoesNotContain("BotonLevel30", names);
    }

    [Fact]
    public void TheNamesTheLevelScenesUseAreThere()
    {
        var names = GameArt.All.Select(p => p.Name).ToHashSet();
        string[] used = ["BotonGaz", "BotonFren", "BotonVites", "BotonElfreni", "BotonCikis", "TimerBox", "BotonPause",
            "BotonCamera", "ResultPanel", "BotonMenu", "BotonRepetir", "BotonSiguiente"];
        Assert.All(used, n => Assert.Contains(n, names));
    }

    // The number is set in white on a coloured face: without it (an empty typeface draws nothing)
    // the middle of the button would hold no white at all.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void LevelButtonsShowTheirNumberWithOrWithoutAFontFile(bool withFont)
    {
        // Pictures are drawn only when read, so the typeface has to stay open until the last pixel
        // count.
        using var face = withFont ? ArtFont.Load() : null;
        var pictures = withFont ? GameArt.Generate(face) : WithoutFont;
        var seven = Named(pictures, "BotonLevel7");
        var seventeen = Named(pictures, "BotonLevel17");
        Assert.True(WhitePixels(seven) > 300, $"only {WhitePixels(seven)} white pixels on BotonLevel7");
        // White alone could be any mark; the middle rows must also differ between 7 and 1.
        Assert.NotEqual(Centre(seven), Centre(Named(pictures, "BotonLevel1")));
        // Two digits must put more white on the button than one.
        Assert.True(WhitePixels(seventeen) > WhitePixels(Named(pictures, "BotonLevel1")));
    }

    [Fact]
    public void ListingThePicturesDrawsNoneAndADroppedPictureIsDrawnTheSameAgain()
    {
        // Makes its own list, because another test may already have drawn pictures in the shared
        // one.
        var pictures = GameArt.Generate(face: null);
        Assert.All(pictures, p => Assert.False(p.HasPixels, $"{p.Name} was drawn before it was read"));
        var star = Named(pictures, "Stars_2");
        var first = star.Pixels;
        Assert.True(star.DropPixels());
        // Compares the contents of two separate arrays, so the drawing must give the same bytes
        // each time.
        Assert.Equal(first, star.Pixels);
    }

    [Fact]
    public void AnOpenLevelsEmptyStarsOutshineALockedLevelsFaintOnes()
    {
        var unplayed = Named(WithoutFont, "Stars_");
        var locked = Named(WithoutFont, "Stars_0");
        // The outlines are light and opaque; the locked stars are see-through grey.
        var light = Count(unplayed, (r, g, b, a) => a > 200 && r > 200 && g > 200 && b > 200);
        Assert.True(light > 1000, $"Stars_ has {light} light outline pixels");
        // The first count sets an upper limit on opacity, and the next makes sure that the stars
        // are still visible at all.
        Assert.Equal(0, Count(locked, (r, g, b, a) => a > 150));
        Assert.True(Count(locked, (r, g, b, a) => a > 40) > 3000, "the locked stars vanished");
    }

    [Fact]
    public void StarPicturesFillThatManyOfThreeStars()
    {
        // The index is the number of stars won, so gold[0] must hold no gold and the counts must
        // rise from there.
        var gold = Enumerable.Range(0, 4).Select(n => GoldPixels(Named(WithoutFont, "Stars_" + n))).ToArray();
        Assert.Equal(0, gold[0]);
        Assert.True(gold[1] > 500, $"Stars_1 has {gold[1]} gold pixels");
        Assert.True(gold[2] > gold[1] && gold[3] > gold[2], string.Join(", ", gold));
        // The middle star is the largest, so the second adds more gold than the first.
        Assert.True(gold[2] - gold[1] > gold[1]);
    }

    [Fact]
    public void PicturesAreStraightAlphaRgbaThatSurvivesPng()
    {
        var padlock = Named(WithoutFont, "BotonLevelCandado");
        Assert.Equal(padlock.Width * padlock.Height * 4, padlock.Pixels.Length);
        // The top-left corner is outside the rounded face: fully transparent.
        Assert.Equal(0, padlock.Pixels[3]);
        // Decoding to the same channel order and to unpremultiplied alpha lets the bytes be
        // compared one by one; another format would differ even for a correct PNG.
        using var decoded = SKBitmap.Decode(GameArt.EncodePng(padlock), new SKImageInfo(padlock.Width, padlock.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        var back = new byte[padlock.Pixels.Length];
        // One copy is enough because four-byte pixels leave no padding between rows.
        Marshal.Copy(decoded.GetPixels(), back, 0, back.Length);
        Assert.Equal(padlock.Pixels, back);
    }

    [Fact]
    public void RenderedPixelsCarryStraightAlpha()
    {
        // Premultiplied, half-transparent red would come back as (128, 0, 0, 128) and draw with a dark fringe.
        var picture = Picture.Render("probe", 4, 4, c =>
        {
            using var paint = new SKPaint { Color = new SKColor(255, 0, 0, 128) };
            c.DrawRect(0, 0, 4, 4, paint);
        });
        Assert.Equal(new byte[] { 255, 0, 0, 128 }, picture.Pixels[..4]);
    }

    [Fact]
    public void PicturesAreLetteredInTheGamesOwnFaceWithTheGlyphsOfTheFourLanguages()
    {
        using var face = ArtFont.Load();
        Assert.NotNull(face);
        Assert.Equal("Inter", face.FamilyName);
        using var font = new SKFont(face);
        foreach (var code in new[] { "eng", "tr", "ru", "alman" })
        {
            var text = LevelTexts.Task(code, true) + LevelTexts.Win(code, 1) + LevelTexts.LastLevel(code) + MainPageTexts.Loading(code);
            // Characters are tested one at a time so the message can list the missing ones.
            // Whitespace is left out, as it needs no visible glyph.
            var missing = text.Where(c => !char.IsWhiteSpace(c) && !font.ContainsGlyphs(c.ToString())).ToArray();
            Assert.True(missing.Length == 0, $"{code}: no glyph for '{new string(missing)}'");
        }
        // Ş and İ are Turkish capitals outside the basic Latin letters.
        Assert.True(font.ContainsGlyphs("HOŞ GELDİN"));
    }

    [Fact]
    public void FontLoadingSkipsMissingAndBrokenFilesAndFallsBackToNone()
    {
        // A unique name keeps test runs at the same time from sharing or deleting each other's
        // file.
        var broken = Path.Combine(Path.GetTempPath(), $"romork-not-a-font-{Guid.NewGuid():N}.ttf");
        File.WriteAllText(broken, "this is not a font");
        try
        {
            Assert.Null(ArtFont.Load(["/no/such/font.ttf", broken]));
            var real = SystemFonts.Candidates(FontWeight.Bold).FirstOrDefault(File.Exists);
            // A machine with none of the candidate fonts skips the second half; the finally block
            // still removes the file.
            if (real is null) return;
            using var face = ArtFont.Load(["/no/such/font.ttf", broken, real]);
            Assert.NotNull(face);
        }
        finally
        {
            File.Delete(broken);
        }
    }

    [Fact]
    public void StrokeDigitsRefuseOtherCharacters()
    {
        // One wrong character is enough to refuse the text, even after a valid digit.
        Assert.Throws<ArgumentException>(() => StrokeDigits.Outline("1a"));
        using var outline = StrokeDigits.Outline("1234567890");
        // Ten digits wider than 6 in total, so they are laid side by side and not on top of each
        // other.
        Assert.True(outline.Bounds.Width > 6f && outline.Bounds.Height > 0.9f);
    }

    /// <summary>
    /// Alpha must be high too, since a see-through pixel can hold white that nobody sees.
    /// </summary>
    private static int WhitePixels(Texture t) => Count(t, (r, g, b, a) => a > 200 && r > 225 && g > 225 && b > 225);

    /// <summary>
    /// Strong red, fair green and little blue; the limit on blue keeps white and light grey out.
    /// </summary>
    private static int GoldPixels(Texture t) => Count(t, (r, g, b, a) => a > 200 && r > 200 && g > 120 && b < 90);

    private static int Count(Texture t, Func<byte, byte, byte, byte, bool> test)
    {
        var n = 0;
        // Steps by one RGBA pixel of four bytes.
        for (var i = 0; i < t.Pixels.Length; i += 4)
            if (test(t.Pixels[i], t.Pixels[i + 1], t.Pixels[i + 2], t.Pixels[i + 3])) n++;
        return n;
    }

    private static string Centre(Texture t)
    {
        // Integer division comes first, so the offset falls on the start of a row: for 4 x 4
        // pixels it is 4 / 2 * 4 * 4 = 32, the third row. The text form lets two rows be compared
        // by content.
        var row = t.Height / 2 * t.Width * 4;
        return Convert.ToHexString(t.Pixels, row, t.Width * 4);
    }
}
