/*
 * Holds docs/art.md and the drawn pictures to the same set of names. DocumentedNames climbs from
 * the test binaries to the folder with Romork.sln and collects the names from the document's
 * tables; the test then subtracts the sets both ways, so a missing entry and a stale one both
 * fail.
 */
using System.Text.RegularExpressions;
using Romork.Game.Art;

namespace Romork.Game.Tests.Art;

public partial class ArtDocumentTests
{
    /// <summary>
    /// Group 2 matches only for a range; group 4 then holds its last number.
    /// </summary>
    [GeneratedRegex(@"`([A-Za-z_]+\d*)`( … `([A-Za-z_]+)(\d+)`)?")]
    private static partial Regex NameCell();

    /// <summary>The names in the first column of docs/art.md's tables, with "A1 … A29" ranges spelled out.</summary>
    private static HashSet<string> DocumentedNames()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Romork.sln"))) folder = folder.Parent;
        Assert.NotNull(folder);
        var names = new HashSet<string>();
        foreach (var line in File.ReadLines(Path.Combine(folder.FullName, "docs", "art.md")))
        {
            if (!line.StartsWith("| `", StringComparison.Ordinal)) continue;
            // The line starts with a bar, so piece 0 is empty and piece 1 is the first column.
            var cell = line.Split('|')[1];
            foreach (Match m in NameCell().Matches(cell))
            {
                if (!m.Groups[2].Success)
                {
                    names.Add(m.Groups[1].Value);
                    continue;
                }
                // Splits `A1` into "A" and 1, so a range up to `A29` adds A1 to A29, both ends
                // included.
                var first = Regex.Match(m.Groups[1].Value, @"^(\D+)(\d+)$");
                for (var n = int.Parse(first.Groups[2].Value); n <= int.Parse(m.Groups[4].Value); n++) names.Add(first.Groups[1].Value + n);
            }
        }
        return names;
    }

    [Fact]
    public void TheDocumentListsExactlyThePicturesThatAreDrawn()
    {
        var drawn = GameArt.All.Select(p => p.Name).ToHashSet();
        var documented = DocumentedNames();
        Assert.Empty(drawn.Except(documented));
        Assert.Empty(documented.Except(drawn));
    }
}
