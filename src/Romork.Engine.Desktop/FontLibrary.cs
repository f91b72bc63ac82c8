using Raylib_cs;
using Romork.Engine.Diagnostics;

namespace Romork.Engine.Desktop;

/// <summary>
/// The game's font at each pixel size in use, loaded on first use with the glyphs of English,
/// Turkish, German and Russian texts. Without a face every size is raylib's built-in font.
/// </summary>
internal sealed class FontLibrary : IDisposable
{
    public const int DefaultSize = 16;
    private const int MinSize = 6;
    private const int MaxSize = 200;

    private static readonly int[] Codepoints = BuildCodepoints();

    private readonly FontFace? _face;
    private readonly Log _log;
    private readonly Dictionary<int, LoadedFont> _fonts = new();

    public FontLibrary(FontFace? face, Log log)
    {
        _face = face;
        _log = log;
        if (face is null) log.Warning("No TrueType font found; texts use raylib's built-in font.");
    }

    /// <summary>Where the face came from ("Inter-SemiBold.ttf from ..."), or null for the built-in font.</summary>
    public string? Source => _face?.Source;

    public bool HasTrueTypeFont => _face is not null;

    /// <summary>Pixel size used for a requested size: 0 is the default, others are kept within 6..200.</summary>
    public static int SizeOf(int requested) => requested <= 0 ? DefaultSize : Math.Clamp(requested, MinSize, MaxSize);

    public LoadedFont Get(int requested)
    {
        var size = SizeOf(requested);
        if (_fonts.TryGetValue(size, out var font)) return font;
        font = Load(size);
        _fonts[size] = font;
        return font;
    }

    /// <summary>The characters of the text that the font at that size has no glyph of, each once.</summary>
    public IReadOnlyList<char> MissingGlyphs(string text, int requested)
    {
        var font = Get(requested);
        var missing = new List<char>();
        foreach (var c in text.Distinct())
        {
            if (char.IsWhiteSpace(c)) continue;
            var glyph = Raylib.GetGlyphInfo(font.Font, c);
            if (glyph.Value != c || glyph.Image.Width == 0) missing.Add(c);
        }
        return missing;
    }

    private LoadedFont Load(int size)
    {
        if (_face is null) return new LoadedFont(Raylib.GetFontDefault(), Owned: false, size);
        var font = Raylib.LoadFontFromMemory(".ttf", _face.Data, size, Codepoints, Codepoints.Length);
        if (font.Texture.Id == 0 || font.GlyphCount == 0 || font.Texture.Id == Raylib.GetFontDefault().Texture.Id)
        {
            _log.Error($"Font {_face.Source} did not load at {size} px; using raylib's built-in font.");
            return new LoadedFont(Raylib.GetFontDefault(), Owned: false, size);
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return new LoadedFont(font, Owned: true, size);
    }

    /// <summary>Printable ASCII, Latin-1 and Latin Extended-A (Turkish, German), and the Cyrillic letters.</summary>
    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (var c = 32; c <= 126; c++) list.Add(c);
        for (var c = 0xA0; c <= 0x17F; c++) list.Add(c);
        // Cyrillic without the combining marks 0x483..0x489, which raylib cannot place as glyphs.
        for (var c = 0x400; c <= 0x4FF; c++)
            if (c is < 0x483 or > 0x489) list.Add(c);
        return list.ToArray();
    }

    public void Dispose()
    {
        foreach (var f in _fonts.Values)
            if (f.Owned) Raylib.UnloadFont(f.Font);
        _fonts.Clear();
    }
}

/// <summary>A font at one pixel size; raylib's built-in font wants a little spacing between glyphs.</summary>
internal readonly record struct LoadedFont(Font Font, bool Owned, int Size)
{
    public float Spacing => Owned ? 0f : Size / 10f;
}

/// <summary>A TrueType face as bytes, with where it came from for the log.</summary>
internal sealed record FontFace(byte[] Data, string Source);
