/*
 * Checks how the data folder's path is chosen: an override must be absolute and is normalised, and
 * without one Linux uses XDG_DATA_HOME or else a folder under HOME. The environment is passed in
 * as a function, so the real variables don't matter.
 */
using Romork.Engine.Storage;
using Romork.Engine.Tests.Support;

namespace Romork.Engine.Tests.Storage;

public class DataFolderTests
{
    [Theory]
    [InlineData("/xdg", "/home/ann", "/xdg/romork")]
    [InlineData("", "/home/ann", "/home/ann/.local/share/romork")]
    [InlineData("relative/xdg", "/home/ann", "/home/ann/.local/share/romork")]
    [InlineData(null, "/home/ann", "/home/ann/.local/share/romork")]
    public void LinuxFollowsTheXdgRules(string? xdg, string home, string expected)
    {
        if (!OperatingSystem.IsLinux()) return;
        // An empty or relative XDG value counts as unset, so "relative/xdg" gives the path under
        // HOME. The final "romork" comes from the test identity.
        var env = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg, ["HOME"] = home };
        Assert.Equal(expected, DataFolder.Resolve(null, TestProduct.Identity, k => env.GetValueOrDefault(k)));
    }

    [Theory]
    [InlineData("")]
    [InlineData("  ")]
    [InlineData("data")]
    [InlineData("./data")]
    public void ARelativeOrEmptyOverrideIsAnError(string path)
    {
        var ex = Assert.Throws<DataFolderException>(() => DataFolder.Resolve(path, TestProduct.Identity));
        Assert.Contains("absolute", ex.Message);
    }

    [Fact]
    public void WithoutAnyHomeTheResolutionFailsLoudly()
    {
        if (!OperatingSystem.IsLinux()) return;
        // No variable has a value here, and there is no silent fallback to some other folder.
        Assert.Throws<DataFolderException>(() => DataFolder.Resolve(null, TestProduct.Identity, _ => null));
    }

    [Fact]
    public void AnAbsoluteOverrideIsUsedNormalised() =>
        Assert.Equal(Path.GetFullPath("/tmp/a/b"), DataFolder.Resolve("/tmp/a/./c/../b", TestProduct.Identity));
}
