/*
 * Checks where a headless host keeps its files, how a run ends and which product names are
 * accepted. The folder tests write a preference, dispose of the host and then look at the disk,
 * because what remains after disposal is the point.
 */
using Romork.Engine.Application;
using Romork.Engine.Hosting;
using Romork.Engine.Tests.Support;

namespace Romork.Engine.Tests.Hosting;

public class EngineHostTests
{
    [Fact]
    public void WithoutADataFolderTheHeadlessHostKeepsATemporaryOneNamedForTheProductAndRemovesIt()
    {
        // Declared outside the using block so that the path is still known once the host is gone.
        string folder;
        using (var host = new HeadlessHost(new HeadlessOptions { Identity = TestProduct.Identity }))
        {
            host.Engine.Prefs.SetInt("carpmak", 1);
            folder = host.Engine.UserDataFolder!;
            // GetTempPath ends with a separator and GetDirectoryName returns none, so it is
            // trimmed before comparing.
            Assert.Equal(Path.GetTempPath().TrimEnd(Path.DirectorySeparatorChar), Path.GetDirectoryName(folder));
            Assert.StartsWith("romork-headless-", Path.GetFileName(folder), StringComparison.Ordinal);
            Assert.True(File.Exists(Path.Combine(folder, "romork.log")));
        }
        Assert.False(Directory.Exists(folder));
    }

    [Fact]
    public void ANamedDataFolderIsUsedAndKeptWithTheLogNamedForTheProduct()
    {
        using var temp = new TempFolder();
        using (var host = new HeadlessHost(new HeadlessOptions { Identity = TestProduct.Identity, DataFolder = temp.Path }))
        {
            host.Engine.Prefs.SetInt("carpmak", 1);
            Assert.Equal(temp.Path, host.Engine.UserDataFolder);
        }
        Assert.True(File.Exists(temp.File("romork.log")));
        // SingleOrDefault gives null for no file and throws for several, so exactly one must
        // exist.
        Assert.NotNull(Directory.GetFiles(temp.Path, "prefs.json").SingleOrDefault());
    }

    [Fact]
    public void RunEndsAfterTheFrameInWhichTheGameAskedToQuit()
    {
        using var host = TestEngine.Start(s => s.CreateObject("quitter").AddComponent<Recorder>(r =>
            r.OnUpdateAction = self => { if (self.Engine.Time.FrameCount == 3) self.Application.Quit(); }));
        // 100 is just an upper bound: the quit asked for in frame 3 lets that frame finish, and no
        // fourth one begins.
        host.Run(100);
        Assert.True(host.CloseRequested);
        Assert.Equal(3, host.Engine.Time.FrameCount);
    }

    /// <summary>
    /// The name becomes part of folder and file names, so empty or blank names, "..", both kinds of
    /// slash and a NUL character are refused.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(" ")]
    [InlineData("..")]
    [InlineData("a/b")]
    [InlineData("a\\b")]
    [InlineData("a\0b")]
    public void AProductNameMustBeAPlainFileName(string name) =>
        Assert.Throws<ArgumentException>(() => new AppIdentity(name, "Title"));
}
