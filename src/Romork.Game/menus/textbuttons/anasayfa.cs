using Romork.Engine.Core;
using Romork.Engine.Mathematics;
using Romork.Game.Product;
using Romork.Game.Scenes;

namespace Romork.Game.Menus.TextButtons;

/// <summary>
/// A main page of four GUI text buttons in a column at 62.5 % of the screen width: play (its label
/// turns into the loading text while the level selection loads), the store page of KORVANTA, the
/// maker's developer page, and quit. The labels come from the language code, which is always "eng".
/// </summary>
public class anasayfa : Behaviour
{
    private string? oyna;
    private string? dil;
    private string? more;
    private string? cikis;
    private string hangidil = "eng";

    /// <summary>Label of the play button: the loading text once pressed.</summary>
    public string? PlayLabel => oyna;

    protected override void OnStart()
    {
        hangidil = "eng";
        if (MainPageTexts.Labels(hangidil) is { } labels) (oyna, dil, more, cikis) = labels;
    }

    protected override void OnGui()
    {
        MenuGui.Apply(Gui, Screen.Width);
        if (Gui.Button(ButtonRect(0, Screen.Width, Screen.Height), oyna ?? ""))
        {
            oyna = MainPageTexts.Loading(hangidil) ?? oyna;
            Scenes.Load(SceneNames.LevelSelection);
        }
        if (Gui.Button(ButtonRect(1, Screen.Width, Screen.Height), dil ?? "")) Application.OpenUrl(StoreLinks.Korvanta);
        if (Gui.Button(ButtonRect(2, Screen.Width, Screen.Height), more ?? ""))
            Application.OpenUrl(StoreLinks.DeveloperPage(RomorkProduct.StorePages(Engine), StoreLinks.MakerAccount));
        if (Gui.Button(ButtonRect(3, Screen.Width, Screen.Height), cikis ?? "")) Application.Quit();
    }

    /// <summary>Button 0 to 3 of the column, in GUI coordinates.</summary>
    public static Rect ButtonRect(int index, int screenWidth, int screenHeight)
    {
        float w = screenWidth, h = screenHeight;
        return new Rect(w / 1.6f, MenuGui.ColumnY(index, screenHeight), h / 1.9f, h * 0.125f);
    }
}
