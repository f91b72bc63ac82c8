/*
 * Checks that PreferenceStore keeps typed values, writes them at once and recovers from damaged
 * files. Open creates a new store on the same folder, which plays the part of a restart, and most
 * tests compare what the second store reads with what the first one wrote. Damage is simulated by
 * writing PrefsFile directly before opening. xUnit builds a new instance of the class for each
 * test, so no folder or log is shared between tests.
 */
using Romork.Engine.Diagnostics;
using Romork.Engine.Storage;
using Romork.Engine.Tests.Support;

namespace Romork.Engine.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly Log _log = new(null, echoToStderr: false);

    public void Dispose()
    {
        _log.Dispose();
        _folder.Dispose();
    }

    private PreferenceStore Open() => new(_folder.Path, _log);

    private string PrefsFile => _folder.File(PreferenceStore.FileName);

    /// <summary>
    /// Bare file names in ordinal order, so the result does not depend on the file system or the
    /// culture.
    /// </summary>
    private string[] FilesBeside() => Directory.GetFiles(_folder.Path).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;

    [Fact]
    public void AbsentKeysAndKeysOfTheOtherTypeReadAsTheDefault()
    {
        var store = Open();
        store.SetInt("carpmak", 3);
        store.SetText("level2", "unlocked");

        Assert.Equal(3, store.GetInt("carpmak", 1));
        Assert.Equal("unlocked", store.GetText("level2"));
        Assert.Equal(1, store.GetInt("grgr42", 1));
        Assert.Equal("", store.GetText("yazi"));
        // A key that exists with the other type acts as if it were absent: the caller's default
        // for an int, an empty string for text. Keys are also case-sensitive, as "Level2" shows.
        Assert.Equal(7, store.GetInt("level2", 7));
        Assert.Equal("", store.GetText("carpmak"));
        Assert.Equal("", store.GetText("Level2"));
    }

    [Fact]
    public void ASetReplacesTheValueAndItsType()
    {
        var store = Open();
        store.SetInt("k", 5);
        store.SetText("k", "five");
        Assert.Equal("five", store.GetText("k"));
        // A key has one value of one type, so storing text removes the earlier int.
        Assert.Equal(-1, store.GetInt("k", -1));
    }

    [Fact]
    public void EveryWriteIsOnDiskWhenTheSetReturns()
    {
        var store = Open();
        store.SetText("yazi", "Şoför Ёж 🚚");
        store.SetInt("level7", int.MinValue);

        // A second store on the same folder sees exactly what the first one wrote, with nothing closed or flushed.
        var again = Open();
        Assert.Equal("Şoför Ёж 🚚", again.GetText("yazi"));
        Assert.Equal(int.MinValue, again.GetInt("level7", 0));
        Assert.Equal(store.Snapshot(), again.Snapshot());
    }

    [Fact]
    public void ALoneSurrogateReadsBackTheSameAfterARestart()
    {
        var store = Open();
        store.SetText("name", "ab\uD800");
        var inMemory = store.GetText("name");
        // Compares with what the first store returned, not with the raw input, so the store may
        // alter the broken character as long as memory and disk agree.
        Assert.Equal(inMemory, Open().GetText("name"));
    }

    /// <summary>
    /// Cut-off JSON, an empty file, a root that is not an object, a bare number as an entry, a
    /// fraction, and a number above the int limit of 2147483647. None leaves a usable entry, so the
    /// store starts empty.
    /// </summary>
    [Theory]
    [InlineData("{\"carpmak\": {\"type\": \"int\", \"value\": 4")]
    [InlineData("")]
    [InlineData("[1, 2]")]
    [InlineData("{\"carpmak\": 4}")]
    [InlineData("{\"carpmak\": {\"type\": \"int\", \"value\": 4.5}}")]
    [InlineData("{\"carpmak\": {\"type\": \"int\", \"value\": 99999999999}}")]
    public void AnUnreadableFileIsSetAsideAndTheStoreStartsEmpty(string content)
    {
        File.WriteAllText(PrefsFile, content);

        var store = Open();

        Assert.Empty(store.Snapshot());
        var aside = Directory.GetFiles(_folder.Path, PreferenceStore.FileName + ".corrupt-*");
        Assert.Single(aside);
        Assert.Equal(content, File.ReadAllText(aside[0]));
        Assert.Contains(_log.Recent, line => line.Contains("cannot be read") && line.Contains(Path.GetFileName(aside[0])));

        // Writing new preferences must work after the recovery and must not touch the file that
        // was set aside.
        store.SetInt("carpmak", 2);
        Assert.Equal(2, Open().GetInt("carpmak", 1));
        Assert.Equal(content, File.ReadAllText(aside[0]));
    }

    [Fact]
    public void WrongEntriesAreLeftOutOneByOneAndTheRestIsKept()
    {
        const string content = """
            {
              "carpmak": {"type": "int", "value": 4},
              "level2": {"type": "int", "value": "unlocked"},
              "yazi": {"type": "text", "value": "Ali"},
              "grgr42": 7,
              "level3": {"type": "text", "value": "unlocked"},
              "level3": {"type": "text", "value": "locked"}
            }
            """;
        File.WriteAllText(PrefsFile, content);

        var store = Open();

        // Three entries survive. level2 claims to be an int but holds text, grgr42 has no type,
        // and the second level3 is ignored because the first one wins.
        Assert.Equal(new Dictionary<string, PrefValue>
        {
            ["carpmak"] = PrefValue.OfInt(4),
            ["level3"] = PrefValue.OfText("unlocked"),
            ["yazi"] = PrefValue.OfText("Ali"),
        }, store.Snapshot());
        Assert.Single(_log.Recent, l => l.Contains("'level2'") && l.Contains("left out"));
        Assert.Single(_log.Recent, l => l.Contains("'grgr42'") && l.Contains("left out"));
        Assert.Single(_log.Recent, l => l.Contains("'level3' appears again"));
        var aside = Assert.Single(Directory.GetFiles(_folder.Path, PreferenceStore.FileName + ".corrupt-*"));
        // The whole original is kept aside even though most of it could be read, so the dropped
        // entries are not lost.
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.Equal(store.Snapshot(), Open().Snapshot());
    }

    [Fact]
    public void ATruncatedFileFallsBackToTheBackupOfThePreviousWrite()
    {
        var store = Open();
        store.SetText("level2", "unlocked");
        // This second write makes the first state, with level2 only, the backup.
        store.SetText("level3", "unlocked");
        var good = File.ReadAllBytes(PrefsFile);
        // Half of the JSON cannot be parsed, which forces the store to turn to the backup.
        File.WriteAllBytes(PrefsFile, good[..(good.Length / 2)]);

        var reopened = Open();

        // The backup holds the state before the last write: never a mixture, never nothing.
        Assert.Equal("unlocked", reopened.GetText("level2"));
        Assert.Equal("", reopened.GetText("level3"));
        Assert.Single(Directory.GetFiles(_folder.Path, PreferenceStore.FileName + ".corrupt-*"));
        // Opening once more gives the same values, so the recovered state lasts beyond the store
        // that recovered it.
        Assert.Equal(reopened.Snapshot(), Open().Snapshot());
    }

    [Fact]
    public void FilesSetAsideAreNeverOverwritten()
    {
        File.WriteAllText(PrefsFile, "first broken");
        Open();
        File.WriteAllText(PrefsFile, "second broken");
        // Removes any backup, so the second open has only the broken file to work with.
        // File.Delete does nothing if there is none.
        File.Delete(PrefsFile + ".bak");
        Open();

        // Sorted by content, because the order of the file names says nothing about which was set
        // aside first.
        var aside = Directory.GetFiles(_folder.Path, PreferenceStore.FileName + ".corrupt-*").Select(File.ReadAllText).Order().ToArray();
        Assert.Equal(new[] { "first broken", "second broken" }, aside);
    }

    [Fact]
    public void TempFilesOfACrashedRunAreRemoved()
    {
        Open().SetInt("carpmak", 1);
        // Imitates a write that was cut off before its temp file could replace the real one.
        // Opening must delete it and still read the finished file.
        File.WriteAllText(PrefsFile + ".tmp-deadbeef", "{\"half\":");

        var store = Open();

        Assert.Equal(1, store.GetInt("carpmak", 0));
        Assert.DoesNotContain(FilesBeside(), f => f.Contains(".tmp-", StringComparison.Ordinal));
    }

    [Fact]
    public void AStoreWithoutAFolderKeepsValuesInMemoryOnly()
    {
        // A null folder is a valid choice here: sets and reads work, but there is no path and
        // nothing is written.
        var store = new PreferenceStore(null, _log);
        store.SetInt("carpmak", 2);
        Assert.Equal(2, store.GetInt("carpmak", 1));
        Assert.Null(store.FilePath);
        Assert.Empty(FilesBeside());
    }
}
