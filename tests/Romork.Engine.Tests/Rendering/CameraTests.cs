/*
 * Checks the camera's arithmetic and the choice of which cameras draw. Projection is compared with
 * hand-worked screen points, and clip planes and view sizes are fed unusable values to pin the
 * fallbacks. Camera.Active gives the one camera for the frame, while Camera.Views gives those that
 * have a view of their own; the tests switch cameras off and ask again to show that the answer
 * follows the scene.
 */
using System.Numerics;
using Romork.Engine.Rendering;
using Romork.Engine.Tests.Support;

namespace Romork.Engine.Tests.Rendering;

public class CameraTests
{
    [Theory]
    [InlineData(0f, 0f, 10f, 640f, 360f)]
    [InlineData(0f, 10f, 10f, 640f, 720f)] // 45 degrees up: the top edge of a 90-degree view
    [InlineData(-10f, 0f, 10f, 0f, 360f)]
    public void WorldPointsLandWhereTheViewPutsThem(float x, float y, float z, float screenX, float screenY)
    {
        Camera camera = null!;
        using var host = TestEngine.Start(s =>
        {
            var o = s.CreateObject("cam", localPosition: new Vector3(5f, 1f, -3f));
            camera = o.AddComponent<Camera>(c => c.FieldOfView = 90f);
        });
        // The view is 90 degrees high and 16:9 as wide, so x is stretched by the aspect ratio.
        var aspect = 1280f / 720f;
        // At 90 degrees the view reaches as far up as it is deep. At depth 10 the top edge is at y
        // = 10, and x = -10 becomes -17.8, the left edge. The offset is added to the camera's
        // place, so the projection has to subtract it again.
        var world = new Vector3(5f, 1f, -3f) + new Vector3(x * aspect, y, z);
        var p = camera.WorldToScreenPoint(world, 1280, 720);
        Assert.Equal(screenX, p.X, 2);
        // Screen y grows upwards: the point at the top edge lands on 720, not 0.
        Assert.Equal(screenY, p.Y, 2);
        Assert.Equal(z, p.Z, 3);
    }

    [Fact]
    public void TheEnabledCameraWithTheGreatestDepthDraws()
    {
        Camera low = null!, high = null!;
        using var host = TestEngine.Start(s =>
        {
            high = s.CreateObject("high").AddComponent<Camera>(c => c.Depth = 2);
            low = s.CreateObject("low").AddComponent<Camera>(c => c.Depth = 1);
        });
        Assert.Same(high, Camera.Active(host.Engine.Scenes.Current));
        high.Enabled = false;
        Assert.Same(low, Camera.Active(host.Engine.Scenes.Current));
        // Switching off the object must count the same as disabling the component, and with no
        // camera left the answer is null.
        low.Object.SetActive(false);
        Assert.Null(Camera.Active(host.Engine.Scenes.Current));
    }

    [Fact]
    public void ACameraWithAViewOfItsOwnNeverDrawsTheFrameAndTheViewsDrawByDepth()
    {
        Camera main = null!, mirror = null!, inset = null!;
        using var host = TestEngine.Start(s =>
        {
            main = s.CreateObject("main").AddComponent<Camera>();
            mirror = s.CreateObject("mirror").AddComponent<Camera>(c => (c.Depth, c.View) = (5, new ScreenView()));
            inset = s.CreateObject("inset").AddComponent<Camera>(c => (c.Depth, c.View) = (3, new ScreenView()));
        });
        var scene = host.Engine.Scenes.Current;
        // The main camera wins although the mirror was given depth 5, because a camera with a view
        // is no candidate for the frame.
        Assert.Same(main, Camera.Active(scene));
        // Views come in rising depth, 3 before 5, which is the reverse of the order they were
        // created in.
        Assert.Equal([inset, mirror], Camera.Views(scene));
        inset.Enabled = false;
        main.Object.SetActive(false);
        Assert.Null(Camera.Active(scene));
        Assert.Equal([mirror], Camera.Views(scene));
    }

    /// <summary>
    /// A view is due when frame and phase leave the same remainder: 5 counts as 2 in a cycle of 3,
    /// so only frame 2 is due. Zero frames per draw acts as one, so the division never meets a
    /// zero.
    /// </summary>
    [Theory]
    [InlineData(1, 0, new[] { true, true, true, true })]
    [InlineData(2, 0, new[] { true, false, true, false })]
    [InlineData(2, 1, new[] { false, true, false, true })]
    [InlineData(3, 5, new[] { false, false, true, false })]
    [InlineData(0, 0, new[] { true, true, true, true })]
    public void AViewIsDrawnAfreshEveryFewFramesOnItsOwnTurn(int framesPerDraw, int phase, bool[] dueInFrames0To3)
    {
        var view = new ScreenView { FramesPerDraw = framesPerDraw, Phase = phase };
        Assert.Equal(dueInFrames0To3, Enumerable.Range(0, 4).Select(f => view.IsDue(f)).ToArray());
    }

    /// <summary>
    /// Half of 146 x 76 is 73 x 38. A resolution above 1 or NaN gives full size, and each side is
    /// at least one pixel, even for a rectangle of no height.
    /// </summary>
    [Theory]
    [InlineData(146f, 76f, 0.5f, 73, 38)]
    [InlineData(146f, 76f, 5f, 146, 76)]
    [InlineData(146f, 76f, float.NaN, 146, 76)]
    [InlineData(0.2f, 0f, 0.1f, 1, 1)]
    public void AViewsPictureIsItsRectangleAtItsResolutionAndNeverEmpty(float width, float height, float resolution, int pictureWidth, int pictureHeight)
    {
        var view = new ScreenView { Rect = new(10f, 20f, width, height), Resolution = resolution };
        Assert.Equal((pictureWidth, pictureHeight), view.PictureSize());
    }

    /// <summary>
    /// A near plane of 0 is raised to 0.001 and NaN becomes 0.3. A far plane that is infinite or
    /// not beyond the near one becomes near + 1000, hence 1005 and 1000.3.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 1000f, 0.3f, 1000f)]
    [InlineData(0f, 100f, 0.001f, 100f)]
    [InlineData(5f, 2f, 5f, 1005f)]
    [InlineData(float.NaN, float.PositiveInfinity, 0.3f, 1000.3f)]
    public void ClipPlanesStayUsable(float near, float far, float usedNear, float usedFar)
    {
        Camera camera = null!;
        using var host = TestEngine.Start(s => camera = s.CreateObject("c").AddComponent<Camera>(c => { c.NearClipPlane = near; c.FarClipPlane = far; }));
        Assert.Equal((usedNear, usedFar), camera.ClipPlanes);
    }
}
