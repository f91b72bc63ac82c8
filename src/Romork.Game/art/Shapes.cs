/*
 * Provides the path builders and layered painting routines that the pictures are composed from.
 * GlossyFace and GlossyDisc build an outline and hand it to DrawFace, which derives the body and
 * highlight from it by scaling; the star routines and Embossed paint a wide stroke first and let
 * the fill cover its inner half. Methods returning an SKPath give the caller a native object to
 * dispose, while the drawing methods leave paths passed to them alone. Where a routine moves or
 * clips the canvas, it restores it before going on.
 */
using SkiaSharp;

namespace Romork.Game.Art;

/// <summary>The drawing vocabulary the pictures share: glossy faces, stars, embossed symbols.</summary>
internal static class Shapes
{
    /// <summary>A rounded glossy face: soft shadow, dark rim, vertical gradient, highlight on the top half.</summary>
    public static void GlossyFace(SKCanvas canvas, SKRect rect, float radius, SKColor light, SKColor dark, SKColor rim)
    {
        // The rim is 5.5 % of the shorter side but at least 2 units, a floor that applies to sides
        // under about 36. A 240 by 236 face gets a rim of about 13.
        var rimWidth = Math.Max(2f, Math.Min(rect.Width, rect.Height) * 0.055f);
        using var path = Shapes.Build(b =>
        {
            b.AddRoundRect(rect, radius, radius);
        });
        DrawFace(canvas, path, rect, rimWidth, light, dark, rim);
    }

    /// <summary>A round glossy face, as <see cref="GlossyFace"/> on a circle.</summary>
    public static void GlossyDisc(SKCanvas canvas, SKPoint centre, float radius, SKColor light, SKColor dark, SKColor rim)
    {
        var rect = new SKRect(centre.X - radius, centre.Y - radius, centre.X + radius, centre.Y + radius);
        using var path = Shapes.Build(b =>
        {
            b.AddOval(rect);
        });
        // A rim of 0.11 of the radius equals 5.5 % of the diameter, the same proportion GlossyFace
        // uses.
        DrawFace(canvas, path, rect, Math.Max(2f, radius * 0.11f), light, dark, rim);
    }

