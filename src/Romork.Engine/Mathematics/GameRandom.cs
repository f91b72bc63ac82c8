namespace Romork.Engine.Mathematics;

/// <summary>The engine's random numbers; a seed makes runs repeat.</summary>
public sealed class GameRandom
{
    private readonly Random _random;

    /// <summary>A seeded generator repeats its numbers run after run; without a seed each run differs.</summary>
    public GameRandom(int? seed = null) => _random = seed is { } s ? new Random(s) : new Random();

    /// <summary>An integer in [min, maxExclusive); min when the range is empty.</summary>
    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : _random.Next(min, maxExclusive);

    /// <summary>A float in [min, max].</summary>
    public float Range(float min, float max) => min + (max - min) * Value();

    /// <summary>A float in [0, 1].</summary>
    public float Value() => (float)(_random.Next(0, 1 << 24) / (double)((1 << 24) - 1));
}
