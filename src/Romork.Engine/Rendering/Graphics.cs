using System.Numerics;
using Romork.Engine.Core;
using Romork.Engine.Rendering.DrawData;

namespace Romork.Engine.Rendering;

/// <summary>
/// The engine's drawing state, one per engine: global shader keywords and values, shaders by name,
/// lighting settings, full-screen copies and screen capture. Keywords reach the
/// shaders as #define lines; global values as uniforms of the same name. While a frame's effects
/// run, copies are recorded into the frame's draw data, and the backend makes them after it has
/// drawn the scene; at any other time a copy is made at once.
/// </summary>
public sealed class Graphics
{
    /// <summary>Free temporaries kept for reuse; beyond this the oldest is released.</summary>
    private const int MaxPooledTemporaries = 8;

    private readonly Screen _screen;
    private readonly HashSet<string> _keywords = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _globalFloats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Vector4> _globalVectors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Shader> _shaders = new(StringComparer.Ordinal);
    private readonly List<RenderTexture> _freeTemporaries = new();
    private readonly List<ScreenCapture> _captures = new();
    private List<BlitPass>? _recording;
    private PassMaterials? _passMaterials;

    internal Graphics(Screen screen) => _screen = screen;

    /// <summary>The host's GPU; the headless host keeps the device that draws nothing.</summary>
    public IGraphicsDevice Device { get; set; } = NullGraphicsDevice.Instance;

    /// <summary>The lighting of the current scene: ambient light and fog; each scene starts from the defaults.</summary>
    public RenderSettings Settings { get; private set; } = new();

    /// <summary>A scene's ambient light and fog end with it, so the next scene does not inherit them.</summary>
    internal void ResetSceneSettings() => Settings = new RenderSettings();

    /// <summary>Whether full-screen effects can run here; effects switch themselves off where not.</summary>
    public bool SupportsImageEffects => Device.SupportsImageEffects;

    /// <summary>Bumped whenever the set of enabled keywords changes, so backends can pick shader variants.</summary>
    public int KeywordVersion { get; private set; }

    /// <summary>Shader keywords switched on, which pick shader variants for every material.</summary>
    public IReadOnlyCollection<string> EnabledKeywords => _keywords;

    /// <summary>Floats every shader receives, whatever its material sets.</summary>
    public IReadOnlyDictionary<string, float> GlobalFloats => _globalFloats;
    /// <summary>Vectors every shader receives, whatever its material sets.</summary>
    public IReadOnlyDictionary<string, Vector4> GlobalVectors => _globalVectors;

    /// <summary>Switches a keyword on for every shader.</summary>
    public void EnableKeyword(string keyword)
    {
        if (_keywords.Add(CheckName(keyword))) KeywordVersion++;
    }

    /// <summary>Switches a keyword off for every shader.</summary>
    public void DisableKeyword(string keyword)
    {
        if (_keywords.Remove(keyword)) KeywordVersion++;
    }

    /// <summary>Whether a keyword is on.</summary>
    public bool IsKeywordEnabled(string keyword) => _keywords.Contains(keyword);

    /// <summary>Sets a float every shader receives.</summary>
    public void SetGlobalFloat(string name, float value) => _globalFloats[CheckName(name)] = value;

    /// <summary>The global float of that name, or 0 when never set.</summary>
    public float GetGlobalFloat(string name) => _globalFloats.GetValueOrDefault(name);

    /// <summary>Sets a vector every shader receives.</summary>
    public void SetGlobalVector(string name, Vector4 value) => _globalVectors[CheckName(name)] = value;

    /// <summary>The global vector of that name, or zero when never set.</summary>
    public Vector4 GetGlobalVector(string name) => _globalVectors.GetValueOrDefault(name);

    /// <summary>The shader of that name, the same object for every call; whether it compiles shows in <see cref="Shader.IsSupported"/>.</summary>
    public Shader FindShader(string name)
    {
        CheckName(name);
        if (!_shaders.TryGetValue(name, out var shader))
        {
            shader = new Shader(name);
            shader.IsSupported = Device.CanRun(shader);
            _shaders[name] = shader;
        }
        return shader;
    }

    /// <summary>Every shader asked for so far, for the report.</summary>
    public IEnumerable<Shader> Shaders => _shaders.Values;

    /// <summary>A plain full-screen copy from source to destination.</summary>
    public void Blit(RenderTexture source, RenderTexture destination) => Blit(source, destination, null);

    /// <summary>Draws source into destination through the material (a plain copy without one).</summary>
    public void Blit(RenderTexture source, RenderTexture destination, Material? material)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(destination);
        if (source.IsReleased || destination.IsReleased) throw new InvalidOperationException("Cannot copy from or to a released render texture.");
        if (_recording is { } passes) passes.Add(new BlitPass(source, destination, material is null ? null : _passMaterials!.CopyOf(material)));
        else Device.Blit(source, destination, material);
    }

    /// <summary>From now on copies go into passes, each with a copy of its material, until <see cref="EndRecording"/>.</summary>
    internal void BeginRecording(List<BlitPass> passes, PassMaterials materials) => (_recording, _passMaterials) = (passes, materials);

    internal void EndRecording() => (_recording, _passMaterials) = (null, null);

    /// <summary>A render texture for use within this frame; hand it back with <see cref="ReleaseTemporary"/>.</summary>
    public RenderTexture GetTemporary(int width, int height, int depthBits = 0)
    {
        for (var i = _freeTemporaries.Count - 1; i >= 0; i--)
        {
            var rt = _freeTemporaries[i];
            if (rt.Width != width || rt.Height != height || rt.DepthBits != depthBits) continue;
            _freeTemporaries.RemoveAt(i);
            return rt;
        }
        return new RenderTexture(width, height, depthBits) { Name = "temporary" };
    }

    /// <summary>Hands a temporary back for reuse; releasing one twice is harmless.</summary>
    public void ReleaseTemporary(RenderTexture texture)
    {
        if (texture.IsReleased || _freeTemporaries.Contains(texture)) return;
        _freeTemporaries.Add(texture);
        if (_freeTemporaries.Count <= MaxPooledTemporaries) return;
        _freeTemporaries[0].Release();
        _freeTemporaries.RemoveAt(0);
    }

    /// <summary>What the device's screen holds now, the size of the screen; backends call it once a frame is drawn.</summary>
    public ScreenImage CaptureScreen() => Device.ReadScreen(_screen.Width, _screen.Height);

    /// <summary>Asks for the picture of the frame being built, or of the next one between frames: the backend serves it once the frame is drawn.</summary>
    public ScreenCapture RequestCapture()
    {
        var capture = new ScreenCapture();
        _captures.Add(capture);
        return capture;
    }

    /// <summary>Hands the captures asked for so far to the frame about to be drawn.</summary>
    internal void TakeCaptures(List<ScreenCapture> into)
    {
        into.AddRange(_captures);
        _captures.Clear();
    }

    private static string CheckName(string name) =>
        string.IsNullOrWhiteSpace(name) ? throw new ArgumentException("A shader name, keyword or property name must not be empty.", nameof(name)) : name;
}
