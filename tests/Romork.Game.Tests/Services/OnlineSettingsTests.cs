/*
 * Checks how OnlineSettings.Install treats host names: unusable ones are replaced by the defaults
 * with a logged warning for each, and usable ones are kept unchanged.
 */
using Romork.Engine.Hosting;
using Romork.Game.Services;

namespace Romork.Game.Tests.Services;

public class OnlineSettingsTests
{
    [Fact]
    public void UnusableHostsFallBackToTheirDefaultsWithAWarningEach()
    {
        using var host = new HeadlessHost(new HeadlessOptions());
        // One host contains a slash and the other names port 0, so both properties must fall back.
        OnlineSettings.Install(host.Engine, new OnlineSettings { PhoneStoreWebHost = "phone/store", PromotionHost = "promo.example.org:0" });
        Assert.Equal(OnlineSettings.Default, OnlineSettings.Of(host.Engine));
        Assert.Equal(2, host.Engine.Log.Recent.Count(l => l.Contains("Setting", StringComparison.Ordinal)));
    }

    [Fact]
    public void UsableHostsAreKept()
    {
        using var host = new HeadlessHost(new HeadlessOptions());
        // A bracketed IPv6 address with a port must count as a usable host too.
        var settings = new OnlineSettings { PhoneStoreWebHost = "phone.example.org", PromotionHost = "[::1]:8080" };
        OnlineSettings.Install(host.Engine, settings);
        Assert.Equal(settings, OnlineSettings.Of(host.Engine));
    }
}
