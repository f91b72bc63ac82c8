using System.Numerics;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Romork.Engine.Desktop;

/// <summary>
/// Outlined text lines kept as pictures, so that a line drawn each frame costs one blended quad
/// instead of the nine draws of its rim and face. Each picture holds its line with premultiplied
/// alpha, composited as the nine draws would have been; one not drawn for a few frames is freed,
/// so a counting timer does not pile up pictures. Text without a rim is drawn directly.
/// </summary>
internal sealed class OutlinedTextCache : IDisposable
{
    /// <summary>Frames an unused line is kept.</summary>
    private const int KeepFrames = 4;

    private const int GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlOne = 1, GlFuncAdd = 0x8006;

    private readonly Dictionary<Key, Entry> _entries = new();
    private readonly List<Key> _stale = new();
    private long _frame;

    public int Count => _entries.Count;

    /// <summary>
    /// Draws the line with its top left at the position. The picture is made here when missing, which
    /// switches the drawing target: call it only outside any drawing transformation.
    /// </summary>
    public void Draw(LoadedFont font, string text, Vector2 position, Color color, Rendering.Color rim)
    {
        if (rim.A <= 0f || color.A == 0 || text.Length == 0 || text.Contains('\n'))
        {
            OutlinedText.Draw(font, text, position, color, rim);
            return;
        }
        // The line keeps the position's fraction of a pixel, so the picture lands on whole pixels.
        var whole = new Vector2(MathF.Floor(position.X), MathF.Floor(position.Y));
        var key = new Key(font.Font.Texture.Id, font.Size, text, Packed(color), rim, position - whole);
        if (!_entries.TryGetValue(key, out var entry))
        {
            entry = Render(font, key, color);
            _entries[key] = entry;
        }
        entry.LastUsed = _frame;
        var picture = entry.Picture.Texture;
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        // Render textures are stored bottom row first.
        Raylib.DrawTexturePro(picture, new Rectangle(0, 0, picture.Width, -picture.Height),
            new Rectangle(whole.X - entry.Pad, whole.Y - entry.Pad, picture.Width, picture.Height), Vector2.Zero, 0f, Color.White);
        Raylib.EndBlendMode();
    }

    private static Entry Render(LoadedFont font, Key key, Color color)
    {
        var box = Raylib.MeasureTextEx(font.Font, key.Text, font.Size, font.Spacing);
        // Room for the rim and for glyphs that reach past their advance or below the line.
        var pad = (int)OutlinedText.Width(font.Size) + font.Size / 4 + 2;
        var target = Raylib.LoadRenderTexture((int)MathF.Ceiling(box.X) + 2 * pad, (int)MathF.Ceiling(box.Y) + 2 * pad);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        // Colour blended as on the screen, coverage accumulated: the premultiplied result of the same draws.
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        OutlinedText.Draw(font, key.Text, new Vector2(pad, pad) + key.Fraction, color, key.Rim);
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        return new Entry(target, pad);
    }

    /// <summary>Called once per frame; frees the lines not drawn for <see cref="KeepFrames"/> frames.</summary>
    public void EndFrame()
    {
        _frame++;
        foreach (var (key, entry) in _entries)
            if (_frame - entry.LastUsed > KeepFrames) _stale.Add(key);
        foreach (var key in _stale)
        {
            Raylib.UnloadRenderTexture(_entries[key].Picture);
            _entries.Remove(key);
        }
        _stale.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values) Raylib.UnloadRenderTexture(entry.Picture);
        _entries.Clear();
    }

    private static uint Packed(Color c) => (uint)(c.R << 24 | c.G << 16 | c.B << 8 | c.A);

    private readonly record struct Key(uint FontTexture, int Size, string Text, uint Color, Rendering.Color Rim, Vector2 Fraction);

    private sealed class Entry(RenderTexture2D picture, int pad)
    {
        public RenderTexture2D Picture { get; } = picture;
        /// <summary>Pixels between the picture's edge and the line's top left.</summary>
        public int Pad { get; } = pad;
        public long LastUsed;
    }
}
