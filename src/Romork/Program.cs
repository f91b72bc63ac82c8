using System.CommandLine;
using Romork.Cli;

return RomorkCommandLine.Build().Parse(args).Invoke();
