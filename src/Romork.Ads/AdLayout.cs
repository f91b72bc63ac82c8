using Romork.Engine.Mathematics;

namespace Romork.Ads;

/// <summary>Where the ads sit on a screen of W x H pixels, in GUI pixels (origin top left, y down).</summary>
public static class AdLayout
{
    /// <summary>Width over height of a banner strip (320 x 50 on a phone).</summary>
    public const float BannerAspect = 6.4f;

    /// <summary>The close button of an interstitial: a square in the top-right corner, large enough for a thumb.</summary>
    public static Rect CloseButton(int w, int h)
    {
        var side = MathF.Max(32f, MathF.Min(w, h) / 9f);
        var margin = side / 4f;
        return new Rect(w - side - margin, margin, side, side);
    }

    /// <summary>
    /// The largest rectangle of the picture's proportions centred on the screen, clear of the close
    /// button's band at the top and of a band as tall at the bottom.
    /// </summary>
    public static Rect Picture(int w, int h, int pictureWidth, int pictureHeight)
    {
        var close = CloseButton(w, h);
        var band = close.Y + close.Height + close.Y;
        var areaW = w - 2f * close.Y;
        var areaH = h - 2f * band;
        var scale = MathF.Min(areaW / pictureWidth, areaH / pictureHeight);
        if (!(scale > 0f)) return new Rect(0, band, 0, 0);
        var (pw, ph) = (pictureWidth * scale, pictureHeight * scale);
        return new Rect((w - pw) / 2f, (h - ph) / 2f, pw, ph);
    }

    /// <summary>The "Ad" badge in the top-left corner, level with the close button.</summary>
    public static Rect Badge(int w, int h)
    {
        var close = CloseButton(w, h);
        return new Rect(close.Y, close.Y, close.Width * 1.6f, close.Height);
    }

    /// <summary>A banner strip centred on the top or bottom edge: a tenth of the height, at most the screen's width.</summary>
    public static Rect Banner(int w, int h, BannerPosition position)
    {
        var height = MathF.Max(32f, h / 10f);
        var width = MathF.Min(w, height * BannerAspect);
        height = width / BannerAspect;
        var y = position == BannerPosition.Top ? 0f : h - height;
        return new Rect((w - width) / 2f, y, width, height);
    }

    /// <summary>A GUI rectangle as screen pixels from the bottom-left corner, y up, the space of touches.</summary>
    public static Rect ToScreen(Rect gui, int h) => new(gui.X, h - gui.Y - gui.Height, gui.Width, gui.Height);
}
