namespace Romork.Engine.Application;

/// <summary>Hands a checked link to the system's browser or store; the headless host has none.</summary>
public interface ILinkLauncher
{
    /// <summary>Starts the system's opener without waiting for it; returns an error text, empty on success.</summary>
    string Launch(string address);
}
