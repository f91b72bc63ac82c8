/*
 * Checks that the game's font can draw the texts of all four languages, and that text still
 * appears without a font file. Rows puts a row of question marks under each text, and the amount
 * of bright pixels in the two rows is compared. This catches a font that draws its placeholder for
 * everything, while MissingGlyphs reports single characters that were not loaded.
 */
using System.Numerics;
using Romork.Desktop.Tests.Support;
using Romork.Engine.Core;
using Romork.Engine.Elements;
using Romork.Game.Menus;
using Romork.Game.Play;

namespace Romork.Desktop.Tests;

[Collection(WindowCollection.Name)]
public class FontTests(DisplayFixture display)
{
    private const int Size = 36;

    /// <summary>Each text on its own row, with a row of as many question marks (raylib's stand-in for a missing glyph) under it.</summary>
    private static void Rows(Scene s, string[] texts)
    {
        for (var i = 0; i < texts.Length; i++)
        {
            // Each text takes two rows 60 pixels apart: the first text is at 40 with its question
            // marks at 100, the second at 160 and 220.
            AddText(s, texts[i], Row(2 * i));
            AddText(s, new string('?', texts[i].Length), Row(2 * i + 1));
        }
    }

    private static int Row(int index) => 40 + index * 60;

    private static void AddText(Scene s, string text, int top) =>
        s.CreateObject(text, localPosition: new Vector3(20f / Window.Width, 1f - top / (float)Window.Height, 0f))
            .AddComponent<TextElement>(t =>
            {
                t.Text = text;
                t.FontSize = Size;
            });

    private static readonly string[] Languages = ["eng", "tr", "ru", "alman"];

    /// <summary>Every text of the game's language tables, and the Turkish greeting of the entry page.</summary>
    public static TheoryData<string> LanguageTexts()
    {
        var texts = new TheoryData<string> { "HOŞ GELDİN", "Görev: Römorkü bağlamak, şoför İğdır", "TCS ABS ESP" };
        foreach (var code in Languages)
        {
            // Labels can return null, so a code without labels would fail here, while the cases
            // are being built.
            var labels = MainPageTexts.Labels(code)!.Value;
            texts.Add($"{LevelTexts.Task(code, true)} {LevelTexts.Task(code, false)} {labels.Play} {labels.Store} {labels.Exit} {MainPageTexts.Loading(code)}");
            texts.Add($"{LevelTexts.Win(code, 3)} {LevelTexts.Win(code, 2)} {LevelTexts.Win(code, 1)} {LevelTexts.LastLevel(code)}");
        }
        return texts;
    }

    [SkippableTheory]
    [MemberData(nameof(LanguageTexts))]
    public void TheGamesOwnFaceHasEveryGlyphOfTheFourLanguagesAndDrawsThem(string text)
    {
        display.RequireDisplay();
        // Only the first half shows: the rows hold about 50 characters at this size.
        var shown = text.Length > 50 ? text[..50] : text;
        using var host = Window.Open(s => Rows(s, [shown]));
        Assert.Contains("Inter-SemiBold.ttf", host.Fonts.Source);
        // The whole text is checked for glyphs, including what was cut from the drawn row.
        Assert.Empty(host.Fonts.MissingGlyphs(text, Size));
        var image = host.Capture();
        var ink = image.Count(0, Row(0), Window.Width, Row(0) + 50, Picture.Bright);
        var placeholders = image.Count(0, Row(1), Window.Width, Row(1) + 50, Picture.Bright);
        Assert.True(ink > 400, $"'{shown}' drew {ink} bright pixels");
        // Missing glyphs would all be drawn as '?': the two rows would carry the same ink.
        Assert.True(Math.Abs(ink - placeholders) > placeholders / 10, $"'{shown}' looks like question marks ({ink} against {placeholders})");
        Assert.Empty(host.Engine.Log.Exceptions);
    }

    [SkippableFact]
    public void AGlyphOutsideTheLoadedSetIsReportedMissing()
    {
        display.RequireDisplay();
        using var host = Window.Open(_ => { });
        // Only the Greek letter is listed; the space and the Latin letters are in the loaded set.
        Assert.Equal(['Ω'], host.Fonts.MissingGlyphs("Ω ok", Size));
    }

    [SkippableFact]
    public void WithoutAFontFileTheBuiltInFontStillDrawsText()
    {
        display.RequireDisplay();
        using var host = Window.Open(s => Rows(s, ["Romork 42"]), fontFile: "");
        Assert.False(host.HasTrueTypeFont);
        var image = host.Capture();
        Assert.True(image.Count(0, Row(0), 400, Row(0) + 50, Picture.Bright) > 100);
        // The fallback must also leave a line in the log, so that a missing font file can be
        // noticed.
        Assert.Contains(host.Engine.Log.Recent, l => l.Contains("built-in font"));
    }
}
