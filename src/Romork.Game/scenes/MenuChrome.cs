/*
 * Adds the shared backdrop and title to a menu scene while it is being built. Both take their
 * pixel sizes from the screen once, at that moment, and place their pictures through
 * MenuElements.Picture.
 */
using System.Numerics;
using Romork.Engine.Core;
using Romork.Engine.Elements;
using Romork.Engine.Mathematics;
using Romork.Game.Art;

namespace Romork.Game.Scenes;

/// <summary>What the menu screens share: the full-screen backdrop and the title ribbon.</summary>
internal static class MenuChrome
{
    public static void Background(Scene scene)
    {
        var screen = scene.Engine.Screen;
        MenuElements.Picture(scene, "Background", ArtNames.MenuBackground, Vector3.Zero, new Rect(0, 0, screen.Width, screen.Height));
    }

    /// <summary>A ribbon across the top centre with the title set on it.</summary>
    public static void Title(Scene scene, string text)
    {
        var screen = scene.Engine.Screen;
        var width = screen.Width * 0.3f;
        var height = MenuElements.HeightFor(scene, ArtNames.TitleBanner, width);
        var top = screen.Height * 0.02f;
        // Hangs from the top centre: the negative y offset drops the ribbon by the margin plus its
        // own height, and the text sits one depth step in front.
        MenuElements.Picture(scene, "Title", ArtNames.TitleBanner, new Vector3(0.5f, 1f, 4f), new Rect(-width / 2, -top - height, width, height));
        var label = scene.CreateObject("TitleText", null, new Vector3(0.5f, 1f, 5f));
        // Half the ribbon's height, cut to whole pixels, so 75 gives 37. A missing banner picture
        // makes both 0.
        var size = (int)(height * 0.5f);
        label.AddComponent<TextElement>(t =>
        {
            t.Text = text;
            t.FontSize = size;
            t.PixelOffset = new Vector2(0, -top - height * 0.5f);
            t.Anchor = TextAnchor.MiddleCenter;
        });
    }
}
