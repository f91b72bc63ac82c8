/*
 * Checks a button that switches between two pages and changes its own picture to match. Start
 * builds a scene with page1 shown, page2 hidden and the button between them in control; Tap
 * presses it by touch or mouse, and the tests then read the active pages, the texture and the
 * press count sayi. Odd counts show page2 and even counts page1.
 */
using Romork.Engine.Core;
using Romork.Engine.Elements;
using Romork.Engine.Hosting;
using Romork.Engine.Mathematics;
using Romork.Engine.Resources;
using Romork.Game.Play;
using Romork.Game.Tests.Support;

namespace Romork.Game.Tests.Play;

public class sonrakimenuTests
{
    /// <summary>
    /// The textures are compared by reference with Assert.Same, so the button must be given these
    /// very instances.
    /// </summary>
    private static readonly Texture First = new("page1", 1, 1, new byte[4]);
    private static readonly Texture Second = new("page2", 1, 1, new byte[4]);

    private static (HeadlessHost Host, sonrakimenu Switch) Start(RuntimePlatform platform)
    {
        sonrakimenu? pages = null;
        var host = GameHost.Start("pages", s =>
        {
            var one = s.CreateObject("page1");
            var two = s.CreateObject("page2");
            // Page2 starts hidden to match a count of 0; the first tap then reveals it.
            two.SetActive(false);
            var button = s.CreateObject("switch");
            button.AddComponent<TextureElement>(e => e.PixelRect = new Rect(100, 100, 50, 50));
            pages = button.AddComponent<sonrakimenu>(m =>
            {
                m.sekme1 = one;
                m.sekme2 = two;
                m.resim1 = First;
                m.resim2 = Second;
            });
        }, platform);
        host.Step();
        return (host, pages!);
    }

    private static void Tap(HeadlessHost host, RuntimePlatform platform)
    {
        var frame = host.Engine.Time.FrameCount;
        // The centre of the button's rectangle, which starts at (100, 100) and is 50 wide and
        // high.
        var centre = new System.Numerics.Vector2(125, 125);
        if (platform.IsHandheld()) host.Input.Tap(frame, centre);
        else
        {
            host.Input.Mouse(frame, centre, down: true);
            // The release falls in the following frame, and the two steps below cover both, so the
            // next Tap begins as a fresh press.
            host.Input.Mouse(frame + 1, null, down: false);
        }
        host.Step(2);
    }

    [Theory]
    [InlineData(RuntimePlatform.Android)]
    [InlineData(RuntimePlatform.Desktop)]
    public void TapsAlternateThePagesAndPictures(RuntimePlatform platform)
    {
        var (host, pages) = Start(platform);
        using var _ = host;
        var element = pages.GetComponent<TextureElement>()!;

        Tap(host, platform);
        Assert.False(host.Object("page1").ActiveSelf);
        Assert.True(host.Object("page2").ActiveSelf);
        Assert.Same(Second, element.Texture);

        Tap(host, platform);
        Assert.True(host.Object("page1").ActiveSelf);
        Assert.False(host.Object("page2").ActiveSelf);
        Assert.Same(First, element.Texture);

        Tap(host, platform);
        Assert.True(host.Object("page2").ActiveSelf);
        Assert.Same(Second, element.Texture);
        // Three taps give a count of 3, one for each press, though the mouse was down or the
        // finger present across frames.
        Assert.Equal(3, pages.sayi);
    }

    [Fact]
    public void OnAHandheldTheMouseDoesNotSwitch()
    {
        var (host, pages) = Start(RuntimePlatform.Android);
        using var _ = host;
        // Passing Desktop here selects only the mouse branch of Tap; the host itself still runs as
        // Android.
        Tap(host, RuntimePlatform.Desktop);
        Assert.Equal(0, pages.sayi);
        Assert.True(host.Object("page1").ActiveSelf);
    }
}
