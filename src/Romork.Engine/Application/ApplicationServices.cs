using Romork.Engine.Diagnostics;
using Romork.Engine.Core;
using Romork.Engine.Net;

namespace Romork.Engine.Application;

/// <summary>What the game asks of the application around it: links, quitting, its data path, frame rate and quality.</summary>
public sealed class ApplicationServices
{
    /// <summary>The highest graphics quality preset; 0 is the lowest.</summary>
    public const int MaxQualityLevel = 5;

    /// <summary>Records kept for the report; older ones are dropped so a looping caller cannot grow memory.</summary>
    public const int KeptLinks = 100;

    private readonly GameEngine _engine;
    private readonly List<LinkRecord> _links = new();
    private int _qualityLevel;
    private bool _dataPathWarned;

    internal ApplicationServices(GameEngine engine, AppSettings settings)
    {
        _engine = engine;
        Settings = settings;
        _qualityLevel = settings.QualityLevel;
    }

    /// <summary>The validated settings the engine was built with.</summary>
    public AppSettings Settings { get; }

    /// <summary>Opens checked links in the system; null (the headless host) records them and starts nothing.</summary>
    public ILinkLauncher? Launcher { get; set; }

    /// <summary>The latest <see cref="KeptLinks"/> links asked for, oldest first, for the report.</summary>
    public IReadOnlyList<LinkRecord> Links => _links;

    /// <summary>Set once the game asked to quit; the host ends the run after the frame.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>
    /// The folder "data" inside the user's data folder, created when first asked for; null for an
    /// engine that writes no files.
    /// </summary>
    public string? DataPath
    {
        get
        {
            if (_engine.UserDataFolder is null) return null;
            var path = Path.Combine(_engine.UserDataFolder, "data");
            try
            {
                Directory.CreateDirectory(path);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                if (!_dataPathWarned) _engine.Log.Warning($"Data folder '{path}' cannot be created: {ex.Message}");
                _dataPathWarned = true;
            }
            return path;
        }
    }

    /// <summary>Frames per second the game wishes; −1 (also for any value below 1) leaves it to the host.</summary>
    public int TargetFrameRate
    {
        get => _engine.Time.TargetFrameRate;
        set => _engine.Time.TargetFrameRate = value >= 1 ? value : -1;
    }

    /// <summary>The graphics quality preset, 0 to <see cref="MaxQualityLevel"/>; other values are clamped.</summary>
    public int QualityLevel
    {
        get => _qualityLevel;
        set
        {
            var clamped = Math.Clamp(value, 0, MaxQualityLevel);
            if (clamped != value) _engine.Log.Warning($"Quality level {value} is outside 0 to {MaxQualityLevel}; using {clamped}.");
            _qualityLevel = clamped;
        }
    }

    /// <summary>Asks the host to end the run after this frame; logged once.</summary>
    public void Quit()
    {
        if (!QuitRequested) _engine.Log.Info("Quit requested.");
        QuitRequested = true;
    }

    /// <summary>Opens an http, https or market link in the system; anything else is refused and logged. Never throws.</summary>
    public void OpenUrl(string? url)
    {
        // A real launcher runs on a desktop, which has no store application; the headless host
        // behaves as the platform it pretends to be.
        var marketAsWeb = Launcher is not null || !_engine.Platform.IsHandheld();
        var decision = LinkPolicy.Decide(url, marketAsWeb, Settings.StoreWeb);
        var shown = WebAddress.Redact(url);
        if (!decision.Allowed)
        {
            _engine.Log.Warning($"Link refused ({decision.Reason}): {LogText.Quote(shown)}");
            Keep(new LinkRecord(shown, null, false, decision.Reason));
            return;
        }
        var target = decision.Target!;
        var error = Launcher is null ? "" : Launcher.Launch(target);
        var record = error.Length > 0
            ? new LinkRecord(shown, target, false, error)
            : new LinkRecord(shown, target, true, Launcher is null ? decision.Reason + "; recorded, not started on this host" : decision.Reason);
        if (record.Opened) _engine.Log.Info($"Link opened: {LogText.Quote(target)}");
        else _engine.Log.Warning($"Link not opened ({LogText.Quote(error)}): {LogText.Quote(target)}");
        Keep(record);
    }

    private void Keep(LinkRecord record)
    {
        if (_links.Count >= KeptLinks) _links.RemoveAt(0);
        _links.Add(record);
    }
}
