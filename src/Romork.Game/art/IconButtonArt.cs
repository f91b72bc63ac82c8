/*
 * Makes each button by pairing a picture name with a three-colour set and a method that builds the
 * symbol's path. Button draws the disc first and the symbol over it, inside a callback that
 * Picture.Render runs when the pixels are read, and again if they are needed after being let go.
 * The symbol methods therefore build a new path on each call and hand it to Button, which disposes
 * it. Their coordinates are absolute pixels on the 160 by 160 canvas, laid out round the disc's
 * centre rather than the canvas's.
 */
using Romork.Engine.Resources;
using SkiaSharp;

namespace Romork.Game.Art;

/// <summary>Round glossy buttons with a white symbol: home, retry, next, menu, pause, camera, parking view, exit.</summary>
internal static class IconButtonArt
{
    private const int Size = 160;
    /// <summary>
    /// Sits 4 pixels above the canvas's middle: with the radius of 70 the disc spans 6 to 146 down
    /// the picture, leaving more room below than above. Moving it means moving the symbols too, as
    /// their numbers do not refer to it.
    /// </summary>
    private static readonly SKPoint Centre = new(80, 76);

    /// <summary>
    /// In each set the order matters: the disc takes all three colours, and the third also outlines
    /// the symbol, so it has to stand out against white.
    /// </summary>
    private static readonly SKColor[] Green = [new(140, 235, 80), new(25, 150, 45), new(10, 70, 25)];
    private static readonly SKColor[] Orange = [new(255, 215, 80), new(240, 125, 10), new(120, 50, 5)];
    private static readonly SKColor[] Blue = [new(110, 205, 255), new(20, 105, 215), new(10, 45, 110)];
    private static readonly SKColor[] Slate = [new(150, 165, 190), new(50, 60, 82), new(20, 24, 36)];
    private static readonly SKColor[] Red = [new(255, 120, 110), new(205, 30, 30), new(95, 10, 10)];

    public static IEnumerable<Texture> All()
    {
        yield return Button(ArtNames.ButtonHome, Orange, Home);
        yield return Button(ArtNames.ButtonRetry, Orange, Retry);
        yield return Button(ArtNames.ButtonNext, Green, Next);
        yield return Button(ArtNames.ButtonMenu, Blue, Menu);
        yield return Button(ArtNames.ButtonPause, Blue, Pause);
        yield return Button(ArtNames.ButtonCamera, Slate, Camera);
        yield return Button(ArtNames.ButtonParkingView, Slate, ParkingView);
        yield return Button(ArtNames.ButtonExit, Red, Exit);
        // The ads' close button looks like the game's own.
        yield return Button(Ads.HouseAdInventory.ClosePicture, Red, Exit);
    }

    private static Texture Button(string name, SKColor[] colours, Func<SKPath> symbol) =>
        Picture.Render(name, Size, Size, c =>
        {
            Shapes.GlossyDisc(c, Centre, 70, colours[0], colours[1], colours[2]);
            // The path is disposed after each drawing, so a symbol method that returned a shared
            // path would fail on the next one.
            using var path = symbol();
            Shapes.Embossed(c, path, SKColors.White, colours[2], 4f);
        });

    private static SKPath Home()
    {
        var house = Shapes.Build(b =>
        {
            b.MoveTo(80, 38);
            b.LineTo(120, 74);
            b.LineTo(108, 74);
            b.LineTo(108, 110);
            b.LineTo(90, 110);
            b.LineTo(90, 88);
            b.LineTo(70, 88);
            b.LineTo(70, 110);
            b.LineTo(52, 110);
            b.LineTo(52, 74);
            b.LineTo(40, 74);
            b.Close();
        });
        return house;
    }

