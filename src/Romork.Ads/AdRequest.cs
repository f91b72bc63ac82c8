using System.Diagnostics.CodeAnalysis;

namespace Romork.Ads;

/// <summary>What a load asks the network for. House ads need no targeting, so a request carries no options.</summary>
public sealed class AdRequest
{
    private AdRequest() { }

    /// <summary>Builds a request with the default targeting.</summary>
    public sealed class Builder
    {
        [SuppressMessage("Performance", "CA1822:Mark members as static", Justification = "Callers build on the instance: new AdRequest.Builder().Build()")]
        public AdRequest Build() => new();
    }
}
