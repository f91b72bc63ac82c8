/*
 * Checks how GameManager mirrors the preference store into its static tables of level states and
 * stars, and how it answers the back key. StartSelection loads a scene holding just that
 * component; the tables are filled when a frame is stepped, so a test writes to the store, steps,
 * then reads. Being static, the tables outlive a host, and several tests need them at their
 * initial values when they begin.
 */
using Romork.Engine.Core;
using Romork.Engine.Hosting;
using Romork.Engine.Input;
using Romork.Game.LevelSelect;
using Romork.Game.Tests.Support;

namespace Romork.Game.Tests.LevelSelect;

public class GameManagerTests : ClassStateTest
{
    // The component starts, and first refreshes, in the first frame stepped.
    private static HeadlessHost StartSelection(Action<HeadlessHost>? beforeFirstFrame = null)
    {
        var host = GameHost.Start("selection", scene => scene.CreateObject("GameManager").AddComponent<GameManager>());
        // The scene is loaded but no frame has run, so values stored here are already there for
        // the first refresh.
        beforeFirstFrame?.Invoke(host);
        return host;
    }

    [Fact]
    public void FreshStoreMirrorsLevelOneUnlockedAndEverythingElseEmpty()
    {
        using var host = StartSelection();
        // Loading the scene alone does not fill the tables.
        Assert.Equal(0, GameManager.totalLevels);
        host.Step();
        Assert.Equal(26, GameManager.totalLevels);
        Assert.Equal(["unlocked", .. Enumerable.Repeat("", 25)], GameManager.levels);
        Assert.Equal(Enumerable.Repeat("", 26), GameManager.levelStars);
        Assert.Equal("", host.Component<GameManager>("GameManager").levelReached2);
        host.AssertNoExceptions();
    }

    [Fact]
    public void StoreChangesReachTheTablesOnTheNextFrame()
    {
        using var host = StartSelection();
        host.Step();
        host.Engine.Prefs.SetText("level5", "unlocked");
        host.Engine.Prefs.SetText("level26star", "3");
        host.Engine.Prefs.SetText("level3", "Unlocked ");
        // Still the old value, as a write to the store is not seen until the next refresh.
        Assert.Equal("", GameManager.EstadoNivel(5));
        host.Step();
        Assert.Equal("unlocked", GameManager.EstadoNivel(5));
        // The array counts from zero, so level 5 is at index 4.
        Assert.Equal("unlocked", GameManager.levels[4]);
        Assert.Equal("3", GameManager.EstrellasNivel(26));
        Assert.Equal("3", host.Component<GameManager>("GameManager").star26);
        // Mirrored as stored: only the exact text "unlocked" means unlocked to the readers.
        Assert.Equal("Unlocked ", GameManager.EstadoNivel(3));
    }

    [Fact]
    public void LevelOneIsUnlockedWhateverItsKeyHolds()
    {
        // The stored text says otherwise, yet level 1 must read as unlocked after the refresh.
        using var host = StartSelection(h => h.Engine.Prefs.SetText("level1", "locked"));
        host.Step();
        Assert.Equal("unlocked", GameManager.EstadoNivel(1));
    }

    [Theory]
    [InlineData(RuntimePlatform.Android, true)]
    [InlineData(RuntimePlatform.IPhone, false)]
    [InlineData(RuntimePlatform.Desktop, false)]
    public void TheBackKeyRaisesTheFlagOnAndroidOnlyAndItStaysRaised(RuntimePlatform platform, bool raised)
    {
        using var host = GameHost.Start("selection", scene => scene.CreateObject("GameManager").AddComponent<GameManager>(), platform);
        host.Step();
        host.Input.Key(host.Engine.Time.FrameCount, Key.Back, down: true);
        // The key is let go two frames after it goes down, and five frames are stepped, so the
        // flag is read well after the release.
        host.Input.Key(host.Engine.Time.FrameCount + 2, Key.Back, down: false);
        host.Step(5);
        Assert.Equal(raised, host.Component<GameManager>("GameManager").karar);
    }

    /// <summary>
    /// The table covers 1 to 26; 0 and 27 are the nearest numbers outside it.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(27)]
    [InlineData(-5)]
    public void LevelNumbersOutsideTheTableReadAsLockedWithoutStars(int level)
    {
        Assert.Equal("locked", GameManager.EstadoNivel(level));
        Assert.Equal("", GameManager.EstrellasNivel(level));
    }

    [Fact]
    public void TablesBeforeAnyRefreshHoldTheirInitialValues()
    {
        // No host is started here. The initial values differ from a refreshed empty store, which
        // gives an empty text for both level 2 and the stars.
        Assert.Equal("unlocked", GameManager.EstadoNivel(1));
        Assert.Equal("locked", GameManager.EstadoNivel(2));
        Assert.Equal("0", GameManager.EstrellasNivel(1));
    }
}
