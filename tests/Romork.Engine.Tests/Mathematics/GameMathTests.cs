/*
 * Pins the results of the maths helpers for clamped interpolation, angles in degrees, rounding and
 * smooth damping. Most cases are tables of inputs and expected values. The damping helpers also
 * take a velocity by reference, which is read and rewritten on each call, so a caller must keep it
 * between steps.
 */
using Romork.Engine.Mathematics;

namespace Romork.Engine.Tests.Mathematics;

public class GameMathTests
{
    [Theory]
    [InlineData(0f, 10f, 0.25f, 2.5f)]
    [InlineData(0f, 10f, -1f, 0f)]
    [InlineData(0f, 10f, 2f, 10f)]
    [InlineData(5f, -5f, 0.5f, 0f)]
    public void LerpClampsT(float a, float b, float t, float expected) => Assert.Equal(expected, GameMath.Lerp(a, b, t), 5);

    /// <summary>
    /// The difference is brought into the range above -180 up to and including 180. From 0 to 190
    /// gives 190 - 360 = -170, and whole turns drop out: -720 to 45 is 765, which leaves 45.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 20f)]
    [InlineData(10f, 350f, -20f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(0f, 190f, -170f)]
    [InlineData(-720f, 45f, 45f)]
    [InlineData(90f, 90f, 0f)]
    public void DeltaAngleTakesTheShortWay(float from, float to, float expected) => Assert.Equal(expected, GameMath.DeltaAngle(from, to), 4);

    /// <summary>
    /// The result is not wrapped: 350 plus half of 20 stays 360. A t of 2 is clamped to 1 and gives
    /// the end angle.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, 0.5f, 360f)]
    [InlineData(10f, 350f, 0.5f, 0f)]
    [InlineData(0f, 90f, 2f, 90f)]
    public void LerpAngleUsesTheShortestDifference(float a, float b, float t, float expected) => Assert.Equal(expected, GameMath.LerpAngle(a, b, t), 4);

    /// <summary>
    /// A half goes to the even neighbour, so 12.5 falls to 12 while 13.5 rises to 14; other values
    /// go to the nearest.
    /// </summary>
    [Theory]
    [InlineData(12.5f, 12)]
    [InlineData(13.5f, 14)]
    [InlineData(-2.5f, -2)]
    [InlineData(2.4f, 2)]
    [InlineData(2.6f, 3)]
    public void RoundsHalvesToEven(float v, int expected) => Assert.Equal(expected, GameMath.RoundToInt(v));

    [Fact]
    public void SmoothDampMatchesTheClosedFormStep()
    {
        // One step from 0 toward 10 with T = 0.3 and dt = 1/60, computed by hand from the formula.
        float velocity = 0f;
        var omega = 2f / 0.3f;
        var x = omega * (1f / 60f);
        // This fraction stands in for exp(-x), the decay over one step.
        var k = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        // The offset is current minus target, -10 here, so the new value is the target plus
        // whatever part of the offset is left.
        var c = 0f - 10f;
        var m = (0f + omega * c) * (1f / 60f);
        var expectedVelocity = (0f - omega * m) * k;
        var expected = 10f + (c + m) * k;
        var result = GameMath.SmoothDamp(0f, 10f, ref velocity, 0.3f, 1f / 60f);
        Assert.Equal(expected, result, 6);
        Assert.Equal(expectedVelocity, velocity, 5);
    }

    [Fact]
    public void SmoothDampNeverOvershootsAndSettles()
    {
        float v = 0f, current = 0f;
        // 600 steps of 0.1 s make 60 s, or 300 smoothing times, ample for settling to three
        // decimals.
        for (var i = 0; i < 600; i++)
        {
            current = GameMath.SmoothDamp(current, 10f, ref v, 0.2f, 0.1f);
            Assert.True(current <= 10f);
        }
        Assert.Equal(10f, current, 3);
    }

    [Fact]
    public void SmoothDampClampsAtTheTargetWhenAStepWouldPassIt()
    {
        float v = 500f;
        // By the formula of the closed-form test this step would reach about 17.3. The result must
        // be the target itself, and the velocity zero so that the next call does not carry on past
        // it.
        var result = GameMath.SmoothDamp(9.9f, 10f, ref v, 0.1f, 0.1f);
        Assert.Equal(10f, result);
        Assert.Equal(0f, v);
    }

    [Fact]
    public void SmoothDampAngleCrossesZeroTheShortWay()
    {
        float v = 0f;
        // The short way from 350 to 10 is +20, so the value climbs towards 370 and the velocity is
        // positive; the long way would fall below 350.
        var result = GameMath.SmoothDampAngle(350f, 10f, ref v, 0.1f, 0.02f);
        Assert.True(result > 350f, $"moved the long way: {result}");
        Assert.True(v > 0f);
    }
}
