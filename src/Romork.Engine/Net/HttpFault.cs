namespace Romork.Engine.Net;

/// <summary>A failed request whose message is the error text shown to the game; never leaves the HTTP layer.</summary>
internal sealed class HttpFault(string message) : Exception(message);
