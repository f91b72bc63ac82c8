namespace Romork.Game.Menus;

/// <summary>The labels of the text-button main page and its loading text, by language code.</summary>
public static class MainPageTexts
{
    /// <summary>Play, store page, more games, quit; null for a code without labels.</summary>
    public static (string Play, string Store, string More, string Exit)? Labels(string? code) => code switch
    {
        "eng" => ("PLAY", "KORVANTA", "MORE", "EXIT"),
        "tr" => ("OYNA", "KORVANTA", "MORE", "CIKIS"),
        "ru" => ("играть", "ЯЗЫК", "MORE", "ВЫХОД"),
        "alman" => ("PLAY", "SPRACHE", "MORE", "AUSFAHRT"),
        _ => null,
    };

    /// <summary>What the play button shows once pressed; null for a code without one.</summary>
    public static string? Loading(string? code) => code switch
    {
        "eng" => "LOADING..",
        "tr" => "YUKLENIYOR..",
        "ru" => "НАГРУЗКА..",
        "alman" => "LADEN..",
        _ => null,
    };
}
