/*
 * Checks how the GUI draws and hit-tests turned controls, and how long its matrix, background
 * colour and skin settings last. Each test starts a host with one or two GUI callbacks, steps it,
 * and reads the draw calls recorded in the last pass in the order they were made. The shared
 * rectangle is centred on (30, 30), the pivot of most turns here. GUI coordinates run down from
 * the top while mouse input runs up from the bottom, so the press test converts with 300 - y.
 */
using System.Numerics;
using Romork.Engine.Core;
using Romork.Engine.Mathematics;
using Romork.Engine.Rendering;

namespace Romork.Engine.Tests.Gui;

public class TransformAndSkinTests
{
    private static readonly Rect Needle = new(10, 20, 40, 20);

    /// <summary>
    /// Compares the corners position by position, so the right points listed from a different
    /// starting corner fail. Three decimals leave room for the rounding of sine and cosine.
    /// </summary>
    private static void AssertCorners(Vector2[] expected, Vector2[] actual)
    {
        Assert.Equal(expected.Length, actual.Length);
        for (var i = 0; i < expected.Length; i++)
        {
            Assert.Equal(expected[i].X, actual[i].X, 3);
            Assert.Equal(expected[i].Y, actual[i].Y, 3);
        }
    }

    // Corners in the order top-left, top-right, bottom-right, bottom-left of the rectangle (10, 20, 40, 20).
    public static TheoryData<float, Vector2, Vector2[]> Turns => new()
    {
        // A quarter turn clockwise on screen (y down) around the centre.
        { 90f, new Vector2(30, 30), [new(40, 10), new(40, 50), new(20, 50), new(20, 10)] },
        // Half a turn around the centre swaps opposite corners.
        { 180f, new Vector2(30, 30), [new(50, 40), new(10, 40), new(10, 20), new(50, 20)] },
        // A quarter turn back around the top-left corner keeps that corner.
        { -90f, new Vector2(10, 20), [new(10, 20), new(10, -20), new(30, -20), new(30, 20)] },
        { 0f, new Vector2(123, 45), [new(10, 20), new(50, 20), new(50, 40), new(10, 40)] },
    };

    [Theory]
    [MemberData(nameof(Turns))]
    public void RotateAroundPivotMovesTheCornersAndRestoringTheMatrixUndoesIt(float degrees, Vector2 pivot, Vector2[] corners)
    {
        using var host = GuiHost.Start(RuntimePlatform.Desktop, gui =>
        {
            var saved = gui.Matrix;
            // With y down, a turn of 90 degrees takes an offset (x, y) from the pivot to (-y, x).
            // The top-left corner (10, 20) lies at (-20, -10) from (30, 30), which becomes (10,
            // -20), so it lands on (40, 10).
            gui.RotateAroundPivot(degrees, pivot);
            gui.DrawTexture(Needle, new Resources.Texture("needle", 1, 1, new byte[4]));
            // Writing the saved matrix back is what puts the box below at the plain rectangle;
            // without it the box would be turned like the texture.
            gui.Matrix = saved;
            gui.Box(Needle);
        });
        host.Step();
        var pass = host.Engine.Gui.LastPass;
        AssertCorners(corners, pass[0].Corners);
        // Cosine and sine are compared rather than degrees, so the same turn written two ways,
        // such as 180 and -180, passes.
        var turn = pass[0].RotationDegrees * MathF.PI / 180f;
        Assert.Equal(MathF.Cos(degrees * MathF.PI / 180f), MathF.Cos(turn), 4);
        Assert.Equal(MathF.Sin(degrees * MathF.PI / 180f), MathF.Sin(turn), 4);
        AssertCorners([new(10, 20), new(50, 20), new(50, 40), new(10, 40)], pass[1].Corners);
    }

    [Fact]
    public void TurnsAddUpAndEveryHookStartsUnturned()
    {
        using var host = GuiHost.Start(RuntimePlatform.Desktop,
            gui =>
            {
                gui.RotateAroundPivot(45f, new Vector2(30, 30));
                gui.RotateAroundPivot(45f, new Vector2(30, 30));
                gui.Box(Needle);
            },
            gui => gui.Box(Needle));
        host.Step();
        var pass = host.Engine.Gui.LastPass;
        // Two turns of 45 degrees about one pivot must give the corners of a single turn of 90.
        AssertCorners([new(40, 10), new(40, 50), new(20, 50), new(20, 10)], pass[0].Corners);
        // The first callback leaves its matrix turned, so a plain rectangle here shows that the
        // turn did not carry over into the second.
        Assert.Equal(Needle, pass[1].ScreenRect);
    }

    [Fact]
    public void APressLandsOnTheTurnedButtonNotWhereItWouldBeUnturned()
    {
        var presses = 0;
        using var host = GuiHost.Start(RuntimePlatform.Desktop, gui =>
        {
            gui.RotateAroundPivot(90f, new Vector2(30, 30));
            if (gui.Button(Needle, "turned")) presses++;
        });
        // GUI (30, 15) lies in the turned rectangle (x 20..40, y 10..50) but above the unturned one (y 20..40).
        var inTurned = new Vector2(30, 300 - 15);
        // GUI (45, 30) lies in the unturned rectangle only.
        var inUnturned = new Vector2(45, 300 - 30);
        // Frames 0 and 1 click where only the unturned rectangle lies and must add nothing; frames
        // 2 and 3 click inside the turned one, which accounts for the single press.
        host.Input.Mouse(0, inUnturned, down: true);
        host.Input.Mouse(1, inUnturned, down: false);
        host.Input.Mouse(2, inTurned, down: true);
        host.Input.Mouse(3, inTurned, down: false);
        host.Step(4);
        Assert.Equal(1, presses);
    }

    [Fact]
    public void BackgroundColourAndButtonFontSizeStayUntilChanged()
    {
        var frame = 0;
        using var host = GuiHost.Start(RuntimePlatform.Desktop,
            gui =>
            {
                gui.Button(Needle, "first");
                // Runs in the first frame only and after the first button is drawn. That button
                // therefore reports 0 in frame one, and 25 in frame two only because the skin
                // keeps the value.
                if (frame++ == 0) gui.Skin.Button.FontSize = 25;
                gui.BackgroundColor = Color.Clear;
            },
            gui => gui.Button(Needle, "second"));
        host.Step();
        var pass = host.Engine.Gui.LastPass;
        Assert.Equal([(Color.White, 0), (Color.Clear, 25)], pass.Select(c => (c.BackgroundColor, c.FontSize)));
        host.Step();
        pass = host.Engine.Gui.LastPass;
        Assert.Equal([(Color.Clear, 25), (Color.Clear, 25)], pass.Select(c => (c.BackgroundColor, c.FontSize)));
    }
}
