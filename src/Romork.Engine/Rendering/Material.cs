using System.Numerics;
using Romork.Engine.Resources;

namespace Romork.Engine.Rendering;

/// <summary>
/// A shader with its values: colour, textures with offset and scale, named floats and vectors.
/// The backend hands each value to the shader as a uniform of the same name; a texture's scale
/// and offset go as NAME_ST = (scale x, scale y, offset x, offset y).
/// </summary>
public sealed class Material
{
    /// <summary>The shader's main picture, as <see cref="MainTexture"/> sets it.</summary>
    public const string MainTextureName = "_MainTex";
    /// <summary>The shader's tint, as <see cref="Color"/> sets it.</summary>
    public const string ColorName = "_Color";

    private readonly Dictionary<string, float> _floats;
    private readonly Dictionary<string, Vector4> _vectors;
    private readonly Dictionary<string, TextureSlot> _textures;
    private readonly Dictionary<string, RenderTexture> _renderTextures;

    private string _name;
    private Shader _shader;

    /// <summary>A material with white tint and nothing else set.</summary>
    public Material(Shader shader, string name = "material")
    {
        _shader = shader;
        _name = name;
        _floats = new(StringComparer.Ordinal);
        _vectors = new(StringComparer.Ordinal) { [ColorName] = Vector4.One };
        _textures = new(StringComparer.Ordinal);
        _renderTextures = new(StringComparer.Ordinal);
    }

    /// <summary>A copy with the same shader and values; changing one leaves the other as it was.</summary>
    public Material(Material source)
    {
        _shader = source.Shader;
        _name = source.Name;
        _floats = new(source._floats, StringComparer.Ordinal);
        _vectors = new(source._vectors, StringComparer.Ordinal);
        _textures = new(source._textures, StringComparer.Ordinal);
        _renderTextures = new(source._renderTextures, StringComparer.Ordinal);
    }

    /// <summary>Names the material in the report and log lines.</summary>
    public string Name
    {
        get => _name;
        set => (_name, Version) = (value, Version + 1);
    }

    /// <summary>The shader the backend draws with; its values come from this material.</summary>
    public Shader Shader
    {
        get => _shader;
        set => (_shader, Version) = (value, Version + 1);
    }

    /// <summary>Bumped by every change, so that a frame's copy is made again only when the material changed.</summary>
    internal int Version { get; private set; }

    private Material? _drawnCopy;
    private int _drawnCopyVersion;

    /// <summary>
    /// The copy of this material that a frame's draw data holds: what the game changes after the
    /// frame was built does not reach its picture. Made again only when the material has changed since.
    /// </summary>
    internal Material DrawnCopy()
    {
        if (_drawnCopy is null) _drawnCopy = new Material(this);
        else if (_drawnCopyVersion != Version) _drawnCopy.CopyFrom(this);
        _drawnCopyVersion = Version;
        return _drawnCopy;
    }

    /// <summary>The tint (<see cref="ColorName"/>); white unless set.</summary>
    public Color Color
    {
        get
        {
            var v = GetVector(ColorName);
            return new Color(v.X, v.Y, v.Z, v.W);
        }
        set => SetVector(ColorName, value.ToVector4());
    }

    /// <summary>The main picture (<see cref="MainTextureName"/>), or null to draw the tint alone.</summary>
    public Texture? MainTexture
    {
        get => GetTexture(MainTextureName);
        set => SetTexture(MainTextureName, value);
    }

    /// <summary>Moves the main picture in texture coordinates; changing it each frame scrolls the picture.</summary>
    public Vector2 MainTextureOffset
    {
        get => GetTextureOffset(MainTextureName);
        set => SetTextureOffset(MainTextureName, value);
    }

    /// <summary>Repeats the main picture that many times across the mesh.</summary>
    public Vector2 MainTextureScale
    {
        get => GetTextureScale(MainTextureName);
        set => SetTextureScale(MainTextureName, value);
    }

    /// <summary>Named floats, handed to the shader as uniforms.</summary>
    public IReadOnlyDictionary<string, float> Floats => _floats;
    /// <summary>Named vectors (colours among them), handed to the shader as uniforms.</summary>
    public IReadOnlyDictionary<string, Vector4> Vectors => _vectors;
    /// <summary>Named textures with their scale and offset, handed to the shader as samplers.</summary>
    public IReadOnlyDictionary<string, TextureSlot> Textures => _textures;

