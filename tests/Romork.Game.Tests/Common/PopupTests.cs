using System.Numerics;
using Romork.Engine.Core;
using Romork.Engine.Gui;
using Romork.Engine.Mathematics;
using Romork.Game.Common;
using Romork.Game.Tests.Support;

namespace Romork.Game.Tests.Common;

public class PopupTests
{
    private sealed class Picker : Behaviour
    {
        public static readonly Rect Position = new(100, 50, 120, 30);
        public bool ShowList;
        public int Entry = 1;
        public readonly List<int> DoneFrames = new();

        protected override void OnGui()
        {
            if (Popup.List(Gui, Position, ref ShowList, ref Entry, ["Low", "Medium", "High"])) DoneFrames.Add(Time.FrameCount);
        }
    }

    /// <summary>A point in GUI pixels as the mouse sees it (y up from the bottom of a 480-pixel screen).</summary>
    private static Vector2 Mouse(float x, float guiY) => new(x, 480 - guiY);

    [Fact]
    public void APressOnTheLabelOpensTheListAndAReleaseNoEntryTakesClosesIt()
    {
        Picker picker = null!;
        using var host = GameHost.Start("popup", s => picker = s.CreateObject("picker").AddComponent<Picker>(), RuntimePlatform.Desktop);
        host.Step();
        Assert.DoesNotContain(host.Engine.Gui.LastPass, c => c.Kind == GuiDrawKind.Box);
        Assert.Equal("Medium", Assert.Single(host.Engine.Gui.LastPass, c => c.Kind == GuiDrawKind.Label).Text);

        // Input is planned by frame index from 0: the next frame's index is the count of frames so far.
        var frame = host.Engine.Time.FrameCount;
        // A click away from the label leaves the list shut.
        host.Input.Mouse(frame, Mouse(400, 60), down: true);
        host.Input.Mouse(frame + 1, Mouse(400, 60), down: false);
        host.Step(2);
        Assert.False(picker.ShowList);

        host.Input.Mouse(frame + 2, Mouse(150, 60), down: true);
        host.Step();
        Assert.True(picker.ShowList);
        var box = Assert.Single(host.Engine.Gui.LastPass, c => c.Kind == GuiDrawKind.Box);
        Assert.Equal(new Rect(100, 50, 120, 150), box.Rect);
        Assert.Equal(["Low", "Medium", "High"], host.Engine.Gui.LastPass.Where(c => c.Kind == GuiDrawKind.GridButton).Select(c => c.Text));

        // Releasing over the first entry picks it, as a press on the third picks that one; the list stays open.
        host.Input.Mouse(frame + 3, Mouse(150, 50), down: false);
        host.Input.Mouse(frame + 4, Mouse(150, 180), down: true);
        host.Input.Mouse(frame + 5, Mouse(150, 180), down: false);
        host.Step(3);
        Assert.Equal(2, picker.Entry);
        Assert.True(picker.ShowList);

        // A click on nothing closes it and reports it done.
        host.Input.Mouse(frame + 6, Mouse(600, 400), down: true);
        host.Input.Mouse(frame + 7, Mouse(600, 400), down: false);
        host.Step(2);
        Assert.False(picker.ShowList);
        Assert.Equal([frame + 8], picker.DoneFrames);
        Assert.Equal("High", Assert.Single(host.Engine.Gui.LastPass, c => c.Kind == GuiDrawKind.Label).Text);
        host.AssertNoExceptions();
    }
}
