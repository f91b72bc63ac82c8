/*
 * Checks how picture and text elements get from a placement point, given as a fraction of the
 * screen, to pixels, hits, draw order and colour. Start builds the same small scene for the tests,
 * and the caller owns the returned host and disposes it. Positions are computed as fraction times
 * screen size plus a pixel offset, with y growing upwards. The last test turns to the texture
 * lookup by name.
 */
using System.Numerics;
using Romork.Engine.Elements;
using Romork.Engine.Hosting;
using Romork.Engine.Mathematics;
using Romork.Engine.Rendering;
using Romork.Engine.Resources;

namespace Romork.Engine.Tests.Elements;

public class ScreenElementTests
{
    /// <summary>A 400 x 200 screen; the element's parent "panel" sits at (0.5, 0.25) of the screen.</summary>
    private static (HeadlessHost, TextureElement, TextElement) Start(Rect pixelRect)
    {
        var host = new HeadlessHost(new HeadlessOptions { ScreenWidth = 400, ScreenHeight = 200 });
        TextureElement? picture = null;
        TextElement? text = null;
        host.Engine.Scenes.Register("s", scene =>
        {
            // The z of 2 plays no part in the placement. It reaches the picture through its parent
            // and becomes its draw order.
            var panel = scene.CreateObject("panel", localPosition: new Vector3(0.5f, 0.25f, 2f));
            picture = scene.CreateObject("picture", panel).AddComponent<TextureElement>(e => e.PixelRect = pixelRect);
            // The caption has no parent, so its position is the screen fraction itself.
            text = scene.CreateObject("caption", localPosition: new Vector3(0.1f, 0.9f, 0f))
                .AddComponent<TextElement>(t => t.PixelOffset = new Vector2(5, -8));
        });
        host.Load("s");
        return (host, picture!, text!);
    }

    /// <summary>
    /// The placement point is (0.5 x 400, 0.25 x 200) = (200, 50), so the rectangle covers x from
    /// 180 up to but not including 220, and y from 40 up to but not including 60.
    /// </summary>
    [Theory]
    [InlineData(200, 50, true)]
    [InlineData(180, 50, true)]   // left edge belongs to the element
    [InlineData(220, 50, false)]  // right edge does not
    [InlineData(200, 40, true)]   // bottom edge belongs to it
    [InlineData(200, 60, false)]  // top edge does not
    [InlineData(179.9, 50, false)]
    [InlineData(200, 100, false)]
    public void HitTestUsesThePixelRectangleAroundThePlacementPoint(float x, float y, bool hit)
    {
        // The second rectangle has negative width and height but spans the same area, from 20 back
        // to -20 and from 10 back to -10. It must give the same answers, edges included.
        foreach (var rect in new[] { new Rect(-20, -10, 40, 20), new Rect(20, 10, -40, -20) })
        {
            var (host, picture, _) = Start(rect);
            // Declares a real variable that disposes the host at the end of each pass, unlike the
            // discard in the line above.
            using var _ = host;
            Assert.Equal(hit, picture.HitTest(new Vector2(x, y)));
        }
    }

    [Fact]
    public void ScreenRectangleFollowsTheObjectAndTheScreenAndZOrdersDrawing()
    {
        var (host, picture, _) = Start(new Rect(-20, -10, 40, 20));
        using var _ = host;
        // 200 - 20 = 180 and 50 - 10 = 40.
        Assert.Equal(new Rect(180, 40, 40, 20), picture.ScreenRect);
        Assert.Equal(2f, picture.DrawOrder);
        host.Engine.Screen.Resize(800, 400);
        // Only the placement point scales with the screen: 0.5 x 800 - 20 = 380 and 0.25 x 400 -
        // 10 = 90. The size stays 40 x 20 pixels.
        Assert.Equal(new Rect(380, 90, 40, 20), picture.ScreenRect);

        var front = host.Engine.Scenes.Current.CreateObject("front", localPosition: new Vector3(0, 0, 5)).AddComponent<TextureElement>();
        var back = host.Engine.Scenes.Current.CreateObject("back", localPosition: new Vector3(0, 0, -1)).AddComponent<TextureElement>();
        // Sorted by rising z (-1, 2, 5), which differs from the order of creation.
        Assert.Equal([back, picture, front], ScreenElements.TextureElementsInDrawOrder(host.Engine.Scenes.Current));
    }

    /// <summary>
    /// Both ways of hiding must count, the element's own switch and an inactive ancestor. The
    /// tested point is the middle of the rectangle, which would hit if the element were visible.
    /// </summary>
    [Theory]
    [InlineData("disabled")]
    [InlineData("parent inactive")]
    public void AHiddenElementIsNeverHitNorDrawn(string how)
    {
        var (host, picture, _) = Start(new Rect(-20, -10, 40, 20));
        using var _ = host;
        if (how == "disabled") picture.Enabled = false;
        else picture.Object.Parent!.SetActive(false);
        Assert.False(picture.HitTest(new Vector2(200, 50)));
        Assert.Empty(ScreenElements.TextureElementsInDrawOrder(host.Engine.Scenes.Current));
    }

    /// <summary>
    /// A channel is doubled for drawing and capped at 1, so 0.47 gives 0.94 and 0.8 gives 1 instead
    /// of 1.6. The default of 0.5 thus leaves the picture as it is.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f)]
    [InlineData(0.47f, 0.94f)]
    [InlineData(0.37f, 0.74f)]
    [InlineData(0.8f, 1f)]
    [InlineData(0f, 0f)]
    public void HalfChannelsDrawThePictureUnchanged(float channel, float drawn)
    {
        var (host, picture, _) = Start(new Rect(0, 0, 1, 1));
        using var _ = host;
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.5f), picture.Color);
        picture.Color = new Color(channel, 0.5f, 0.5f, channel);
        Assert.Equal(drawn, picture.DrawColor.R, 5);
        Assert.Equal(drawn, picture.DrawColor.A, 5);
        // Green stayed at 0.5 and draws at full strength, so channels are scaled independently.
        Assert.Equal(1f, picture.DrawColor.G, 5);
    }

    [Fact]
    public void TextElementIsAnchoredAtItsPlacementPointPlusTheOffset()
    {
        var (host, _, text) = Start(new Rect(0, 0, 1, 1));
        using var _ = host;
        // 0.1 x 400 + 5 = 45 and 0.9 x 200 - 8 = 172.
        Assert.Equal(new Vector2(45, 172), text.ScreenPoint);
    }

    /// <summary>
    /// Names must match exactly, including case and length. A miss or a null name returns null and
    /// adds no log line, so callers can probe for pictures.
    /// </summary>
    [Fact]
    public void PicturesAreFoundByNameAndAMissingNameIsQuietlyNull()
    {
        var (host, _, _) = Start(new Rect(0, 0, 1, 1));
        using var _ = host;
        var resources = host.Engine.Resources;
        var stars = new Texture("Stars_2", 1, 1, new byte[4]);
        resources.Add(stars);
        var logLines = host.Engine.Log.Recent.Count;
        Assert.Same(stars, resources.LoadTexture("Stars_2"));
        Assert.Null(resources.LoadTexture("Stars_"));
        Assert.Null(resources.LoadTexture("stars_2"));
        Assert.Null(resources.LoadTexture(null));
        Assert.Equal(logLines, host.Engine.Log.Recent.Count);
        var replacement = new Texture("Stars_2", 2, 1, new byte[8]);
        // Adding a second texture under a used name replaces the first.
        resources.Add(replacement);
        Assert.Same(replacement, resources.LoadTexture("Stars_2"));
    }
}
