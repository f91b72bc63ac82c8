/*
 * Measures how evenly a moving box is drawn by finding it in 120 consecutive captures. A rigid
 * body slides at constant speed with interpolation on, RedColumn turns each picture into a
 * position, and the differences between neighbours give the travel per frame. Uneven timing
 * between physics and drawing would show as one long step beside a short one.
 */
using System.Numerics;
using Romork.Desktop.Tests.Support;
using Romork.Engine.Physics;
using Romork.Engine.Rendering;

namespace Romork.Desktop.Tests;

[Collection(WindowCollection.Name)]
public class DrawnMotionWindowTests(DisplayFixture display)
{
    private const float Speed = 8f;

    /// <summary>Column of the red box's centre in a capture: the mean column of its red pixels.</summary>
    private static float RedColumn(ScreenImage image)
    {
        double sum = 0;
        var n = 0;
        for (var y = 200; y < 520; y++)
            for (var x = 0; x < image.Width; x++)
            {
                var (r, g, b) = image.GetPixel(x, y);
                // Only clearly red pixels count. Averaging their columns gives a position finer
                // than one pixel: equal numbers in columns 10 and 11 give 10.5.
                if (r <= 120 || g >= 60 || b >= 60) continue;
                sum += x;
                n++;
            }
        // With too few red pixels the mean would be noise, and with none the division below would
        // give NaN.
        Assert.True(n > 1000, $"only {n} red pixels");
        return (float)(sum / n);
    }

    [SkippableFact]
    public void ABoxSlidingAtConstantSpeedMovesEvenlyAcross120CapturedFrames()
    {
        display.RequireDisplay();
        var scene = new TestScene();
        using var host = Window.Open(s =>
        {
            scene.Build(s);
            var box = s.Find("red box")!;
            box.Transform.Position = new Vector3(-8f, 0.5f, 0f);
            box.AddComponent<RigidBody>(b =>
            {
                // Without gravity the box neither falls nor presses on the ground, so nothing but
                // its starting velocity should set its motion.
                b.UseGravity = false;
                b.Interpolate = true;
                b.Velocity = new Vector3(Speed, 0f, 0f);
            });
            s.Find("blue box")!.SetActive(false);
        });
        host.Capture(5);
        var columns = new List<float>();
        for (var i = 0; i < 120; i++) columns.Add(RedColumn(host.StepAndCapture()));

        var travel = columns.Zip(columns.Skip(1), (a, b) => b - a).ToList();
        var mean = travel.Average();
        // A box that stands still would also move evenly, so real travel is required first.
        Assert.True(mean > 8f, $"the box moved {mean:F2} pixels a frame");
        // Each step is compared with the one before and not with the mean, so a slow drift is
        // allowed but a jerk is not. At a mean of 10 pixels, neighbours must differ by less than
        // 0.5.
        for (var i = 1; i < travel.Count; i++)
            Assert.True(MathF.Abs(travel[i] - travel[i - 1]) < 0.05f * mean, $"frame {i}: {travel[i - 1]:F2} then {travel[i]:F2} pixels");
        Assert.Empty(host.Engine.Log.Exceptions);
    }
}
