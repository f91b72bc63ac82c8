/*
 * Builds the menu symbols as paths round the origin, so that a caller can scale them first and
 * then move them to their place. Solid symbols are filled shapes, while line symbols are drawn as
 * bare lines and widened by Shapes.StrokeOutline. Each call returns a new path, which the caller
 * disposes.
 */
using SkiaSharp;

namespace Romork.Game.Art;

/// <summary>White symbols of the menu buttons, drawn about 80 units across and centred on the origin.</summary>
internal static class MenuIcons
{
    public static SKPath Play() => Shapes.Build(b =>
    {
        // The triangle reaches 34 to the right but only 22 to the left, which keeps its centre of
        // mass near the origin, at about x -3.
        b.MoveTo(-22, -34);
        b.LineTo(34, 0);
        b.LineTo(-22, 34);
        b.Close();
    });

    /// <summary>A gift box with its ribbon and a bow of two loops, for the free game.</summary>
    public static SKPath Gift()
    {
        var box = Shapes.Build(b =>
        {
            b.AddRoundRect(new SKRect(-28, -6, 28, 32), 4, 4);
            b.AddRoundRect(new SKRect(-33, -19, 33, -9), 3, 3);
        });
        using var ribbon = Shapes.Build(b => b.AddRect(new SKRect(-4, -19, 4, 32)));
        // The ribbon is a gap 8 units wide through lid and box, through which the button shows.
        // The bow is joined afterwards, so the cut leaves it whole.
        box = Shapes.Combine(box, ribbon, SKPathOp.Difference);
        using var loops = Shapes.Build(b =>
        {
            b.AddOval(new SKRect(-24, -36, -3, -22));
            b.AddOval(new SKRect(3, -36, 24, -22));
        });
        // Stroking keeps the loops hollow; at 6 wide they meet at x 0 and touch the lid's top at y
        // -19.
        using var bow = Shapes.StrokeOutline(loops, 6);
        return Shapes.Combine(box, bow, SKPathOp.Union);
    }

    /// <summary>Four tiles: more games.</summary>
    public static SKPath Tiles() => Shapes.Build(b =>
    {
        foreach (var x in new[] { -32f, 4f })
            foreach (var y in new[] { -32f, 4f })
                b.AddRoundRect(new SKRect(x, y, x + 28, y + 28), 6, 6);
    });

    public static SKPath Cross()
    {
        using var line = Shapes.Build(b =>
        {
            b.MoveTo(-24, -24);
            b.LineTo(24, 24);
            b.MoveTo(24, -24);
            b.LineTo(-24, 24);
        });
        return Shapes.StrokeOutline(line, 16);
    }

    /// <summary>A globe with its meridian and equator: the language.</summary>
    public static SKPath Globe()
    {
        using var line = Shapes.Build(b =>
        {
            b.AddCircle(0, 0, 32);
            b.AddOval(new SKRect(-14, -32, 14, 32));
            b.MoveTo(-32, 0);
            b.LineTo(32, 0);
        });
        return Shapes.StrokeOutline(line, 7);
    }

    /// <summary>Head and shoulders: the player's name.</summary>
    public static SKPath Person() => Shapes.Build(b =>
    {
        b.AddCircle(0, -16, 16);
        b.MoveTo(-32, 36);
        // The two curves meet level at (0, 4), 4 units below the head, so head and shoulders stay
        // apart.
        b.QuadTo(-32, 4, 0, 4);
        b.QuadTo(32, 4, 32, 36);
        b.Close();
    });

    public static SKPath Download()
    {
        using var line = Shapes.Build(b =>
        {
            b.MoveTo(0, -34);
            b.LineTo(0, 10);
            // Each MoveTo starts a separate line, so shaft, arrow head and tray are not joined to
            // one another before the stroke.
            b.MoveTo(-20, -8);
            b.LineTo(0, 12);
            b.LineTo(20, -8);
            b.MoveTo(-30, 32);
            b.LineTo(30, 32);
        });
        return Shapes.StrokeOutline(line, 12);
    }

    public static SKPath Forward()
    {
        using var line = Shapes.Build(b =>
        {
            b.MoveTo(-14, -30);
            b.LineTo(16, 0);
            b.LineTo(-14, 30);
        });
        return Shapes.StrokeOutline(line, 16);
    }
}
