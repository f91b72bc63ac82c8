using Romork.Engine.Application;

namespace Romork.Engine.Tests.Application;

public class LinkPolicyTests
{
    private const string Host = "play.google.com";

    [Theory]
    [InlineData("https://example.com/a?b=1", "https://example.com/a?b=1")]
    [InlineData("HTTP://EXAMPLE.COM/Path", "http://example.com/Path")]
    [InlineData("http://example.com/\"onclick=\"x'", "http://example.com/%22onclick=%22x'")]
    [InlineData("market://details?id=com.quentaro.korvanta", "https://play.google.com/store/apps/details?id=com.quentaro.korvanta")]
    [InlineData("MARKET://Details?id=a.b", "https://play.google.com/store/apps/details?id=a.b")]
    [InlineData("market://search?q=pub:\"mirevolt\"", "https://play.google.com/store/search?q=pub%3A%22mirevolt%22")]
    [InlineData("market://search?q=pub%3A%22mirevolt%22", "https://play.google.com/store/search?q=pub%3A%22mirevolt%22")]
    [InlineData("market://details?id=x&url=javascript:alert(1)", "https://play.google.com/store/apps/details?id=x")]
    [InlineData("market://details?id=a%26b%3Dc", "https://play.google.com/store/apps/details?id=a%26b%3Dc")]
    public void AllowedOnADesktop(string link, string target)
    {
        var d = LinkPolicy.Decide(link, marketAsWeb: true, Host);
        Assert.True(d.Allowed, d.Reason);
        Assert.Equal(target, d.Target);
    }

    [Theory]
    [InlineData(null, "empty")]
    [InlineData("", "empty")]
    [InlineData("javascript:alert(1)", "scheme 'javascript'")]
    [InlineData("JavaScript:alert(1)", "scheme 'javascript'")]
    [InlineData("file:///etc/passwd", "scheme 'file'")]
    [InlineData("/etc/passwd", "scheme 'file'")]
    [InlineData("data:text/html,<script>alert(1)</script>", "scheme 'data'")]
    [InlineData("ftp://example.com/", "scheme 'ftp'")]
    [InlineData("intent://scan/#Intent;scheme=zxing;end", "scheme 'intent'")]
    [InlineData("www.example.com", "not an absolute link")]
    [InlineData("https://example.com/a b", "blanks")]
    [InlineData(" https://example.com/", "blanks")]
    [InlineData("https://example.com/\n", "blanks")]
    [InlineData("https://exa\u200Bmple.com/", "invisible")]
    [InlineData("https://example.com/\u202Egnp.exe", "invisible")]
    [InlineData("market://details?id=a\u2060b", "invisible")]
    [InlineData("https://user:secret@example.com/", "password")]
    [InlineData("market://details?id=a b", "blanks")]
    [InlineData("market://details", "no 'id'")]
    [InlineData("market://details?id=", "no 'id'")]
    [InlineData("market://search?id=x", "no 'q'")]
    [InlineData("market://launch?id=x", "neither details nor search")]
    [InlineData("market:details?id=x", "scheme 'market'")]
    public void Refused(string? link, string reason)
    {
        var d = LinkPolicy.Decide(link, marketAsWeb: true, Host);
        Assert.False(d.Allowed);
        Assert.Null(d.Target);
        Assert.Contains(reason, d.Reason, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("https://example.com/?q=")]
    [InlineData("market://details?id=")]
    public void ALinkOverFourKilobytesIsRefused(string start)
    {
        var d = LinkPolicy.Decide(start + new string('a', LinkPolicy.MaxLength), marketAsWeb: true, Host);
        Assert.False(d.Allowed);
        Assert.Contains("more than the 4096 allowed", d.Reason);
        Assert.True(LinkPolicy.Decide("https://example.com/?q=" + new string('a', 4000), marketAsWeb: true, Host).Allowed);
    }

    [Fact]
    public void OnAHandheldAMarketLinkGoesToTheStoreApplicationUnchanged()
    {
        const string link = "market://search?q=pub:\"mirevolt\"";
        var d = LinkPolicy.Decide(link, marketAsWeb: false, Host);
        Assert.True(d.Allowed);
        Assert.Equal(link, d.Target);
        Assert.False(LinkPolicy.Decide("market://details?id=", marketAsWeb: false, Host).Allowed);
    }

    [Fact]
    public void TheStoreHostComesFromTheCaller()
    {
        var d = LinkPolicy.Decide("market://details?id=p", marketAsWeb: true, "store.example.org");
        Assert.Equal("https://store.example.org/store/apps/details?id=p", d.Target);
    }
}
