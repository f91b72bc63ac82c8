using System.Runtime.CompilerServices;
using Raylib_cs;
using Romork.Engine.Rendering;
using Color = Raylib_cs.Color;
using Material = Romork.Engine.Rendering.Material;
using RlRenderTexture = Raylib_cs.RenderTexture2D;

namespace Romork.Engine.Desktop;

/// <summary>
/// Full-screen copies between render textures and screen reads for the engine. raylib's render
/// textures hold their rows bottom-up, so every copy reads them with a negative source height; a
/// copy onto its own source goes through a scratch texture first; a copy into the engine's screen
/// target draws onto the screen. A copy replaces what its destination held, alpha included, shader or
/// not, so a copy onto the screen needs nothing cleared under it.
/// </summary>
internal sealed unsafe class RaylibGraphicsDevice(Graphics graphics, ShaderCache shaders, GpuCache<Resources.Texture, GpuPicture> textures) : IGraphicsDevice, IDisposable
{
    // Looked up by the engine's object without keeping it alive; the list remembers every GPU copy
    // so that one whose owner was released or collected is freed.
    private readonly ConditionalWeakTable<RenderTexture, GpuTarget> _lookup = new();
    private readonly List<(WeakReference<RenderTexture> Owner, GpuTarget Target)> _targets = new();
    private const int GlZero = 0, GlOne = 1, GlFuncAdd = 0x8006;

    private RenderTexture? _scratch;

    public bool SupportsImageEffects => true;

    public bool CanRun(Rendering.Shader shader) => shaders.Get(shader, graphics) is not null;

    public int TargetCount => _targets.Count;

    public RlRenderTexture Target(RenderTexture texture)
    {
        if (texture.IsScreen) throw new InvalidOperationException("The screen has no render target to read or draw into.");
        if (_lookup.TryGetValue(texture, out var known)) return known.Gpu;
        // 8-bit RGBA whatever the depth bits asked for; a depth buffer only when some are.
        var target = new GpuTarget(RenderTargetUpload.Load(texture.Width, texture.Height, texture.HasDepth));
        Raylib.SetTextureFilter(target.Gpu.Texture, TextureFilter.Bilinear);
        // Effects that sample round a pixel must not read the far edge of the picture.
        Raylib.SetTextureWrap(target.Gpu.Texture, TextureWrap.Clamp);
        _lookup.Add(texture, target);
        _targets.Add((new WeakReference<RenderTexture>(texture), target));
        return target.Gpu;
    }

    public void Blit(RenderTexture source, RenderTexture destination, Material? material)
    {
        if (source == destination)
        {
            if (_scratch is null || _scratch.Width != source.Width || _scratch.Height != source.Height)
            {
                _scratch?.Release();
                _scratch = new RenderTexture(source.Width, source.Height) { Name = "copy scratch" };
            }
            Blit(source, _scratch, null);
            source = _scratch;
        }
        var src = Target(source);
        // Onto the screen the copy draws into the back buffer bound between texture passes.
        if (!destination.IsScreen) Raylib.BeginTextureMode(Target(destination));
        var shader = material is null ? null : shaders.Get(material.Shader, graphics);
        // First: changing the blend mode draws raylib's batch, which unbinds the textures the shader is given.
        Rlgl.SetBlendFactors(GlOne, GlZero, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.Custom);
        if (shader is not null)
        {
            Raylib.BeginShaderMode(shader.Raylib);
            shader.SetProperties(graphics, material);
            BindExtraTextures(shader, material!);
        }
        Raylib.DrawTexturePro(src.Texture, new Rectangle(0, 0, source.Width, -source.Height),
            new Rectangle(0, 0, destination.Width, destination.Height), default, 0f, Color.White);
        if (shader is not null) Raylib.EndShaderMode();
        Raylib.EndBlendMode();
        if (!destination.IsScreen) Raylib.EndTextureMode();
    }

    /// <summary>Textures and render textures of the material besides the source (which arrives as texture0 / _MainTex).</summary>
    private void BindExtraTextures(CompiledShader shader, Material material)
    {
        foreach (var (name, slot) in material.Textures)
        {
            if (name == Material.MainTextureName || slot.Texture is null) continue;
            var loc = shader.Location(name);
            if (loc >= 0) Raylib.SetShaderValueTexture(shader.Raylib, loc, textures.Get(slot.Texture).Texture);
        }
        foreach (var (name, texture) in material.RenderTextures)
        {
            var loc = shader.Location(name);
            if (loc < 0) continue;
            if (texture.IsReleased) throw new InvalidOperationException($"Material '{material.Name}' reads released render texture '{texture.Name}' as {name}.");
            Raylib.SetShaderValueTexture(shader.Raylib, loc, Target(texture).Texture);
        }
    }

    /// <summary>Draws a render texture over the current target, upright, stretched to the given size.</summary>
    public void DrawToScreen(RenderTexture texture, int width, int height)
    {
        var rt = Target(texture);
        Raylib.DrawTexturePro(rt.Texture, new Rectangle(0, 0, texture.Width, -texture.Height),
            new Rectangle(0, 0, width, height), default, 0f, Color.White);
    }

    public ScreenImage ReadScreen(int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
            var result = new ScreenImage(width, height);
            var pixels = (byte*)image.Data;
            var rows = Math.Min(height, image.Height);
            var bytes = Math.Min(width, image.Width) * 3;
            for (var y = 0; y < rows; y++)
                new ReadOnlySpan<byte>(pixels + y * image.Width * 3, bytes).CopyTo(result.Rgb.AsSpan(y * width * 3, bytes));
            return result;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Frees the GPU copies of render textures that were released or are no longer referenced.</summary>
    public void EndFrame()
    {
        for (var i = _targets.Count - 1; i >= 0; i--)
        {
            var (owner, target) = _targets[i];
            if (owner.TryGetTarget(out var texture) && !texture.IsReleased) continue;
            if (texture is not null) _lookup.Remove(texture);
            Raylib.UnloadRenderTexture(target.Gpu);
            _targets.RemoveAt(i);
        }
    }

    public void Dispose()
    {
        foreach (var (_, target) in _targets) Raylib.UnloadRenderTexture(target.Gpu);
        _targets.Clear();
        _lookup.Clear();
    }

    private sealed class GpuTarget(RlRenderTexture gpu)
    {
        public RlRenderTexture Gpu { get; } = gpu;
    }
}
