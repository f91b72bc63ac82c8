using Romork.Engine.Storage;
using Romork.Game.Play;

namespace Romork.Game.Services;

/// <summary>The attempt counter as the ads read it: an interstitial goes with attempts 1, 2, 4 and 8 of a level.</summary>
public static class AttemptCounter
{
    /// <summary>The counter; absent (or stored as a text) reads as 1.</summary>
    public static int Read(PreferenceStore prefs) => prefs.GetInt(PrefKeys.Attempt, PrefKeys.AttemptDefault);

    /// <summary>True exactly for 1, 2, 4 and 8: the first attempt and the retries that double it.</summary>
    public static bool Acts(int counter) => counter is 1 or 2 or 4 or 8;
}
