using Raylib_cs;
using Romork.Engine.Core;
using Romork.Engine.Rendering;
using Color = Raylib_cs.Color;
using Rectangle = Raylib_cs.Rectangle;

namespace Romork.Engine.Desktop;

/// <summary>
/// Draws the cameras that have a <see cref="ScreenView"/>: each into a render texture of its own,
/// when its turn comes, then that picture into its rectangle of the screen. The pictures outlive a
/// frame, so a view drawn every other frame shows its last picture in between.
/// </summary>
internal sealed class ViewDrawer(GameEngine engine, SceneDrawer scene, RaylibGraphicsDevice device)
{
    private readonly Dictionary<Camera, RenderTexture> _pictures = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<Camera> _seen = new(ReferenceEqualityComparer.Instance);

    /// <summary>Draws every view over what the current target holds; call with the screen as the target.</summary>
    public void Draw()
    {
        var views = Camera.Views(engine.Scenes.Current);
        _seen.Clear();
        var (w, h) = (engine.Screen.Width, engine.Screen.Height);
        foreach (var camera in views)
        {
            var view = camera.View!;
            var rect = view.Rect;
            if (!(rect.Width > 0f && rect.Height > 0f) || rect.XMax <= 0f || rect.YMax <= 0f || rect.XMin >= w || rect.YMin >= h) continue;
            _seen.Add(camera);
            var picture = Picture(camera, view);
            Raylib.DrawTexturePro(device.Target(picture).Texture,
                new Rectangle(0, 0, view.Mirrored ? -picture.Width : picture.Width, -picture.Height),
                new Rectangle(rect.X, h - rect.Y - rect.Height, rect.Width, rect.Height), default, 0f, Color.White);
        }
        Forget();
    }

    /// <summary>The view's picture, drawn afresh when it is due or new.</summary>
    private RenderTexture Picture(Camera camera, ScreenView view)
    {
        var (pw, ph) = view.PictureSize();
        var fresh = false;
        if (!_pictures.TryGetValue(camera, out var picture) || picture.Width != pw || picture.Height != ph)
        {
            picture?.Release();
            picture = new RenderTexture(pw, ph, 24) { Name = $"view of {camera.Object.Path}" };
            _pictures[camera] = picture;
            fresh = true;
        }
        if (!fresh && !view.IsDue(engine.Time.FrameCount)) return picture;
        // The screen's drawing is open: the texture mode nests inside it and returns to the screen.
        Raylib.BeginTextureMode(device.Target(picture));
        Raylib.ClearBackground(RaylibConversions.ToRaylib(camera.ClearColor));
        scene.Draw(camera, pw, ph);
        Raylib.EndTextureMode();
        return picture;
    }

    /// <summary>Frees the pictures of views that were not drawn this frame (hidden, gone with their scene).</summary>
    private void Forget()
    {
        if (_pictures.Count == _seen.Count) return;
        foreach (var gone in _pictures.Keys.Where(c => !_seen.Contains(c)).ToArray())
        {
            _pictures[gone].Release();
            _pictures.Remove(gone);
        }
    }
}
