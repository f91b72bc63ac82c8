using System.Numerics;
using Romork.Engine.Core;
using Romork.Engine.Mathematics;
using Romork.Engine.Rendering;

namespace Romork.Game.Effects;

/// <summary>
/// Blurs the camera's picture by accumulating frames: the faster the camera moves along its view,
/// the more of the previous frames stays in the picture, and only outside a circle round the
/// screen's centre (sharp inside <see cref="startRadius"/>, full beyond <see cref="endRadius"/>).
/// The accumulated picture lives in two render textures used in turn, since a target cannot be
/// read while it is drawn into.
/// </summary>
public class MotionBlurEdge : ImageEffect
{
    public const string ShaderName = "MotionBlurEdge";
    public const string NormalKeyword = "MOTIONBLUREDGE_NORMAL";
    public const string DebugKeyword = "MOTIONBLUREDGE_DEBUG";

    /// <summary>The accumulated picture as the shader samples it.</summary>
    public const string AccumulationProperty = "_AccumTex";

    private const float MinRadius = 0.01f, MaxRadius = 10f;

    /// <summary>Blur strength at full speed: the new frame then enters with weight 1 − blurAmount.</summary>
    public float blurAmount = 0.8f;

    /// <summary>Outer radius of the mask in half screen heights; kept within 0.01..10.</summary>
    public float endRadius = 0.5f;

    /// <summary>Inner radius of the mask in half screen heights; kept within 0.01..10.</summary>
    public float startRadius = 0.2f;

    /// <summary>Units per second at or below which nothing blurs; kept within 0..maxSpeed.</summary>
    public float minSpeed = 10f;

    /// <summary>Units per second at or above which the blur is full; never below 0.</summary>
    public float maxSpeed = 60f;

    /// <summary>Shift of the mask's centre as fractions of the screen width and height.</summary>
    public float centerOffsetX;

    public float centerOffsetY;

    /// <summary>Exponent of the change from sharp to blurred between the two radii.</summary>
    public float transitionCurve = 1f;

    /// <summary>Shows the mask instead of blurring.</summary>
    public bool debugView;

    private float speedFactor;
    private float speed;
    private Vector3 lastPos;
    // The camera's pose as last drawn, and when: see OnPhysicsStep.
    private Vector3 drawnPos;
    private double drawnAt;
    private double lastPosAt;
    private Transform myTransform = null!;
    private RenderTexture? accumTexture;
    // The other half of the pair: the next frame blends into it while reading accumTexture.
    private RenderTexture? blendTarget;
    // Set while frames pass the blur by: what accumTexture holds is old and must not be blended in.
    private bool accumulationStale;

    /// <summary>Forward speed of the camera at the last physics step, units per second.</summary>
    internal float Speed => speed;

    /// <summary>How much of the new frame enters the accumulated picture where the blur is full ("_AccumOrig").</summary>
    internal float NewFrameWeight => 1f - blurAmount * speedFactor;

    protected override void OnCreate() => myTransform = Transform;

    /// <summary>
    /// Measures the forward speed. The cameras move once a frame, after the updates, while physics
    /// steps at its own rate (50 a second against 60 frames), so the way covered between two steps
    /// is one frame's or two frames' worth: divided by the step's length it would read 0.83 or 1.67
    /// times the true speed and the blur would pump. The way is therefore taken between the poses
    /// the camera was drawn at and divided by the time between those frames.
    /// </summary>
    protected override void OnPhysicsStep()
    {
        if (maxSpeed < 0f) maxSpeed = 0f;
        minSpeed = GameMath.Clamp(minSpeed, 0f, maxSpeed);
        var covered = (float)(drawnAt - lastPosAt);
        if (covered > 0f)
        {
            speed = MathF.Abs(Vector3.Dot(myTransform.Forward, drawnPos - lastPos)) / covered;
            lastPos = drawnPos;
            lastPosAt = drawnAt;
        }
        speedFactor = GameMath.InverseLerp(minSpeed, maxSpeed, speed);
    }

    /// <summary>
    /// Less of the old picture than half an 8-bit level leaves the new frame as it is: the shader
    /// moves every channel at least one level towards it.
    /// </summary>
    private const float UnseenShare = 0.5f / 255f;

    /// <summary>
    /// Sets the shader's keywords and values, as every drawn frame does, and passes the frame by
    /// while the blur would keep none of the old picture (the speed at or below <see cref="minSpeed"/>,
    /// no debug view): the chain then skips the blend and the copy. The accumulated picture is stale
    /// from then on, and is started afresh from the frame that blurs next.
    /// </summary>
    public override bool OnPrepareImage(RenderTexture source)
    {
        drawnPos = myTransform.Position;
        drawnAt = Time.Time;
        Graphics.EnableKeyword(debugView ? DebugKeyword : NormalKeyword);
        Graphics.DisableKeyword(debugView ? NormalKeyword : DebugKeyword);

        endRadius = GameMath.Clamp(endRadius, MinRadius, MaxRadius);
        startRadius = GameMath.Clamp(startRadius, MinRadius, MaxRadius);

        float w = source.Width, h = source.Height;
        Graphics.SetGlobalVector("_WindowsCorrection", new Vector4(w, h, 0f, 0f));
        var material = Material;
        material.SetFloat("_AccumOrig", NewFrameWeight);
        material.SetVector("_CenterPos", CenterPos(w, h, centerOffsetX, centerOffsetY, startRadius, endRadius));
        material.SetFloat("_TransitionCurve", transitionCurve);

        var blends = debugView || 1f - Math.Clamp(NewFrameWeight, 0f, 1f) >= UnseenShare;
        if (!blends) accumulationStale = true;
        return blends;
    }

    public override void OnRenderImage(RenderTexture source, RenderTexture destination)
    {
        if (accumTexture is null || accumTexture.Width != source.Width || accumTexture.Height != source.Height)
        {
            ReleaseAccumulation();
            accumTexture = NewAccumulation(source);
            blendTarget = NewAccumulation(source);
            accumulationStale = true;
        }
        if (accumulationStale)
        {
            Graphics.Blit(source, accumTexture);
            accumulationStale = false;
        }
        var material = Material;
        material.SetRenderTexture(AccumulationProperty, accumTexture);
        Graphics.Blit(source, blendTarget!, material);
        (accumTexture, blendTarget) = (blendTarget!, accumTexture);
        Graphics.Blit(accumTexture, destination);
    }

    /// <summary>
    /// The mask centre in pixels, then k = 1 / (Re − Rs) and Rs·k with the radii in pixels, so that
    /// distance·k − Rs·k runs from 0 on the inner circle to 1 on the outer one. Equal radii would
    /// divide by zero and hand the shader infinities; they get a hard edge a thousandth of a pixel wide.
    /// </summary>
    internal static Vector4 CenterPos(float width, float height, float offsetX, float offsetY, float startRadius, float endRadius)
    {
        const float HardEdge = 1e-3f;
        var rs = startRadius * height * 0.5f;
        var re = endRadius * height * 0.5f;
        var span = MathF.Abs(re - rs) < HardEdge ? HardEdge : re - rs;
        var k = 1f / span;
        return new Vector4(width * (offsetX + 0.5f), height * (offsetY + 0.5f), k, rs * k);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ReleaseAccumulation();
    }

    private static RenderTexture NewAccumulation(RenderTexture source) =>
        new(source.Width, source.Height) { Name = "MotionBlurEdge accumulation" };

    private void ReleaseAccumulation()
    {
        accumTexture?.Release();
        blendTarget?.Release();
        accumTexture = null;
        blendTarget = null;
    }
}
