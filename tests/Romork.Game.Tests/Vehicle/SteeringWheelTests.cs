using System.Globalization;
using System.Numerics;
using Romork.Engine.Elements;
using Romork.Engine.Gui;
using Romork.Engine.Hosting;
using Romork.Engine.Mathematics;
using Romork.Engine.Resources;
using Romork.Game.Tests.Support;
using Romork.Game.Vehicle;

namespace Romork.Game.Tests.Vehicle;

public class SteeringWheelTests
{
    /// <summary>A wheel alone on a 1280 x 720 screen, publishing into its text element.</summary>
    private static (HeadlessHost Host, kontrolmobile Wheel) Wheel()
    {
        kontrolmobile? wheel = null;
        var host = GameHost.Start("drive", s =>
        {
            var o = s.CreateObject("SteeringWheel");
            var text = o.AddComponent<TextElement>();
            wheel = o.AddComponent<kontrolmobile>(k =>
            {
                k.kol = text;
                k.wheelTexture = new Texture("wheel", 1, 1, [255, 255, 255, 255]);
            });
        }, width: 1280, height: 720);
        host.Step();
        return (host, wheel!);
    }

    /// <summary>Points on the circle of the given radius round the wheel's centre, degrees clockwise from straight up.</summary>
    private static List<Vector2> Arc(kontrolmobile wheel, float fromDegrees, float toDegrees, float radius = 150f, float step = 5f)
    {
        var points = new List<Vector2>();
        var n = (int)MathF.Ceiling(MathF.Abs(toDegrees - fromDegrees) / step);
        for (var i = 0; i <= n; i++)
        {
            var a = (fromDegrees + (toDegrees - fromDegrees) * i / n) * GameMath.Deg2Rad;
            points.Add(wheel.WheelCenter + radius * new Vector2(MathF.Sin(a), MathF.Cos(a)));
        }
        return points;
    }

    private static float Published(kontrolmobile wheel) => float.Parse(wheel.kol!.Text, CultureInfo.InvariantCulture);

    [Fact]
    public void TheWheelSitsInTheLowerLeftCornerSizedByTheScreenHeight()
    {
        var (host, wheel) = Wheel();
        using var _ = host;
        var side = 720f / 1.7f;
        Assert.Equal(new Rect(8f, 720f - side - 8f, side, side), wheel.WheelPosition);
        Assert.Equal(8f + 720f / 3.4f, wheel.WheelCenter.X, 3);
        Assert.Equal(219.76f, wheel.WheelCenter.Y, 2);
        Assert.Equal(550f, wheel.wheelFreeSpeed);
    }

    [Fact]
    public void AQuarterTurnClockwiseFromTheTopGivesMinusNinetyPublishedAFrameLater()
    {
        var (host, wheel) = Wheel();
        using var _ = host;
        var arc = Arc(wheel, 0f, 90f);
        // Hold the finger at the end of the arc so the wheel is not released.
        host.Input.Drag(host.Engine.Time.FrameCount, [.. arc, .. Enumerable.Repeat(arc[^1], 5)]);
        host.Step(arc.Count);
        Assert.Equal(-90f, wheel.angle, 3);
        Assert.NotEqual(-90f, Published(wheel), 3);
        host.Step();
        Assert.Equal(-90f, Published(wheel), 3);
        // The controller's view: -90 / -500.
        Assert.Equal(0.18f, Published(wheel) / -500f, 4);
    }

    [Theory]
    [InlineData(710f, -500f)]
    [InlineData(-710f, 500f)]
    public void CirclingTwicePastTheLimitStopsAtTheLimit(float turn, float angle)
    {
        var (host, wheel) = Wheel();
        using var _ = host;
        // Off the vertical, where the side of the finger (and so the sign of its motion) is clear.
        var arc = Arc(wheel, 2f, 2f + turn);
        host.Input.Drag(host.Engine.Time.FrameCount, [.. arc, arc[^1]]);
        host.Step(arc.Count);
        Assert.Equal(angle, wheel.angle, 2);
    }

