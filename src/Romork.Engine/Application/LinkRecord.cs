namespace Romork.Engine.Application;

/// <summary>One link the game asked to open, as the report shows it.</summary>
/// <param name="Url">The link as asked, with any password hidden.</param>
/// <param name="Target">What was handed to the system; null when refused.</param>
/// <param name="Opened">Whether it was handed on: false when refused or when the launcher failed; a host without a launcher only records it.</param>
/// <param name="Reason">Why it was allowed or refused, or why opening failed.</param>
public sealed record LinkRecord(string Url, string? Target, bool Opened, string Reason);
