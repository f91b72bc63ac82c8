using System.Numerics;
using Romork.Desktop.Tests.Support;
using Romork.Engine.Core;
using Romork.Engine.Elements;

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

    [SkippableTheory]
    [InlineData("Задача: Прикрепите трейлер")]
    [InlineData("Gorev: Romork'u baglamak")]
    [InlineData("Görev: Römorkü bağlamak, şoför İğdır")]
    public void TurkishAndCyrillicGlyphsAreDrawn(string text)
    {
        display.RequireDisplay();
        using var host = Window.Open(s => Rows(s, [text]));
        Skip.IfNot(host.HasFontFile, "No DejaVu Sans on this machine (fonts-dejavu-core); the built-in font has no Cyrillic.");
        var image = host.Capture();
        var ink = image.Count(0, Row(0), Window.Width, Row(0) + 50, Picture.Bright);
        var placeholders = image.Count(0, Row(1), Window.Width, Row(1) + 50, Picture.Bright);
        Assert.True(ink > 400, $"'{text}' drew {ink} bright pixels");
        // Missing glyphs would all be drawn as '?': the two rows would carry the same ink.
        Assert.True(Math.Abs(ink - placeholders) > placeholders / 10, $"'{text}' looks like question marks ({ink} against {placeholders})");
        Assert.Empty(host.Engine.Log.Exceptions);
    }

    [SkippableFact]
    public void WithoutAFontFileTheBuiltInFontStillDrawsText()
    {
        display.RequireDisplay();
        using var host = Window.Open(s => Rows(s, ["Romork 42"]), fontFile: "");
        Assert.False(host.HasFontFile);
        var image = host.Capture();
        Assert.True(image.Count(0, Row(0), 400, Row(0) + 50, Picture.Bright) > 100);
        Assert.Contains(host.Engine.Log.Recent, l => l.Contains("built-in font"));
    }
}
