/*
 * Checks LogText.Quote, which turns arbitrary text into a short printable line, and its use when
 * links are logged. The last test goes through Application.OpenUrl to show that huge links do not
 * flood the log.
 */
using Romork.Engine.Diagnostics;
using Romork.Engine.Hosting;

namespace Romork.Engine.Tests.Robustness;

public class LogTextTests
{
    [Theory]
    [InlineData("plain words", "plain words")]
    [InlineData("\0\0\0\0", "")]
    [InlineData("line one\r\nline two", "line one line two")]
    [InlineData("zero\u200Bwidth and \u202Eturned", "zero width and turned")]
    [InlineData("truck 🚚 ok", "truck 🚚 ok")]
    public void QuotedTextIsPrintableOnOneLine(string text, string quoted) => Assert.Equal(quoted, LogText.Quote(text));

    /// <summary>
    /// The broken half becomes a single space. It is built with a cast here because attribute
    /// strings are stored as UTF-8, which cannot hold a lone surrogate.
    /// </summary>
    [Fact]
    public void ALoneSurrogateIsDropped() => Assert.Equal("lone half", LogText.Quote("lone" + (char)0xD800 + "half"));

    [Fact]
    public void LongTextIsCutWithTheCountOfWhatIsLeftAndNeverHalfAPair()
    {
        Assert.Equal(new string('a', 300) + "… (700 more characters)", LogText.Quote(new string('a', 1000)));
        // The text is 299 + 4 = 303 UTF-16 units. Cutting at 300 would split the first truck, so
        // the cut moves back to 299 and leaves 4.
        var cut = LogText.Quote(new string('a', 299) + "🚚🚚");
        Assert.Equal(new string('a', 299) + "… (4 more characters)", cut);
    }

    [Fact]
    public void AHugeLinkFromAServerIsLoggedCutShort()
    {
        using var host = new HeadlessHost(new HeadlessOptions());
        host.Engine.Application.OpenUrl("https://example.com/?q=" + new string('a', 1 << 20));
        // This scheme is refused, and the refusal must quote the link in its shortened form.
        host.Engine.Application.OpenUrl("javascript:" + new string('b', 1 << 20));
        Assert.All(host.Engine.Log.Recent, l => Assert.True(l.Length < 1000, $"{l.Length} characters"));
        Assert.Contains(host.Engine.Log.Recent, l => l.Contains("Link refused") && l.Contains("more characters"));
    }
}
