using System.Numerics;
using Romork.Engine.Application;
using Romork.Engine.Core;
using Romork.Engine.Gui;
using Romork.Engine.Hosting;
using Romork.Engine.Resources;
using Romork.Game.Product;
using Romork.Game.Scenes;

namespace Romork.Game.Tests.Support;

/// <summary>How a test presses: a finger, or the primary mouse button.</summary>
public enum Pointer { Touch, Mouse }

/// <summary>Headless runs of the game's own menu scenes, and presses of what they draw.</summary>
internal static class MenuHost
{
    /// <summary>A host with every scene of the game, started in the named one (not yet stepped).</summary>
    public static HeadlessHost Start(string scene, int width = 1280, int height = 720,
        RuntimePlatform platform = RuntimePlatform.Android, AppSettings? app = null, Action<GameEngine>? before = null)
    {
        var host = new HeadlessHost(new HeadlessOptions
        {
            Platform = platform,
            ScreenWidth = width,
            ScreenHeight = height,
            App = app ?? RomorkProduct.App,
        }, GameScenes.Register);
        before?.Invoke(host.Engine);
        host.Load(scene);
        return host;
    }

    /// <summary>A host with every scene of the game, in a scene "page" that the test builds, stepped once.</summary>
    public static HeadlessHost StartPage(Action<Scene> build, int width = 800, int height = 480,
        RuntimePlatform platform = RuntimePlatform.Android, AppSettings? app = null)
    {
        var host = Start(SceneNames.Empty, width, height, platform, app);
        host.Engine.Scenes.Register("page", build);
        host.Load("page");
        host.Step();
        return host;
    }

    public static List<GuiDrawCommand> Buttons(this HeadlessHost host) =>
        host.Engine.Gui.LastPass.Where(c => c.Kind == GuiDrawKind.Button).ToList();

    /// <summary>The GUI button with that label in the last pass.</summary>
    public static GuiDrawCommand Button(this HeadlessHost host, string text) => host.Buttons().Single(b => b.Text == text);

    /// <summary>The GUI picture button showing that picture in the last pass.</summary>
    public static GuiDrawCommand Button(this HeadlessHost host, Texture? picture) =>
        host.Buttons().Single(b => b.Texture is not null && ReferenceEquals(b.Texture, picture));

    /// <summary>Presses a GUI control drawn in the last pass (a tap, or a click off the phone) and runs two frames.</summary>
    public static void Press(this HeadlessHost host, GuiDrawCommand control)
    {
        // GUI y runs down from the top, touch and mouse y up from the bottom.
        var at = new Vector2(control.Rect.Center.X, host.Engine.Screen.Height - control.Rect.Center.Y);
        host.PressAt(at);
    }

    /// <summary>A tap on a phone, a click elsewhere, at a screen point (y up); runs two frames.</summary>
    public static void PressAt(this HeadlessHost host, Vector2 at) =>
        host.PressAt(at, host.Engine.Platform.IsHandheld() ? Pointer.Touch : Pointer.Mouse);

    /// <summary>A tap or a click at a screen point (y up), whatever the platform; runs two frames.</summary>
    public static void PressAt(this HeadlessHost host, Vector2 at, Pointer pointer)
    {
        var frame = host.Engine.Time.FrameCount;
        if (pointer == Pointer.Touch) host.Input.Tap(frame, at);
        else
        {
            host.Input.Mouse(frame, at, down: true);
            host.Input.Mouse(frame + 1, at, down: false);
        }
        host.Step(2);
    }

    /// <summary>Targets of the links opened so far.</summary>
    public static List<string?> Opened(this HeadlessHost host) =>
        host.Engine.Application.Links.Where(l => l.Opened).Select(l => l.Target).ToList();
}
