using System.Numerics;
using Romork.Engine.Core;
using Romork.Engine.Elements;
using Romork.Engine.Rendering;
using Romork.Game.Art;
using Romork.Game.Menus;

namespace Romork.Game.Scenes;

/// <summary>
/// The name entry "yaziyaz": the form on the left, the saved name on a board in the 3D view on the
/// right, and a button to the level selection for leaving without saving. Behind the board, the
/// menus' backdrop fills the view, so the page matches the other menus; the board's posts run down
/// out of the picture, onto the road the backdrop shows.
/// </summary>
public static class NameEntryScene
{
    /// <summary>What the board shows until a name has been saved.</summary>
    public const string BoardText = "ROMORK";

    public static void Register(GameEngine engine) => engine.Scenes.Register(SceneNames.NameEntry, Build);

    /// <summary>Metres from the camera to the backdrop, far behind the board.</summary>
    private const float BackdropDistance = 40f;

    /// <summary>The menus' backdrop on an unlit panel that fills the camera's view at its distance.</summary>
    private static void Backdrop(Scene scene, Camera camera)
    {
        var screen = scene.Engine.Screen;
        var height = 2f * BackdropDistance * MathF.Tan(camera.UsedFieldOfView * MathF.PI / 360f);
        var width = height * screen.Width / Math.Max(1f, screen.Height);
        var picture = new Material(scene.Engine.Graphics.FindShader(Shader.Unlit), "backdrop")
        {
            MainTexture = scene.Engine.Resources.LoadTexture(ArtNames.MenuBackground),
        };
        Part(scene, "Backdrop", MeshBuilder.Box(width, height, 0.1f), picture, new Vector3(0f, 0f, BackdropDistance));
    }

    /// <summary>A wooden sign on two posts behind the name.</summary>
    private static void Board(Scene scene)
    {
        var wood = new Material(scene.Engine.Graphics.FindShader(Shader.Standard), "board") { Color = new Color(0.45f, 0.27f, 0.12f) };
        var metal = new Material(scene.Engine.Graphics.FindShader(Shader.Standard), "posts") { Color = new Color(0.55f, 0.57f, 0.62f) };
        Part(scene, "Board", MeshBuilder.Box(5.2f, 1.4f, 0.2f), wood, new Vector3(2.2f, 0.4f, 8.05f));
        Part(scene, "PostLeft", MeshBuilder.Box(0.18f, 6f, 0.18f), metal, new Vector3(0.2f, -2.7f, 8.2f));
        Part(scene, "PostRight", MeshBuilder.Box(0.18f, 6f, 0.18f), metal, new Vector3(4.2f, -2.7f, 8.2f));
    }

    private static void Part(Scene scene, string name, Mesh mesh, Material material, Vector3 position)
    {
        var part = scene.CreateObject(name, null, position);
        part.AddComponent<MeshHolder>(m => m.Mesh = mesh);
        part.AddComponent<MeshRenderer>(r => r.SharedMaterial = material);
    }

    public static void Build(Scene scene)
    {
        var engine = scene.Engine;
        var screen = engine.Screen;
        // The menus before this one leave their button font and colour in the GUI; the form is drawn
        // in the GUI's own look, whatever page the player came from.
        engine.Gui.BackgroundColor = Color.White;
        engine.Gui.Skin.Button.FontSize = 0;

        var camera = scene.CreateObject("Camera").AddComponent<Camera>(c => c.ClearColor = new Color(0.08f, 0.12f, 0.26f));
        Backdrop(scene, camera);
        var sun = scene.CreateObject("Light");
        sun.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0.5f, 0.6f, 0f);
        sun.AddComponent<Light>();
        Board(scene);
        var board = scene.CreateObject("pano", null, new Vector3(1.9f, 0.4f, 7.85f)).AddComponent<WorldTextElement>(t =>
        {
            t.Text = BoardText;
            t.FontSize = 64;
            t.CharacterSize = 0.01f;
            t.Color = new Color(1f, 0.8f, 0.25f);
        });
        MenuChrome.Title(scene, "PLAYER NAME");
        var side = screen.Height / 7f;
        MenuElements.Picture(scene, "Back", ArtNames.ButtonMenu, new Vector3(0f, 1f, 4f), new Engine.Mathematics.Rect(side * 0.15f, -side * 1.15f, side, side))
            .AddComponent<anamenuyadon>();
        var truckWidth = screen.Width * 0.26f;
        MenuElements.Centred(scene, "Truck", ArtNames.Truck, new Vector3(0.27f, 0.15f, 1f), truckWidth, MenuElements.HeightFor(scene, ArtNames.Truck, truckWidth));
        var form = scene.CreateObject("yaziyaz");
        form.AddComponent<NameEntrySkin>();
        form.AddComponent<yaziyaz>(y => y.pano = board);
    }
}
