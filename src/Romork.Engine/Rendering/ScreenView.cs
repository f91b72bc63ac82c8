using Romork.Engine.Mathematics;

namespace Romork.Engine.Rendering;

/// <summary>
/// Makes a camera draw a small picture of its own into part of the screen instead of the whole
/// frame: a rear-view mirror, an inset map. The picture goes over the main camera's (after its
/// effects, with none of its own) and under the screen elements. Cheap by design: the picture can be
/// smaller than its rectangle and drawn only every few frames, the last one shown in between.
/// </summary>
public sealed class ScreenView
{
    /// <summary>Where the picture goes, in pixels from the bottom left, y up; empty or off-screen draws nothing.</summary>
    public Rect Rect { get; set; }

    /// <summary>Shows the picture left for right, as a mirror does.</summary>
    public bool Mirrored { get; set; }

    /// <summary>Pixels of the picture per pixel of <see cref="Rect"/>, 0.1 to 1.</summary>
    public float Resolution
    {
        get => _resolution;
        set => _resolution = float.IsFinite(value) ? Math.Clamp(value, 0.1f, 1f) : 1f;
    }

    /// <summary>The picture is drawn again every this many frames, at least 1.</summary>
    public int FramesPerDraw
    {
        get => _framesPerDraw;
        set => _framesPerDraw = Math.Max(1, value);
    }

    /// <summary>Which frame of each <see cref="FramesPerDraw"/> draws, so that several views can take turns.</summary>
    public int Phase { get; set; }

    private float _resolution = 1f;
    private int _framesPerDraw = 1;

    /// <summary>Whether the frame of that number draws the picture afresh.</summary>
    public bool IsDue(long frame) => ((frame - Phase) % FramesPerDraw + FramesPerDraw) % FramesPerDraw == 0;

    /// <summary>Size of the picture in pixels for the rectangle now, at least 1 x 1.</summary>
    public (int Width, int Height) PictureSize() =>
        (Math.Max(1, (int)MathF.Round(MathF.Abs(Rect.Width) * Resolution)), Math.Max(1, (int)MathF.Round(MathF.Abs(Rect.Height) * Resolution)));
}
