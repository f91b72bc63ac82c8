using System.Numerics;
using Romork.Engine.Core;
using Romork.Engine.Elements;
using Romork.Engine.Rendering;
using Romork.Game.Art;
using Romork.Game.Menus;

namespace Romork.Game.Scenes;

/// <summary>
/// The name entry "yaziyaz": the form on the left, the saved name on a board in the 3D view on the
/// right, and a button to the level selection for leaving without saving.
/// </summary>
public static class NameEntryScene
{
    public const string Name = MainPageScenes.NameEntry;

    /// <summary>What the board shows until a name has been saved.</summary>
    public const string BoardText = "ROMORK";

    public static void Register(GameEngine engine) => engine.Scenes.Register(Name, Build);

    public static void Build(Scene scene)
    {
        var engine = scene.Engine;
        var screen = engine.Screen;
        // The menus before this one leave their button font and colour in the GUI; the form is drawn
        // in the GUI's own look, whatever page the player came from.
        engine.Gui.BackgroundColor = Color.White;
        engine.Gui.Skin.Button.FontSize = 0;

        scene.CreateObject("Camera").AddComponent<Camera>(c => c.ClearColor = new Color(0.08f, 0.12f, 0.26f));
        var board = scene.CreateObject("pano", null, new Vector3(2.2f, 0.4f, 8f)).AddComponent<WorldTextElement>(t =>
        {
            t.Text = BoardText;
            t.FontSize = 64;
            t.CharacterSize = 0.014f;
            t.Color = new Color(1f, 0.8f, 0.25f);
        });
        MenuChrome.Title(scene, "PLAYER NAME");
        var side = screen.Height / 7f;
        MenuElements.Picture(scene, "Back", ArtNames.ButtonMenu, new Vector3(0f, 1f, 4f), new Engine.Mathematics.Rect(side * 0.15f, -side * 1.15f, side, side))
            .AddComponent<anamenuyadon>();
        var truckWidth = screen.Width * 0.3f;
        MenuElements.Centred(scene, "Truck", ArtNames.Truck, new Vector3(0.75f, 0.2f, 1f), truckWidth, truckWidth * 250f / 600f);
        scene.CreateObject("yaziyaz").AddComponent<yaziyaz>(y => y.pano = board);
    }
}
