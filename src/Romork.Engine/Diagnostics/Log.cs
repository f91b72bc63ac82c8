namespace Romork.Engine.Diagnostics;

/// <summary>How serious a log line is; errors are counted for the report and the tests.</summary>
public enum LogLevel
{
    /// <summary>Progress worth knowing, such as a scene load or a mute.</summary>
    Info,
    /// <summary>Something off that the game works around, such as a bad setting replaced by its default.</summary>
    Warning,
    /// <summary>Something that failed; <see cref="Log.ErrorCount"/> counts these.</summary>
    Error,
}

/// <summary>
/// The diagnostic log: stderr, an optional file, and the last lines kept for reports. Logging never
/// throws: a file that cannot be written any more (a full disk) is dropped with one warning, and the
/// lines go on to stderr.
/// </summary>
public sealed class Log : IDisposable
{
    /// <summary>How many of the latest lines <see cref="Recent"/> keeps for the report.</summary>
    public const int KeptLines = 200;
    private readonly Queue<string> _recent = new();
    private readonly List<string> _exceptions = new();
    private StreamWriter? _file;
    private readonly object _gate = new();

    /// <summary>A log to stderr and, when a path is given, to that file; tests pass no path and no echo to stay quiet.</summary>
    public Log(string? filePath = null, bool echoToStderr = true)
    {
        EchoToStderr = echoToStderr;
        if (filePath is null) return;
        try
        {
            _file = new StreamWriter(new FileStream(filePath, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            EchoToStderr = true;
            Write(LogLevel.Warning, $"Log file '{LogText.Quote(filePath)}' cannot be opened ({ex.Message}); the log goes to standard error only.");
        }
        FilePath = _file is null ? null : filePath;
    }

    /// <summary>The file the lines go to; null when there is none or it could not be written.</summary>
    public string? FilePath { get; private set; }

    /// <summary>Whether lines also go to stderr; turned on by itself once the file cannot be written, so no line is lost.</summary>
    public bool EchoToStderr { get; set; }

    /// <summary>Frame number stamped on each line; the engine keeps it current.</summary>
    public Func<int>? FrameSource { get; set; }

    /// <summary>The last <see cref="KeptLines"/> lines, oldest first, as the headless report shows them.</summary>
    public IReadOnlyList<string> Recent
    {
        get { lock (_gate) return _recent.ToArray(); }
    }

    /// <summary>Exceptions caught from components; tests treat any as a failure.</summary>
    public IReadOnlyList<string> Exceptions
    {
        get { lock (_gate) return _exceptions.ToArray(); }
    }

    /// <summary>Errors logged so far, exceptions included; a clean run has none.</summary>
    public int ErrorCount { get; private set; }

    /// <summary>Logs a line at <see cref="LogLevel.Info"/>.</summary>
    public void Info(string message) => Write(LogLevel.Info, message);
    /// <summary>Logs a line at <see cref="LogLevel.Warning"/>.</summary>
    public void Warning(string message) => Write(LogLevel.Warning, message);
    /// <summary>Logs a line at <see cref="LogLevel.Error"/>.</summary>
    public void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Logs an exception that was caught and survived, with its stack, as an error; <paramref name="context"/> says what was running.</summary>
    public void Exception(Exception ex, string context)
    {
        var text = $"Exception in {context}: {ex.GetType().Name}: {ex.Message}";
        lock (_gate) _exceptions.Add(text + Environment.NewLine + ex.StackTrace);
        Write(LogLevel.Error, text + Environment.NewLine + ex.StackTrace);
    }

    /// <summary>Logs a line at the level: kept for the report, echoed if asked and written to the file while it works.</summary>
    public void Write(LogLevel level, string message)
    {
        var line = Line(level, message);
        lock (_gate)
        {
            if (level == LogLevel.Error) ErrorCount++;
            Keep(line);
            var echoed = EchoToStderr;
            if (echoed) Console.Error.WriteLine(line);
            WriteToFile(line, echoed);
        }
    }

    /// <summary>
    /// Logs an exception that is about to end the frame and likely the process, with its stack, once
    /// however many hosts' filters it passes. Returns false, so that it can sit in an exception filter
    /// and log before anything unwinds.
    /// </summary>
    public bool Crash(Exception ex, string context)
    {
        if (ex.Data.Contains(CrashLoggedKey)) return false;
        ex.Data[CrashLoggedKey] = true;
        var text = $"Unhandled exception in {context}: {ex}";
        lock (_gate) _exceptions.Add(text);
        Write(LogLevel.Error, text);
        return false;
    }

    private const string CrashLoggedKey = "Romork.CrashLogged";

    private string Line(LogLevel level, string message)
    {
        var tag = level switch { LogLevel.Info => "info", LogLevel.Warning => "warn", _ => "error" };
        return $"[{FrameSource?.Invoke() ?? 0}] {tag}: {message}";
    }

    private void Keep(string line)
    {
        _recent.Enqueue(line);
        while (_recent.Count > KeptLines) _recent.Dequeue();
    }

    private void WriteToFile(string line, bool echoed)
    {
        if (_file is null) return;
        try
        {
            _file.WriteLine($"{System.DateTime.UtcNow:O} {line}");
        }
        catch (Exception ex) when (ex is IOException or ObjectDisposedException)
        {
            DropFile();
            EchoToStderr = true;
            var warning = Line(LogLevel.Warning, $"The log file '{LogText.Quote(FilePath)}' cannot be written ({ex.Message}); the log goes to standard error only.");
            FilePath = null;
            Keep(warning);
            if (!echoed) Console.Error.WriteLine(line);
            Console.Error.WriteLine(warning);
        }
    }

    /// <summary>Closing a file whose last write failed fails again: that error says nothing new.</summary>
    private void DropFile()
    {
        try
        {
            _file?.Dispose();
        }
        catch (IOException)
        {
            // The write before it has been reported.
        }
        _file = null;
    }

    /// <summary>Closes the log file; later lines still reach stderr.</summary>
    public void Dispose()
    {
        lock (_gate) DropFile();
    }
}
