/*
 * Checks the handbrake button elfreni by sending touches to a 100-pixel face and reading the
 * static durum, the face's texture and a lamp object. Face builds the scene and runs one frame, so
 * each test starts from a component that has already started. Because durum belongs to the class
 * and not to an instance, a value set in one scene is still there when the next one is built.
 */
using System.Numerics;
using Romork.Engine.Core;
using Romork.Engine.Elements;
using Romork.Engine.Hosting;
using Romork.Engine.Mathematics;
using Romork.Engine.Resources;
using Romork.Game.Tests.Support;
using Romork.Game.Vehicle;

namespace Romork.Game.Tests.Vehicle;

public class HandbrakeFaceTests : ClassStateTest
{
    private static readonly Texture On = new("on", 1, 1, [255, 0, 0, 255]);
    private static readonly Texture Off = new("off", 1, 1, [0, 0, 0, 255]);
    private static readonly Vector2 OnButton = new(150, 150);
    private static readonly Vector2 Beside = new(400, 150);

    private static (HeadlessHost Host, TextureElement Element, SceneObject Lamp) Face()
    {
        TextureElement? element = null;
        SceneObject? lamp = null;
        var host = GameHost.Start("drive", s =>
        {
            lamp = s.CreateObject("Lamp");
            var o = s.CreateObject("Handbrake");
            element = o.AddComponent<TextureElement>(e => e.PixelRect = new Rect(100, 100, 100, 100));
            o.AddComponent<elfreni>(e =>
            {
                e.elfrenion = On;
                e.elfrenioff = Off;
                e.far = lamp;
            });
        });
        host.Step();
        return (host, element!, lamp!);
    }

    [Fact]
    public void ATapOnTheFaceTurnsItOnAndTheLiftTurnsItOff()
    {
        var (host, element, lamp) = Face();
        using var _ = host;
        // Neither 0 nor 1, so the 1 asserted below must have been written by the touch.
        elfreni.durum = 7;
        host.Input.Hold(host.Engine.Time.FrameCount, OnButton, 3);
        host.Step();
        Assert.Equal((1, On, true), (elfreni.durum, element.Texture, lamp.ActiveSelf));
        // The finger is down for frames 1 to 3; the lift arrives in frame 4, and only then does
        // durum fall to 0.
        host.Step(2);
        Assert.Equal(1, elfreni.durum);
        host.Step();
        Assert.Equal((0, Off, false), (elfreni.durum, element.Texture, lamp.ActiveSelf));
    }

    [Fact]
    public void AFingerThatSlidesOffBeforeLiftingLeavesItOnUntilALaterTouchEndsOnIt()
    {
        var (host, element, lamp) = Face();
        using var _ = host;
        // Each point lasts one frame and the lift comes at the last point, so frame 4 ends the
        // touch at x = 400, outside the face's 100 to 200.
        host.Input.Drag(host.Engine.Time.FrameCount, [OnButton, Beside, Beside]);
        host.Step(4);
        Assert.Equal((1, On, true), (elfreni.durum, element.Texture, lamp.ActiveSelf));
        host.Input.Drag(host.Engine.Time.FrameCount, [Beside, OnButton]);
        host.Step(3);
        Assert.Equal((0, Off, false), (elfreni.durum, element.Texture, lamp.ActiveSelf));
    }

    [Fact]
    public void StartingResetsTheClassWideStateAndKeepsTheScenesPicture()
    {
        elfreni.durum = 1;
        var (host, element, lamp) = Face();
        using var _ = host;
        // Starting turns the leftover 1 into 0 but assigns no picture and leaves the lamp active;
        // those change only with a touch.
        Assert.Equal((0, null, true), (elfreni.durum, element.Texture, lamp.ActiveSelf));
    }
}
