/*
 * Contributes three top-level sections to the headless report. Register only stores callbacks;
 * HeadlessReport.Build runs them for each report, so they read the scene and draw data as they are
 * at that moment. The two element lists are built from components of the current scene, while the
 * GUI list is built from the draw commands in DrawData. All three round their coordinates through
 * the same helper, which keeps the numbers comparable between sections.
 */
using System.Text.Json.Nodes;
using Romork.Engine.Core;
using Romork.Engine.Elements;
using Romork.Engine.Gui;
using Romork.Engine.Mathematics;

namespace Romork.Engine.Hosting;

/// <summary>Report keys for what is drawn over the scene: texture and text elements, and the GUI commands the last frame drew.</summary>
public static class ScreenReport
{
    /// <summary>Adds the screen keys to the engine's report.</summary>
    public static void Register(GameEngine engine)
    {
        // Adding a key again replaces its section, so calling this twice does not duplicate
        // anything. The static lambdas capture nothing and use the engine passed at build time.
        engine.ReportSections.Add("textureElements", static e => TextureElements(e));
        engine.ReportSections.Add("textElements", static e => TextElements(e));
        engine.ReportSections.Add("gui", static e => GuiPass(e));
    }

    /// <summary>
    /// Nothing is filtered by state here: "enabled" and "active" are written so a reader can tell
    /// why a listed element may not show. An element without a texture gets a null name.
    /// </summary>
    private static JsonArray TextureElements(GameEngine engine)
    {
        var list = new JsonArray();
        foreach (var t in ScreenElements.All<TextureElement>(engine.Scenes.Current))
            list.Add(new JsonObject
            {
                ["path"] = t.Object.Path,
                ["texture"] = t.Texture?.Name,
                ["pixelRect"] = RectArray(t.PixelRect),
                ["screenRect"] = RectArray(t.ScreenRect),
                ["alpha"] = Round(t.Color.A),
                ["enabled"] = t.Enabled,
                ["active"] = t.Object.ActiveInHierarchy,
            });
        return list;
    }

    private static JsonArray TextElements(GameEngine engine)
    {
        var list = new JsonArray();
        foreach (var t in ScreenElements.All<TextElement>(engine.Scenes.Current))
            list.Add(new JsonObject
            {
                ["path"] = t.Object.Path,
                ["text"] = t.Text,
                ["fontSize"] = t.FontSize,
                ["screenPoint"] = new JsonArray(Round(t.ScreenPoint.X), Round(t.ScreenPoint.Y)),
                ["anchor"] = t.Anchor.ToString(),
                ["enabled"] = t.Enabled,
                ["active"] = t.Object.ActiveInHierarchy,
            });
        return list;
    }

    /// <summary>
    /// Entries keep the order of the commands in DrawData.Gui.
    /// </summary>
    private static JsonArray GuiPass(GameEngine engine)
    {
        var list = new JsonArray();
        foreach (var c in engine.DrawData.Gui)
        {
            var o = new JsonObject
            {
                ["kind"] = KindName(c.Kind),
                ["rect"] = RectArray(c.ScreenRect),
                ["text"] = c.Text,
                ["texture"] = c.Texture?.Name,
                ["fontSize"] = c.FontSize,
                ["depth"] = c.Depth,
            };
            // Angle, active and caret are written only when they say something, so a missing key
            // means practically unrotated, not active or no caret. The absolute value keeps
            // negative turns such as -90, and a caret of 0 is a real position and is written.
            var angle = c.RotationDegrees;
            if (MathF.Abs(angle) > 1e-4f) o["angle"] = Round(angle);
            if (c.Active) o["active"] = true;
            if (c.Caret >= 0) o["caret"] = c.Caret;
            list.Add(o);
        }
        return list;
    }

    /// <summary>
    /// A kind without its own arm is reported as "gridButton", so a new GuiDrawKind needs a line
    /// here to be told apart.
    /// </summary>
    private static string KindName(GuiDrawKind kind) => kind switch
    {
        GuiDrawKind.Box => "box",
        GuiDrawKind.Button => "button",
        GuiDrawKind.Label => "label",
        GuiDrawKind.Texture => "texture",
        GuiDrawKind.TextField => "textField",
        _ => "gridButton",
    };

    /// <summary>A rectangle as the report writes them: [x, y, w, h], rounded to four decimals.</summary>
    public static JsonArray RectArray(Rect r) => new(Round(r.X), Round(r.Y), Round(r.Width), Round(r.Height));

    /// <summary>Four decimals: enough for any pixel, and no single-precision noise such as 368.00003.</summary>
    private static double Round(float v) => Math.Round((double)v, 4);
}
