using Raylib_cs;
using AtlasPacker = Sanguo.Engine.AtlasPacker;
using Log = Sanguo.Engine.Log;
using SmallFile = Sanguo.Engine.SmallFile;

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
    private readonly Bucket[] _buckets;

    private sealed class Bucket
    {
        public readonly HashSet<int> Wanted = new();
        public readonly Dictionary<int, int> Index = new();
        public Slot[] Slots = Array.Empty<Slot>();
        public Texture2D Texture;
        public bool Loaded;
        public bool Dirty;
        public bool ProbeInked;
    }

    private struct Slot
    {
        public Rectangle Source;
        public float OffsetX, OffsetY, Advance;
    }

    /// <summary>Empty pixels around every glyph in the atlas, so bilinear sampling never bleeds.</summary>
    private const int Padding = 2;

    /// <summary>Largest atlas side.</summary>
    private const int MaxSide = 8192;

    /// <summary>A glyph ready to draw: source rectangle in the atlas and metrics, all at <see cref="BaseSize"/>.</summary>
    public readonly record struct Glyph(Texture2D Texture, Rectangle Source, float OffsetX, float OffsetY, float Advance, int BaseSize, int Padding);

    private GlyphAtlas(byte[] fontData)
    {
        _fontData = fontData;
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

    /// <summary>Largest font file read (the CJK fonts in use are 15 to 25 MB).</summary>
    public const int MaxFontBytes = 64 * 1024 * 1024;

    /// <summary>Characters every usable font must have.</summary>
    public const string Probe = "三国棋阵0A：！";

    /// <summary>
    /// Reads a font file and checks its structure and its Chinese coverage, before any native code sees it.
    /// The bytes, or null and a reason.
    /// </summary>
    public static (byte[]? Data, string? Error) Read(string path)
    {
        // A font named on the command line may be a pipe or a device as well as a file.
        var data = SmallFile.Read(path, MaxFontBytes, out var unreadable);
        if (data is null)
        {
            return (null, $"无法读取字体文件 {path}：{unreadable}");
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
        var atlas = new GlyphAtlas(data);
        foreach (var rune in Probe.EnumerateRunes())
        {
            atlas._buckets[2].Wanted.Add(rune.Value);
        }

        atlas.HasPending = true;
        atlas._buckets[2].Dirty = true;
        atlas.Rebuild();
        var bucket = atlas._buckets[2];
        if (!bucket.Loaded || !bucket.ProbeInked)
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
            ref readonly var slot = ref b.Slots[i];
            glyph = new Glyph(b.Texture, slot.Source, slot.OffsetX, slot.OffsetY, slot.Advance, Sizes[bucketIndex], Padding);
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
            Builds++;
            if (!Build(b, Sizes[s], codepoints))
            {
                Log.Warning($"字形图集生成失败（{Sizes[s]} 像素，{codepoints.Length} 个字符）");
            }
        }
    }

    // Rasterises the characters with raylib and packs them into one texture ourselves: raylib's own packer
    // can run out of room and leave the last glyphs' rectangles unset (garbage source rectangles).
    private bool Build(Bucket b, int size, int[] codepoints)
    {
        GlyphInfo* glyphs;
        fixed (byte* data = _fontData)
        fixed (int* cps = codepoints)
        {
            glyphs = Raylib.LoadFontData(data, _fontData.Length, size, cps, codepoints.Length, FontType.Default);
        }

        if (glyphs == null)
        {
            return false;
        }

        try
        {
            int n = codepoints.Length;
            var sizes = new (int Width, int Height)[n];
            for (int i = 0; i < n; i++)
            {
                var image = glyphs[i].Image;
                sizes[i] = image.Data == null ? (0, 0) : (image.Width, image.Height);
            }

            var place = new (int X, int Y)[n];
            if (!AtlasPacker.Pack(sizes, Padding, MaxSide, place, out int width, out int height))
            {
                return false;
            }

            var pixels = new byte[width * height * 2];
            for (int i = 0; i < pixels.Length; i += 2)
            {
                pixels[i] = 255;
            }

            var slots = new Slot[n];
            b.Index.Clear();
            for (int i = 0; i < n; i++)
            {
                var g = glyphs[i];
                var image = g.Image;
                int w = image.Data == null ? 0 : image.Width, h = image.Data == null ? 0 : image.Height;
                Blit(image, w, h, pixels, width, place[i].X, place[i].Y);
                slots[i] = new Slot
                {
                    Source = new Rectangle(place[i].X, place[i].Y, w, h),
                    OffsetX = g.OffsetX,
                    OffsetY = g.OffsetY,
                    Advance = g.AdvanceX,
                };
                b.Index[g.Value] = i;
                if (g.Value == '国')
                {
                    b.ProbeInked = HasInk(image, w, h);
                }
            }

            Texture2D texture;
            fixed (byte* p = pixels)
            {
                var atlas = new Image { Data = p, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
                texture = Raylib.LoadTextureFromImage(atlas);
            }

            if (texture.Id == 0)
            {
                return false;
            }

            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            if (b.Loaded)
            {
                Raylib.UnloadTexture(b.Texture);
            }

            b.Texture = texture;
            b.Slots = slots;
            b.Loaded = true;
            return true;
        }
        finally
        {
            Raylib.UnloadFontData(glyphs, codepoints.Length);
        }
    }

    // Glyph images are one byte of coverage per pixel; the atlas is white with that coverage as alpha.
    private static void Blit(Image image, int w, int h, byte[] atlas, int atlasWidth, int x0, int y0)
    {
        if (w <= 0 || h <= 0 || image.Format != PixelFormat.UncompressedGrayscale)
        {
            return;
        }

        var src = (byte*)image.Data;
        for (int y = 0; y < h; y++)
        {
            int row = ((y0 + y) * atlasWidth + x0) * 2 + 1;
            for (int x = 0; x < w; x++)
            {
                atlas[row + x * 2] = src[y * w + x];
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
                Raylib.UnloadTexture(b.Texture);
                b.Loaded = false;
            }
        }
    }

    // A font without the character still answers with an empty or placeholder glyph; a real one has ink.
    private static bool HasInk(Image image, int w, int h)
    {
        if (w <= 0 || h <= 0 || image.Format != PixelFormat.UncompressedGrayscale)
        {
            return false;
        }

        var pixels = (byte*)image.Data;
        int inked = 0;
        for (int i = 0; i < w * h; i++)
        {
            if (pixels[i] > 128)
            {
                inked++;
            }
        }

        // 国 is a box with strokes inside: a hollow placeholder box has far less ink.
        return inked > w * h / 12;
    }
}
