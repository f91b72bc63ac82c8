using System.Globalization;
using Romork.Engine.Core;
using Romork.Engine.Elements;
using Romork.Engine.Mathematics;
using Romork.Game.Play;
using Romork.Game.Scenes;

namespace Romork.Game.Menus;

/// <summary>
/// The name entry: a text field, a counter of its length against the limit of 13, and "KAYDET",
/// which keeps a name of at most 13 characters (UTF-16 code units) in the store, shows it on the
/// board and returns to the entry page of the stored language. Longer names are refused.
/// </summary>
public class yaziyaz : Behaviour
{
    public const int MaxLength = 13;
    public const string DefaultName = "Baba Yorgun";
    public const string FieldName = "user";
    public const string SaveLabel = "KAYDET";
    public const string TooLongWarning = "  En fazla 13 Karekter !";

    /// <summary>The board the saved name shows on.</summary>
    public WorldTextElement? pano;

    /// <summary>The text being edited.</summary>
    public string login = DefaultName;

    /// <summary>Kept for the scene, not read.</summary>
    public string? sinir;

    protected override void OnStart()
    {
        var saved = Prefs.GetText(PrefKeys.PlayerName);
        if (saved.Length == 0) return;
        if (pano is not null) pano.Text = saved;
        login = saved;
    }

    protected override void OnGui()
    {
        int w = Screen.Width, h = Screen.Height;
        var form = Form(w, h);
        Gui.Box(form.Box);
        Gui.SetNextControlName(FieldName);
        login = Gui.TextField(form.Field, login);
        Gui.Label(form.Counter, Counter(login));
        if (Gui.Button(form.Save, SaveLabel) && login.Length <= MaxLength)
        {
            if (pano is not null) pano.Text = login;
            Prefs.SetText(PrefKeys.PlayerName, login);
            Scenes.Load(SceneNames.ByLanguage(Prefs.GetText(PrefKeys.EntryLanguage),
                SceneNames.EntryPageEnglish, SceneNames.EntryPageTurkish));
        }
    }

    /// <summary>The length and the limit, with a warning once the text is too long to keep.</summary>
    public static string Counter(string text) =>
        text.Length.ToString(CultureInfo.InvariantCulture) + "/13" + (text.Length > MaxLength ? TooLongWarning : "");

    /// <summary>
    /// The form's rectangles in GUI coordinates: a box, and under it a column of field, counter and
    /// button that share x and width. int(W/2), int(H/2) and int(H/3) drop the fraction.
    /// </summary>
    public static (Rect Box, Rect Field, Rect Counter, Rect Save) Form(int screenWidth, int screenHeight)
    {
        float w = screenWidth, h = screenHeight;
        float column = screenWidth / 2 + w / -2.7f, width = w / 3.5f;
        return (new Rect(screenWidth / 2 + w / -2.5f, screenHeight / 2 + h / -5f, w / 3f, h / 3f),
            new Rect(column, screenHeight / 3, width, 45),
            new Rect(column, h / 2.4f, width, 40),
            new Rect(column, h / 2.1f, width, 40));
    }
}
