/*
 * Starts romork.dll from the test output folder with dotnet, waits up to two minutes and returns
 * the exit code with the full text of both streams.
 */
using System.Diagnostics;

namespace Romork.Tests;

/// <summary>Runs the built executable as a child process, as a user would.</summary>
internal static class CliRun
{
    public static (int Exit, string Out, string Err) Run(params string[] args)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "romork.dll");
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        psi.ArgumentList.Add(dll);
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        // Both streams are read while the process runs. If one pipe filled up unread, the child
        // would block on writing and never exit.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(120_000))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"romork {string.Join(' ', args)} did not finish");
        }
        // The reads end when the streams close, so waiting for them here collects the last output
        // too.
        return (p.ExitCode, stdout.GetAwaiter().GetResult(), stderr.GetAwaiter().GetResult());
    }
}
