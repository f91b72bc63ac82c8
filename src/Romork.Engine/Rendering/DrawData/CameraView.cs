using System.Numerics;

namespace Romork.Engine.Rendering.DrawData;

/// <summary>
/// A camera as one picture of the frame sees through it, at its drawn pose. Matrices use row vectors
/// (v' = v * M) and the engine's axes: <see cref="View"/> takes world points to the camera's space
/// (the camera at the origin looking along +Z, y up); <see cref="Projection"/> takes those to clip
/// space for the picture's aspect, x, y and z within −1..1 after the divide (near plane at −1).
/// </summary>
public readonly record struct CameraView
{
    /// <summary>Path of the camera's object.</summary>
    public required string Name { get; init; }

    /// <summary>Where the camera is drawn from, world units.</summary>
    public required Vector3 Position { get; init; }

    /// <summary>World to camera space.</summary>
    public required Matrix4x4 View { get; init; }

    /// <summary>Camera to clip space for the picture this camera draws.</summary>
    public required Matrix4x4 Projection { get; init; }

    /// <summary>What the picture is cleared to before the scene is drawn.</summary>
    public required Color ClearColor { get; init; }

    /// <summary>The camera's field of view and clip planes as set; <see cref="Projection"/> uses them kept within their limits.</summary>
    public required float FieldOfView { get; init; }

    /// <summary>Distance of the near clip plane as set, units.</summary>
    public required float NearClipPlane { get; init; }

    /// <summary>Distance of the far clip plane as set, units.</summary>
    public required float FarClipPlane { get; init; }

    /// <summary>The picture is smoothed on its way to the screen (see <see cref="FrameDrawData.FinalShader"/>).</summary>
    public bool AntiAliasing { get; init; }
}
