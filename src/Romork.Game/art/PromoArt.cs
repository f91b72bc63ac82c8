/*
 * Draws an app icon and two posters as textures, with Picture.Render supplying the canvas and
 * Shapes and Lettering the faces and words. All is an iterator, so a picture is drawn when the
 * caller reaches it, and enumerating again draws it again. The posters share one layout whose
 * text, hill and badge positions are fractions of the picture's size, while frame margins and
 * corner radii are fixed pixels.
 */
using Romork.Engine.Resources;
using SkiaSharp;

namespace Romork.Game.Art;

/// <summary>Pictures that advertise the maker's other games: a store icon and two posters.</summary>
internal static class PromoArt
{
    public static IEnumerable<Texture> All(SKTypeface? face)
    {
        yield return KorvantaIcon(face);
        // The intro overlay is H + H/2.4 wide and H/1.2 high: 1.7 to 1.
        yield return Poster(ArtNames.IntroPoster, 1020, 600, "WEMBLOSK", "Race the dunes!", new SKColor(255, 170, 60), new SKColor(150, 50, 10), face, freeBadge: true);
        // The start-up panel is W/1.4 by H/1.6: about 2 to 1 on a wide screen.
        yield return Poster(ArtNames.StartupPoster, 1024, 504, "SULVANET", "A new puzzle adventure", new SKColor(90, 210, 200), new SKColor(10, 70, 110), face, freeBadge: false);
    }

    /// <summary>An app icon: a rounded square with a bus-like truck front and the game's initial.</summary>
    private static Texture KorvantaIcon(SKTypeface? face) =>
        Picture.Render(ArtNames.KorvantaIcon, 256, 256, c =>
        {
            // The face stops 12 pixels above the bottom edge but 8 from the other sides, because
            // GlossyFace drops its shadow downwards by 3.5 % of the height, about 8 pixels here.
            Shapes.GlossyFace(c, new SKRect(8, 8, 248, 244), 52, new SKColor(120, 235, 160), new SKColor(20, 140, 90), new SKColor(8, 60, 40));
            using (var star = Shapes.Star(new SKPoint(128, 112), 70))
                Shapes.Embossed(c, star, new SKColor(255, 230, 90), new SKColor(120, 60, 0), 4f);
            Lettering.Draw(c, "KORVANTA", new SKPoint(128, 210), 34, 200, face, SKColors.White, new SKColor(8, 60, 40), 3f);
        });

    /// <summary>A poster; the badge invites a touch on the picture itself, where there is no button beside it.</summary>
    public static Texture Poster(string name, int width, int height, string title, string line, SKColor light, SKColor dark, SKTypeface? face, bool freeBadge) =>
        Picture.Render(name, width, height, c =>
        {
            var frame = new SKRect(6, 6, width - 6, height - 10);
            using (var shadow = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, 130), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 6) })
                c.DrawRoundRect(new SKRect(frame.Left, frame.Top + 6, frame.Right, frame.Bottom + 4), 36, 36, shadow);
            using (var rim = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255) })
                c.DrawRoundRect(frame, 36, 36, rim);
            var inner = new SKRect(frame.Left + 10, frame.Top + 10, frame.Right - 10, frame.Bottom - 10);
            // The gradient, rays and hill all run past the picture area; the clip trims them to
            // the rounded inner shape so that the white rim stays whole.
            c.Save();
            using (var clip = Shapes.Build(b => b.AddRoundRect(inner, 28, 28)))
                c.ClipPath(clip, antialias: true);
            using (var fill = new SKPaint())
            {
                fill.Shader = SKShader.CreateLinearGradient(new SKPoint(0, inner.Top), new SKPoint(0, inner.Bottom),
                    [light, dark], SKShaderTileMode.Clamp);
                c.DrawRect(inner, fill);
            }
            using (var rays = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 28) })
            {
                // The rays fan out from a point below the picture, 30 % of the inner height under
                // its bottom edge, so their meeting point stays out of sight.
                var origin = new SKPoint(inner.MidX, inner.Bottom + inner.Height * 0.3f);
                // The half circle is cut into 18 slices of 10 degrees and every second one is
                // painted, giving nine rays with equal gaps. Angles from pi to 2 pi point upwards
                // because y grows downwards: i = 8 covers 260 to 270 degrees, just left of
                // vertical.
                for (var i = 0; i < 18; i += 2)
                {
                    var a0 = MathF.PI * (1 + i / 18f);
                    var a1 = MathF.PI * (1 + (i + 1) / 18f);
                    using var ray = Shapes.Build(b =>
                    {
                        b.MoveTo(origin);
                        // Twice the picture's width puts the far corners well outside the frame,
                        // so the clip and not the triangle's end decides where a ray stops.
                        b.LineTo(origin.X + MathF.Cos(a0) * width * 2, origin.Y + MathF.Sin(a0) * width * 2);
                        b.LineTo(origin.X + MathF.Cos(a1) * width * 2, origin.Y + MathF.Sin(a1) * width * 2);
                        b.Close();
                    });
                    c.DrawPath(ray, rays);
                }
            }
            // The oval is wider than the picture and mostly below it, so just a shallow arc over
            // the lowest 22 % shows. Its alpha of 200 lets the rays shimmer through.
            using (var hill = new SKPaint { IsAntialias = true, Color = dark.WithAlpha(200) })
                c.DrawOval(new SKRect(inner.Left - inner.Width * 0.2f, inner.Bottom - inner.Height * 0.22f, inner.Right + inner.Width * 0.2f, inner.Bottom + inner.Height * 0.4f), hill);
            c.Restore();
            Lettering.Draw(c, title, new SKPoint(width / 2f, height * 0.4f), height * 0.22f, width * 0.8f, face, new SKColor(255, 245, 200), dark, 6f);
            Lettering.Draw(c, line, new SKPoint(width / 2f, height * 0.62f), height * 0.075f, width * 0.7f, face, SKColors.White, dark, 3f);
            // This leaves the drawing callback, not Poster: Render still reads the pixels and
            // returns the finished texture.
            if (!freeBadge) return;
            // The badge is 0.14 of the height tall and its radius is 0.07, so the ends are half
            // circles at any poster size.
            Shapes.GlossyFace(c, new SKRect(width * 0.36f, height * 0.72f, width * 0.64f, height * 0.86f), height * 0.07f,
                new SKColor(255, 230, 90), new SKColor(240, 140, 0), new SKColor(120, 50, 0));
            Lettering.Draw(c, "FREE", new SKPoint(width / 2f, height * 0.785f), height * 0.07f, width * 0.24f, face, SKColors.White, new SKColor(120, 50, 0), 3f);
        });
}
