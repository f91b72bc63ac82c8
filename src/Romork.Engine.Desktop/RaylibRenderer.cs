using Raylib_cs;
using Romork.Engine.Core;
using Romork.Engine.Diagnostics;
using Romork.Engine.Rendering;
using Romork.Engine.Rendering.DrawData;
using Color = Raylib_cs.Color;
using RlMesh = Raylib_cs.Mesh;

namespace Romork.Engine.Desktop;

/// <summary>
/// Draws a frame's draw data, and nothing else, in its order: the 3D picture (through its recorded
/// passes when it has any), the cameras' small views over it, the darkening, the screen elements, the
/// GUI and the overlay on top; then serves the frame's captures and shows the frame.
/// </summary>
internal sealed class RaylibRenderer : IFrameRenderer, IDisposable
{
    private readonly Graphics _graphics;
    private readonly Log _log;
    private readonly ShaderCache _shaders;
    private readonly GpuCache<Rendering.Mesh, RlMesh[]> _meshes;
    private readonly GpuCache<Resources.Texture, GpuPicture> _textures;
    private readonly SceneDrawer _scene;
    private readonly ElementDrawer _elements;
    private readonly GuiDrawer _gui;
    private readonly ViewDrawer _views;

    public RaylibRenderer(Graphics graphics, Log log, FontLibrary fonts, string shaderFolder)
    {
        _graphics = graphics;
        _log = log;
        _shaders = new ShaderCache(shaderFolder, log);
        _meshes = MeshUpload.NewCache(log);
        _textures = TextureUpload.NewCache();
        Device = new RaylibGraphicsDevice(graphics, _shaders, _textures);
        _scene = new SceneDrawer(graphics, _shaders, _meshes, _textures, fonts);
        _elements = new ElementDrawer(_textures, fonts);
        _gui = new GuiDrawer(_textures, fonts);
        _views = new ViewDrawer(_scene, Device);
    }

    public RaylibGraphicsDevice Device { get; }

    public void Render(FrameDrawData frame)
    {
        Raylib.BeginDrawing();
        try
        {
            DrawScene(frame);
            _views.Draw(frame);
            // The mirrors show the same frozen scene, so they darken with it.
            Darken(frame.Darkening, frame.ScreenWidth, frame.ScreenHeight);
            _elements.Draw(frame.Elements, frame.ScreenHeight);
            _gui.Draw(frame.Gui);
            _gui.Draw(frame.Overlay);
        }
        catch (Exception ex)
        {
            // A fault in drawing data must not end the game; the next frame tries again.
            _log.Exception(ex, "drawing the frame");
        }
        finally
        {
            // The captures read the finished picture before it is shown.
            foreach (var capture in frame.Captures) capture.Complete(Device.ReadScreen(frame.ScreenWidth, frame.ScreenHeight));
            Raylib.EndDrawing();
            _meshes.EndFrame();
            _textures.EndFrame();
            Device.EndFrame();
        }
    }

    private void DrawScene(FrameDrawData frame)
    {
        if (frame.Camera is not { } camera)
        {
            Raylib.ClearBackground(Color.Black);
            return;
        }
        if (frame.SceneTarget is not { } target)
        {
            Raylib.ClearBackground(RaylibConversions.ToRaylib(camera.ClearColor));
            _scene.Draw(frame, camera);
            return;
        }
        Raylib.BeginTextureMode(Device.Target(target));
        Raylib.ClearBackground(RaylibConversions.ToRaylib(camera.ClearColor));
        _scene.Draw(frame, camera);
        Raylib.EndTextureMode();
        // A pass onto the screen replaces all of it; otherwise the final picture is drawn over black.
        if (!PassCoversScreen(frame)) Raylib.ClearBackground(Color.Black);
        foreach (var pass in frame.Passes) Device.Blit(pass.Source, pass.Destination, pass.Material);
        if (frame.FinalPicture is not { } picture) return;
        var smoothing = frame.FinalShader is { } shader ? _shaders.Get(shader, _graphics) : null;
        if (smoothing is not null) Raylib.BeginShaderMode(smoothing.Raylib);
        Device.DrawToScreen(picture, frame.ScreenWidth, frame.ScreenHeight);
        if (smoothing is not null) Raylib.EndShaderMode();
    }

    private static bool PassCoversScreen(FrameDrawData frame)
    {
        foreach (var pass in frame.Passes)
            if (pass.Destination.IsScreen && pass.Destination.Width >= frame.ScreenWidth && pass.Destination.Height >= frame.ScreenHeight) return true;
        return false;
    }

    /// <summary>One translucent black cover over the 3D picture, drawn only while something asks for it.</summary>
    private static void Darken(float amount, int width, int height)
    {
        if (!(amount > 0f)) return;
        var alpha = (byte)MathF.Round(Math.Min(amount, 1f) * 255f);
        Raylib.DrawRectangle(0, 0, width, height, new Color((byte)0, (byte)0, (byte)0, alpha));
    }

    public void Dispose()
    {
        _scene.Dispose();
        Device.Dispose();
        _meshes.Dispose();
        _textures.Dispose();
        _shaders.Dispose();
    }
}
