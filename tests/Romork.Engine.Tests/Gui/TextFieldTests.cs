/*
 * Checks text editing and keyboard focus in the immediate-mode GUI. The first test calls the
 * editing function directly with one frame of input; the others run whole frames through GuiHost
 * or a headless host. The field does not own its text: the hook passes the current string in and
 * stores the result for the next frame. Typed text reaches a field only while it has the focus,
 * which comes from a press or from FocusControl.
 */
using System.Numerics;
using Romork.Engine.Core;
using Romork.Engine.Gui;
using Romork.Engine.Input;
using Romork.Engine.Mathematics;

namespace Romork.Engine.Tests.Gui;

public class TextFieldTests
{
    /// <summary>
    /// The caret counts UTF-16 units, so an emoji takes two and is crossed or deleted whole. Keys
    /// act first: Left moves the caret from 3 to 2, then X is inserted, giving "abXc" with the
    /// caret at 3. A backspace character in the typed text deletes the x before it, while newline
    /// and tab are dropped. A caret of 99 is cut back to the end of the text.
    /// </summary>
    [Theory]
    [InlineData("abc", 3, "", "d", "abcd", 4)]
    [InlineData("abc", 3, "Backspace", "", "ab", 2)]
    [InlineData("abc", 0, "Backspace", "", "abc", 0)]
    [InlineData("abc", 1, "Delete", "", "ac", 1)]
    [InlineData("abc", 3, "Delete", "", "abc", 3)]
    [InlineData("abc", 3, "Left", "X", "abXc", 3)]
    [InlineData("abc", 0, "Right", "X", "aXbc", 2)]
    [InlineData("abc", 2, "Home", "X", "Xabc", 1)]
    [InlineData("abc", 0, "End", "X", "abcX", 4)]
    [InlineData("abc", 3, "", "x\by", "abcy", 4)]
    [InlineData("ab", 2, "", "c\nd\t", "abcd", 4)]
    [InlineData("a😀", 3, "Backspace", "", "a", 1)]
    [InlineData("😀b", 0, "Right", "", "😀b", 2)]
    [InlineData("abc", 99, "", "d", "abcd", 4)]
    public void EditingKeysActBeforeTypedCharacters(string text, int caret, string key, string typed, string expected, int expectedCaret)
    {
        var input = new InputState();
        // An empty key name means that no key event is sent for that case.
        if (key.Length > 0) input.Events.Key(Enum.Parse<Key>(key), true);
        input.Events.Text(typed);
        // The queued events must be taken into a frame before the editing code can read them.
        input.BeginFrame(0);
        Assert.Equal((expected, expectedCaret), TextEditing.Apply(text, caret, input));
    }

    [Fact]
    public void AClickFocusesTheFieldWhichThenTakesTypingUntilAClickElsewhere()
    {
        var login = "Baba";
        var focusedNames = new List<string>();
        // Field at GUI (10, 10, 200, 40): screen y from 250 to 290 on a 300-pixel-high screen.
        using var host = GuiHost.Start(RuntimePlatform.Android, gui =>
        {
            gui.SetNextControlName("user");
            login = gui.TextField(new Rect(10, 10, 200, 40), login);
            focusedNames.Add(gui.GetNameOfFocusedControl());
        });
        host.Input.Text(0, "ignored");          // not focused yet
        host.Input.Tap(1, new Vector2(50, 270)); // focus arrives with the press at frame 1
        host.Input.Text(1, "ignored too");       // typed in the frame of the press, before the field had the focus
        host.Input.Text(3, " Yorgunx");
        // The key goes down in frame 4 and up in frame 5, and only one character, the x, is
        // deleted.
        host.Input.Key(4, Key.Backspace, true);
        host.Input.Key(5, Key.Backspace, false);
        host.Input.Tap(6, new Vector2(350, 20)); // a press on nothing takes the focus away
        host.Input.Text(8, "lost");
        host.Step(9);

        Assert.Equal("Baba Yorgun", login);
        // The name shows up one frame after the press. The press in frame 1 is seen from frame 2,
        // and the one in frame 6 clears the name from frame 7.
        Assert.Equal(["", "", "user", "user", "user", "user", "user", "", ""], focusedNames);
        var field = Assert.Single(host.Engine.Gui.LastPass);
        // A caret of -1 marks a field without the focus.
        Assert.Equal((GuiDrawKind.TextField, "Baba Yorgun", -1), (field.Kind, field.Text, field.Caret));
    }

    /// <summary>
    /// The focus is requested by name before any pass has drawn the field. It must still be in
    /// place during the first frame, so that the c typed there is added after "ab".
    /// </summary>
    [Fact]
    public void FocusControlFocusesTheNamedFieldWithTheCaretAtTheEnd()
    {
        var text = "ab";
        using var host = GuiHost.Start(RuntimePlatform.Desktop, gui =>
        {
            gui.TextField(new Rect(0, 0, 50, 20), "other");
            // The name goes to the next control only, so the first field stays unnamed and
            // unfocused.
            gui.SetNextControlName("name");
            text = gui.TextField(new Rect(0, 30, 50, 20), text);
        });
        host.Engine.Gui.FocusControl("name");
        host.Input.Text(0, "c");
        host.Step();
        Assert.Equal("abc", text);
        Assert.Equal([-1, 3], host.Engine.Gui.LastPass.Select(c => c.Caret));
    }

    /// <summary>
    /// Both scenes draw a field at the same place, so focus left over from "a" could let "b" take
    /// the typing.
    /// </summary>
    [Fact]
    public void ANewSceneStartsWithoutFocus()
    {
        using var host = new Engine.Hosting.HeadlessHost(new Engine.Hosting.HeadlessOptions { Platform = RuntimePlatform.Desktop, ScreenWidth = 400, ScreenHeight = 300 });
        var texts = new Dictionary<string, string> { ["a"] = "", ["b"] = "" };
        foreach (var name in texts.Keys.ToArray())
            host.Engine.Scenes.Register(name, scene => scene.CreateObject("form").AddComponent<GuiProbe>(p =>
                p.Draw = gui => texts[name] = gui.TextField(new Rect(0, 0, 100, 30), texts[name])));
        host.Load("a");
        host.Input.Mouse(0, new Vector2(10, 290), down: true);
        host.Input.Mouse(1, new Vector2(10, 290), down: false);
        // Sent one frame after the press, because text from the frame of the press itself would be
        // ignored.
        host.Input.Text(1, "x");
        host.Step(2);
        Assert.Equal("x", texts["a"]);

        host.Engine.Scenes.Load("b");
        // Frame 2 still belongs to "a" and ends with the load, so frame 3 is the first one of
        // scene "b".
        host.Input.Text(3, "y");
        host.Step(2);
        Assert.Equal(("x", ""), (texts["a"], texts["b"]));
        Assert.Equal(0, host.Engine.Gui.KeyboardControl);
    }
}
