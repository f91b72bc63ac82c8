using System.Globalization;
using System.Numerics;
using Romork.Engine.Core;
using Romork.Engine.Elements;
using Romork.Engine.Input;
using Romork.Engine.Mathematics;
using Romork.Engine.Resources;

namespace Romork.Game.Vehicle;

/// <summary>
/// The on-screen steering wheel in the lower left corner: one finger grabs and turns it, it turns back
/// to the centre by itself when let go, and it publishes its angle every frame as text in <see cref="kol"/>.
/// </summary>
public class kontrolmobile : Behaviour
{
    /// <summary>Pixels around the centre in which the finger does not turn the wheel.</summary>
    public const float DeadZone = 20f;

    /// <summary>Return-to-centre speed the wheel always uses, degrees per second.</summary>
    public const float ReturnSpeed = 550f;

    /// <summary>Pixels between the wheel square and the screen's left and bottom edges.</summary>
    public const float Margin = 8f;

    /// <summary>Limit of the wheel angle in degrees, both ways.</summary>
    public float maximumAngle = 500f;

    /// <summary>Kept with the scene data; the layout comes from the screen height.</summary>
    public float wheelSize = 60f;

    /// <summary>Offset of the drawing pivot from the wheel square's centre, GUI pixels.</summary>
    public Vector2 deltaPivot;

    /// <summary>Degrees per second; replaced by <see cref="ReturnSpeed"/> when the wheel starts.</summary>
    public float wheelFreeSpeed = 100f;

    public Texture? wheelTexture;

    private bool wheelBeingHeld;
    private Rect wheelPosition;
    private Vector2 wheelCenter;
    private float wheelTempAngle;
    private int touchId = -1;

    /// <summary>Degrees; positive anticlockwise on screen, negative clockwise.</summary>
    public float angle;

    public TextElement? kol;

    private string? _angleText;
    private float _angleOfText;

    public bool WheelBeingHeld => wheelBeingHeld;

    /// <summary>The wheel square in GUI pixels (top left, y down).</summary>
    public Rect WheelPosition => wheelPosition;

    /// <summary>The wheel's centre in touch pixels (bottom left, y up).</summary>
    public Vector2 WheelCenter => wheelCenter;

    /// <summary>The wheel square for a screen height: side H/1.7, <see cref="Margin"/> from the left and bottom edges, GUI pixels.</summary>
    public static Rect SquareFor(float screenHeight)
    {
        var side = screenHeight / 1.7f;
        return new Rect(Margin, screenHeight - side - Margin, side, side);
    }

    public float GetAngle() => angle;

    protected override void OnStart()
    {
        wheelFreeSpeed = ReturnSpeed;
        wheelBeingHeld = false;
        angle = 0f;
        float h = Screen.Height;
        wheelPosition = SquareFor(h);
        wheelCenter = new Vector2(wheelPosition.X + wheelPosition.Width * 0.5f, h - wheelPosition.Y - wheelPosition.Height * 0.5f);
    }

    protected override void OnUpdate()
    {
        // Published before this frame's turn: the car controller reads the angle of the last frame's end.
        if (kol is not null) kol.Text = AngleText();
        if (wheelBeingHeld) FollowFinger();
        else
        {
            Grab();
            ReturnToCentre();
        }
    }

    /// <summary>The angle as text, written afresh only when the angle moved, so a wheel at rest hands over the same string.</summary>
    private string AngleText()
    {
        if (_angleText is null || !angle.Equals(_angleOfText))
        {
            _angleText = angle.ToString(CultureInfo.InvariantCulture);
            _angleOfText = angle;
        }
        return _angleText;
    }

    protected override void OnGui()
    {
        var saved = Gui.Matrix;
        Gui.RotateAroundPivot(-angle, wheelPosition.Center + deltaPivot);
        Gui.DrawTexture(wheelPosition, wheelTexture);
        Gui.Matrix = saved;
    }

    private void FollowFinger()
    {
        Touch? holder = null;
        foreach (var t in Input.Touches)
        {
            if (t.FingerId != touchId) continue;
            holder = t;
            break;
        }
        // A holding finger that vanished without ending lets go rather than yanking the wheel towards the corner.
        if (holder is not { } touch)
        {
            wheelBeingHeld = false;
            return;
        }
        if (touch.Phase is TouchPhase.Ended or TouchPhase.Cancelled) wheelBeingHeld = false;

        var p = touch.Position;
        var a = AngleFromUp(p - wheelCenter);
        if (Vector2.Distance(p, wheelCenter) > DeadZone)
        {
            var d = a - wheelTempAngle;
            angle = p.X > wheelCenter.X ? angle - d : angle + d;
        }
        if (angle > maximumAngle) angle = maximumAngle;
        if (angle < -maximumAngle) angle = -maximumAngle;
        wheelTempAngle = a;
    }

    private void Grab()
    {
        float h = Screen.Height;
        foreach (var t in Input.Touches)
        {
            if (t.Phase != TouchPhase.Began) continue;
            if (!wheelPosition.Contains(new Vector2(t.Position.X, h - t.Position.Y))) continue;
            wheelBeingHeld = true;
            wheelTempAngle = AngleFromUp(t.Position - wheelCenter);
            touchId = t.FingerId;
        }
    }

    private void ReturnToCentre()
    {
        if (angle == 0f) return;
        var s = wheelFreeSpeed * Time.DeltaTime;
        if (MathF.Abs(s) <= MathF.Abs(angle)) angle = angle > 0f ? angle - s : angle + s;
        else angle = 0f;
    }

    /// <summary>Unsigned degrees, 0 to 180, between straight up and the direction; 0 for no direction.</summary>
    private static float AngleFromUp(Vector2 direction)
    {
        var length = direction.Length();
        if (length < 1e-6f) return 0f;
        return MathF.Acos(Math.Clamp(direction.Y / length, -1f, 1f)) * GameMath.Rad2Deg;
    }
}
