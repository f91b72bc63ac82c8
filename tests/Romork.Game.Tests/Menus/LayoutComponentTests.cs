/*
 * Checks the menu layout components inside a running scene: when they write to their element, what
 * they read from the screen and which objects they leave alone. Each test builds a small scene,
 * steps it and reads the element or the last GUI pass. The two aliases are needed because the
 * Label and Text namespaces both contain a class called yazicozunurluk.
 */
using System.Numerics;
using Romork.Engine.Elements;
using Romork.Engine.Hosting;
using Romork.Engine.Mathematics;
using Romork.Game.Menus;
using Romork.Game.Tests.Support;
using Romork.Engine.Gui;
using LabelLayout = Romork.Game.Menus.Label.yazicozunurluk;
using TextLayout = Romork.Game.Menus.Text.yazicozunurluk;

namespace Romork.Game.Tests.Menus;

public class LayoutComponentTests
{
    [Fact]
    public void LayoutComponentsReplaceTheWholeRectangleOnceAtStart()
    {
        using var host = GameHost.Start("menu", scene =>
        {
            var a = scene.CreateObject("A");
            a.AddComponent<TextureElement>(e => e.PixelRect = new Rect(1, 2, 3, 4));
            a.AddComponent<mainmenu_dizayn>(d => d.tipoBoton = levelmy.start);
            var b = scene.CreateObject("B");
            b.AddComponent<TextureElement>(e => e.PixelRect = new Rect(1, 2, 3, 4));
            b.AddComponent<f_mainmenu_dizayn>(d => d.tipoBoton = level.reklam);
        }, width: 1280, height: 720);
        host.Step();
        // The expected value comes from the same Placement function the component is tested with,
        // so this proves that the component applies it to the current screen; the numbers
        // themselves are checked in MenuLayoutTests.
        Assert.Equal(mainmenu_dizayn.Placement(levelmy.start, 1280, 720), host.Component<TextureElement>("A").PixelRect);
        Assert.Equal(f_mainmenu_dizayn.Placement(level.reklam, 1280, 720), host.Component<TextureElement>("B").PixelRect);

        // A later change of screen size does not move the elements again.
        host.Engine.Screen.Resize(800, 480);
        host.Step();
        Assert.Equal(mainmenu_dizayn.Placement(levelmy.start, 1280, 720), host.Component<TextureElement>("A").PixelRect);
        host.AssertNoExceptions();
    }

    /// <summary>
    /// Placement throws for an undefined key, but the component must not let that reach the engine:
    /// the rectangle stays as it was and a log line names both the value and the object.
    /// </summary>
    [Fact]
    public void AnUndefinedStoredKeyLeavesTheElementAndSaysSo()
    {
        using var host = GameHost.Start("menu", scene =>
        {
            var a = scene.CreateObject("A");
            a.AddComponent<TextureElement>(e => e.PixelRect = new Rect(1, 2, 3, 4));
            a.AddComponent<mainmenu_dizayn>(d => d.tipoBoton = (levelmy)99);
        });
        host.Step();
        Assert.Equal(new Rect(1, 2, 3, 4), host.Component<TextureElement>("A").PixelRect);
        Assert.Contains(host.Engine.Log.Recent, l => l.Contains("99", StringComparison.Ordinal) && l.Contains('A'));
        host.AssertNoExceptions();
    }

    /// <summary>
    /// Centring uses the width the element had before the frame, and the same frame then sets it to
    /// 310. Half of 1281 is taken as the integer 640, so X is 640 - 100 / 2 = 590 at first and 640
    /// - 310 / 2 = 485 afterwards.
    /// </summary>
    [Fact]
    public void OrtalaSettlesOnTheSecondFrame()
    {
        using var host = GameHost.Start("menu", scene =>
        {
            var title = scene.CreateObject("Title").AddComponent<TextureElement>(e => e.PixelRect = new Rect(0, 0, 100, 10));
            scene.CreateObject("Centre").AddComponent<ORTALA>(o => o.texture = title);
        }, width: 1281, height: 720);
        host.Step();
        Assert.Equal(new Rect(640 - 50, 650, 310, 50), host.Component<TextureElement>("Title").PixelRect);
        host.Step();
        Assert.Equal(new Rect(485, 650, 310, 50), host.Component<TextureElement>("Title").PixelRect);
    }

    /// <summary>
    /// The name comparison is exact and case-sensitive, and it governs the position alone. The font
    /// size becomes 27 in all three rows, so the component still acts on objects it does not move.
    /// </summary>
    [Theory]
    [InlineData("ResultLabel", true)]
    [InlineData("resultlabel", false)]
    [InlineData("ResultLabel2", false)]
    public void OnlyTheExactResultLabelMoves(string name, bool moves)
    {
        var before = new Vector3(0.1f, 0.2f, 3f);
        using var host = GameHost.Start("menu", scene =>
        {
            var o = scene.CreateObject(name, null, before);
            o.AddComponent<TextElement>(t => t.FontSize = 5);
            o.AddComponent<TextLayout>();
        }, width: 1000, height: 720);
        host.Step();
        var placed = host.Object(name).Transform.Position;
        // Positions are fractions of the screen: 720 / 1.37 / 720 is about 0.73 of the height. The
        // depth of 3 is overwritten with 0 as well.
        Assert.Equal(moves ? new Vector3(0.5f, 720f / 1.37f / 720f, 0f) : before, placed);
        Assert.Equal(27, host.Component<TextElement>(name).FontSize);
    }

    [Fact]
    public void TheLabelStaysWhereTheScreenSizeAtStartPutIt()
    {
        using var host = GameHost.Start("menu", scene => scene.CreateObject("Label").AddComponent<LabelLayout>(), width: 1280, height: 720);
        host.Step();
        host.Engine.Screen.Resize(800, 480);
        host.Step();
        var label = Assert.Single(host.Engine.Gui.LastPass, c => c.Kind == GuiDrawKind.Label);
        Assert.Equal("Hello World!", label.Text);
        // X = 1170 lies beyond the new width of 800, so the rectangle can only stem from the 1280
        // x 720 screen seen at start.
        Assert.Equal(new Rect(1170, 690, 100, 20), label.Rect);
    }
}
