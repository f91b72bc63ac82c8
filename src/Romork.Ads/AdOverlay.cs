using System.Numerics;
using Romork.Engine.Core;
using Romork.Engine.Gui;
using Romork.Engine.Input;
using Romork.Engine.Mathematics;
using Romork.Engine.Rendering;

namespace Romork.Ads;

/// <summary>
/// Draws the ads over everything and takes the input of a showing interstitial: a touch or click on
/// the close button closes it, one elsewhere on the ad opens the ad's link (if it has one).
/// The banner takes no input; house banners carry no link.
/// </summary>
internal sealed class AdOverlay(AdsService service) : IScreenOverlay
{
    private static readonly Color BadgeText = new(1f, 0.85f, 0.3f);

    public bool HoldsScreen => service.Showing is not null;

    public void BeginFrame(GameEngine engine)
    {
        service.PublishLoads();
        if (service.Showing is not { } ad) return;
        var presses = Presses(engine).ToList();
        if (presses.Count == 0) return;
        var close = AdLayout.CloseButton(engine.Screen.Width, engine.Screen.Height);
        if (presses.Exists(close.Contains))
        {
            service.CloseShowing();
            return;
        }
        if (ad.Content?.Link is not { } link) return;
        ad.MarkClicked();
        engine.Application.OpenUrl(link);
    }

    /// <summary>Where the ad was pressed this frame, in GUI pixels: every touch that began, and a primary click.</summary>
    private static IEnumerable<Vector2> Presses(GameEngine engine)
    {
        var input = engine.Input;
        var h = engine.Screen.Height;
        foreach (var touch in input.Touches)
            if (touch.Phase == TouchPhase.Began) yield return new Vector2(touch.Position.X, h - touch.Position.Y);
        if (input.PrimaryButtonDown) yield return new Vector2(input.MousePosition.X, h - input.MousePosition.Y);
    }

    public IReadOnlyList<GuiDrawCommand> Draw(GameEngine engine)
    {
        var (w, h) = (engine.Screen.Width, engine.Screen.Height);
        if (service.Showing is { Content: { } ad }) return Interstitial(engine, ad, w, h);
        if (service.Banner is { Visible: true, Content: { } content } banner) return Banner(engine, content, AdLayout.Banner(w, h, banner.Position));
        return [];
    }

    private static List<GuiDrawCommand> Interstitial(GameEngine engine, HouseAd ad, int w, int h)
    {
        var commands = new List<GuiDrawCommand> { Command(GuiDrawKind.Box, new Rect(0, 0, w, h)) };
        var picture = engine.Resources.LoadTexture(ad.InterstitialPicture);
        if (picture is not null)
            commands.Add(Command(GuiDrawKind.Texture, AdLayout.Picture(w, h, picture.Width, picture.Height)) with { Texture = picture });
        else
            commands.Add(Command(GuiDrawKind.Label, AdLayout.Picture(w, h, 16, 9), ad.Headline, Math.Max(16, h / 14)));
        var close = AdLayout.CloseButton(w, h);
        commands.Add(Command(GuiDrawKind.Label, AdLayout.Badge(w, h), "Ad", (int)(close.Height * 0.45f), BadgeText));
        // The game's own round close button when it has drawn one: a picture button on a clear face.
        commands.Add(engine.Resources.LoadTexture(HouseAdInventory.ClosePicture) is { } cross
            ? Command(GuiDrawKind.Button, close) with { Texture = cross, BackgroundColor = Color.Clear }
            : Command(GuiDrawKind.Button, close, "X", (int)(close.Height * 0.5f)));
        return commands;
    }

    private static List<GuiDrawCommand> Banner(GameEngine engine, HouseAd ad, Rect strip)
    {
        var picture = engine.Resources.LoadTexture(ad.BannerPicture);
        var size = Math.Max(10, (int)(strip.Height * 0.3f));
        // A dark tab in the corner, so that "Ad" reads on any picture.
        var badge = new Rect(strip.X, strip.Y, size * 2.4f, size * 1.6f);
        return picture is not null
            ? [Command(GuiDrawKind.Texture, strip) with { Texture = picture }, Command(GuiDrawKind.Box, badge, "Ad", size, BadgeText)]
            : [Command(GuiDrawKind.Box, strip, ad.Headline, size)];
    }

    private static GuiDrawCommand Command(GuiDrawKind kind, Rect rect, string? text = null, int fontSize = 0, Color? textColor = null) => new()
    {
        Kind = kind,
        Rect = rect,
        Matrix = Matrix3x2.Identity,
        Text = text,
        FontSize = fontSize,
        TextColor = textColor ?? Color.White,
        Alignment = kind == GuiDrawKind.Label && text == "Ad" ? TextAlignment.UpperLeft : TextAlignment.MiddleCenter,
    };
}
