namespace Romork.Engine.Application;

/// <summary>
/// The names a product goes by on the machine: <see cref="Name"/> for its files and folders (the data
/// and settings folders, the log, temporary folders) and <see cref="Title"/> for its window. The
/// executable passes its own; the engine names no product.
/// </summary>
public sealed record AppIdentity
{
    /// <summary>What an engine is called that no product names: tests and tools.</summary>
    public static readonly AppIdentity Unnamed = new("game", "Game");

    /// <param name="name">A plain file name: not empty, no folder separator, nothing a file system refuses.</param>
    /// <param name="title">What the window's title bar shows.</param>
    public AppIdentity(string name, string title)
    {
        if (string.IsNullOrWhiteSpace(name) || name is "." or ".." || name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0
            || name.Contains('/', StringComparison.Ordinal) || name.Contains('\\', StringComparison.Ordinal))
            throw new ArgumentException($"'{name}' cannot name files and folders.", nameof(name));
        if (string.IsNullOrWhiteSpace(title)) throw new ArgumentException("A window title cannot be blank.", nameof(title));
        Name = name;
        Title = title;
    }

    /// <summary>The product's folder under the user's data and settings folders, and the stem of its file names.</summary>
    public string Name { get; }

    /// <summary>What the window's title bar shows.</summary>
    public string Title { get; }

    /// <summary>The log beside the preferences in the user's data folder.</summary>
    public string LogFileName => Name + ".log";

    /// <summary>Start of the hidden files that prove a folder writable and are gone at once.</summary>
    public string ProbeFilePrefix => "." + Name + "-probe-";

    /// <summary>A fresh folder name for files kept only while one run lasts, by what keeps them ("headless").</summary>
    public string TemporaryFolderName(string use) => $"{Name}-{use}-{Guid.NewGuid():N}";
}
