/*
 * Runs the engine against data folders it can't use, and checks that probing a good folder leaves
 * it empty. DataFolder.Problem returns null for a usable folder and something else for a bad one;
 * a host given a bad one must still run, with its preferences kept in memory.
 */
using Romork.Engine.Core;
using Romork.Engine.Hosting;
using Romork.Engine.Storage;
using Romork.Engine.Tests.Support;

namespace Romork.Engine.Tests.Robustness;

public class DataFolderFaultTests
{
    /// <summary>A file, a folder under a file, a place nobody can make folders in, and a NUL in the name.</summary>
    private static string[] Unusable(TempFolder folder)
    {
        // Writes the file as well as listing the paths, so the test can check at the end that its
        // text was left alone.
        File.WriteAllText(folder.File("a-file"), "kept");
        return [folder.File("a-file"), Path.Combine(folder.File("a-file"), "below"), "/proc/romork-data", folder.File("nul\0name")];
    }

    [Fact]
    public void AFolderThatCannotBeUsedLeavesTheGameRunningWithPreferencesInMemoryAndSaysSoOnce()
    {
        if (!OperatingSystem.IsLinux()) return;
        using var temp = new TempFolder();
        foreach (var bad in Unusable(temp))
        {
            Assert.NotNull(DataFolder.Problem(bad, TestProduct.Identity));
            using var host = new HeadlessHost(new HeadlessOptions { DataFolder = bad });
            host.Engine.Prefs.SetInt("carpmak", 3);
            host.Step(3);
            Assert.Equal(3, host.Engine.Prefs.GetInt("carpmak", 0));
            Assert.Null(host.Engine.Prefs.FilePath);
            Assert.Null(host.Engine.UserDataFolder);
            // Exactly one line may match, even after three steps and a changed preference.
            Assert.Single(host.Engine.Log.Recent, l => l.Contains("cannot be used") && l.Contains("in memory"));
        }
        Assert.Equal("kept", File.ReadAllText(temp.File("a-file")));
    }

    [Fact]
    public void AUsableFolderIsMadeAndLeftAsItWas()
    {
        using var temp = new TempFolder();
        var folder = Path.Combine(temp.Path, "new", "romork");
        Assert.Null(DataFolder.Problem(folder, TestProduct.Identity));
        // Listing a folder that doesn't exist throws, so this proves both that the two missing
        // levels were made and that no probe file stayed behind.
        Assert.Empty(Directory.GetFileSystemEntries(folder));
    }
}