    /// <summary>Render textures bound by name, for effects that read a picture drawn earlier (as a sampler of that name).</summary>
    public IReadOnlyDictionary<string, RenderTexture> RenderTextures => _renderTextures;

    /// <summary>Sets a named float for the shader.</summary>
    public void SetFloat(string name, float value)
    {
        _floats[name] = value;
        Version++;
    }

    /// <summary>The float of that name, or 0 when it was never set.</summary>
    public float GetFloat(string name) => _floats.GetValueOrDefault(name);

    /// <summary>Whether any value of that name is set, of whatever kind.</summary>
    public bool HasProperty(string name) =>
        _floats.ContainsKey(name) || _vectors.ContainsKey(name) || _textures.ContainsKey(name) || _renderTextures.ContainsKey(name);

    /// <summary>Sets a named vector for the shader.</summary>
    public void SetVector(string name, Vector4 value)
    {
        _vectors[name] = value;
        Version++;
    }

    /// <summary>The vector of that name, or zero when it was never set.</summary>
    public Vector4 GetVector(string name) => _vectors.GetValueOrDefault(name);

    /// <summary>Sets a named colour, which the shader receives as a vector.</summary>
    public void SetColor(string name, Color value) => SetVector(name, value.ToVector4());

    /// <summary>Sets a named texture, keeping its scale and offset.</summary>
    public void SetTexture(string name, Texture? texture) => SetSlot(name, Slot(name) with { Texture = texture });

    /// <summary>The named texture, or null when none is set.</summary>
    public Texture? GetTexture(string name) => _textures.GetValueOrDefault(name).Texture;

    /// <summary>Binds a render texture to the sampler of that name; null unbinds it.</summary>
    public void SetRenderTexture(string name, RenderTexture? texture)
    {
        if (texture is null) _renderTextures.Remove(name);
        else _renderTextures[name] = texture;
        Version++;
    }

    /// <summary>The render texture bound to that sampler, or null.</summary>
    public RenderTexture? GetRenderTexture(string name) => _renderTextures.GetValueOrDefault(name);

    /// <summary>Moves a named texture in texture coordinates, keeping the picture.</summary>
    public void SetTextureOffset(string name, Vector2 offset) => SetSlot(name, Slot(name) with { Offset = offset });

    /// <summary>The named texture's offset; zero when never set.</summary>
    public Vector2 GetTextureOffset(string name) => Slot(name).Offset;

    /// <summary>Repeats a named texture that many times across the mesh, keeping the picture.</summary>
    public void SetTextureScale(string name, Vector2 scale) => SetSlot(name, Slot(name) with { Scale = scale });

    /// <summary>The named texture's scale; one when never set.</summary>
    public Vector2 GetTextureScale(string name) => Slot(name).Scale;

    private TextureSlot Slot(string name) => _textures.TryGetValue(name, out var s) ? s : TextureSlot.Empty;

    private void SetSlot(string name, TextureSlot slot)
    {
        _textures[name] = slot;
        Version++;
    }

    /// <summary>Makes this material the same as source, reusing its own tables so that nothing is allocated once they have grown.</summary>
    internal void CopyFrom(Material source)
    {
        (_shader, _name) = (source.Shader, source.Name);
        Copy(source._floats, _floats);
        Copy(source._vectors, _vectors);
        Copy(source._textures, _textures);
        Copy(source._renderTextures, _renderTextures);
        Version++;
    }

    private static void Copy<T>(Dictionary<string, T> from, Dictionary<string, T> to)
    {
        to.Clear();
        foreach (var (k, v) in from) to[k] = v;
    }

    /// <summary>Name and shader, for log lines.</summary>
    public override string ToString() => $"{Name} ({Shader.Name})";
}

/// <summary>A texture property: the picture (or none) with its scale and offset in texture coordinates.</summary>
public readonly record struct TextureSlot(Texture? Texture, Vector2 Offset, Vector2 Scale)
{
    /// <summary>No picture, no offset, a scale of one.</summary>
    public static TextureSlot Empty => new(null, Vector2.Zero, Vector2.One);

    /// <summary>(scale x, scale y, offset x, offset y), as the shaders receive it.</summary>
    public Vector4 ScaleOffset => new(Scale.X, Scale.Y, Offset.X, Offset.Y);
}
