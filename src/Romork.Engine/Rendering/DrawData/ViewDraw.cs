using Romork.Engine.Mathematics;

namespace Romork.Engine.Rendering.DrawData;

/// <summary>
/// A camera's small picture over part of the screen (a rear-view mirror): drawn into
/// <see cref="Picture"/> when <see cref="Redraw"/> says so, otherwise shown as last drawn, then
/// stretched over <see cref="Rect"/> (pixels from the bottom left, y up), left for right when mirrored.
/// </summary>
public readonly record struct ViewDraw(CameraView Camera, RenderTexture Picture, bool Redraw, Rect Rect, bool Mirrored);
