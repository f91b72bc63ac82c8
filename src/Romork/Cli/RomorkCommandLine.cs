using System.CommandLine;

namespace Romork.Cli;

/// <summary>The command line: the game window by default, and tools for scripted runs.</summary>
public static class RomorkCommandLine
{
    /// <summary>Exit status of every command for an option, argument or value that cannot be used.</summary>
    public const int BadOptionStatus = 2;

    public static RootCommand Build()
    {
        var root = new RootCommand("Romork: a truck-and-trailer parking game.");
        root.Subcommands.Add(HeadlessCommand.Build());
        root.Subcommands.Add(VehicleFiguresCommand.Build());
        root.Subcommands.Add(PrefsStressCommand.Build());
        root.Subcommands.Add(ArtCommand.Build());
        root.Subcommands.Add(MonkeyCommand.Build());
        WindowCommand.Configure(root);
        return root;
    }

    /// <summary>Parses and runs; parse errors print one line each and end with <see cref="BadOptionStatus"/>.</summary>
    public static int Run(string[] args)
    {
        var parsed = Build().Parse(args);
        if (parsed.Errors.Count == 0) return parsed.Invoke();
        foreach (var error in parsed.Errors) Console.Error.WriteLine(error.Message);
        return BadOptionStatus;
    }
}
