/*
 * Pins the rectangles that ButtonLayout gives for each kind of in-game button, and how
 * BotonesResultado applies them to an element. Two tables call ButtonLayout.For directly, one at
 * an even and one at an odd screen size. The last test runs a scene to show that layout happens
 * once, at the start.
 */
using Romork.Engine.Elements;
using Romork.Engine.Mathematics;
using Romork.Game.Play;
using Romork.Game.Tests.Support;

namespace Romork.Game.Tests.Play;

public class ButtonLayoutTests
{
    // (x, y, width, height) at 800 x 480.
    [Theory]
    [InlineData(Boton.menu, 200f, 120f, 123.08f, 123.08f)]
    [InlineData(Boton.repetir, 347f, 120f, 123.08f, 123.08f)]
    [InlineData(Boton.siguiente, 488f, 120f, 123.08f, 123.08f)]
    [InlineData(Boton.kutu, 171.43f, 96f, 470.59f, 320f)]
    [InlineData(Boton.yildiz, 293.33f, 259.2f, 228.57f, 72.73f)]
    [InlineData(Boton.gaz, 680.6f, 0f, 94.12f, 160f)]
    [InlineData(Boton.fren, 550f, 0f, 94.12f, 114.29f)]
    [InlineData(Boton.vites, 680.6f, 197.65f, 119.4f, 114.29f)]
    [InlineData(Boton.timer, -360f, -34.29f, 80f, 66.67f)]
    [InlineData(Boton.pause, 2f, 413.33f, 64f, 64f)]
    [InlineData(Boton.cameraa, 730.33f, 411.33f, 61.54f, 61.54f)]
    [InlineData(Boton.elfreni, 622.22f, 189.09f, 177.78f, 160f)]
    [InlineData(Boton.cikis, 2f, 342.86f, 66.67f, 66.67f)]
    public void KindsAt800By480(Boton kind, float x, float y, float width, float height)
    {
        // For returns a nullable rectangle, so a listed kind without a layout would throw here
        // instead of failing a comparison.
        var r = ButtonLayout.For(kind, 800, 480)!.Value;
        Assert.Equal(x, r.X, 0.01f);
        Assert.Equal(y, r.Y, 0.01f);
        Assert.Equal(width, r.Width, 0.01f);
        Assert.Equal(height, r.Height, 0.01f);
    }

    // Integer divisions of an odd size drop the fraction before the subtraction.
    [Theory]
    [InlineData(Boton.menu, 801, 481, 200f, 120f)]
    [InlineData(Boton.repetir, 801, 481, 347f, 120f)]
    [InlineData(Boton.siguiente, 801, 481, 489f, 120f)]
    [InlineData(Boton.kutu, 801, 481, 171.14f, 96.2f)]
    public void OddSizesTruncateTheIntegerDivisions(Boton kind, int w, int h, float x, float y)
    {
        // At width 801 menu stays at 200, where half of 801 with its fraction would give 200.5. In
        // kutu both kinds meet: 801 / 2 drops to 400, 801 / 3.5 stays 228.86, and the difference
        // is 171.14.
        var r = ButtonLayout.For(kind, w, h)!.Value;
        Assert.Equal(x, r.X, 0.01f);
        Assert.Equal(y, r.Y, 0.01f);
    }

    [Fact]
    public void ElementsStartLaidOutOnceAndKindsOutsideTheTableKeepTheirRectangle()
    {
        // An arbitrary rectangle that no layout yields, so keeping it and replacing it are easy to
        // tell apart.
        var scene = new Rect(5, 6, 7, 8);
        TextureElement? placed = null, unknown = null;
        using var host = GameHost.Start("layout", s =>
        {
            placed = s.CreateObject("pause").AddComponent<TextureElement>(e => e.PixelRect = scene);
            placed.Object.AddComponent<BotonesResultado>(b => b.tipoBoton = Boton.pause);
            unknown = s.CreateObject("odd").AddComponent<TextureElement>(e => e.PixelRect = scene);
            // The cast makes a value outside the laid-out kinds; its element must keep the scene's
            // rectangle.
            unknown.Object.AddComponent<BotonesResultado>(b => b.tipoBoton = (Boton)13);
        });
        host.Step();
        Assert.Equal(new Rect(2, 480 - 800 / 12f, 64, 64), placed!.PixelRect);
        Assert.Equal(scene, unknown!.PixelRect);

        // The larger screen comes after the first layout, so the width must stay at 64.
        host.Engine.Screen.Resize(1280, 720);
        host.Step();
        Assert.Equal(64, placed.PixelRect.Width);
    }
}
