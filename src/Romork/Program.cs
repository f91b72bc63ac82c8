/*
 * Passes the arguments on and returns the resulting status as exit code.
 */
using Romork.Cli;

return RomorkCommandLine.Run(args);
