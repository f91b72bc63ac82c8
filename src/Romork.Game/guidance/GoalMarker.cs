using System.Numerics;
using Romork.Engine.Core;
using Romork.Engine.Mathematics;
using Romork.Engine.Rendering;

namespace Romork.Game.Guidance;

/// <summary>
/// A bright arrow that floats over the goal, turning and bobbing, so that the bay shows from afar.
/// It hovers as high as it can without running into the HUD from the camera that draws (the task
/// line and the clock cross the high view's far ground), and sinks towards the bay when it would.
/// </summary>
public sealed class GoalMarker : Behaviour
{
    /// <summary>The goal on the ground the marker stands over.</summary>
    public Transform? goal;

    /// <summary>Height range of the arrow's centre above the goal, metres.</summary>
    public float highest = 9f;
    public float lowest = 3.5f;

    /// <summary>The arrow's height and width, metres.</summary>
    public float size = 3f;
    public float width = 2f;

    public float spinDegreesPerSecond = 90f;
    public float bobMetres = 0.35f;
    public float bobSeconds = 1.6f;

    /// <summary>Rate at which the marker moves to a new height, per second.</summary>
    public float heightDamping = 4f;

    /// <summary>Fills the list with the HUD's rectangles the marker keeps out of (pixels, bottom left, y up).</summary>
    public Action<List<Rect>>? obstacles;

    private readonly List<Rect> _rects = new();
    private float? _height;

    /// <summary>The height above the goal the marker is heading for.</summary>
    public float WantedHeight { get; private set; }

    protected override void OnLateUpdate()
    {
        if (goal is null) return;
        var foot = goal.Position with { Y = 0f };
        var camera = Camera.Active(Scenes.Current);
        WantedHeight = highest;
        if (camera is not null && obstacles is not null)
        {
            _rects.Clear();
            obstacles(_rects);
            WantedHeight = FreeHeight(camera, foot);
        }
        _height = _height is { } h ? GameMath.Lerp(h, WantedHeight, heightDamping * Time.DeltaTime) : WantedHeight;
        var t = (float)Time.Time;
        var bob = bobMetres * MathF.Sin(t * MathF.Tau / bobSeconds);
        Transform.Position = foot + new Vector3(0f, _height.Value + bob, 0f);
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, t * spinDegreesPerSecond * GameMath.Deg2Rad);
    }

    /// <summary>The highest height in half-metre steps whose arrow stays clear of the HUD; the highest when none is.</summary>
    private float FreeHeight(Camera camera, Vector3 foot)
    {
        var (w, h) = (Screen.Width, Screen.Height);
        for (var y = highest; y >= lowest; y -= 0.5f)
        {
            var box = ScreenBox.Of(camera, foot + new Vector3(0f, y, 0f), width, size + 2f * bobMetres, w, h);
            if (box is not { } b || !ScreenBox.Overlaps(b, _rects)) return y;
        }
        return highest;
    }
}
