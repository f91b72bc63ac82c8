using System.Numerics;
using Romork.Engine.Core;

namespace Romork.Engine.Rendering;

/// <summary>
/// Looks along its object's forward axis from its object's position. Of the enabled cameras the one
/// with the greatest <see cref="Depth"/> (the last made among equals) draws the frame. Components on
/// the camera's object that implement <see cref="IPostProcess"/> process its picture in component order.
/// A camera with a <see cref="View"/> draws only into its part of the screen, over the frame.
/// </summary>
public sealed class Camera : Behaviour
{
    private Transform? _worldToCameraOf;
    private int _worldToCameraVersion;
    private Matrix4x4 _worldToCamera;

    /// <summary>Vertical field of view in degrees; kept within 1..179 when used.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Distances of the clip planes in units; the near plane stays above 0 and below the far one.</summary>
    public float NearClipPlane { get; set; } = 0.3f;

    /// <summary>See <see cref="NearClipPlane"/>.</summary>
    public float FarClipPlane { get; set; } = 1000f;

    /// <summary>The colour the frame starts from where no object is drawn.</summary>
    public Color ClearColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>Drawing order among cameras: the deepest full-screen camera draws the frame; views draw in rising depth.</summary>
    public float Depth { get; set; }

    /// <summary>
    /// Smooths the stair-steps of edges in the finished picture (fast approximate anti-aliasing,
    /// shader <see cref="Shader.Fxaa"/>) as it is copied to the screen. Multisampling does not survive
    /// the render textures that effects work through; this does, at the cost of drawing the scene
    /// into a picture first when the camera has no effects.
    /// </summary>
    public bool AntiAliasing { get; set; }

    /// <summary>Null for a camera that draws the whole frame; otherwise the part of the screen it draws into.</summary>
    public ScreenView? View { get; set; }

    /// <summary>Clip planes as they are used: near at least 0.001 and far beyond near.</summary>
    public (float Near, float Far) ClipPlanes
    {
        get
        {
            var near = float.IsFinite(NearClipPlane) ? Math.Max(NearClipPlane, 0.001f) : 0.3f;
            var far = float.IsFinite(FarClipPlane) && FarClipPlane > near ? FarClipPlane : near + 1000f;
            return (near, far);
        }
    }

    /// <see cref="FieldOfView"/> as drawn: within 1..179, 60 when it is not a number.
    public float UsedFieldOfView => float.IsFinite(FieldOfView) ? Math.Clamp(FieldOfView, 1f, 179f) : 60f;

    /// <summary>World to camera space (row vectors, v * M): camera at the origin looking along +Z, y up.</summary>
    public Matrix4x4 WorldToCamera
    {
        get
        {
            // Screen placement asks many times a frame; the pose changes at most once.
            var transform = Transform;
            if (_worldToCameraOf != transform || _worldToCameraVersion != transform.Version)
            {
                Matrix4x4.Invert(Matrix4x4.CreateFromQuaternion(transform.Rotation) * Matrix4x4.CreateTranslation(transform.Position), out _worldToCamera);
                _worldToCameraOf = transform;
                _worldToCameraVersion = transform.Version;
            }
            return _worldToCamera;
        }
    }

    /// <summary>The camera of the current scene that draws the frame: see the class remarks. Null when none is enabled.</summary>
    public static Camera? Active(Scene scene)
    {
        Camera? best = null;
        foreach (var c in scene.ComponentsOfType<Camera>())
            if (c.IsActiveAndEnabled && c.View is null && (best is null || c.Depth >= best.Depth)) best = c;
        return best;
    }

    /// <summary>The enabled cameras of the scene with a view of their own, in drawing order: by depth, then as made.</summary>
    public static List<Camera> Views(Scene scene)
    {
        var views = new List<Camera>();
        Views(scene, views);
        return views;
    }

    /// <summary>Fills a list the caller keeps with <see cref="Views(Scene)"/>.</summary>
    public static void Views(Scene scene, List<Camera> into)
    {
        into.Clear();
        foreach (var c in scene.ComponentsOfType<Camera>())
        {
            if (!c.IsActiveAndEnabled || c.View is null) continue;
            // Into place by depth behind any of equal depth, which keeps the making order among them.
            var at = into.Count;
            while (at > 0 && into[at - 1].Depth > c.Depth) at--;
            into.Insert(at, c);
        }
    }

    /// <summary>
    /// Camera space to clip space for a picture of the given aspect (width / height), row vectors:
    /// x, y and z within −1..1 after the divide, the near plane at −1, with the field of view and the
    /// clip planes as they are used.
    /// </summary>
    public Matrix4x4 Projection(float aspect)
    {
        var (near, far) = ClipPlanes;
        var f = 1f / MathF.Tan(UsedFieldOfView * MathF.PI / 360f);
        return new Matrix4x4(
            f / aspect, 0, 0, 0,
            0, f, 0, 0,
            0, 0, (far + near) / (far - near), 1,
            0, 0, -2f * far * near / (far - near), 0);
    }

    /// <summary>
    /// Where a world point appears in pixels from the bottom left of a screen of the given size, with
    /// z the distance in front of the camera (negative behind it).
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world, int screenWidth, int screenHeight)
    {
        var p = Vector3.Transform(world, WorldToCamera);
        var f = 1f / MathF.Tan(UsedFieldOfView * MathF.PI / 360f);
        var aspect = screenWidth / (float)screenHeight;
        var z = p.Z == 0f ? 1e-6f : p.Z;
        var ndcX = p.X * f / aspect / z;
        var ndcY = p.Y * f / z;
        return new Vector3((ndcX + 1f) * 0.5f * screenWidth, (ndcY + 1f) * 0.5f * screenHeight, p.Z);
    }
}
