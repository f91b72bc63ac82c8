using System.Numerics;
using Romork.Engine.Core;
using Romork.Engine.Mathematics;
using Romork.Engine.Rendering;
using Romork.Engine.Resources;

namespace Romork.Game.Guidance;

/// <summary>
/// While the goal is off the screen, an arrow at the screen's edge points the way to it. Where the
/// edge holds a control the arrow moves in along its line until it is clear of the HUD.
/// </summary>
public sealed class GoalPointer : Behaviour
{
    public Transform? goal;

    /// <summary>The arrow's picture, pointing up.</summary>
    public Texture? arrow;

    /// <summary>The group whose visibility the arrow follows: the driving controls.</summary>
    public SceneObject? controls;

    /// <summary>The arrow's side as a fraction of the screen height.</summary>
    public float sizeFraction = 0.09f;

    public Action<List<Rect>>? obstacles;

    private readonly List<Rect> _rects = new();

    /// <summary>Where the arrow is this frame: its centre in pixels (bottom left, y up) and its turn in degrees clockwise from up, 0 to 360; null while hidden.</summary>
    public (Vector2 At, float Angle)? Placement { get; private set; }

    protected override void OnLateUpdate()
    {
        Placement = null;
        var camera = Camera.Active(Scenes.Current);
        if (goal is null || camera is null || controls is not { ActiveInHierarchy: true }) return;
        _rects.Clear();
        obstacles?.Invoke(_rects);
        var (w, h) = (Screen.Width, Screen.Height);
        Placement = Place(camera.WorldToScreenPoint(goal.Position, w, h), w, h, sizeFraction * h, _rects);
    }

    protected override void OnGui()
    {
        if (Placement is not { } p || arrow is null) return;
        var side = sizeFraction * Screen.Height;
        var pivot = new Vector2(p.At.X, Screen.Height - p.At.Y);
        var saved = Gui.Matrix;
        Gui.RotateAroundPivot(p.Angle, pivot);
        Gui.DrawTexture(new Rect(pivot.X - side / 2f, pivot.Y - side / 2f, side, side), arrow);
        Gui.Matrix = saved;
    }

    /// <summary>
    /// The arrow for a goal seen at <paramref name="projected"/> (screen pixels, z the distance in
    /// front of the camera), or null while the goal is on the screen.
    /// </summary>
    public static (Vector2 At, float Angle)? Place(Vector3 projected, int w, int h, float side, IReadOnlyList<Rect> obstacles)
    {
        var inFront = projected.Z > 0f;
        if (inFront && projected.X >= 0f && projected.X <= w && projected.Y >= 0f && projected.Y <= h) return null;
        var centre = new Vector2(w / 2f, h / 2f);
        // Behind the camera the projection comes out mirrored through the centre.
        var d = (new Vector2(projected.X, projected.Y) - centre) * (inFront ? 1f : -1f);
        d = d.LengthSquared() > 1e-6f && float.IsFinite(d.X) && float.IsFinite(d.Y) ? Vector2.Normalize(d) : -Vector2.UnitY;
        var margin = side * 0.6f;
        var reach = MathF.Min(Reach(d.X, centre.X, w, margin), Reach(d.Y, centre.Y, h, margin));
        var angle = (MathF.Atan2(d.X, d.Y) / GameMath.Deg2Rad + 360f) % 360f;
        // Inwards along the line, at most two thirds of the way to the centre.
        for (var t = reach; t >= reach / 3f; t -= side / 4f)
        {
            var at = centre + d * t;
            if (!ScreenBox.Overlaps(new Rect(at.X - side / 2f, at.Y - side / 2f, side, side), obstacles)) return (at, angle);
        }
        return (centre + d * reach, angle);
    }

    /// <summary>How far from the centre along one axis the line meets the inset edge.</summary>
    private static float Reach(float along, float centre, float size, float margin) =>
        along > 1e-6f ? (size - margin - centre) / along : along < -1e-6f ? (margin - centre) / along : float.PositiveInfinity;
}
