/*
 * Checks who receives a pointer press in the immediate-mode GUI: which button, on which platform,
 * and at which depth. Each test passes drawing code to GuiHost, scripts input for numbered frames
 * starting at 0, and then steps the host. In these tests a drawing hook runs once per frame and
 * handles one event in that pass, so counting its calls gives the frame number. Input points use
 * screen coordinates with y upwards, while GUI rectangles count y from the top.
 */
using System.Numerics;
using Romork.Engine.Core;
using Romork.Engine.Gui;
using Romork.Engine.Mathematics;

namespace Romork.Engine.Tests.Gui;

public class ButtonTests
{
    // GUI rectangle (100, 100, 50, 50) on a 300-pixel-high screen: screen y from 150 to 200.
    private static readonly Rect ButtonRect = new(100, 100, 50, 50);
    /// <summary>
    /// On the 300-pixel-high screen this is GUI y 300 - 175 = 125, the centre of the button.
    /// </summary>
    private static readonly Vector2 Over = new(125, 175);
    private static readonly Vector2 Away = new(300, 50);

    /// <summary>
    /// A press needs both the button going down and the release to happen over the rectangle.
    /// Leaving it in between does no harm if the pointer is back in time, as the fourth case shows.
    /// </summary>
    [Theory]
    [InlineData("over", "over", "over", true)]
    [InlineData("away", "over", "over", false)]
    [InlineData("over", "away", "away", false)]
    [InlineData("over", "away", "over", true)]
    [InlineData("away", "away", "over", false)]
    public void MousePressIsAReleaseOverTheButtonAfterAPressOverIt(string down, string between, string up, bool pressed)
    {
        var presses = new List<int>();
        // The hook increments before use, so its first call counts as frame 0 and matches the
        // input script.
        var frame = -1;
        using var host = GuiHost.Start(RuntimePlatform.Desktop, gui =>
        {
            frame++;
            if (gui.Button(ButtonRect, "Go")) presses.Add(frame);
        });
        Vector2 At(string where) => where == "over" ? Over : Away;
        host.Input.Mouse(0, At(down), down: true);
        host.Input.Mouse(1, At(between));
        host.Input.Mouse(2, At(up), down: false);
        // The fourth frame has no input and shows that a press is reported once, on the release in
        // frame 2.
        host.Step(4);
        Assert.Equal(pressed ? [2] : [], presses);
    }

    [Fact]
    public void OnTouchPlatformsTheFirstTouchIsThePointer()
    {
        var presses = new List<int>();
        var frame = -1;
        using var host = GuiHost.Start(RuntimePlatform.Android, gui =>
        {
            frame++;
            if (gui.Button(ButtonRect, "Go")) presses.Add(frame);
        });
        host.Input.Tap(0, Over);                        // pressed at frame 1, when the finger lifts
        host.Input.Hold(3, Away, 4, fingerId: 0);      // first finger elsewhere...
        host.Input.Tap(4, Over, fingerId: 1);          // ...so a second finger tapping the button is not the pointer
        host.Input.Touch(10, 0, Engine.Input.TouchPhase.Began, Over);
        host.Input.Touch(11, 0, Engine.Input.TouchPhase.Cancelled, Over); // a cancelled touch presses nothing
        host.Input.Mouse(13, Over, down: true);        // the mouse is not the pointer on a phone
        host.Input.Mouse(14, Over, down: false);
        // Runs past the last scripted input in frame 14, so each of the later attempts has had its
        // chance to produce a press.
        host.Step(16);
        Assert.Equal([1], presses);
    }

    [Fact]
    public void LowerDepthIsDrawnLaterAndTakesThePress()
    {
        var order = new List<string>();
        var presses = new List<string>();
        // Notes the call before setting the depth, so the list shows the order in which the hooks
        // themselves ran.
        void Probe(ImmediateGui gui, string name, int depth)
        {
            order.Add(name);
            gui.Depth = depth;
            if (gui.Button(ButtonRect, name)) presses.Add(name);
        }
        // "back" is created first but sits deeper; "front" is created second with the lowest depth.
        using var host = GuiHost.Start(RuntimePlatform.Desktop, g => Probe(g, "back", 5), g => Probe(g, "front", 0));
        host.Step();
        Assert.Equal(["back", "front"], host.Engine.Gui.LastPass.Select(c => c.Text));
        host.Input.Mouse(1, Over, down: true);
        host.Input.Mouse(2, Over, down: false);
        host.Step(2);
        // "back" runs first in the pass and asks about the same rectangle, yet it must get false
        // because the press belongs to the button drawn on top.
        Assert.Equal(["front"], presses);
        Assert.Equal(["back", "front", "back", "front", "back", "front"], order);
    }

