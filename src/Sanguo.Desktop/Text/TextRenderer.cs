using System.Numerics;
using Raylib_cs;
using Sanguo.Desktop.Rendering;
using RlColor = Raylib_cs.Color;

namespace Sanguo.Desktop.Text;

/// <summary>
/// Draws and measures text with the glyph atlas, glyph by glyph as textured triangles, so text can be
/// rotated, scaled and clipped like any shape and no string is copied while drawing. Sizes are pixel
/// sizes on screen (the height of a line box).
/// </summary>
public sealed class TextRenderer
{
    /// <summary>Line advance as a multiple of the pixel size.</summary>
    public const float LineSpacing = 1.25f;

    private readonly GlyphAtlas _atlas;

    /// <summary>Creates a renderer over an atlas.</summary>
    public TextRenderer(GlyphAtlas atlas) => _atlas = atlas;

    /// <summary>The atlas (the host rebuilds it between frames).</summary>
    public GlyphAtlas Atlas => _atlas;

    /// <summary>Width in pixels of one line of text (up to its first line break).</summary>
    public float MeasureLine(ReadOnlySpan<char> text, float pixelSize)
    {
        int bucket = GlyphAtlas.BucketFor(pixelSize);
        float width = 0f;
        for (int i = 0; i < text.Length; i++)
        {
            int cp = NextCodepoint(text, ref i);
            if (cp == '\n')
            {
                break;
            }

            width += Advance(cp, bucket, pixelSize);
        }

        return width;
    }

    /// <summary>Advance of one character in pixels (estimated until the glyph is rasterised).</summary>
    public float Advance(int codepoint, float pixelSize)
    {
        return Advance(codepoint, GlyphAtlas.BucketFor(pixelSize), pixelSize);
    }

    /// <summary>
    /// Draws one line with its line box's top left at <paramref name="origin"/>, the baseline running
    /// along <paramref name="axisX"/> and the glyphs' down along <paramref name="axisY"/> (unit vectors).
    /// </summary>
    public void DrawLine(ReadOnlySpan<char> text, Vector2 origin, Vector2 axisX, Vector2 axisY, float pixelSize, RlColor color)
    {
        if (pixelSize < 1f || color.A == 0)
        {
            return;
        }

        int bucket = GlyphAtlas.BucketFor(pixelSize);
        float pen = 0f;
        uint texture = 0;
        bool open = false;
        for (int i = 0; i < text.Length; i++)
        {
            int cp = NextCodepoint(text, ref i);
            if (cp == '\n')
            {
                break;
            }

            if (!_atlas.TryGet(cp, bucket, out var g))
            {
                pen += Estimate(cp, pixelSize);
                continue;
            }

            float scale = pixelSize / g.BaseSize;
            float advance = (g.Advance > 0 ? g.Advance : g.Source.Width) * scale;
            if (g.Source.Width > 0 && g.Source.Height > 0 && cp != ' ' && cp != 0x3000)
            {
                if (!open || texture != g.Texture.Id)
                {
                    if (open)
                    {
                        Gpu.End();
                    }

                    texture = g.Texture.Id;
                    Gpu.Begin(texture, 3 * Math.Max(1, text.Length - i));
                    open = true;
                }

                Quad(g, origin, axisX, axisY, pen, scale, color);
            }

            pen += advance;
        }

        if (open)
        {
            Gpu.End();
        }
    }

    /// <summary>Reads the codepoint at <paramref name="i"/>, stepping over the second half of a surrogate pair.</summary>
    public static int NextCodepoint(ReadOnlySpan<char> text, ref int i)
    {
        char c = text[i];
        if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
        {
            i++;
            return char.ConvertToUtf32(c, text[i]);
        }

        return c;
    }

    private float Advance(int cp, int bucket, float pixelSize)
    {
        if (_atlas.TryGet(cp, bucket, out var g))
        {
            return (g.Advance > 0 ? g.Advance : g.Source.Width) * (pixelSize / g.BaseSize);
        }

        return Estimate(cp, pixelSize);
    }

    private static float Estimate(int cp, float pixelSize) => cp >= 0x2E80 ? pixelSize : pixelSize * 0.5f;

    private static void Quad(in GlyphAtlas.Glyph g, Vector2 origin, Vector2 ax, Vector2 ay, float pen, float scale, RlColor color)
    {
        float pad = g.Padding;
        Rectangle src = g.Source;
        float x0 = pen + (g.OffsetX - pad) * scale;
        float y0 = (g.OffsetY - pad) * scale;
        float x1 = x0 + (src.Width + 2 * pad) * scale;
        float y1 = y0 + (src.Height + 2 * pad) * scale;
        float tw = g.Texture.Width, th = g.Texture.Height;
        float u0 = (src.X - pad) / tw, v0 = (src.Y - pad) / th;
        float u1 = (src.X + src.Width + pad) / tw, v1 = (src.Y + src.Height + pad) / th;
        var p00 = origin + ax * x0 + ay * y0;
        var p10 = origin + ax * x1 + ay * y0;
        var p01 = origin + ax * x0 + ay * y1;
        var p11 = origin + ax * x1 + ay * y1;
        Gpu.TexturedQuad(p00, p01, p11, p10, u0, v0, u1, v1, color);
    }
}
