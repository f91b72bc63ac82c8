using System.Diagnostics;

namespace Romork.Bench.Rendering;

/// <summary>
/// The game's own executable, built beside this benchmark, run as a player would start it (in a
/// data folder of its own, uncapped by Mesa's pretend vertical blank) on the display this process has.
/// </summary>
internal static class GameProcess
{
    private static readonly Lazy<string> Executable = new(Find);

    /// <summary>Runs the game with the arguments to its end; returns the highest resident memory seen, in bytes.</summary>
    public static long Run(params string[] arguments)
    {
        var data = Directory.CreateTempSubdirectory("romork-bench-");
        try
        {
            var start = new ProcessStartInfo(Executable.Value) { RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var a in arguments) start.ArgumentList.Add(a);
            start.ArgumentList.Add("--data-dir");
            start.ArgumentList.Add(data.FullName);
            start.Environment["vblank_mode"] = "0";
            using var game = Process.Start(start) ?? throw new InvalidOperationException($"Could not start {Executable.Value}.");
            var errors = game.StandardError.ReadToEndAsync();
            var output = game.StandardOutput.ReadToEndAsync();
            var peak = 0L;
            // The high-water mark only rises, so the last reading before the end is the run's peak.
            while (!game.WaitForExit(10)) peak = Math.Max(peak, PeakResident(game.Id));
            if (game.ExitCode != 0)
                throw new InvalidOperationException($"romork {string.Join(' ', arguments)} exited with {game.ExitCode}: {errors.GetAwaiter().GetResult()}{output.GetAwaiter().GetResult()}");
            return peak;
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    /// <summary>VmHWM of a running process, in bytes; 0 once it has gone.</summary>
    private static long PeakResident(int pid)
    {
        try
        {
            foreach (var line in File.ReadLines($"/proc/{pid}/status"))
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                    return long.Parse(line.AsSpan(6).Trim().TrimEnd("kB").Trim(), System.Globalization.CultureInfo.InvariantCulture) * 1024;
        }
        catch (IOException)
        {
        }
        return 0;
    }

    /// <summary>src/Romork's output of the same configuration and framework as this benchmark's.</summary>
    private static string Find()
    {
        var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var (framework, configuration) = (here.Name, here.Parent!.Name);
        for (var d = here; d is not null; d = d.Parent)
        {
            if (!File.Exists(Path.Combine(d.FullName, "Romork.sln"))) continue;
            var exe = Path.Combine(d.FullName, "src", "Romork", "bin", configuration, framework, OperatingSystem.IsWindows() ? "romork.exe" : "romork");
            return File.Exists(exe) ? exe : throw new FileNotFoundException($"Build the game first: dotnet build src/Romork -c {configuration}", exe);
        }
        throw new DirectoryNotFoundException($"No Romork.sln above {here.FullName}.");
    }
}
