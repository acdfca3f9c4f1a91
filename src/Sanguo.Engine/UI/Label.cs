using System.Numerics;

namespace Sanguo.Engine;

/// <summary>
/// A text label. With <see cref="BestFit"/> (the default) the font shrinks from <see cref="FontSize"/> down
/// to <see cref="MinFontSize"/> until the text fits its rectangle, so text does not spill out of its box.
/// Does not catch the pointer unless <see cref="Graphic.RaycastTarget"/> is set.
/// </summary>
public sealed class Label : Graphic
{
    private readonly TextLayout _layout = new();
    private string _text = string.Empty;
    private string? _laidText;
    private float _laidSize;
    private float _laidMin;
    private float _laidSpacing;
    private Vector2 _laidBox;
    private bool _laidWrap;
    private bool _laidFit;
    private int _laidVersion = -1;

    /// <summary>Creates a label with dark ink colour.</summary>
    public Label()
    {
        Color = Color.Black;
        RaycastTarget = false;
    }

    /// <summary>The text; '\n' starts a new line.</summary>
    public string Text
    {
        get => _text;
        set => _text = value ?? string.Empty;
    }

    /// <summary>Font size in canvas units (the largest size when fitting).</summary>
    public float FontSize { get; set; } = 32f;

    /// <summary>Smallest size best fit may shrink to.</summary>
    public float MinFontSize { get; set; } = 8f;

    /// <summary>Shrink the font until the text fits.</summary>
    public bool BestFit { get; set; } = true;

    /// <summary>Break lines at the box's width (CJK text anywhere, other text at spaces).</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>Line height as a multiple of the font size.</summary>
    public float LineSpacing { get; set; } = 1.25f;

    /// <summary>Placement of the text in the box.</summary>
    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>Heavier strokes.</summary>
    public bool Bold { get; set; }

    /// <summary>Outline colour, or null for none.</summary>
    public Color? OutlineColor { get; set; }

    /// <summary>Outline thickness, canvas units.</summary>
    public float OutlineWidth { get; set; } = 2f;

    /// <summary>Drop-shadow colour, or null for none.</summary>
    public Color? ShadowColor { get; set; }

    /// <summary>Drop-shadow offset, canvas units (y up).</summary>
    public Vector2 ShadowOffset { get; set; } = new(2f, -2f);

    /// <summary>The lines and font size for the current text and rectangle (cached until either changes).</summary>
    public TextLayout Layout
    {
        get
        {
            var box = RectTransform?.Size ?? new Vector2(float.PositiveInfinity, float.PositiveInfinity);
            Refresh(box);
            return _layout;
        }
    }

    /// <summary>Size the text would need on one line at <see cref="FontSize"/> (widest line, all lines' height).</summary>
    public Vector2 PreferredSize
    {
        get
        {
            var layout = new TextLayout();
            layout.Build(_text, FontSize, LineSpacing, new Vector2(float.PositiveInfinity, float.PositiveInfinity), false);
            float width = 0f;
            foreach (var w in layout.LineWidths)
            {
                width = MathF.Max(width, w);
            }

            return new Vector2(width, layout.Height);
        }
    }

    /// <summary>Height the text needs at <see cref="FontSize"/> when wrapped to <paramref name="width"/> (for layouts that size labels to their text).</summary>
    public float PreferredHeight(float width)
    {
        var layout = new TextLayout();
        layout.Build(_text, FontSize, LineSpacing, new Vector2(width, float.PositiveInfinity), Wrap);
        return layout.Height;
    }

    internal void Refresh(Vector2 box)
    {
        if (ReferenceEquals(_laidText, _text) && _laidSize == FontSize && _laidMin == MinFontSize && _laidBox == box &&
            _laidWrap == Wrap && _laidFit == BestFit && _laidSpacing == LineSpacing && _laidVersion == TextMeasure.Version)
        {
            return;
        }

        _laidText = _text;
        _laidSize = FontSize;
        _laidMin = MinFontSize;
        _laidBox = box;
        _laidWrap = Wrap;
        _laidFit = BestFit;
        _laidSpacing = LineSpacing;
        _laidVersion = TextMeasure.Version;
        Build(box);
    }

    private void Build(Vector2 box)
    {
        float size = MathF.Max(1f, FontSize);
        if (_layout.Build(_text, size, LineSpacing, box, Wrap) || !BestFit || _text.Length == 0)
        {
            return;
        }

        // Largest whole size that fits; fitting is monotonic in the size, so halve the range.
        int low = (int)MathF.Max(1f, MathF.Min(MinFontSize, size));
        int high = (int)MathF.Ceiling(size) - 1;
        int best = low;
        while (low <= high)
        {
            int mid = (low + high) / 2;
            if (_layout.Build(_text, mid, LineSpacing, box, Wrap))
            {
                best = mid;
                low = mid + 1;
            }
            else
            {
                high = mid - 1;
            }
        }

        _layout.Build(_text, best, LineSpacing, box, Wrap);
    }
}
