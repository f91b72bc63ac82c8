/*
 * Checks the reader that pulls font files out of a packed resource blob, and the fonts shipped
 * with the game. The helper builds small blobs byte by byte, so tests can also give an entry a
 * wrong offset or cut the data short. Damaged data must raise InvalidDataException, while
 * PackagedFonts.Read reports trouble by returning null with a message.
 */
using System.Text;
using Romork.Engine.Resources.Fonts;

namespace Romork.Engine.Tests.Fonts;

public class ResourceBlobTests
{
    /// <summary>A blob as the framework packs one: index size, version, count, entries, then the files.</summary>
    private static byte[] Blob(params (string Path, byte[] Data, int? Offset)[] files)
    {
        var index = new MemoryStream();
        using (var w = new BinaryWriter(index, Encoding.UTF8, leaveOpen: true))
        {
            w.Write(2);
            w.Write(files.Length);
            // Offsets count from the first byte after the index, so the first file is at 0.
            var offset = 0;
            foreach (var (path, data, given) in files)
            {
                w.Write(path);
                // A given offset replaces the right one in the index only. The data itself is
                // still written in sequence.
                w.Write(given ?? offset);
                w.Write(data.Length);
                offset += data.Length;
            }
        }
        var blob = new MemoryStream();
        using (var w = new BinaryWriter(blob, Encoding.UTF8, leaveOpen: true))
        {
            // The size covers the index alone and not these four bytes.
            w.Write((int)index.Length);
            w.Write(index.ToArray());
            foreach (var f in files) w.Write(f.Data);
        }
        return blob.ToArray();
    }

    [Fact]
    public void FilesAreReadByPathFromBehindTheIndex()
    {
        var files = ResourceBlob.Parse(Blob(("/Assets/A.ttf", [1, 2, 3], null), ("/Assets/B.ttf", [9], null)), "test");
        Assert.Equal([1, 2, 3], files["/Assets/A.ttf"]);
        Assert.Equal([9], files["/Assets/B.ttf"]);
    }

    [Fact]
    public void ADamagedBlobIsAClearErrorNamingTheFile()
    {
        // The entry claims bytes 50 to 52, but only three bytes of file data exist.
        var outside = Blob(("/Assets/A.ttf", [1, 2, 3], 50));
        Assert.Contains("'/Assets/A.ttf' lies outside", Assert.Throws<InvalidDataException>(() => ResourceBlob.Parse(outside, "fonts.dll")).Message);
        // Twelve bytes hold just the index size, version and count, so the promised entry is
        // missing. The message must carry the label passed to Parse.
        var cut = Blob(("/Assets/A.ttf", [1, 2, 3], null))[..12];
        Assert.Contains("fonts.dll", Assert.Throws<InvalidDataException>(() => ResourceBlob.Parse(cut, "fonts.dll")).Message);
        Assert.Throws<InvalidDataException>(() => ResourceBlob.ReadAll(new MemoryStream("not an assembly"u8.ToArray()), "fonts.dll"));
    }

    /// <summary>
    /// Reads both faces from the real font file, then checks that an unknown face and a missing
    /// file give different messages.
    /// </summary>
    [Fact]
    public void TheShippedFontFileHoldsTheGamesFaces()
    {
        foreach (var face in new[] { PackagedFonts.TextFace, PackagedFonts.BoldFace })
        {
            var bytes = PackagedFonts.Read(face, out var problem);
            // On failure the reader's own message becomes the test's failure text.
            Assert.True(bytes is not null, problem);
            // A TrueType file starts with version 1.0.
            Assert.Equal([0, 1, 0, 0], bytes[..4]);
        }
        Assert.Null(PackagedFonts.Read("/Assets/NoSuch.ttf", out var missing));
        Assert.Contains("has no face", missing);
        Assert.Null(PackagedFonts.Read(PackagedFonts.TextFace, out var gone, "/no/such/fonts.dll"));
        Assert.Contains("missing", gone);
    }
}
