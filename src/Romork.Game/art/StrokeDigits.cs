/*
 * Turns a string of digits into one filled path without needing a typeface. Outline places each
 * digit's centre lines side by side through Digit and DigitStrokes, then strokes them together
 * with a round pen and merges the overlaps. The result is in units of one digit height, starts
 * near the origin and belongs to the caller, who scales, places and disposes it.
 */
using SkiaSharp;

namespace Romork.Game.Art;

/// <summary>
/// Digits drawn as thick rounded strokes, for machines without a font file. Each digit lives in a
/// box 0.6 wide and 1 high (y down); the outline comes back as a filled path.
/// </summary>
internal static class StrokeDigits
{
    /// <summary>
    /// Distance between the left edges of neighbouring boxes: 0.6 of box plus 0.14 of gap, so the
    /// third digit starts at 1.48.
    /// </summary>
    private const float Advance = 0.74f;
    /// <summary>
    /// The pen adds 0.095 on both sides of a centre line, so the ink goes beyond the box: a 0
    /// reaches from -0.075 to 1.075 in height. Use the path's bounds for exact placing.
    /// </summary>
    private const float StrokeWidth = 0.19f;

    public static SKPath Outline(string digits)
    {
        using var builder = new SKPathBuilder();
        for (var i = 0; i < digits.Length; i++)
        {
            var c = digits[i];
            if (c is < '0' or > '9') throw new ArgumentException($"Only digits can be drawn without a font, not '{c}'.", nameof(digits));
            Digit(builder, c - '0', i * Advance);
        }
        using var strokes = builder.Detach();
        using var pen = new SKPaint
        {
            Style = SKPaintStyle.Stroke,
            StrokeWidth = StrokeWidth,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
            IsAntialias = true,
        };
        var outline = pen.GetFillPath(strokes);
        // Overlapping strokes (the loop of a 6) would leave holes under the even-odd rule.
        var merged = outline.Simplify() ?? outline;
        if (!ReferenceEquals(merged, outline)) outline.Dispose();
        return merged;
    }

    /// <summary>
    /// Each digit is built at x = 0 in its own builder and shifted when it is added, which lets
    /// DigitStrokes ignore the digit's position.
    /// </summary>
    private static void Digit(SKPathBuilder p, int d, float x)
    {
        using var digit = new SKPathBuilder();
        DigitStrokes(digit, d);
        using var strokes = digit.Detach();
        p.AddPath(strokes, x, 0);
    }

    /// <summary>
    /// Arc angles are in degrees, clockwise from the right because y points down. A last argument
    /// of true starts a new contour, false joins the arc to the current point with a line.
    /// </summary>
    private static void DigitStrokes(SKPathBuilder p, int d)
    {
        switch (d)
        {
            case 0:
                p.AddOval(new SKRect(0.04f, 0.02f, 0.56f, 0.98f));
                break;
            case 1:
                p.MoveTo(0.12f, 0.22f);
                p.LineTo(0.36f, 0.02f);
                p.LineTo(0.36f, 0.98f);
                break;
            case 2:
                // From 190 the sweep of 215 ends at 405, which is 45 degrees, at the lower right
                // of the bowl; the next line slants from there to the foot.
                p.ArcTo(Circle(0.3f, 0.27f, 0.24f), 190, 215, true);
                p.LineTo(0.04f, 0.98f);
                p.LineTo(0.58f, 0.98f);
                break;
            case 3:
                p.ArcTo(Circle(0.29f, 0.26f, 0.23f), 200, 250, true);
                // The upper bowl ends at its bottom, y = 0.49, and this one starts at its top, y =
                // 0.48, so the join is barely a step.
                p.ArcTo(Circle(0.29f, 0.73f, 0.25f), 270, 250, false);
                break;
            case 4:
                p.MoveTo(0.44f, 0.98f);
                p.LineTo(0.44f, 0.02f);
                p.LineTo(0.02f, 0.68f);
                p.LineTo(0.6f, 0.68f);
                break;
            case 5:
                p.MoveTo(0.54f, 0.02f);
                p.LineTo(0.12f, 0.02f);
                p.LineTo(0.08f, 0.46f);
                p.ArcTo(Circle(0.3f, 0.7f, 0.27f), 230, 275, false);
                break;
            case 6:
                p.AddOval(Circle(0.3f, 0.7f, 0.27f));
                // The stem starts at the loop's leftmost point and heads straight up, so it leaves
                // the circle smoothly.
                p.MoveTo(0.03f, 0.7f);
                p.CubicTo(0.03f, 0.3f, 0.2f, 0.02f, 0.5f, 0.02f);
                break;
            case 7:
                p.MoveTo(0.02f, 0.02f);
                p.LineTo(0.58f, 0.02f);
                p.LineTo(0.22f, 0.98f);
                break;
            case 8:
                p.AddOval(Circle(0.3f, 0.25f, 0.22f));
                p.AddOval(Circle(0.3f, 0.72f, 0.26f));
                break;
            // Reached for 9, as Outline lets no other character through. The shape is the 6 turned
            // by half a circle about the box's centre.
            default:
                p.AddOval(Circle(0.3f, 0.3f, 0.27f));
                p.MoveTo(0.57f, 0.3f);
                p.CubicTo(0.57f, 0.7f, 0.4f, 0.98f, 0.1f, 0.98f);
                break;
        }
    }

    private static SKRect Circle(float cx, float cy, float r) => new(cx - r, cy - r, cx + r, cy + r);
}
