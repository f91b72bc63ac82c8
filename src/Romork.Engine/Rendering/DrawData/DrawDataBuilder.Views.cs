using Romork.Engine.Core;

namespace Romork.Engine.Rendering.DrawData;

/// <summary>
/// The cameras with a <see cref="ScreenView"/>: each keeps a picture of its own, drawn afresh when its
/// turn comes, shown as last drawn in between. The pictures outlive a frame; one whose view was not on
/// the screen this frame (hidden, gone with its scene) is released.
/// </summary>
internal sealed partial class DrawDataBuilder
{
    private readonly List<Camera> _viewCameras = new();
    private readonly Dictionary<Camera, RenderTexture> _viewPictures = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<Camera> _shownViews = new(ReferenceEqualityComparer.Instance);
    private readonly List<Camera> _goneViews = new();

    private void AddViews(Scene scene)
    {
        Camera.Views(scene, _viewCameras);
        _shownViews.Clear();
        var (w, h) = (engine.Screen.Width, engine.Screen.Height);
        foreach (var camera in _viewCameras)
        {
            var view = camera.View!;
            var rect = view.Rect;
            if (!(rect.Width > 0f && rect.Height > 0f) || rect.XMax <= 0f || rect.YMax <= 0f || rect.XMin >= w || rect.YMin >= h) continue;
            _shownViews.Add(camera);
            var (pw, ph) = view.PictureSize();
            var fresh = false;
            if (!_viewPictures.TryGetValue(camera, out var picture) || picture.Width != pw || picture.Height != ph)
            {
                picture?.Release();
                picture = new RenderTexture(pw, ph, 24) { Name = $"view of {camera.Object.Path}" };
                _viewPictures[camera] = picture;
                fresh = true;
            }
            var redraw = fresh || view.IsDue(engine.Time.FrameCount);
            _frame.ViewList.Add(new ViewDraw(View(camera, pw, ph), picture, redraw, rect, view.Mirrored));
        }
        _viewCameras.Clear();
        ForgetHiddenViews();
    }

    private void ForgetHiddenViews()
    {
        if (_viewPictures.Count == _shownViews.Count) return;
        foreach (var camera in _viewPictures.Keys)
            if (!_shownViews.Contains(camera)) _goneViews.Add(camera);
        foreach (var camera in _goneViews)
        {
            _viewPictures[camera].Release();
            _viewPictures.Remove(camera);
        }
        _goneViews.Clear();
    }
}
