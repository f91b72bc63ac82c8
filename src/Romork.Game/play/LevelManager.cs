using System.Globalization;
using Romork.Engine.Core;
using Romork.Engine.Elements;
using Romork.Game.LevelSelect;
using Romork.Game.Scenes;

namespace Romork.Game.Play;

/// <summary>
/// Runs one level: shows the task, ticks the countdown once a second of scaled time, and ends the
/// level as a win (stars, records, unlock) or a failure (the reason), swapping the driving controls
/// for the result panel.
/// </summary>
public class LevelManager : Behaviour
{
    /// <summary>The level screens always speak English; the other tables are kept for the texts' sake.</summary>
    public const string LanguageCode = "eng";

    public const int FrameRateCap = 60;

    public const string TimeOutReason = "Time Out!";

    /// <summary>Seconds left on the clock.</summary>
    public int time = 30;

    public int timeFor3Stars;
    public int timeFor2Stars;

    /// <summary>The task: true attaches the trailer, false parks in the parking zone.</summary>
    public bool romorkgereklimi;

    /// <summary>Copy of the running level's <see cref="romorkgereklimi"/>.</summary>
    public static bool requireTrailerToWin;

    public SceneObject? GUIGameControls;
    public SceneObject? GUIResults;
    public SceneObject? tcamera;
    public SceneObject? tpause;
    public SceneObject? GUIButtonNextLevel;
    public TextElement? TimerLabel;
    public TextElement? GUITask;
    public TextureElement? starsResult;
    public TextElement? resultLabel;

    /// <summary>True once the running level has been won or failed; the triggers, gates and score buttons read it.</summary>
    public static bool gameEnded;

    /// <summary>The number of the level after the one most recently won.</summary>
    public static int nextLevel;

    protected override void OnCreate() => Application.TargetFrameRate = FrameRateCap;

    protected override void OnStart()
    {
        StartRepeating(Clock, 1f, 1f);
        gameEnded = false;
        requireTrailerToWin = romorkgereklimi;
        SetText(GUITask, LevelTexts.Task(LanguageCode, requireTrailerToWin));
    }

    public virtual void Win()
    {
        StopClock();
        GUIGameControls?.SetActive(false);
        GUIResults?.SetActive(true);
        tpause?.SetActive(false);
        tcamera?.SetActive(false);

        var n = LevelNumber();
        nextLevel = n + 1;
        gameEnded = true;

        var stars = time >= timeFor3Stars ? 3 : time >= timeFor2Stars ? 2 : 1;
        var starText = stars.ToString(CultureInfo.InvariantCulture);
        if (PrefKeys.IsRecorded(n)) Prefs.SetText(PrefKeys.LevelStar(n), starText);
        if (starsResult is not null) starsResult.Texture = Resources.LoadTexture("Stars_" + starText);
        SetText(resultLabel, LevelTexts.Win(LanguageCode, stars));

        if (n == GameManager.totalLevels)
        {
            SetText(resultLabel, LevelTexts.LastLevel(LanguageCode));
            GUIButtonNextLevel?.SetActive(false);
        }
        else if (PrefKeys.IsRecorded(n + 1))
        {
            Prefs.SetText(PrefKeys.Level(n + 1), PrefKeys.Unlocked);
        }
    }

    public virtual void GameOver(string reason)
    {
        StopClock();
        if (resultLabel is not null) resultLabel.Text = reason;
        GUIGameControls?.SetActive(false);
        GUIResults?.SetActive(true);
        GUIButtonNextLevel?.SetActive(false);
        tpause?.SetActive(false);
        tcamera?.SetActive(false);
        gameEnded = true;
    }

    public virtual void Clock()
    {
        time--;
        GUIGameControls?.SetActive(true);
        if (TimerLabel is not null) TimerLabel.Text = time.ToString(CultureInfo.InvariantCulture);
        if (time <= 0)
        {
            StopClock();
            GameOver(TimeOutReason);
        }
    }

    /// <summary>Runs <see cref="Clock"/> one second from now and then every second, on scaled time.</summary>
    public virtual void StartClock() => StartRepeating(Clock, 1f, 1f);

    public virtual void StopClock() => CancelRepeating();

    /// <summary>The text after the first underscore up to the next one or the end; "" without an underscore.</summary>
    public virtual string LevelId(string sceneName) => SceneNames.LevelId(sceneName);

    /// <summary>The running level's number; a scene name without one counts as level 0, which records nothing of its own.</summary>
    private int LevelNumber()
    {
        var id = LevelId(Scenes.CurrentName);
        if (int.TryParse(id, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)) return n;
        Log.Warning($"Scene '{Scenes.CurrentName}' has no level number; the win counts as level 0.");
        return 0;
    }

    /// <summary>A null text (a language code outside the four) leaves the element as it is.</summary>
    private static void SetText(TextElement? element, string? text)
    {
        if (element is not null && text is not null) element.Text = text;
    }
}
