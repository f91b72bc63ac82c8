namespace Romork.Engine.Resources;

/// <summary>
/// Pictures by name, as the packaged resources of the game. Look-ups are dictionary reads, cheap
/// enough for components that look names up every frame; a missing name is an ordinary answer.
/// </summary>
public sealed class ResourceLibrary
{
    private readonly Dictionary<string, Texture> _textures = new(StringComparer.Ordinal);

    /// <summary>Registers a picture under its own name, replacing any picture of that name.</summary>
    public void Add(Texture texture) => _textures[texture.Name] = texture;

    /// <summary>The picture of that name, or null when there is none.</summary>
    public Texture? LoadTexture(string? name) =>
        name is not null && _textures.TryGetValue(name, out var t) ? t : null;
}
