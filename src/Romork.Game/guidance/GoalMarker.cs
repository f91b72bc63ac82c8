using System.Numerics;
using Romork.Engine.Core;
using Romork.Engine.Mathematics;
using Romork.Engine.Rendering;

namespace Romork.Game.Guidance;

/// <summary>
/// A bright arrow that floats over the goal, turning and bobbing, so that the bay shows from afar.
/// It hovers as high as it can without running into the HUD from the camera that draws (the task
/// line and the clock cross the high view's far ground): it sinks towards the bay when it would, and
/// slides along the bay towards the viewer when even that is covered.
/// </summary>
public sealed class GoalMarker : Behaviour
{
    /// <summary>The goal on the ground the marker stands over; its forward axis runs along the bay.</summary>
    public Transform? goal;

    /// <summary>Metres the marker may slide from the bay's centre along its length, either way.</summary>
    public float along;

    /// <summary>Height range of the arrow's centre above the goal, metres.</summary>
    public float highest = 9f;
    public float lowest = 3.5f;

    /// <summary>The arrow's height and width, metres.</summary>
    public float size = 4f;
    public float width = 2.6f;

    public float spinDegreesPerSecond = 90f;
    public float bobMetres = 0.35f;
    public float bobSeconds = 1.6f;

    /// <summary>Rate at which the marker moves to a new height, per second.</summary>
    public float heightDamping = 4f;

    /// <summary>Fills the list with the HUD's rectangles the marker keeps out of (pixels, bottom left, y up).</summary>
    public Action<List<Rect>>? obstacles;

    private readonly List<Rect> _rects = new();
    private float? _height;
    private float? _offset;

    protected override void OnLateUpdate()
    {
        if (goal is null) return;
        var centre = goal.Position with { Y = 0f };
        var axis = goal.Forward with { Y = 0f };
        axis = axis.LengthSquared() > 1e-6f ? Vector3.Normalize(axis) : Vector3.UnitZ;
        var camera = Camera.Active(Scenes.Current);
        // Where the marker is heading for: metres along the bay's axis from its centre, and above it.
        var (wantedOffset, wantedHeight) = (0f, highest);
        if (camera is not null && obstacles is not null)
        {
            _rects.Clear();
            obstacles(_rects);
            // Towards the viewer: the near end of the bay shows lower on the screen than its centre.
            var towards = Vector3.Dot(camera.Transform.Position - centre, axis) < 0f ? -1f : 1f;
            (wantedOffset, wantedHeight) = FreePlace(camera, centre, axis * towards);
            wantedOffset *= towards;
        }
        var dt = Time.DeltaTime;
        _offset = _offset is { } o ? GameMath.Lerp(o, wantedOffset, heightDamping * dt) : wantedOffset;
        _height = _height is { } h ? GameMath.Lerp(h, wantedHeight, heightDamping * dt) : wantedHeight;
        var t = (float)Time.Time;
        var bob = bobMetres * MathF.Sin(t * MathF.Tau / bobSeconds);
        Transform.Position = centre + axis * _offset.Value + new Vector3(0f, _height.Value + bob, 0f);
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, t * spinDegreesPerSecond * GameMath.Deg2Rad);
    }

    /// <summary>
    /// The place nearest the bay's centre, and there the highest, in half-metre steps, whose arrow shows
    /// whole and clear of the HUD. When none does, the lowest at the bay's near end: the first place to
    /// come out from under the HUD as the rig draws nearer.
    /// </summary>
    private (float Offset, float Height) FreePlace(Camera camera, Vector3 centre, Vector3 towardsViewer)
    {
        var (w, h) = (Screen.Width, Screen.Height);
        for (var s = 0f; s <= along; s += 0.5f)
        {
            for (var y = highest; y >= lowest; y -= 0.5f)
            {
                var box = ScreenBox.Of(camera, centre + towardsViewer * s + new Vector3(0f, y, 0f), width, size + 2f * bobMetres, w, h);
                if (box is { } b && b.XMin >= 0f && b.XMax <= w && b.YMin >= 0f && b.YMax <= h && !ScreenBox.Overlaps(b, _rects)) return (s, y);
            }
        }
        return (along, lowest);
    }
}
