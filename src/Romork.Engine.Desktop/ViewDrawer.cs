using Raylib_cs;
using Romork.Engine.Rendering.DrawData;
using Color = Raylib_cs.Color;
using Rectangle = Raylib_cs.Rectangle;

namespace Romork.Engine.Desktop;

/// <summary>
/// Draws a frame's camera views: each into its picture when the draw data says it is due, then that
/// picture into its rectangle of the screen.
/// </summary>
internal sealed class ViewDrawer(SceneDrawer scene, RaylibGraphicsDevice device)
{
    /// <summary>Draws every view over what the current target holds; call with the screen as the target.</summary>
    public void Draw(FrameDrawData frame)
    {
        foreach (var view in frame.Views)
        {
            var picture = view.Picture;
            if (view.Redraw)
            {
                // The screen's drawing is open: the texture mode nests inside it and returns to the screen.
                Raylib.BeginTextureMode(device.Target(picture));
                Raylib.ClearBackground(RaylibConversions.ToRaylib(view.Camera.ClearColor));
                scene.Draw(frame, view.Camera);
                Raylib.EndTextureMode();
            }
            var rect = view.Rect;
            Raylib.DrawTexturePro(device.Target(picture).Texture,
                new Rectangle(0, 0, view.Mirrored ? -picture.Width : picture.Width, -picture.Height),
                new Rectangle(rect.X, frame.ScreenHeight - rect.Y - rect.Height, rect.Width, rect.Height), default, 0f, Color.White);
        }
    }
}
