using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Romork.Desktop.Tests.Support;

/// <summary>
/// An X display for the window tests: the one in DISPLAY, or an Xvfb with a 24-bit screen (kept across clients with -noreset) started
/// here on a free display number (Xvfb picks it and reports it through -displayfd). Without either,
/// <see cref="SkipReason"/> says why the tests cannot run.
/// </summary>
public sealed partial class DisplayFixture : IDisposable
{
    private readonly Process? _xvfb;

    public DisplayFixture()
    {
        var existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrWhiteSpace(existing))
        {
            Display = existing;
            return;
        }
        var xvfb = FindOnPath("Xvfb");
        if (xvfb is null)
        {
            SkipReason = "No X display: DISPLAY is unset and Xvfb is not installed (apt-get install xvfb libgl1-mesa-dri).";
            return;
        }
        var psi = new ProcessStartInfo(xvfb) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "1920x1080x24", "-nolisten", "tcp", "-noreset" }) psi.ArgumentList.Add(a);
        _xvfb = Process.Start(psi)!;
        _xvfb.ErrorDataReceived += (_, _) => { };
        _xvfb.BeginErrorReadLine();
        // Xvfb writes the display number once it accepts connections.
        var line = _xvfb.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(30)) || line.Result is not { } number || !int.TryParse(number.Trim(), out _))
        {
            SkipReason = "Xvfb did not start within 30 seconds.";
            Stop();
            return;
        }
        Display = ":" + number.Trim();
        // GLFW reads the native environment, which Environment.SetEnvironmentVariable does not change.
        if (SetEnv("DISPLAY", Display, 1) != 0) throw new InvalidOperationException("setenv DISPLAY failed");
        Environment.SetEnvironmentVariable("DISPLAY", Display);
    }

    public string? Display { get; }
    public string? SkipReason { get; }

    /// <summary>Skips the calling test with the reason when no display could be had.</summary>
    public void RequireDisplay() => Skip.If(SkipReason is not null, SkipReason);

    private static string? FindOnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            if (dir.Length == 0) continue;
            var p = Path.Combine(dir, name);
            if (File.Exists(p)) return p;
        }
        return null;
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);

    private void Stop()
    {
        if (_xvfb is null) return;
        try
        {
            if (!_xvfb.HasExited) _xvfb.Kill();
            _xvfb.WaitForExit(5000);
        }
        catch (InvalidOperationException)
        {
            // Already gone.
        }
        _xvfb.Dispose();
    }

    public void Dispose() => Stop();
}

/// <summary>Window tests share one display and never run at the same time: a process has one window.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class WindowCollection : ICollectionFixture<DisplayFixture>
{
    public const string Name = "window";
}
