/*
 * Builds a scene of three objects: a picture, a caption and a panel. Build first makes sure the
 * picture's texture is registered, painting it with Checker when the lookup finds none, and then
 * looks it up by name for the picture. The caption has to exist before the panel, which keeps a
 * reference to it and rewrites its text from the press count.
 */
using System.Numerics;
using Romork.Engine.Core;
using Romork.Engine.Elements;
using Romork.Engine.Mathematics;
using Romork.Engine.Resources;

namespace Romork.Game.Demo;

/// <summary>A picture, a caption and a counting GUI button, for checking the input and drawing paths end to end.</summary>
public static class GuiDemoScene
{
    public const string LogoName = "gui_demo_logo";

    public static void Build(Scene scene)
    {
        var resources = scene.Engine.Resources;
        if (resources.LoadTexture(LogoName) is null) resources.Add(Checker(LogoName, 8));

        scene.CreateObject("logo", localPosition: new Vector3(0.5f, 0.6f, 0f)).AddComponent<TextureElement>(e =>
        {
            e.Texture = resources.LoadTexture(LogoName);
            // Starting at -64 with a size of 128, the rectangle reaches +64, so it is centred on
            // its origin.
            e.PixelRect = new Rect(-64, -64, 128, 128);
        });
        var caption = scene.CreateObject("caption", localPosition: new Vector3(0.05f, 0.95f, 0f))
            .AddComponent<TextElement>(t =>
            {
                t.Text = "presses: 0";
                t.FontSize = 24;
            });
        scene.CreateObject("panel").AddComponent<GuiDemoPanel>(p => p.caption = caption);
    }

    /// <summary>A black-and-white checkerboard of size x size pixels.</summary>
    private static Texture Checker(string name, int size)
    {
        var rgba = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                var v = (byte)((x + y) % 2 == 0 ? 255 : 0);
                // Four bytes per pixel, row by row: at size 8, x = 1, y = 2 starts at (2 * 8 + 1)
                // * 4 = 68.
                var i = (y * size + x) * 4;
                (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]) = (v, v, v, 255);
            }
        return new Texture(name, size, size, rgba);
    }
}