    [Fact]
    public void FingerMovesInsideTheDeadZoneLeaveTheAngleAndLeavingItCausesNoJump()
    {
        var (host, wheel) = Wheel();
        using var _ = host;
        var c = wheel.WheelCenter;
        var path = new List<Vector2>(Arc(wheel, 0f, 45f));
        // Through the centre and out on the far side, then a further 45 degrees from there.
        path.AddRange([c + new Vector2(10, 0), c + new Vector2(-5, -15), c + new Vector2(0, -19)]);
        path.AddRange(Arc(wheel, 180f, 225f));
        path.Add(path[^1]);
        host.Input.Drag(host.Engine.Time.FrameCount, path);
        host.Step(Arc(wheel, 0f, 45f).Count);
        Assert.Equal(-45f, wheel.angle, 2);
        host.Step(3);
        Assert.Equal(-45f, wheel.angle, 2);
        host.Step(Arc(wheel, 180f, 225f).Count);
        // From straight down the finger's angle from up is 180; going on clockwise (left side) it falls.
        Assert.Equal(-90f, wheel.angle, 2);
    }

    [Fact]
    public void ReleasedTheWheelReturnsToCentreAtFiveHundredFiftyDegreesASecondWithoutOvershoot()
    {
        var (host, wheel) = Wheel();
        using var _ = host;
        var arc = Arc(wheel, 0f, 90f);
        host.Input.Drag(host.Engine.Time.FrameCount, arc);
        host.Step(arc.Count + 1);
        Assert.False(wheel.WheelBeingHeld);
        var released = wheel.angle;
        Assert.Equal(-90f, released, 3);
        // 550 / 60 degrees a frame: nine frames leave 7.5 degrees, the tenth lands on 0.
        host.Step(9);
        Assert.Equal(-90f + 9 * 550f / 60f, wheel.angle, 3);
        host.Step();
        Assert.Equal(0f, wheel.angle);
    }

    [Fact]
    public void ATouchThatBeginsOutsideTheSquareNeverGrabsTheWheel()
    {
        var (host, wheel) = Wheel();
        using var _ = host;
        var outside = new Vector2(wheel.WheelPosition.XMax + 30, 200);
        host.Input.Drag(host.Engine.Time.FrameCount, [outside, .. Arc(wheel, 0f, 90f)]);
        host.Step(25);
        Assert.False(wheel.WheelBeingHeld);
        Assert.Equal(0f, wheel.angle);
    }

    [Fact]
    public void AWheelWhoseFingerLiftedWhileItWasSwitchedOffLetsGoInsteadOfTurningTowardsTheCorner()
    {
        var (host, wheel) = Wheel();
        using var _ = host;
        var arc = Arc(wheel, 0f, 60f);
        host.Input.Drag(host.Engine.Time.FrameCount, [.. arc, .. Enumerable.Repeat(arc[^1], 5)]);
        host.Step(arc.Count);
        Assert.True(wheel.WheelBeingHeld);
        wheel.Object.SetActive(false);
        host.Step(8);
        wheel.Object.SetActive(true);
        host.Step(30);
        Assert.False(wheel.WheelBeingHeld);
        Assert.Equal(0f, wheel.angle);
    }

    [Fact]
    public void TheWheelIsDrawnTurnedByItsAngleAroundTheSquaresCentre()
    {
        var (host, wheel) = Wheel();
        using var _ = host;
        // Held at a quarter turn clockwise: no return to centre.
        wheel.wheelFreeSpeed = 0f;
        wheel.angle = -90f;
        host.Step();
        var draw = Assert.Single(host.Engine.Gui.LastPass, c => c.Kind == GuiDrawKind.Texture);
        Assert.Equal(wheel.WheelPosition, draw.Rect);
        // Turned a quarter clockwise on the y-down GUI: the square's top-left corner goes to its top-right.
        var corner = Vector2.Transform(new Vector2(draw.Rect.X, draw.Rect.Y), draw.Matrix);
        Assert.Equal(draw.Rect.XMax, corner.X, 2);
        Assert.Equal(draw.Rect.Y, corner.Y, 2);
    }
}
