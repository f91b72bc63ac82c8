/*
 * Compares the draw data of one level frame between the window host and the headless host. Both
 * load the same level at the same screen size and run the same number of steps; Describe then
 * turns each frame into lines of text, which must match in content and order. Text makes a
 * mismatch readable and lets rounding absorb tiny float differences.
 */
using System.Globalization;
using Romork.Desktop.Tests.Support;
using Romork.Engine.Desktop;
using Romork.Engine.Hosting;
using Romork.Engine.Rendering.DrawData;
using Romork.Game.Scenes;

namespace Romork.Desktop.Tests;

[Collection(WindowCollection.Name)]
public class DrawDataWindowTests(DisplayFixture display)
{
    /// <summary>The draw data as lines of text, rounded where single precision could differ in the last place.</summary>
    private static List<string> Describe(FrameDrawData frame)
    {
        // Three decimals in the invariant culture: 1.00004 and 1.00001 both give "1", whatever the
        // machine's language.
        static string N(float v) => MathF.Round(v, 3).ToString(CultureInfo.InvariantCulture);
        var lines = new List<string>
        {
            $"screen {frame.ScreenWidth}x{frame.ScreenHeight} held {frame.HeldByOverlay} renderers {frame.RendererCount} darkening {N(frame.Darkening)}",
            frame.Camera is { } c ? $"camera {c.Name} at {N(c.Position.X)} {N(c.Position.Y)} {N(c.Position.Z)} smoothed {c.AntiAliasing}" : "no camera",
            $"light {frame.Lighting.Light?.Name} fog {frame.Lighting.Fog}",
            $"effects {string.Join(" ", frame.Effects)} final {frame.FinalShader?.Name}",
        };
        // Of the world matrix only the translation (M41 to M43) is written, so a difference in
        // rotation or scale alone does not show in these lines.
        foreach (var m in frame.Meshes)
            lines.Add($"mesh {m.Mesh.Name}/{m.SubMesh} {m.Material.Name} {m.Material.Shader.Name} {m.Material.MainTexture?.Name} at {N(m.World.M41)} {N(m.World.M42)} {N(m.World.M43)}");
        foreach (var t in frame.WorldTexts) lines.Add($"world text {t.Text}");
        foreach (var p in frame.Passes) lines.Add($"pass {p.Material?.Shader.Name ?? "copy"} {p.Source.Width}x{p.Source.Height} to {p.Destination.Width}x{p.Destination.Height}");
        foreach (var v in frame.Views) lines.Add($"view {v.Camera.Name} {v.Picture.Width}x{v.Picture.Height} redraw {v.Redraw}");
        // A kind other than Picture is described as text, by its point instead of its rectangle.
        foreach (var e in frame.Elements)
            lines.Add(e.Kind == ScreenElementKind.Picture ? $"picture {e.Texture?.Name} {N(e.Rect.X)} {N(e.Rect.Y)} {N(e.Rect.Width)} {N(e.Rect.Height)} alpha {N(e.Color.A)}" : $"text {e.Text} at {N(e.Point.X)} {N(e.Point.Y)}");
        foreach (var g in frame.Gui) lines.Add($"gui {g.Kind} {g.Text} {g.Texture?.Name} {N(g.Rect.X)} {N(g.Rect.Y)}");
        foreach (var o in frame.Overlay) lines.Add($"overlay {o.Kind} {o.Text}");
        return lines;
    }

    [SkippableFact]
    public void TheWindowDrawsTheSameDrawDataAsTheHeadlessHostMakesForALevelFrame()
    {
        display.RequireDisplay();
        const int frames = 30;
        using var window = new DesktopHost(new DesktopOptions
        {
            ScreenWidth = Window.Width,
            ScreenHeight = Window.Height,
            FrameDuration = 1f / 60f,
            LogToStderr = false,
            Seed = 1,
        }, GameScenes.Register);
        window.Load("level_5");
        for (var i = 0; i < frames; i++) window.Step();
        // Taken as strings straight after the last step, so the result no longer depends on the
        // window's frame data.
        var drawn = Describe(window.Engine.DrawData);

        // The size comes from the running window, not from the requested constants, so both hosts
        // lay the screen out for the same pixels.
        using var headless = new HeadlessHost(new HeadlessOptions { ScreenWidth = window.Engine.Screen.Width, ScreenHeight = window.Engine.Screen.Height }, GameScenes.Register);
        headless.Load("level_5");
        headless.Step(frames);
        var made = Describe(headless.Engine.DrawData);

        // These three guard the comparison: two descriptions without meshes, pictures or the glow
        // pass could be equal and prove little.
        Assert.Contains(drawn, l => l.StartsWith("mesh ", StringComparison.Ordinal));
        Assert.Contains(drawn, l => l.StartsWith("picture ", StringComparison.Ordinal));
        Assert.Contains(drawn, l => l.StartsWith("pass GlowRamp", StringComparison.Ordinal));
        Assert.Equal(made, drawn);
        Assert.Empty(window.Engine.Log.Exceptions);
    }
}
