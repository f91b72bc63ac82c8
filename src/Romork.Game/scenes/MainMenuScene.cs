using System.Numerics;
using Romork.Engine.Core;
using Romork.Engine.Elements;
using Romork.Engine.Mathematics;
using Romork.Game.Art;
using Romork.Game.LevelSelect;
using Romork.Game.Menus;
using Romork.Game.Play;

namespace Romork.Game.Scenes;

/// <summary>
/// The level selection "main_menu": 26 level buttons with their stars on two pages of the 3 x 7
/// grid (levels 1 to 20 and the page switch on the first, 21 to 26 on the second), each with its
/// number ("1/2", "2/2") in the top right corner, a title, a button
/// back to the main page, the banner host, and the inactive banner-hiding object that a touch on a level activates.
/// </summary>
public static class MainMenuScene
{
    /// <summary>Levels on the first page; the 21st cell holds the page switch.</summary>
    public const int FirstPageLevels = 20;

    /// <summary>
    /// The placement point of every grid element. The layout puts the grid's first column left of the
    /// point and its top row above the screen height; this point centres the grid across the screen
    /// and hangs it under the title at any aspect ratio from 5:3 to 16:9.
    /// </summary>
    public static readonly Vector2 GridPlacement = new(0.1546f, -0.31f);

    // Drawing order, back to front.
    private const float BackgroundDepth = 0f, StripDepth = 1f, ButtonDepth = 2f, StarDepth = 3f, ChromeDepth = 4f;

    public static void Register(GameEngine engine) => engine.Scenes.Register(SceneNames.LevelSelection, Build);

    public static void Build(Scene scene)
    {
        var screen = scene.Engine.Screen;
        var resources = scene.Engine.Resources;

        MenuChrome.Background(scene);
        scene.CreateObject("GameManager").AddComponent<GameManager>();
        scene.CreateObject("screen_shot").AddComponent<Services.screen_shot>();
        // The banner shows while the player picks a level; leaving switches on the object that hides it.
        var banner = MenuElements.BannerHiding(scene);

        MenuChrome.Title(scene, "SELECT LEVEL");
        var side = screen.Width / 13f;
        var home = MenuElements.Picture(scene, "Home", ArtNames.ButtonHome, new Vector3(0f, 1f, ChromeDepth), new Rect(side * 0.25f, -side * 1.2f, side, side));
        home.AddComponent<ikincimenu>(m => m.banergizle = banner);

        var page1 = scene.CreateObject("Page1");
        for (var level = 1; level <= FirstPageLevels; level++)
            LevelCell(scene, page1, level, level - 1, banner);
        var page2 = scene.CreateObject("Page2");
        for (var level = FirstPageLevels + 1; level <= GameManager.LevelCount; level++)
            LevelCell(scene, page2, level, level - FirstPageLevels - 1, banner);
        PageNumber(scene, page1, 1);
        PageNumber(scene, page2, 2);
        page2.SetActive(false);

        var next = scene.CreateObject("NextPage", null, new Vector3(GridPlacement, ButtonDepth));
        next.AddComponent<TextureElement>(e => e.Texture = resources.LoadTexture(ArtNames.PageNext));
        next.AddComponent<mainmenu_dizayn>(d => d.tipoBoton = levelmy.lsonraki);
        next.AddComponent<sonrakimenu>(s =>
        {
            s.sekme1 = page1;
            s.sekme2 = page2;
            s.resim1 = resources.LoadTexture(ArtNames.PageNext);
            s.resim2 = resources.LoadTexture(ArtNames.PagePrevious);
        });
    }

    /// <summary>"1/2" or "2/2" in the top right corner, shown and hidden with its page.</summary>
    private static void PageNumber(Scene scene, SceneObject page, int number) =>
        scene.CreateObject("PageNumber", page, new Vector3(0.93f, 0.925f, ChromeDepth)).AddComponent<TextElement>(t =>
        {
            t.Text = $"{number}/2";
            t.FontSize = Math.Max(12, scene.Engine.Screen.Height / 16);
            t.Anchor = TextAnchor.MiddleCenter;
            t.Outline = TextElement.DarkOutline;
        });

    /// <summary>One level's strip, and its button with the stars as a child element laid over the strip.</summary>
    private static void LevelCell(Scene scene, SceneObject page, int level, int cell, SceneObject banner)
    {
        var strip = scene.CreateObject("Strip" + level, page, new Vector3(GridPlacement, StripDepth));
        strip.AddComponent<TextureElement>(e => e.Texture = scene.Engine.Resources.LoadTexture(ArtNames.LevelStrip));
        strip.AddComponent<mainmenu_dizayn>(d => d.tipoBoton = levelmy.y1 + cell);

        var button = scene.CreateObject("Level" + level, page, new Vector3(GridPlacement, ButtonDepth));
        button.AddComponent<TextureElement>();
        button.AddComponent<mainmenu_dizayn>(d => d.tipoBoton = levelmy.l1 + cell);
        button.AddComponent<LoadLevelButton>(b =>
        {
            b.levelToLoad = level;
            b.banergizle = banner;
        });
        var stars = scene.CreateObject("Stars", button, new Vector3(0f, 0f, StarDepth - ButtonDepth));
        stars.AddComponent<TextureElement>();
        stars.AddComponent<mainmenu_dizayn>(d => d.tipoBoton = levelmy.y1 + cell);
    }
}
