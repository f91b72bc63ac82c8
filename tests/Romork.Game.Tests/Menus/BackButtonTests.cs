/*
 * Checks that pressing an element carrying ikincimenu loads the anasayfa scene, and that the
 * linked banergizle object is activated by a touch but not by the mouse. Each row picks a platform
 * and a pointer, plays one press over the element and compares scene and object afterwards.
 */
using System.Numerics;
using Romork.Engine.Core;
using Romork.Engine.Elements;
using Romork.Engine.Mathematics;
using Romork.Game.Menus;
using Romork.Game.Tests.Support;

namespace Romork.Game.Tests.Menus;

public class BackButtonTests
{
    public enum Pointer { Touch, Mouse }

    [Theory]
    [InlineData(RuntimePlatform.Android, Pointer.Touch, true, true)]
    [InlineData(RuntimePlatform.IPhone, Pointer.Touch, true, true)]
    [InlineData(RuntimePlatform.Desktop, Pointer.Mouse, true, false)]
    [InlineData(RuntimePlatform.Editor, Pointer.Mouse, true, false)]
    [InlineData(RuntimePlatform.Android, Pointer.Mouse, false, false)]
    [InlineData(RuntimePlatform.Desktop, Pointer.Touch, false, false)]
    public void LoadsTheMainPageAndShowsTheBannerObjectOnlyForTouches(RuntimePlatform platform, Pointer pointer, bool loads, bool bannerActivated)
    {
        SceneObject? banner = null;
        using var host = GameHost.Start("select", scene =>
        {
            // Starts inactive, so finding it active later proves the press switched it on. The
            // reference is kept outside the lambda because the scene may have been replaced by
            // then.
            banner = scene.CreateObject("banergizle");
            banner.SetActive(false);
            var back = scene.CreateObject("Back");
            back.AddComponent<TextureElement>(e => e.PixelRect = new Rect(10, 10, 50, 50));
            back.AddComponent<ikincimenu>(m => m.banergizle = banner);
        }, platform);
        var at = new Vector2(30, 30);
        if (pointer == Pointer.Touch) host.Input.Tap(1, at);
        else
        {
            // A mouse press spans two frames, down in frame 1 and up in frame 2, so at least two
            // steps must follow.
            host.Input.Mouse(1, at, down: true);
            host.Input.Mouse(2, at, down: false);
        }
        host.Step(3);
        Assert.Equal(loads ? "anasayfa" : "select", host.Engine.Scenes.CurrentName);
        Assert.Equal(bannerActivated, banner!.ActiveSelf);
    }
}
