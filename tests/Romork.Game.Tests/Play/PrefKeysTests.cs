/*
 * Checks that a level's preference keys are "level" followed by its plain number, with "star"
 * added at the end for the star key.
 */
using Romork.Game.Play;

namespace Romork.Game.Tests.Play;

public class PrefKeysTests
{
    [Theory]
    [InlineData(1, "level1", "level1star")]
    [InlineData(7, "level7", "level7star")]
    [InlineData(26, "level26", "level26star")]
    public void LevelKeysAreTheNumberWithoutPaddingOrSeparator(int level, string lockKey, string starKey)
    {
        Assert.Equal(lockKey, PrefKeys.Level(level));
        Assert.Equal(starKey, PrefKeys.LevelStar(level));
    }
}
