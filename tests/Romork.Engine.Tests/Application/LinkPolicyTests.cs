using Romork.Engine.Application;
using Romork.Engine.Tests.Support;

namespace Romork.Engine.Tests.Application;

public class LinkPolicyTests
{
    private static readonly StoreWebPages Host = TestProduct.Store;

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
    public void TheStorePagesComeFromTheCaller()
    {
        var d = LinkPolicy.Decide("market://details?id=p", marketAsWeb: true, Host with { Host = "store.example.org" });
        Assert.Equal("https://store.example.org/store/apps/details?id=p", d.Target);
        var other = new StoreWebPages("apps.example.org", "/app", "/find");
        Assert.Equal("https://apps.example.org/find?q=a%20b", LinkPolicy.Decide("market://search?q=a+b", marketAsWeb: true, other).Target);
    }

    [Fact]
    public void WithoutStorePagesAMarketLinkIsRefusedOnlyWhereItWouldBecomeAWebPage()
    {
        const string link = "market://details?id=p";
        var d = LinkPolicy.Decide(link, marketAsWeb: true, store: null);
        Assert.False(d.Allowed);
        Assert.Contains("no store's web pages", d.Reason, StringComparison.Ordinal);
        Assert.Equal(link, LinkPolicy.Decide(link, marketAsWeb: false, store: null).Target);
    }
}
