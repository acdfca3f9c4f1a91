using System.Numerics;
using Raylib_cs;
using Sanguo.Engine;

namespace Sanguo.Desktop.Rendering;

/// <summary>
/// What a cached layer was painted for: its owner's version, the window region it covers (size, and where
/// that lies within the layer when the window cuts it), a clip cutting it, and the supersampling factor.
/// A layer whose key is unchanged is drawn from its texture.
/// </summary>
internal readonly record struct LayerKey(int Version, int Width, int Height, Vector2 Offset, Rect Clip, int Supersample);

/// <summary>
/// Textures standing in for still layers. Each owner gets a colour-only framebuffer, painted at a
/// supersampling factor (render textures have no multisampling; the bilinear 2:1 reduction smooths the
/// edges) with premultiplied alpha, so a translucent layer blends like the shapes it stands for. A texture
/// whose owner is gone or that went unused for a while is freed. Steady frames only look entries up.
/// </summary>
internal sealed class LayerCache
{
    /// <summary>With this environment variable set to 0 static layers are drawn shape by shape, for comparison.</summary>
    public const string Variable = "SANGUO_LAYER_CACHE";

    private const int GlOne = 1, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlFuncAdd = 0x8006;
    private const int MaxTextureSide = 4096, UnusedFramesBeforeFree = 300;
    private const long MaxSupersampledPixels = 1920L * 1080L * 4L;

    private sealed class Entry
    {
        public uint Framebuffer;
        public uint Texture;
        public int Width;
        public int Height;
        public LayerKey Key;
        public bool Valid;
        public int LastUsed;
    }

    private readonly Dictionary<object, Entry> _entries = new(4, ReferenceEqualityComparer.Instance);
    private readonly List<object> _freeing = new(4);
    private Entry? _painting;
    private int _frame;

    /// <summary>Whether layers are drawn from textures (<see cref="Variable"/> unset or not 0).</summary>
    public static bool Enabled { get; } = Environment.GetEnvironmentVariable(Variable) != "0";

    /// <summary>Set when the driver could not make a layer's texture; layers are then drawn directly.</summary>
    public bool Unavailable { get; private set; }

    /// <summary>Supersampling factor for a region: 2 unless the texture would be very large.</summary>
    public static int SupersampleFor(int width, int height) =>
        (long)width * height * 4 <= MaxSupersampledPixels && width * 2 <= MaxTextureSide && height * 2 <= MaxTextureSide ? 2 : 1;

    /// <summary>Whether the owner's texture is missing or was painted for another key.</summary>
    public bool NeedsPaint(object owner, in LayerKey key) =>
        !_entries.TryGetValue(owner, out var e) || !e.Valid || e.Key != key;

    /// <summary>
    /// Starts painting the owner's texture for a key (cleared to transparent): draw in texture pixels, y down,
    /// then call <see cref="EndPaint"/>. False when no texture could be made (draw the layer directly).
    /// </summary>
    public bool BeginPaint(object owner, in LayerKey key)
    {
        int width = Math.Max(1, key.Width * key.Supersample), height = Math.Max(1, key.Height * key.Supersample);
        if (!_entries.TryGetValue(owner, out var entry))
        {
            entry = new Entry();
            _entries.Add(owner, entry);
        }

        if (entry.Width != width || entry.Height != height || entry.Framebuffer == 0)
        {
            Release(entry);
            if (!Create(entry, width, height))
            {
                // Without render targets every layer is drawn shape by shape from now on.
                _entries.Remove(owner);
                Unavailable = true;
                Log.Warning($"无法创建 {width}x{height} 的图层纹理，静态图层改为逐帧绘制");
                return false;
            }
        }

        entry.Key = key;
        entry.Valid = true;
        _painting = entry;
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginTextureMode(Target(entry));
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        // Colours blend as usual and coverage adds up, which leaves the texture premultiplied.
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Rlgl.SetBlendMode(BlendMode.CustomSeparate);
        return true;
    }

    /// <summary>Ends painting; <paramref name="complete"/> false paints the layer again next time (text still missing glyphs).</summary>
    public void EndPaint(bool complete)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Raylib.EndTextureMode();
        if (_painting is not null)
        {
            _painting.Valid = complete;
            _painting = null;
        }
    }

    /// <summary>Draws the owner's texture onto a window region, faded by <paramref name="alpha"/>.</summary>
    public void Draw(object owner, Rect region, float alpha)
    {
        if (!_entries.TryGetValue(owner, out var entry) || entry.Framebuffer == 0)
        {
            return;
        }

        entry.LastUsed = _frame;
        byte a = (byte)Math.Clamp((int)(alpha * 255f + 0.5f), 0, 255);
        var tint = new Raylib_cs.Color(a, a, a, a);
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);
        Gpu.Begin(entry.Texture, 4);
        // Framebuffer rows run bottom up: the top of the region is the texture's v = 1.
        Gpu.TexturedQuad(
            new Vector2(region.X, region.Y), new Vector2(region.X, region.YMax),
            new Vector2(region.XMax, region.YMax), new Vector2(region.XMax, region.Y),
            0f, 1f, 1f, 0f, tint);
        Gpu.End();
        Rlgl.SetBlendMode(BlendMode.Alpha);
    }

    /// <summary>Once per drawn frame: frees the textures of owners that are gone or long unused.</summary>
    public void EndFrame(Func<object, bool> alive)
    {
        _frame++;
        foreach (var (owner, entry) in _entries)
        {
            if (!alive(owner) || _frame - entry.LastUsed > UnusedFramesBeforeFree)
            {
                _freeing.Add(owner);
            }
        }

        foreach (var owner in _freeing)
        {
            Release(_entries[owner]);
            _entries.Remove(owner);
        }

        _freeing.Clear();
    }

    private bool Create(Entry entry, int width, int height)
    {
        unsafe
        {
            entry.Texture = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        }

        entry.Framebuffer = Rlgl.LoadFramebuffer();
        if (entry.Texture == 0 || entry.Framebuffer == 0)
        {
            Release(entry);
            return false;
        }

        Rlgl.FramebufferAttach(entry.Framebuffer, entry.Texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        if (!Rlgl.FramebufferComplete(entry.Framebuffer))
        {
            Release(entry);
            return false;
        }

        entry.Width = width;
        entry.Height = height;
        entry.LastUsed = _frame;
        var texture = Target(entry).Texture;
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return true;
    }

    private static void Release(Entry entry)
    {
        if (entry.Framebuffer != 0)
        {
            Rlgl.UnloadFramebuffer(entry.Framebuffer);
        }

        if (entry.Texture != 0)
        {
            Rlgl.UnloadTexture(entry.Texture);
        }

        entry.Framebuffer = 0;
        entry.Texture = 0;
        entry.Width = 0;
        entry.Height = 0;
        entry.Valid = false;
    }

    private static RenderTexture2D Target(Entry entry) => new()
    {
        Id = entry.Framebuffer,
        Texture = new Texture2D { Id = entry.Texture, Width = entry.Width, Height = entry.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
    };
}
