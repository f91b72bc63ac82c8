using System.Runtime.InteropServices;
using Raylib_cs;
using Romork.Engine.Diagnostics;
using Romork.Engine.Rendering;
using Material = Romork.Engine.Rendering.Material;
using RlShader = Raylib_cs.Shader;

namespace Romork.Engine.Desktop;

/// <summary>
/// Compiles the shader files shipped in the shaders folder: NAME.fs, with NAME.vs where the shader
/// has its own vertex stage (full-screen effects use raylib's). Every enabled global keyword that a
/// shader's text mentions becomes a #define, and each combination is compiled once. A shader that is
/// missing or fails to compile is marked unsupported and logged once.
/// </summary>
internal sealed unsafe class ShaderCache : IDisposable
{
    private readonly string _folder;
    private readonly Log _log;
    private readonly Dictionary<string, (string? Vertex, string Fragment)?> _sources = new(StringComparer.Ordinal);
    private readonly Dictionary<string, CompiledShader?> _variants = new(StringComparer.Ordinal);
    private readonly Dictionary<Rendering.Shader, (int KeywordVersion, CompiledShader? Variant)> _current = new(ReferenceEqualityComparer.Instance);

    public ShaderCache(string folder, Log log)
    {
        _folder = folder;
        _log = log;
    }

    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "shaders");

    /// <summary>The compiled variant for the current keywords, or null when the shader cannot run.</summary>
    public CompiledShader? Get(Rendering.Shader shader, Graphics graphics)
    {
        // Every draw asks; the keywords rarely change, so the last answer usually holds.
        if (_current.TryGetValue(shader, out var last) && last.KeywordVersion == graphics.KeywordVersion) return last.Variant;
        var variant = Find(shader, graphics);
        _current[shader] = (graphics.KeywordVersion, variant);
        return variant;
    }

    private CompiledShader? Find(Rendering.Shader shader, Graphics graphics)
    {
        var source = Source(shader.Name);
        if (source is not { } s)
        {
            shader.IsSupported = false;
            return null;
        }
        var keywords = graphics.EnabledKeywords
            .Where(k => s.Fragment.Contains(k, StringComparison.Ordinal) || (s.Vertex?.Contains(k, StringComparison.Ordinal) ?? false))
            .Order(StringComparer.Ordinal).ToArray();
        var key = shader.Name + "|" + string.Join(",", keywords);
        if (!_variants.TryGetValue(key, out var compiled))
        {
            compiled = Compile(shader.Name, s, keywords);
            _variants[key] = compiled;
        }
        if (compiled is null) shader.IsSupported = false;
        return compiled;
    }

    private (string? Vertex, string Fragment)? Source(string name)
    {
        if (_sources.TryGetValue(name, out var cached)) return cached;
        (string? Vertex, string Fragment)? result = null;
        // Names come from scenes; keep them to plain file names inside the shaders folder.
        if (name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0 && !name.Contains("..", StringComparison.Ordinal))
        {
            var fs = Path.Combine(_folder, name + ".fs");
            var vs = Path.Combine(_folder, name + ".vs");
            if (File.Exists(fs)) result = (File.Exists(vs) ? File.ReadAllText(vs) : null, File.ReadAllText(fs));
        }
        if (result is null) _log.Error($"Shader '{name}' has no file {name}.fs in {_folder}.");
        _sources[name] = result;
        return result;
    }

    private CompiledShader? Compile(string name, (string? Vertex, string Fragment) source, string[] keywords)
    {
        var header = "#version 330\n" + string.Concat(keywords.Select(k => $"#define {k}\n"));
        var vs = source.Vertex is null ? IntPtr.Zero : Marshal.StringToCoTaskMemUTF8(header + source.Vertex);
        var fs = Marshal.StringToCoTaskMemUTF8(header + source.Fragment);
        try
        {
            var shader = Raylib.LoadShaderFromMemory((sbyte*)vs, (sbyte*)fs);
            // raylib falls back to its default shader when compiling fails.
            if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
            {
                _log.Error($"Shader '{name}' ({string.Join(", ", keywords)}) does not compile; see the raylib log above.");
                return null;
            }
            return new CompiledShader(shader);
        }
        finally
        {
            if (vs != IntPtr.Zero) Marshal.FreeCoTaskMem(vs);
            Marshal.FreeCoTaskMem(fs);
        }
    }

    public void Dispose()
    {
        foreach (var v in _variants.Values) v?.Dispose();
        _variants.Clear();
    }
}

/// <summary>A compiled shader with its uniform locations looked up once by name.</summary>
internal sealed class CompiledShader : IDisposable
{
    private readonly Dictionary<string, int> _locations = new(StringComparer.Ordinal);

    public CompiledShader(RlShader shader) => Raylib = shader;

    public RlShader Raylib { get; }

    /// <summary>The frame whose lighting values were last set, so they are set once per frame.</summary>
    public long LightingFrame { get; set; } = -1;

    public int Location(string name)
    {
        if (!_locations.TryGetValue(name, out var loc))
        {
            loc = Raylib_cs.Raylib.GetShaderLocation(Raylib, name);
            _locations[name] = loc;
        }
        return loc;
    }

    public void Set(string name, float value)
    {
        var loc = Location(name);
        if (loc >= 0) Raylib_cs.Raylib.SetShaderValue(Raylib, loc, value, ShaderUniformDataType.Float);
    }

    public void Set(string name, System.Numerics.Vector4 value)
    {
        var loc = Location(name);
        if (loc >= 0) Raylib_cs.Raylib.SetShaderValue(Raylib, loc, value, ShaderUniformDataType.Vec4);
    }

    public void Set(string name, System.Numerics.Vector3 value)
    {
        var loc = Location(name);
        if (loc >= 0) Raylib_cs.Raylib.SetShaderValue(Raylib, loc, value, ShaderUniformDataType.Vec3);
    }

    /// <summary>Global values first, so that the material's own values of the same name win.</summary>
    public void SetProperties(Graphics graphics, Material? material)
    {
        foreach (var (k, v) in graphics.GlobalFloats) Set(k, v);
        foreach (var (k, v) in graphics.GlobalVectors) Set(k, v);
        if (material is null) return;
        foreach (var (k, v) in material.Floats) Set(k, v);
        foreach (var (k, v) in material.Vectors) Set(k, v);
        Set(Material.MainTextureName + "_ST", material.Textures.TryGetValue(Material.MainTextureName, out var main) ? main.ScaleOffset : TextureSlot.Empty.ScaleOffset);
        foreach (var (k, slot) in material.Textures)
            if (k != Material.MainTextureName) Set(k + "_ST", slot.ScaleOffset);
    }

    public void Dispose() => Raylib_cs.Raylib.UnloadShader(Raylib);
}