    /// <summary>
    /// Paints the layers shared by both faces, back to front. rect must be the bounds of outer, as
    /// scales and gradients are computed from it, and each side must be longer than twice rimWidth
    /// or the body's scale would reach zero or turn negative.
    /// </summary>
    private static void DrawFace(SKCanvas canvas, SKPath outer, SKRect rect, float rimWidth, SKColor light, SKColor dark, SKColor rim)
    {
        var h = rect.Height;
        using (var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 110), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, h * 0.025f) })
        {
            canvas.Save();
            canvas.Translate(0, h * 0.035f);
            canvas.DrawPath(outer, shadow);
            canvas.Restore();
        }
        // The rim is the whole outline filled with one colour; the smaller body drawn on top
        // leaves just its border visible.
        using (var rimPaint = new SKPaint { IsAntialias = true, Color = rim })
            canvas.DrawPath(outer, rimPaint);

        // Scaling about the centre stands in for an inset. With a width of 240 and a rim of 13 the
        // factor is 214 / 240, about 0.89, which leaves 13 units on each side; the corner radii
        // shrink along with it.
        var scaleX = (rect.Width - 2 * rimWidth) / rect.Width;
        var scaleY = (rect.Height - 2 * rimWidth) / rect.Height;
        using var body = Scaled(outer, rect, scaleX, scaleY, 0);
        using (var fill = new SKPaint { IsAntialias = true })
        {
            // The middle colour is mixed by the same 0.55 at which it is placed, so it lies on the
            // straight run from light to dark. Change one of the two numbers to bend the gradient.
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, rect.Top), new SKPoint(0, rect.Bottom),
                [light, Mix(light, dark, 0.55f), dark], [0f, 0.55f, 1f], SKShaderTileMode.Clamp);
            canvas.DrawPath(body, fill);
        }
        // A darker lip along the bottom makes the face read as raised.
        using (var lip = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = rimWidth * 0.9f })
        {
            lip.Shader = SKShader.CreateLinearGradient(new SKPoint(0, rect.MidY), new SKPoint(0, rect.Bottom),
                [SKColors.Transparent, dark.WithAlpha(230)], SKShaderTileMode.Clamp);
            canvas.Save();
            // Clipping to the body hides the outer half of the stroke, which would otherwise
            // darken the rim. The gradient starts transparent at mid-height, so the lip appears in
            // the lower half.
            canvas.ClipPath(body, antialias: true);
            canvas.DrawPath(body, lip);
            canvas.Restore();
        }
        // The highlight has half of the body's height and is moved up by a fifth of the face's
        // height. When height is the shorter side it runs from about 8 % to 52 % of the face,
        // starting just inside the rim.
        using var gloss = Scaled(outer, rect, scaleX * 0.9f, scaleY * 0.5f, -rect.Height * 0.2f);
        using var shine = new SKPaint { IsAntialias = true };
        shine.Shader = SKShader.CreateLinearGradient(new SKPoint(0, rect.Top), new SKPoint(0, rect.MidY),
            [new SKColor(255, 255, 255, 150), new SKColor(255, 255, 255, 18)], SKShaderTileMode.Clamp);
        canvas.DrawPath(gloss, shine);
    }

    /// <summary>
    /// Returns a scaled copy owned by the caller and leaves path untouched. The shift is applied
    /// after the scaling, so dy is in canvas units and is not shrunk by sy.
    /// </summary>
    private static SKPath Scaled(SKPath path, SKRect rect, float sx, float sy, float dy)
    {
        var copy = new SKPath(path);
        copy.Transform(SKMatrix.CreateScale(sx, sy, rect.MidX, rect.MidY).PostConcat(SKMatrix.CreateTranslation(0, dy)));
        return copy;
    }

    /// <summary>A five-pointed star with its top point up.</summary>
    public static SKPath Star(SKPoint centre, float outer, float innerRatio = 0.48f)
    {
        // Ten corners, 36 degrees apart, alternate between the outer and the inner radius. Index 0
        // is at -90 degrees, which is straight up with y growing downwards; index 1 is an inner
        // corner at -54 degrees.
        var points = new SKPoint[10];
        for (var i = 0; i < points.Length; i++)
        {
            var r = i % 2 == 0 ? outer : outer * innerRatio;
            var a = (-90 + i * 36) * MathF.PI / 180f;
            points[i] = new SKPoint(centre.X + r * MathF.Cos(a), centre.Y + r * MathF.Sin(a));
        }
        return Build(b => b.AddPoly(points, true));
    }

    /// <summary>A golden star, or an empty socket where a star could be.</summary>
    public static void StarBadge(SKCanvas canvas, SKPoint centre, float radius, bool filled)
    {
        using var star = Star(centre, radius);
        var outline = radius * 0.16f;
        // Each paint in this method needs the same corner rounding, otherwise sharp tips of one
        // layer would stick out from under another.
        using var round = SKPathEffect.CreateCorner(radius * 0.12f);
        if (filled)
        {
            using (var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 120), PathEffect = round, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, radius * 0.06f) })
            {
                canvas.Save();
                canvas.Translate(0, radius * 0.09f);
                canvas.DrawPath(star, shadow);
                canvas.Restore();
            }
            // Drawn before the fill, which hides the inner half of the stroke. For a radius of 50
            // the stroke is 8 wide and 4 of it stay visible around the star.
            using (var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = outline, StrokeJoin = SKStrokeJoin.Round, Color = new SKColor(150, 70, 0), PathEffect = round })
                canvas.DrawPath(star, edge);
            using (var fill = new SKPaint { IsAntialias = true, PathEffect = round })
            {
                fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, centre.Y - radius), new SKPoint(0, centre.Y + radius),
                    [new SKColor(255, 246, 150), new SKColor(255, 200, 30), new SKColor(240, 140, 0)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
                canvas.DrawPath(star, fill);
            }
            using var inner = Star(new SKPoint(centre.X, centre.Y - radius * 0.06f), radius * 0.55f);
            using var sparkle = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 220, 110), PathEffect = round };
            canvas.DrawPath(inner, sparkle);
        }
        else
        {
            // Path and stroke width match the filled star, so both states take up the same room
            // and can be swapped in place.
            using (var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = outline, StrokeJoin = SKStrokeJoin.Round, Color = new SKColor(20, 24, 36, 220), PathEffect = round })
                canvas.DrawPath(star, edge);
            using var fill = new SKPaint { IsAntialias = true, PathEffect = round };
            fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, centre.Y - radius), new SKPoint(0, centre.Y + radius),
                [new SKColor(70, 78, 96), new SKColor(110, 120, 140)], SKShaderTileMode.Clamp);
            canvas.DrawPath(star, fill);
        }
    }

    /// <summary>An empty star: a light outline over a dark rim, see-through inside.</summary>
    public static void StarOutline(SKCanvas canvas, SKPoint centre, float radius)
    {
        // The star is drawn a little smaller because the strokes reach outwards from its edge:
        // half of the rim's width is 0.11 of the radius.
        using var star = Star(centre, radius * 0.92f);
        using var round = SKPathEffect.CreateCorner(radius * 0.12f);
        using (var rim = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = radius * 0.22f, StrokeJoin = SKStrokeJoin.Round, Color = new SKColor(10, 14, 30, 200), PathEffect = round })
            canvas.DrawPath(star, rim);
        // The narrower light line lies on the middle of the dark rim and leaves 0.045 of the
        // radius dark on either side. Nothing is filled, so the background shows inside.
        using var line = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = radius * 0.13f, StrokeJoin = SKStrokeJoin.Round, Color = new SKColor(235, 240, 250, 230), PathEffect = round };
        canvas.DrawPath(star, line);
    }

    /// <summary>A symbol raised off a face: a dark outline, a soft drop shadow and a light fill.</summary>
    public static void Embossed(SKCanvas canvas, SKPath symbol, SKColor fill, SKColor outline, float outlineWidth)
    {
        var bounds = symbol.Bounds;
        using (var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 100), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, outlineWidth * 0.6f) })
        {
            canvas.Save();
            canvas.Translate(0, outlineWidth * 0.9f);
            canvas.DrawPath(symbol, shadow);
            canvas.Restore();
        }
        // Twice outlineWidth, because the body painted afterwards covers the inner half: a width
        // of 4 gives a stroke of 8 with 4 visible. A fill colour with transparency would let the
        // hidden half show.
        using (var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = outlineWidth * 2, StrokeJoin = SKStrokeJoin.Round, Color = outline })
            canvas.DrawPath(symbol, edge);
        using var body = new SKPaint { IsAntialias = true };
        body.Shader = SKShader.CreateLinearGradient(new SKPoint(0, bounds.Top), new SKPoint(0, bounds.Bottom),
            [fill, Mix(fill, new SKColor(160, 170, 190), 0.35f)], SKShaderTileMode.Clamp);
        canvas.DrawPath(symbol, body);
    }

    /// <summary>A round-capped stroke turned into a filled outline, for symbols drawn with <see cref="Embossed"/>.</summary>
    public static SKPath StrokeOutline(SKPath centreLine, float width)
    {
        using var pen = new SKPaint { Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round, IsAntialias = true };
        var outline = pen.GetFillPath(centreLine);
        // Simplify removes overlaps, so self-crossing strokes have no holes. If it gives null the
        // raw outline is used, and the reference check keeps the path being returned from being
        // disposed.
        var merged = outline.Simplify() ?? outline;
        if (!ReferenceEquals(merged, outline)) outline.Dispose();
        return merged;
    }

    /// <summary>
    /// <paramref name="a"/> combined with <paramref name="b"/>; <paramref name="a"/> is used up (disposed
    /// unless it is returned because the operation failed), <paramref name="b"/> stays the caller's.
    /// </summary>
    public static SKPath Combine(SKPath a, SKPath b, SKPathOp op)
    {
        var result = a.Op(b, op);
        // On failure the same instance comes back, so a = Combine(a, b, op) can be chained and
        // simply keeps the earlier shape.
        if (result is null) return a;
        a.Dispose();
        return result;
    }

    /// <summary>A path from a builder's drawing commands.</summary>
    public static SKPath Build(Action<SKPathBuilder> draw)
    {
        using var builder = new SKPathBuilder();
        draw(builder);
        // Detach hands the finished path to the caller, who disposes it; the builder ends here.
        return builder.Detach();
    }

    /// <summary>
    /// Blends each channel, alpha included: t = 0 gives a and t = 1 gives b. t must stay within 0
    /// to 1 to keep the channels in byte range. The cast drops fractions, so 255 towards 160 at
    /// 0.35 gives 221.75, stored as 221.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)(a.Red + (b.Red - a.Red) * t),
        (byte)(a.Green + (b.Green - a.Green) * t),
        (byte)(a.Blue + (b.Blue - a.Blue) * t),
        (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));
}
