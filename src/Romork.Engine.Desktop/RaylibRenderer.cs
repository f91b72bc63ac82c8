using Raylib_cs;
using Romork.Engine.Core;
using Romork.Engine.Rendering;
using Color = Raylib_cs.Color;
using RlMesh = Raylib_cs.Mesh;

namespace Romork.Engine.Desktop;

/// <summary>
/// Draws one frame: the 3D scene from the active camera (through its effects when it has any), the
/// cameras' small views over it, then the screen-space elements, the GUI and the overlay on top. Drawing stays open after <see cref="Render"/> so that
/// end-of-frame captures read the finished picture; the host closes it with <see cref="EndFrame"/>.
/// </summary>
internal sealed class RaylibRenderer : IFrameRenderer, IDisposable
{
    private readonly GameEngine _engine;
    private readonly ShaderCache _shaders;
    private readonly GpuCache<Rendering.Mesh, RlMesh[]> _meshes;
    private readonly GpuCache<Resources.Texture, Texture2D> _textures;
    private readonly SceneDrawer _scene;
    private readonly ElementDrawer _elements;
    private readonly GuiDrawer _gui;
    private readonly ViewDrawer _views;
    private bool _drawing;

    public RaylibRenderer(GameEngine engine, FontLibrary fonts, string shaderFolder)
    {
        _engine = engine;
        _shaders = new ShaderCache(shaderFolder, engine.Log);
        _meshes = MeshUpload.NewCache(engine.Log);
        _textures = TextureUpload.NewCache();
        Device = new RaylibGraphicsDevice(engine.Graphics, _shaders, _textures);
        _scene = new SceneDrawer(engine, _shaders, _meshes, _textures, fonts);
        _elements = new ElementDrawer(engine, _textures, fonts);
        _gui = new GuiDrawer(_textures, fonts);
        _views = new ViewDrawer(engine, _scene, Device);
    }

    public RaylibGraphicsDevice Device { get; }

    public void Render(GameEngine engine)
    {
        if (!_drawing)
        {
            Raylib.BeginDrawing();
            _drawing = true;
        }
        try
        {
            // Behind an overlay that holds the screen the scene may be half built (a load ran under it): draw none of it.
            if (_engine.Held) Raylib.ClearBackground(Color.Black);
            else
            {
                DrawScene();
                _views.Draw();
                // The mirrors show the same frozen scene, so they darken with it.
                Darken(_engine.Graphics.Settings.Darkening);
                _elements.Draw();
                _gui.Draw(_engine.Gui.LastPass);
            }
            if (_engine.Overlay is { } overlay) _gui.Draw(overlay.Draw(_engine));
        }
        catch (Exception ex)
        {
            // A fault in drawing data must not end the game; the next frame tries again.
            _engine.Log.Exception(ex, "drawing the frame");
        }
    }

    private void DrawScene()
    {
        var camera = Camera.Active(_engine.Scenes.Current);
        if (camera is null)
        {
            Raylib.ClearBackground(Color.Black);
            return;
        }
        var (w, h) = (_engine.Screen.Width, _engine.Screen.Height);
        var effects = PostProcessChain.Effects(camera);
        // Anti-aliasing rides on the copy to the screen, so it costs no pass of its own behind effects.
        var smoothing = camera.AntiAliasing ? _shaders.Get(_engine.Graphics.FindShader(Rendering.Shader.Fxaa), _engine.Graphics) : null;
        if (effects.Count == 0 && smoothing is null)
        {
            Raylib.ClearBackground(RaylibConversions.ToRaylib(camera.ClearColor));
            _scene.Draw(camera, w, h);
            return;
        }
        var graphics = _engine.Graphics;
        var source = graphics.GetTemporary(w, h, 24);
        var destination = effects.Count == 0 ? source : graphics.GetTemporary(w, h);
        Raylib.BeginTextureMode(Device.Target(source));
        Raylib.ClearBackground(RaylibConversions.ToRaylib(camera.ClearColor));
        _scene.Draw(camera, w, h);
        Raylib.EndTextureMode();
        if (effects.Count > 0) PostProcessChain.Run(camera, effects, source, destination);
        Raylib.ClearBackground(Color.Black);
        if (smoothing is not null) Raylib.BeginShaderMode(smoothing.Raylib);
        Device.DrawToScreen(destination, w, h);
        if (smoothing is not null) Raylib.EndShaderMode();
        graphics.ReleaseTemporary(source);
        if (destination != source) graphics.ReleaseTemporary(destination);
    }

    /// <summary>One translucent black cover over the 3D picture, drawn only while something asks for it.</summary>
    private void Darken(float amount)
    {
        if (!(amount > 0f)) return;
        var alpha = (byte)MathF.Round(Math.Min(amount, 1f) * 255f);
        Raylib.DrawRectangle(0, 0, _engine.Screen.Width, _engine.Screen.Height, new Color((byte)0, (byte)0, (byte)0, alpha));
    }

    /// <summary>Shows the frame and lets the caches free what has gone unused.</summary>
    public void EndFrame()
    {
        if (_drawing) Raylib.EndDrawing();
        _drawing = false;
        _meshes.EndFrame();
        _textures.EndFrame();
        Device.EndFrame();
    }

    public void Dispose()
    {
        if (_drawing) Raylib.EndDrawing();
        _drawing = false;
        _scene.Dispose();
        Device.Dispose();
        _meshes.Dispose();
        _textures.Dispose();
        _shaders.Dispose();
    }
}
