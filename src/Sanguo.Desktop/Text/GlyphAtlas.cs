using Raylib_cs;

namespace Sanguo.Desktop.Text;

/// <summary>
/// Glyph textures of one font, built from the characters actually drawn. Text is rasterised in a few
/// pixel sizes a factor √2 apart, each drawn at most √2 smaller than rasterised with bilinear filtering,
/// so it stays crisp at any window size. A character not yet in the atlas of its size is noted during
/// drawing; <see cref="Rebuild"/> (at most once a frame, by the host) adds every noted character.
/// </summary>
public sealed unsafe class GlyphAtlas : IDisposable
{
    /// <summary>Rasterised pixel sizes.</summary>
    public static readonly int[] Sizes = { 12, 17, 24, 34, 48, 68, 96, 136, 192, 272 };

    private readonly byte[] _fontData;
    private readonly string _fileType;
    private readonly Bucket[] _buckets;

    private sealed class Bucket
    {
        public readonly HashSet<int> Wanted = new();
        public readonly Dictionary<int, int> Index = new();
        public Font Font;
        public bool Loaded;
        public bool Dirty;
    }

    /// <summary>A glyph ready to draw: source rectangle in the atlas and metrics, all at <see cref="BaseSize"/>.</summary>
    public readonly record struct Glyph(Texture2D Texture, Rectangle Source, float OffsetX, float OffsetY, float Advance, int BaseSize, int Padding);

    private GlyphAtlas(byte[] fontData, string fileType)
    {
        _fontData = fontData;
        _fileType = fileType;
        _buckets = new Bucket[Sizes.Length];
        for (int i = 0; i < _buckets.Length; i++)
        {
            _buckets[i] = new Bucket();
        }
    }

    /// <summary>Whether characters are waiting for <see cref="Rebuild"/>.</summary>
    public bool HasPending { get; private set; }

    /// <summary>Number of atlas builds so far (diagnostics).</summary>
    public int Builds { get; private set; }

    /// <summary>Characters every usable font must have.</summary>
    public const string Probe = "三国棋阵0A：！";

    /// <summary>
    /// Reads a font file and checks its structure and its Chinese coverage, before any native code sees it.
    /// The bytes, or null and a reason.
    /// </summary>
    public static (byte[]? Data, string? Error) Read(string path)
    {
        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (null, $"无法读取字体文件 {path}：{e.Message}");
        }

        return FontFileCheck.Problem(data, Probe) is string problem
            ? (null, $"字体文件无法使用：{path}（{problem}）")
            : (data, null);
    }

    /// <summary>
    /// Builds the atlas from checked font bytes and proves the rasteriser draws Chinese with it. Needs the
    /// window (textures). Null and a reason when it does not.
    /// </summary>
    public static (GlyphAtlas? Atlas, string? Error) Create(byte[] data, string path)
    {
        bool cff = data.Length >= 4 && data[0] == 'O' && data[1] == 'T' && data[2] == 'T' && data[3] == 'O';
        var atlas = new GlyphAtlas(data, cff ? ".otf" : ".ttf");
        foreach (var rune in Probe.EnumerateRunes())
        {
            atlas._buckets[2].Wanted.Add(rune.Value);
        }

        atlas.HasPending = true;
        atlas._buckets[2].Dirty = true;
        atlas.Rebuild();
        var bucket = atlas._buckets[2];
        if (!bucket.Loaded || !bucket.Index.ContainsKey('国') || !HasInk(bucket, '国'))
        {
            atlas.Dispose();
            return (null, $"字体文件无法使用或不含中文字形：{path}");
        }

        return (atlas, null);
    }

    /// <summary>Reads, checks and builds in one step (needs the window); null and a reason on failure.</summary>
    public static (GlyphAtlas? Atlas, string? Error) Open(string path)
    {
        var (data, error) = Read(path);
        return data is null ? (null, error) : Create(data, path);
    }

    /// <summary>Index of the rasterised size to draw text of a pixel size with.</summary>
    public static int BucketFor(float pixelSize)
    {
        for (int i = 0; i < Sizes.Length; i++)
        {
            if (Sizes[i] >= pixelSize * 0.999f)
            {
                return i;
            }
        }

        return Sizes.Length - 1;
    }

    /// <summary>
    /// The glyph of a character for text of a pixel size; false (and the character noted for the next
    /// rebuild) when it is not rasterised yet.
    /// </summary>
    public bool TryGet(int codepoint, int bucketIndex, out Glyph glyph)
    {
        var b = _buckets[bucketIndex];
        if (b.Loaded && b.Index.TryGetValue(codepoint, out int i))
        {
            var info = b.Font.Glyphs[i];
            glyph = new Glyph(b.Font.Texture, b.Font.Recs[i], info.OffsetX, info.OffsetY, info.AdvanceX, b.Font.BaseSize, b.Font.GlyphPadding);
            return true;
        }

        if (b.Wanted.Add(codepoint))
        {
            b.Dirty = true;
            HasPending = true;
        }

        glyph = default;
        return false;
    }

    /// <summary>Rasterises every noted character into the atlases of their sizes. Flush drawing first.</summary>
    public void Rebuild()
    {
        if (!HasPending)
        {
            return;
        }

        HasPending = false;
        for (int s = 0; s < _buckets.Length; s++)
        {
            var b = _buckets[s];
            if (!b.Dirty)
            {
                continue;
            }

            b.Dirty = false;
            var codepoints = new int[b.Wanted.Count];
            b.Wanted.CopyTo(codepoints);
            var font = Raylib.LoadFontFromMemory(_fileType, _fontData, Sizes[s], codepoints, codepoints.Length);
            Builds++;
            if (font.Texture.Id == 0 || font.GlyphCount <= 0 || font.Glyphs == null)
            {
                Raylib.UnloadFont(font);
                continue;
            }

            Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            if (b.Loaded)
            {
                Raylib.UnloadFont(b.Font);
            }

            b.Font = font;
            b.Loaded = true;
            b.Index.Clear();
            for (int i = 0; i < font.GlyphCount; i++)
            {
                b.Index[font.Glyphs[i].Value] = i;
            }
        }
    }

    /// <inheritdoc />
    public void Dispose()
    {
        foreach (var b in _buckets)
        {
            if (b.Loaded)
            {
                Raylib.UnloadFont(b.Font);
                b.Loaded = false;
            }
        }
    }

    // A font without the character still answers with an empty or placeholder glyph; a real one has ink.
    private static bool HasInk(Bucket b, int codepoint)
    {
        var image = b.Font.Glyphs[b.Index[codepoint]].Image;
        if (image.Data == null || image.Width <= 0 || image.Height <= 0)
        {
            return false;
        }

        var colors = Raylib.LoadImageColors(image);
        int count = image.Width * image.Height;
        int inked = 0;
        for (int i = 0; i < count; i++)
        {
            if (colors[i].A > 128)
            {
                inked++;
            }
        }

        Raylib.UnloadImageColors(colors);
        // 国 is a box with strokes inside: a hollow placeholder box has far less ink.
        return inked > count / 12;
    }
}
