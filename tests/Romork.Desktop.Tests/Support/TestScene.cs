/*
 * Builds a scene whose objects sit at published places, so that tests can work out which pixels to
 * look at. Build creates the objects from the static positions and keeps the camera and the light
 * in fields, which tests use afterwards to project points or switch the light off. The picture and
 * text places are given in pixels and hold for a 1280 x 720 window. AddBox is also used by tests
 * that build scenes of their own.
 */
using System.Numerics;
using Romork.Engine.Core;
using Romork.Engine.Elements;
using Romork.Engine.Mathematics;
using Romork.Engine.Rendering;

namespace Romork.Desktop.Tests.Support;

/// <summary>
/// A small scene with known places: a red box left and a blue box right of the view's centre, a
/// green picture top right, a white text top left and a GUI button bottom left.
/// </summary>
internal sealed class TestScene
{
    public static readonly Vector3 RedBox = new(-2.5f, 0.5f, 0f);
    public static readonly Vector3 BlueBox = new(2.5f, 0.5f, 0f);
    public const float BoxSize = 1.6f;

    /// <summary>The texture element: placement (0.75, 0.8) and 120 x 80 pixels, so rows 64..144 and columns 960..1080.</summary>
    public static readonly (int X0, int Y0, int X1, int Y1) PictureArea = (960, 64, 1080, 144);

    /// <summary>Top-left anchor of the text in capture pixels.</summary>
    public static readonly (int X, int Y) TextAnchor = (64, 36);

    public const string Text = "Romork 42";

    /// <summary>
    /// Measured from the top left, unlike the placements of the picture and the text: rows 560 to
    /// 630 of 720 are near the bottom.
    /// </summary>
    public static readonly Rect ButtonRect = new(100, 560, 260, 70);

    /// <summary>
    /// Null until Build has run, as is the light.
    /// </summary>
    public Camera Camera = null!;
    public Light Light = null!;

    public void Build(Scene s)
    {
        var cam = s.CreateObject("camera", localPosition: new Vector3(0f, 2f, -10f));
        cam.Transform.LookAt(new Vector3(0f, 0.5f, 0f));
        Camera = cam.AddComponent<Camera>(c => c.ClearColor = new Color(0.1f, 0.1f, 0.15f));

        var sun = s.CreateObject("sun");
        // The light travels away from the camera and downwards, so it falls on the faces the
        // camera sees; those are what the lighting test reads.
        sun.Transform.Rotation = Transform.LookRotation(new Vector3(0.3f, -0.6f, 1f), Vector3.UnitY);
        Light = sun.AddComponent<Light>();
        s.Engine.Graphics.Settings.AmbientLight = new Color(0.25f, 0.25f, 0.25f);

        var standard = s.Engine.Graphics.FindShader(Shader.Standard);
        AddBox(s, "red box", RedBox, new Material(standard) { Color = new Color(0.9f, 0.1f, 0.1f) });
        AddBox(s, "blue box", BlueBox, new Material(standard) { Color = new Color(0.1f, 0.2f, 0.9f) });

        // Placement is a share of the screen from the bottom left: 0.75 * 1280 is column 960, and
        // 0.8 * 720 is 576 up. With 80 more the top is at 656, which is row 64.
        var picture = s.CreateObject("picture", localPosition: new Vector3(0.75f, 0.8f, 1f));
        picture.AddComponent<TextureElement>(e =>
        {
            e.Texture = Window.Solid("green", 16, 16, 0, 255, 0);
            e.PixelRect = new Rect(0, 0, 120, 80);
        });

        // Turns capture pixels back into shares: 64 / 1280 = 0.05 across, and 1 - 36 / 720 = 0.95
        // up.
        var label = s.CreateObject("label", localPosition: new Vector3(TextAnchor.X / 1280f, 1f - TextAnchor.Y / 720f, 2f));
        label.AddComponent<TextElement>(t =>
        {
            t.Text = Text;
            t.FontSize = 32;
        });

        s.CreateObject("menu").AddComponent<ButtonPanel>(b => b.Rect = ButtonRect);
    }

    /// <summary>
    /// Gives the object a mesh and a renderer, both needed for it to show, and returns the renderer
    /// so that callers can reach its transform or material.
    /// </summary>
    public static MeshRenderer AddBox(Scene s, string name, Vector3 at, Material material)
    {
        var o = s.CreateObject(name, localPosition: at);
        o.AddComponent<MeshHolder>(h => h.Mesh = MeshBuilder.Box(BoxSize, BoxSize, BoxSize));
        return o.AddComponent<MeshRenderer>(r => r.SharedMaterial = material);
    }
}

internal sealed class ButtonPanel : Behaviour
{
    public Rect Rect;
    public string Label = "Start";

    protected override void OnGui()
    {
        // Sets the size in the GUI's skin, not on this one button, so other buttons drawn with
        // that skin get it too.
        Engine.Gui.Skin.Button.FontSize = 28;
        Engine.Gui.Button(Rect, Label);
    }
}