    private static SKPath Retry()
    {
        const float radius = 30;
        // The arc starts at -50 degrees and sweeps 280, ending at 230. With y pointing down,
        // positive angles run clockwise on screen, so the 80-degree gap lies at the top.
        using var arc = Shapes.Build(b => b.ArcTo(new SKRect(80 - radius, 76 - radius, 80 + radius, 76 + radius), -50, 280, true));
        var ring = Shapes.StrokeOutline(arc, 15);
        // The head sits at the arc's end and points on along the sweep, into the gap.
        var end = 230 * MathF.PI / 180f;
        // Works out to about (60.7, 53.0), the upper left end of the arc.
        var tip = new SKPoint(80 + radius * MathF.Cos(end), 76 + radius * MathF.Sin(end));
        // The derivative of (cos, sin), a unit vector in the direction of the sweep: here about
        // (0.77, -0.64), up and to the right.
        var along = new SKPoint(-MathF.Sin(end), MathF.Cos(end));
        var across = new SKPoint(-along.Y, along.X);
        using var head = Shapes.Build(b =>
        {
            // The point lies 20 pixels further along, near (76, 40). The base is set back 4 pixels
            // so that it overlaps the ring, and its half-width of 17 reaches well past the ring's
            // 7.5.
            b.MoveTo(tip.X + along.X * 20, tip.Y + along.Y * 20);
            b.LineTo(tip.X - along.X * 4 + across.X * 17, tip.Y - along.Y * 4 + across.Y * 17);
            b.LineTo(tip.X - along.X * 4 - across.X * 17, tip.Y - along.Y * 4 - across.Y * 17);
            b.Close();
        });
        return Shapes.Combine(ring, head, SKPathOp.Union);
    }

    private static SKPath Next()
    {
        var p = Shapes.Build(b =>
        {
            b.MoveTo(58, 44);
            b.LineTo(102, 76);
            b.LineTo(58, 108);
            b.Close();
            b.AddRoundRect(new SKRect(104, 44, 118, 108), 4, 4);
        });
        return p;
    }

    private static SKPath Menu()
    {
        return Shapes.Build(b =>
        {
            // Two columns by two rows of 26-pixel squares with gaps of 8. They span 50 to 110
            // across and 46 to 106 down, which centres them on (80, 76).
            foreach (var x in (ReadOnlySpan<float>)[50f, 84f])
                foreach (var y in (ReadOnlySpan<float>)[46f, 80f])
                    b.AddRoundRect(new SKRect(x, y, x + 26, y + 26), 6, 6);
        });
    }

    private static SKPath Pause()
    {
        var p = Shapes.Build(b =>
        {
            b.AddRoundRect(new SKRect(56, 44, 74, 108), 5, 5);
            b.AddRoundRect(new SKRect(86, 44, 104, 108), 5, 5);
        });
        return p;
    }

    private static SKPath Camera()
    {
        var body = Shapes.Build(b =>
        {
            b.AddRoundRect(new SKRect(40, 56, 120, 106), 10, 10);
        });
        using var top = Shapes.Build(b =>
        {
            b.AddRoundRect(new SKRect(62, 46, 98, 62), 5, 5);
        });
        using var lens = Shapes.Build(b =>
        {
            b.AddCircle(80, 81, 16);
        });
        using var glass = Shapes.Build(b =>
        {
            b.AddCircle(80, 81, 9);
        });
        var shape = Shapes.Combine(body, top, SKPathOp.Union);
        // The order counts: the radius-16 hole is cut before the radius-9 disc is put back,
        // leaving a clear ring 7 pixels wide. Cutting last would remove the disc as well.
        shape = Shapes.Combine(shape, lens, SKPathOp.Difference);
        return Shapes.Combine(shape, glass, SKPathOp.Union);
    }

    /// <summary>A rig seen from above backing into a bay, the bay's lines round its tail.</summary>
    private static SKPath ParkingView()
    {
        using var cab = Shapes.Build(b => b.AddRoundRect(new SKRect(68, 28, 92, 44), 4, 4));
        using var trailer = Shapes.Build(b => b.AddRoundRect(new SKRect(66, 48, 94, 100), 3, 3));
        using var lines = Shapes.Build(b =>
        {
            b.MoveTo(52, 70);
            b.LineTo(52, 114);
            b.LineTo(108, 114);
            b.LineTo(108, 70);
        });
        // The line is left open at the top, where the rig comes in. Widened to 8 pixels, its inner
        // edges lie at 56 and 104, 10 pixels clear of the trailer's sides.
        using var bay = Shapes.StrokeOutline(lines, 8);
        using var rig = Shapes.Combine(cab, trailer, SKPathOp.Union);
        return Shapes.Combine(rig, bay, SKPathOp.Union);
    }

    private static SKPath Exit()
    {
        using var cross = Shapes.Build(b =>
        {
            b.MoveTo(56, 52);
            b.LineTo(104, 100);
            // Starts a second contour, so no line joins the two diagonals; they cross at (80, 76).
            b.MoveTo(104, 52);
            b.LineTo(56, 100);
        });
        return Shapes.StrokeOutline(cross, 18);
    }
}