    /// <summary>
    /// Depth set inside a hook affects two things at different times. The commands of that pass are
    /// sorted by it at once, but the order of the hooks changes only in the next pass.
    /// </summary>
    [Fact]
    public void DepthSetDuringAPassOrdersTheHooksFromTheNextPass()
    {
        var order = new List<string>();
        using var host = GuiHost.Start(RuntimePlatform.Desktop,
            g => { order.Add("a"); g.Label(ButtonRect, "a"); },
            g => { order.Add("b"); g.Depth = 3; g.Label(ButtonRect, "b"); });
        host.Step();
        // In the first pass b's depth was set after the hooks were ordered, but its commands already sort behind a.
        Assert.Equal(["b", "a"], host.Engine.Gui.LastPass.Select(c => c.Text));
        host.Step();
        // The first pass runs a then b, in creation order. The second runs b first, because its
        // depth of 3 is now known.
        Assert.Equal(["a", "b", "b", "a"], order);
        Assert.Equal([3, 0], host.Engine.Gui.LastPass.Select(c => c.Depth));
    }

    /// <summary>
    /// The pointer's x of 125 lies in both rectangles, 100 to 150 and 110 to 160. The call for
    /// "under" comes first and must still return false, although "over" has not been drawn yet in
    /// that pass.
    /// </summary>
    [Fact]
    public void OfTwoOverlappingButtonsOfOneHookTheLaterDrawnOneTakesThePress()
    {
        var presses = new List<string>();
        using var host = GuiHost.Start(RuntimePlatform.Editor, gui =>
        {
            if (gui.Button(ButtonRect, "under")) presses.Add("under");
            if (gui.Button(ButtonRect with { X = 110 }, "over")) presses.Add("over");
        });
        host.Input.Mouse(0, Over, down: true);
        host.Input.Mouse(1, Over, down: false);
        host.Step(2);
        Assert.Equal(["over"], presses);
    }

    [Fact]
    public void HotControlFiltersPointerEventsOfOtherControls()
    {
        var seen = new List<string>();
        using var host = GuiHost.Start(RuntimePlatform.Desktop, gui =>
        {
            var a = gui.GetControlId(ImmediateGui.HintOf("a"), FocusType.Passive);
            var b = gui.GetControlId(ImmediateGui.HintOf("b"), FocusType.Passive);
            // Control a claims the pointer on the press, before the types are recorded below.
            if (gui.GetTypeForControl(a) == GuiEventType.MouseDown && gui.IsPointerOver(ButtonRect)) gui.HotControl = a;
            seen.Add($"{gui.CurrentEvent.Type}:{gui.GetTypeForControl(a)}/{gui.GetTypeForControl(b)}");
        });
        host.Input.Mouse(0, Over, down: true);
        host.Input.Mouse(1, Over + new Vector2(3, 0));
        host.Input.Mouse(2, Over, down: false);
        host.Step(4);
        // While a is hot, b gets Ignore for the drag and the release. The press itself and the
        // repaint are still visible to both.
        Assert.Equal(["MouseDown:MouseDown/MouseDown", "MouseDrag:MouseDrag/Ignore", "MouseUp:MouseUp/Ignore", "Repaint:Repaint/Repaint"], seen);
        // The hook never clears the hot control, so the GUI must have released it after the mouse
        // button went up.
        Assert.Equal(0, host.Engine.Gui.HotControl);
    }

    /// <summary>
    /// Three cells share a height of 150, so each is 50 high. The click at GUI y 120 falls in the
    /// third cell, from 100 to 150, which is index 2.
    /// </summary>
    [Fact]
    public void SelectionGridSplitsItsRectangleAndReturnsThePressedCell()
    {
        var selection = 0;
        using var host = GuiHost.Start(RuntimePlatform.Desktop, gui =>
            selection = gui.SelectionGrid(new Rect(0, 0, 100, 150), selection, ["a", "b", "c"]));
        host.Input.Mouse(0, new Vector2(50, 300 - 120), down: true);
        host.Input.Mouse(1, new Vector2(50, 300 - 120), down: false);
        host.Step(2);
        Assert.Equal(2, selection);
        var cells = host.Engine.Gui.LastPass;
        Assert.Equal([0f, 50f, 100f], cells.Select(c => c.ScreenRect.Y));
        Assert.All(cells, c => Assert.Equal(50f, c.ScreenRect.Height));
    }
}
