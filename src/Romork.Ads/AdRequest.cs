namespace Romork.Ads;

/// <summary>What a load asks the network for. House ads need no targeting, so a request carries no options.</summary>
public sealed class AdRequest
{
    private AdRequest() { }

    /// <summary>Builds a request with the default targeting.</summary>
    public sealed class Builder
    {
        public AdRequest Build() => new();
    }
}
