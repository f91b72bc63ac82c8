namespace Romork.Engine.Diagnostics;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>The diagnostic log: stderr, an optional file, and the last lines kept for reports.</summary>
public sealed class Log : IDisposable
{
    public const int KeptLines = 200;
    private readonly Queue<string> _recent = new();
    private readonly List<string> _exceptions = new();
    private readonly StreamWriter? _file;
    private readonly object _gate = new();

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
            Write(LogLevel.Warning, $"Log file '{filePath}' cannot be opened: {ex.Message}");
        }
    }

    public bool EchoToStderr { get; set; }

    /// <summary>Frame number stamped on each line; the engine keeps it current.</summary>
    public Func<int>? FrameSource { get; set; }

    public IReadOnlyList<string> Recent
    {
        get { lock (_gate) return _recent.ToArray(); }
    }

    /// <summary>Exceptions caught from components; tests treat any as a failure.</summary>
    public IReadOnlyList<string> Exceptions
    {
        get { lock (_gate) return _exceptions.ToArray(); }
    }

    public int ErrorCount { get; private set; }

    public void Info(string message) => Write(LogLevel.Info, message);
    public void Warning(string message) => Write(LogLevel.Warning, message);
    public void Error(string message) => Write(LogLevel.Error, message);

    public void Exception(Exception ex, string context)
    {
        var text = $"Exception in {context}: {ex.GetType().Name}: {ex.Message}";
        lock (_gate) _exceptions.Add(text + Environment.NewLine + ex.StackTrace);
        Write(LogLevel.Error, text + Environment.NewLine + ex.StackTrace);
    }

    public void Write(LogLevel level, string message)
    {
        var tag = level switch { LogLevel.Info => "info", LogLevel.Warning => "warn", _ => "error" };
        var frame = FrameSource?.Invoke() ?? 0;
        var line = $"[{frame}] {tag}: {message}";
        lock (_gate)
        {
            if (level == LogLevel.Error) ErrorCount++;
            _recent.Enqueue(line);
            while (_recent.Count > KeptLines) _recent.Dequeue();
            if (EchoToStderr) Console.Error.WriteLine(line);
            _file?.WriteLine($"{System.DateTime.UtcNow:O} {line}");
        }
    }

    public void Dispose() => _file?.Dispose();
}
