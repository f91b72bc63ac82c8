using Romork.Engine.Core;

namespace Romork.Engine.Hosting;

/// <summary>
/// How the headless host starts: runs repeat by default (seed 1, frames of 1/60 s), nothing is echoed
/// to stderr, and without a data folder the run keeps a fresh temporary one, removed on dispose.
/// </summary>
public sealed record HeadlessOptions : EngineOptions
{
    /// <summary>One sixtieth of a second, as a window's frame at its usual cap.</summary>
    public const float DefaultFrameDuration = 1f / 60f;

    /// <summary>The headless defaults named in the class remarks.</summary>
    public HeadlessOptions()
    {
        Seed = 1;
        FrameDuration = DefaultFrameDuration;
        LogToStderr = false;
    }
}
