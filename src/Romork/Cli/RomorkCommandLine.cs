using System.CommandLine;

namespace Romork.Cli;

/// <summary>The command line: the game window by default, and tools for scripted runs.</summary>
public static class RomorkCommandLine
{
    public static RootCommand Build()
    {
        var root = new RootCommand("Romork: a truck-and-trailer parking game.");
        root.Subcommands.Add(HeadlessCommand.Build());
        root.Subcommands.Add(VehicleFiguresCommand.Build());
        root.Subcommands.Add(PrefsStressCommand.Build());
        root.Subcommands.Add(ArtCommand.Build());
        WindowCommand.Configure(root);
        return root;
    }
}
