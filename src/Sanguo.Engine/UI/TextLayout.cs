using System.Numerics;
using System.Text;

namespace Sanguo.Engine;

/// <summary>
/// Lines of a label laid out in its box: the font size actually used (after shrinking to fit), the text of
/// each line and its measured width. Rebuilt only when the text, the box or the font settings change.
/// </summary>
public sealed class TextLayout
{
    private readonly List<string> _lines = new();
    private readonly List<float> _widths = new();
    private readonly StringBuilder _builder = new();

    /// <summary>The font size used, canvas units.</summary>
    public float FontSize { get; private set; }

    /// <summary>Distance between line tops, canvas units.</summary>
    public float LineHeight { get; private set; }

    /// <summary>The lines, top to bottom.</summary>
    public IReadOnlyList<string> Lines => _lines;

    /// <summary>Measured width of each line.</summary>
    public IReadOnlyList<float> LineWidths => _widths;

    /// <summary>Height of all lines together.</summary>
    public float Height => _lines.Count * LineHeight;

    /// <summary>Whether the lines fit the box they were laid out for.</summary>
    public bool Fits { get; private set; }

    /// <summary>Top-left corner of a line in a local rectangle (y up), following the alignment.</summary>
    public Vector2 LinePosition(int index, Rect rect, TextAnchor alignment)
    {
        int column = (int)alignment % 3;
        int row = (int)alignment / 3;
        float x = column switch
        {
            0 => rect.X,
            1 => rect.X + (rect.Width - _widths[index]) * 0.5f,
            _ => rect.XMax - _widths[index],
        };
        float top = row switch
        {
            0 => rect.YMax,
            1 => rect.Y + (rect.Height + Height) * 0.5f,
            _ => rect.Y + Height,
        };
        return new Vector2(x, top - index * LineHeight);
    }

    /// <summary>Lays out at one font size; returns whether it fits the box.</summary>
    internal bool Build(string text, float fontSize, float lineSpacing, Vector2 box, bool wrap)
    {
        _lines.Clear();
        _widths.Clear();
        FontSize = fontSize;
        LineHeight = fontSize * lineSpacing;
        bool widthOk = true;
        float space = TextMeasure.Measure(" ", fontSize).X;
        int start = 0;
        while (start <= text.Length)
        {
            int end = text.IndexOf('\n', start);
            if (end < 0)
            {
                end = text.Length;
            }

            widthOk &= BreakParagraph(text, start, end, fontSize, space, wrap ? box.X : float.PositiveInfinity, box.X);
            start = end + 1;
        }

        Fits = widthOk && Height <= box.Y + 0.01f;
        return Fits;
    }

    private bool BreakParagraph(string text, int start, int end, float size, float space, float limit, float boxWidth)
    {
        _builder.Clear();
        float width = 0f;
        bool ok = true;
        int i = start;
        while (i < end)
        {
            bool spaced = false;
            while (i < end && text[i] == ' ')
            {
                spaced = true;
                i++;
            }

            if (i >= end)
            {
                break;
            }

            int tokenEnd = TokenEnd(text, i, end);
            string token = text.Substring(i, tokenEnd - i);
            float tokenWidth = TextMeasure.Measure(token, size).X;
            float gap = spaced && _builder.Length > 0 ? space : 0f;
            if (_builder.Length > 0 && width + gap + tokenWidth > limit + 0.01f)
            {
                ok &= Flush(width, boxWidth);
                width = 0f;
                gap = 0f;
            }

            if (_builder.Length == 0 && tokenWidth > limit + 0.01f && token.Length > 1)
            {
                // A word wider than the box: break it between characters.
                tokenEnd = i + FittingPrefix(token, size, limit);
                token = text.Substring(i, tokenEnd - i);
                tokenWidth = TextMeasure.Measure(token, size).X;
            }

            if (gap > 0f)
            {
                _builder.Append(' ');
            }

            _builder.Append(token);
            width += gap + tokenWidth;
            i = tokenEnd;
        }

        return Flush(width, boxWidth) && ok;
    }

    private bool Flush(float width, float boxWidth)
    {
        _lines.Add(_builder.ToString());
        _widths.Add(width);
        _builder.Clear();
        return width <= boxWidth + 0.01f;
    }

    /// <summary>A wide glyph (with closing punctuation kept on it) or a run of narrow glyphs.</summary>
    private static int TokenEnd(string text, int i, int end)
    {
        int j = i + 1;
        if (TextMeasure.IsWide(text[i]))
        {
            while (j < end && IsClosing(text[j]))
            {
                j++;
            }

            return j;
        }

        while (j < end && text[j] != ' ' && !TextMeasure.IsWide(text[j]))
        {
            j++;
        }

        while (j < end && IsClosing(text[j]))
        {
            j++;
        }

        return j;
    }

    private static int FittingPrefix(string token, float size, float limit)
    {
        int n = 1;
        while (n < token.Length && TextMeasure.Measure(token[..(n + 1)], size).X <= limit + 0.01f)
        {
            n++;
        }

        return n;
    }

    private static bool IsClosing(char c) => "，。！？；：、）」』】》…,.!?;:)".Contains(c);
}
