using System.Numerics;
using Romork.Engine.Mathematics;
using RlColor = Raylib_cs.Color;
using RlRectangle = Raylib_cs.Rectangle;

namespace Romork.Engine.Desktop;

/// <summary>
/// Between the engine's conventions and the window's. The engine's 3D frame is left-handed (+Z
/// forward); OpenGL's is right-handed, so world positions have z negated on the way. Engine matrices
/// use row vectors (v * M); raylib's use column vectors, which in System.Numerics storage is the
/// transpose.
/// </summary>
internal static class RaylibConversions
{
    /// <summary>Negates z: engine world space to the window's right-handed world space.</summary>
    public static readonly Matrix4x4 Handedness = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Vector3 ToGl(Vector3 v) => new(v.X, v.Y, -v.Z);

    /// <summary>An engine row-vector matrix as raylib expects it.</summary>
    public static Matrix4x4 ToRaylib(Matrix4x4 rowVector) => Matrix4x4.Transpose(rowVector);

    public static RlColor ToRaylib(Rendering.Color c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    /// <summary>
    /// A rectangle in screen pixels from the bottom left (y up) as raylib's top-left rectangle with a
    /// positive size, and whether the picture is mirrored on each axis (a negative size spans the
    /// other way; raylib draws nothing for a destination that is negative on one axis only).
    /// </summary>
    public static (RlRectangle Rect, bool MirrorX, bool MirrorY) ScreenToWindow(Rect r, int screenHeight) =>
        (new RlRectangle(r.XMin, screenHeight - r.YMax, r.XMax - r.XMin, r.YMax - r.YMin), r.Width < 0, r.Height < 0);

    /// <summary>A GUI rectangle (top-left origin, y down) with a positive size and its mirroring.</summary>
    public static (RlRectangle Rect, bool MirrorX, bool MirrorY) GuiToWindow(Rect r) =>
        (new RlRectangle(r.XMin, r.YMin, r.XMax - r.XMin, r.YMax - r.YMin), r.Width < 0, r.Height < 0);

    private static byte Byte(float channel) => (byte)Math.Clamp(MathF.Round(channel * 255f), 0f, 255f);
}
