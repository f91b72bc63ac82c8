namespace Romork.Engine.Audio;

/// <summary>Repeatable white noise for synthesis (xorshift32); the same seed gives the same samples.</summary>
public struct WhiteNoise(uint seed)
{
    private uint _state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>The next sample, uniform in −1..1.</summary>
    public float Next()
    {
        var x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return (x >> 8) * (2f / (1 << 24)) - 1f;
    }
}
