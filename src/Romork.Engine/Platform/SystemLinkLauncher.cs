using System.ComponentModel;
using System.Diagnostics;
using Romork.Engine.Application;

namespace Romork.Engine.Platform;

/// <summary>
/// Opens links with the desktop's own opener. The address is passed as one argument, never through a
/// command line or a shell, so no character of it can change what runs.
/// </summary>
public sealed class SystemLinkLauncher : ILinkLauncher
{
    /// <inheritdoc/>
    public string Launch(string address)
    {
        var start = StartInfo(address);
        try
        {
            using var process = Process.Start(start);
            return process is null && !start.UseShellExecute ? $"{start.FileName} did not start" : "";
        }
        catch (Exception ex) when (ex is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            return $"{start.FileName} could not be started: {ex.Message}";
        }
    }

    internal static ProcessStartInfo StartInfo(string address)
    {
        // Windows has no opener program that takes an argument list; its shell-execute call opens
        // the already checked http(s) address without a command interpreter.
        if (OperatingSystem.IsWindows()) return new ProcessStartInfo(address) { UseShellExecute = true };
        var start = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open")
        {
            UseShellExecute = false,
            CreateNoWindow = true,
        };
        start.ArgumentList.Add(address);
        return start;
    }
}
