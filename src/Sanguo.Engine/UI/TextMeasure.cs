using System.Numerics;

namespace Sanguo.Engine;

/// <summary>
/// Text measuring used by label layout. The desktop installs the real font through <see cref="Measurer"/>;
/// headless runs use an estimate (CJK glyphs one em wide, others 0.55 em, one line one em high).
/// </summary>
public static class TextMeasure
{
    private static Func<string, float, Vector2>? _measurer;

    /// <summary>Measures one line (no line breaks) at a font size: width and line height in the same units.</summary>
    public static Func<string, float, Vector2>? Measurer
    {
        get => _measurer;
        set
        {
            _measurer = value;
            Version++;
        }
    }

    /// <summary>Changes whenever the measurer changes, so cached layouts know to refresh.</summary>
    public static int Version { get; private set; }

    /// <summary>Size of a line of text at a font size.</summary>
    public static Vector2 Measure(string text, float size) => _measurer?.Invoke(text, size) ?? Estimate(text, size);

    /// <summary>The headless estimate; lines split at '\n' give the widest line and their total height.</summary>
    public static Vector2 Estimate(string text, float size)
    {
        float width = 0f, line = 0f;
        int lines = 1;
        foreach (char c in text)
        {
            if (c == '\n')
            {
                width = MathF.Max(width, line);
                line = 0f;
                lines++;
                continue;
            }

            line += (IsWide(c) ? 1f : 0.55f) * size;
        }

        return new Vector2(MathF.Max(width, line), lines * size);
    }

    /// <summary>Whether a character is a full-width (CJK) glyph that may break a line anywhere.</summary>
    public static bool IsWide(char c) =>
        c is >= '\u2E80' and <= '\u9FFF' or >= '\uAC00' and <= '\uD7AF' or >= '\uF900' and <= '\uFAFF' or >= '\uFE30' and <= '\uFE4F' or >= '\uFF00' and <= '\uFF60' or >= '\uFFE0' and <= '\uFFE6';
}
