namespace Romork.Game.Play;

/// <summary>The level manager's texts by language code: "eng", "tr", "ru" and "alman".</summary>
public static class LevelTexts
{
    private static readonly Dictionary<string, (string Trailer, string Park)> Tasks = new(StringComparer.Ordinal)
    {
        ["eng"] = ("Task: Attach the trailer", "Task: Park in the parking zone"),
        ["tr"] = ("Gorev: Romork'u baglamak", "Gorev: Park alanina park etmek"),
        ["ru"] = ("Задача: Прикрепите трейлер", "Задача: Парк в зоне парковки"),
        ["alman"] = ("Aufgabe: Bringen Sie den Trailer", "Aufgabe: Park in der Parkzone"),
    };

    private static readonly Dictionary<string, (string Three, string Two, string One, string LastLevel)> Wins = new(StringComparer.Ordinal)
    {
        ["eng"] = ("Excellent!", "Good job!", "Could be better..", "Congratulations! You've unlocked all levels"),
        ["tr"] = ("Mukemmel!", "Guzel! Fena degil", "Daha iyisini yapabilirsiniz...", "Tebrikler! Tum leveleri bitirdiniz."),
        ["ru"] = ("отлично!", "Хорошая работа!", "Могло быть лучше ..", "Поздравляем! Вы открыли все уровни"),
        // The German 2-star text is the English one.
        ["alman"] = ("ausgezeichnet!", "Good job!", "Konnte besser sein ...", "Gratulation!Sie haben alle Ebenen freigeschaltet"),
    };

    /// <summary>The task text, or null for a code outside the four.</summary>
    public static string? Task(string code, bool attachTrailer) =>
        Tasks.TryGetValue(code, out var t) ? attachTrailer ? t.Trailer : t.Park : null;

    /// <summary>The win text for 1 to 3 stars, or null for a code outside the four.</summary>
    public static string? Win(string code, int stars) =>
        Wins.TryGetValue(code, out var w) ? stars switch { 3 => w.Three, 2 => w.Two, _ => w.One } : null;

    /// <summary>The text of winning the last level, or null for a code outside the four.</summary>
    public static string? LastLevel(string code) => Wins.TryGetValue(code, out var w) ? w.LastLevel : null;
}
