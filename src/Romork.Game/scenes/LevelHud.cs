using System.Numerics;
using Romork.Engine.Core;
using Romork.Engine.Elements;
using Romork.Game.Art;
using Romork.Game.Menus.Text;
using Romork.Game.Play;

namespace Romork.Game.Scenes;

/// <summary>
/// The screen elements of a level: driving controls, clock, task, pause and camera buttons, and the
/// result panel, wired into the level manager. Pictures are looked up by name; a missing one stays empty.
/// </summary>
internal static class LevelHud
{
    public sealed record Elements(
        SceneObject Controls, SceneObject Results, SceneObject PauseButton, SceneObject CameraButton, SceneObject NextButton,
        TextElement TimerLabel, TextElement Task, TextureElement Stars, TextElement ResultLabel, LevelControls.Driving Driving);

    /// <param name="startTime">seconds on the clock, shown until its first tick</param>
    public static Elements Build(Scene scene, SceneObject root, int startTime)
    {
        // Every start of the level prepares the interstitial of an attempt that shows one...
        AdsObjects.Preparation(scene.CreateObject("reklamiste", root));
        // ...and pressing a score button switches this on to show it.
        var interstitial = AdsObjects.Showing(scene.CreateObject("reklamgosterr", root));
        interstitial.SetActive(false);

        var controls = scene.CreateObject("GUIGameControls", root);
        var throttle = Element(scene, controls, "Throttle", Boton.gaz, ArtNames.Throttle);
        var brake = Element(scene, controls, "Brake", Boton.fren, ArtNames.Brake);
        var gearUp = Element(scene, controls, "Gear", Boton.vites, ArtNames.GearUp);
        // Gear down beside gear up, one button's width to the left.
        var gearDown = Element(scene, controls, "GearDown", Boton.vites, ArtNames.GearDown, new Vector2(-1f / 6.7f, 0f));
        // Above the steering wheel, for the left thumb: the right side holds the pedals and the gears.
        var handbrake = Element(scene, controls, "Handbrake", Boton.elfreni, ArtNames.HandbrakeOff, new Vector2(-0.678f, 0.22f));
        var exit = Element(scene, controls, "Exit", Boton.cikis, ArtNames.ButtonExit);
        exit.Object.AddComponent<LevelExitButton>(b => b.button = exit);
        var driving = LevelControls.Build(scene, controls, throttle, brake, handbrake, gearUp, gearDown);

        // The clock's box is laid out around its placement point: (0.9, 0.92) centres it at the top.
        // Under the result panel, whose top edge it reaches.
        var clock = Element(scene, root, "Clock", Boton.timer, ArtNames.TimerBox, new Vector3(0.9f, 0.92f, ClockDepth));
        var timerLabel = Text(scene, clock.Object, "TimerLabel", new Vector2(0.5f, 0.924f),
            startTime.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // With the driving controls, so it makes way for the result panel, whose top edge it would cross.
        var task = Text(scene, controls, "GUITask", new Vector2(0.5f, 0.84f), "");

        var pause = Element(scene, root, "PauseButton", Boton.pause, ArtNames.ButtonPause).Object;
        var camera = Element(scene, root, "CameraButton", Boton.cameraa, ArtNames.ButtonCamera).Object;
        LevelControls.DeclareButtons(pause, camera);

        var results = scene.CreateObject("GUIResults", root);
        // The text layout puts "ResultLabel" at depth 0, so the panel lies below that.
        Element(scene, results, "ResultBox", Boton.kutu, ArtNames.ResultPanel, new Vector3(0f, 0f, ResultBoxDepth));
        var stars = Element(scene, results, "Stars", Boton.yildiz, null, new Vector3(0f, 0f, 2f));
        var resultLabel = ResultLabel(scene, results);
        ScoreButton(scene, results, "MenuButton", Botton.menu, ArtNames.ButtonMenu, interstitial);
        ScoreButton(scene, results, "RetryButton", Botton.repetir, ArtNames.ButtonRetry, interstitial);
        var next = ScoreButton(scene, results, "NextButton", Botton.siguiente, ArtNames.ButtonNext, interstitial);
        var fade = results.AddComponent<ElementOpacity>();
        results.AddComponent<Effects.FadeIn>(f => f.group = fade);
        results.SetActive(false);

        return new Elements(controls, results, pause, camera, next, timerLabel, task, stars, resultLabel, driving);
    }

    private const float ClockDepth = -2f;
    private const float ResultBoxDepth = -1f;

    /// <summary>Share of the panel's width kept clear at each side of the result text.</summary>
    private const float ResultMargin = 0.05f;

    private static TextureElement Element(Scene scene, SceneObject parent, string name, Boton kind, string? picture,
        Vector2 placement = default) => Element(scene, parent, name, kind, picture, new Vector3(placement, 0f));

    private static TextureElement Element(Scene scene, SceneObject parent, string name, Boton kind, string? picture, Vector3 placement)
    {
        var o = scene.CreateObject(name, parent, placement);
        var element = o.AddComponent<TextureElement>(e => e.Texture = picture is null ? null : scene.Engine.Resources.LoadTexture(picture));
        o.AddComponent<BotonesResultado>(b => b.tipoBoton = kind);
        return element;
    }

    private static SceneObject ScoreButton(Scene scene, SceneObject parent, string name, Botton kind, string picture, SceneObject interstitial)
    {
        var o = scene.CreateObject(name, parent, new Vector3(0f, 0f, 2f));
        o.AddComponent<TextureElement>(e => e.Texture = scene.Engine.Resources.LoadTexture(picture));
        o.AddComponent<oyunskorekrni>(b =>
        {
            b.tipoBotton = kind;
            b.reklamgosterr = interstitial;
        });
        return o;
    }

    /// <summary>
    /// The result text: the text layout gives its font and place when the panel opens; a text longer
    /// than the panel is wide goes on to a second line, centred about the screen's middle like the label.
    /// </summary>
    private static TextElement ResultLabel(Scene scene, SceneObject results)
    {
        var o = scene.CreateObject(yazicozunurluk.ResultLabelName, results);
        var text = o.AddComponent<TextElement>(t => t.Anchor = TextAnchor.MiddleCenter);
        o.AddComponent<yazicozunurluk>();
        int w = scene.Engine.Screen.Width, h = scene.Engine.Screen.Height;
        var panel = ButtonLayout.For(Boton.kutu, w, h)!.Value;
        var half = MathF.Min(w * 0.5f - panel.X, panel.X + panel.Width - w * 0.5f);
        text.WrapWidth = 2f * half - 2f * ResultMargin * panel.Width;
        return text;
    }

    private static TextElement Text(Scene scene, SceneObject parent, string name, Vector2 placement, string text)
    {
        var o = scene.CreateObject(name, parent);
        // Placement points are screen fractions in world space; a child keeps its own, whatever its parent's.
        o.Transform.Position = new Vector3(placement, 3f);
        var height = scene.Engine.Screen.Height;
        return o.AddComponent<TextElement>(t =>
        {
            t.Text = text;
            t.FontSize = Math.Max(12, height / 20);
            t.Anchor = TextAnchor.MiddleCenter;
            // Clock, task and result stand over the scene, which can be as light as the text.
            t.Outline = TextElement.DarkOutline;
        });
    }
}
