/*
 * Draws the game's pictures, then creates the target folder and writes one PNG per picture.
 * Drawing finishes before the folder is touched, and the exit status is 0 when every file was
 * written, 1 when the file system refused.
 */
using System.CommandLine;
using System.Diagnostics;
using Romork.Game.Art;

namespace Romork.Cli;

/// <summary>`romork art --out DIR`: draws the game's pictures and writes each as NAME.png, to look at.</summary>
internal static class ArtCommand
{
    public static Command Build()
    {
        var output = new Option<string>("--out") { Description = "Folder to write the PNG files into (created if missing).", Required = true };
        var cmd = new Command("art", "Write the generated pictures as PNG files.") { output };
        cmd.SetAction(result =>
        {
            var folder = Path.GetFullPath(result.GetRequiredValue(output));
            var clock = Stopwatch.StartNew();
            var pictures = GameArt.All;
            // Taken before encoding and writing, so the reported milliseconds leave both out.
            var drawn = clock.Elapsed;
            try
            {
                Directory.CreateDirectory(folder);
                // Replaces files of the same name; a failure part-way leaves the earlier PNGs in
                // place and skips the rest.
                foreach (var picture in pictures)
                    File.WriteAllBytes(Path.Combine(folder, picture.Name + ".png"), GameArt.EncodePng(picture));
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"Could not write the pictures to {folder}: {ex.Message}");
                return 1;
            }
            Console.Out.WriteLine($"Drew {pictures.Count} pictures in {drawn.TotalMilliseconds:F0} ms; wrote them to {folder}.");
            return 0;
        });
        return cmd;
    }
}
