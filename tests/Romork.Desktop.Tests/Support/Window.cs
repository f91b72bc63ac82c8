using System.Numerics;
using Romork.Engine.Core;
using Romork.Engine.Desktop;
using Romork.Engine.Hosting;
using Romork.Engine.Rendering;
using Romork.Engine.Rendering.DrawData;
using Romork.Engine.Resources;

namespace Romork.Desktop.Tests.Support;

/// <summary>Opens the real window on a scene built by the test and steps it with a fixed frame duration.</summary>
internal static class Window
{
    public const int Width = 1280;
    public const int Height = 720;

    public static DesktopHost Open(Action<Scene> build, string? fontFile = null)
    {
        var host = new DesktopHost(new DesktopOptions
        {
            ScreenWidth = Width,
            ScreenHeight = Height,
            FrameDuration = 1f / 60f,
            FontFile = fontFile,
            LogToStderr = false,
        });
        host.Engine.Scenes.Register("test", build);
        host.Load("test");
        return host;
    }

    /// <summary>The real window on the game's own scenes, with a script of input fed beside the window's own.</summary>
    public static DesktopHost OpenGame(out ScriptedInput input, int width = Width, int height = Height)
    {
        var host = new DesktopHost(new DesktopOptions
        {
            ScreenWidth = width,
            ScreenHeight = height,
            FrameDuration = 1f / 60f,
            LogToStderr = false,
        });
        Game.Scenes.GameScenes.Register(host.Engine);
        input = host.Input;
        return host;
    }

    /// <summary>Steps some frames so that starts and uploads have happened, then captures one.</summary>
    public static ScreenImage Capture(this DesktopHost host, int framesBefore = 3)
    {
        for (var i = 0; i < framesBefore; i++) host.Step();
        return host.StepAndCapture();
    }

    public static Texture Solid(string name, int width, int height, byte r, byte g, byte b, byte a = 255)
    {
        var pixels = new byte[width * height * 4];
        for (var i = 0; i < pixels.Length; i += 4) (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = (r, g, b, a);
        return new Texture(name, width, height, pixels);
    }

    /// <summary>Where a world point shows in the capture: column and row from the top.</summary>
    public static (int X, int Y) Pixel(Camera camera, Vector3 world)
    {
        var p = camera.WorldToScreenPoint(world, Width, Height);
        return ((int)MathF.Round(p.X), Height - 1 - (int)MathF.Round(p.Y));
    }

    /// <summary>Where a world point shows in the picture of the frame drawn last, through the camera its draw data drew with.</summary>
    public static (int X, int Y) Pixel(FrameDrawData frame, Vector3 world)
    {
        var camera = frame.Camera ?? throw new InvalidOperationException($"Frame {frame.Frame} drew no camera.");
        var clip = Vector4.Transform(Vector4.Transform(new Vector4(world, 1f), camera.View), camera.Projection);
        var (x, y) = ((clip.X / clip.W + 1f) * 0.5f * frame.ScreenWidth, (clip.Y / clip.W + 1f) * 0.5f * frame.ScreenHeight);
        return ((int)MathF.Round(x), frame.ScreenHeight - 1 - (int)MathF.Round(y));
    }
}

/// <summary>Counts in regions of a capture (rows from the top).</summary>
internal static class Picture
{
    public static int Count(this ScreenImage image, int x0, int y0, int x1, int y1, Func<(byte R, byte G, byte B), bool> match)
    {
        var n = 0;
        for (var y = Math.Max(0, y0); y < Math.Min(image.Height, y1); y++)
            for (var x = Math.Max(0, x0); x < Math.Min(image.Width, x1); x++)
                if (match(image.GetPixel(x, y))) n++;
        return n;
    }

    public static bool Bright((byte R, byte G, byte B) p) => p.R > 170 && p.G > 170 && p.B > 170;

    public static int DistinctColours(this ScreenImage image)
    {
        var set = new HashSet<int>();
        for (var i = 0; i < image.Rgb.Length; i += 3) set.Add(image.Rgb[i] << 16 | image.Rgb[i + 1] << 8 | image.Rgb[i + 2]);
        return set.Count;
    }
}
