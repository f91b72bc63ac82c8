namespace Romork.Ads;

/// <summary>Where an ad's load stands.</summary>
public enum AdLoadState
{
    /// <summary>Created; no load asked for yet.</summary>
    Created,
    Loading,
    Loaded,
    /// <summary>The load failed; <see cref="AdBase.Error"/> says why. The ad never counts as loaded.</summary>
    Failed,
}
