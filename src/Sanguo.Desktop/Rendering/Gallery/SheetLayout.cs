using System.Numerics;

namespace Sanguo.Desktop.Rendering.Gallery;

/// <summary>Left-to-right flow of blocks in rows of a fixed page width, in final pixels.</summary>
public sealed class SheetLayout
{
    private float _x, _rowHeight;

    /// <summary>Creates a flow starting below a top margin.</summary>
    public SheetLayout(float pageWidth, float margin, float top)
    {
        PageWidth = pageWidth;
        Margin = margin;
        _x = margin;
        Y = top;
    }

    /// <summary>Page width.</summary>
    public float PageWidth { get; }

    /// <summary>Outer and inner margin.</summary>
    public float Margin { get; }

    /// <summary>Top of the current row.</summary>
    public float Y { get; private set; }

    /// <summary>Bottom of everything placed so far.</summary>
    public float Bottom => Y + _rowHeight;

    /// <summary>Places a block, wrapping to a new row when it does not fit; returns its top left corner.</summary>
    public Vector2 Place(float width, float height)
    {
        if (_x > Margin && _x + width > PageWidth - Margin)
        {
            NewRow();
        }

        var at = new Vector2(_x, Y);
        _x += width + Margin;
        _rowHeight = MathF.Max(_rowHeight, height);
        return at;
    }

    /// <summary>Ends the current row.</summary>
    public void NewRow()
    {
        if (_rowHeight > 0f)
        {
            Y += _rowHeight + Margin;
        }

        _x = Margin;
        _rowHeight = 0f;
    }

    /// <summary>Ends the row and reserves a band of a height across the page (a section title); returns its top.</summary>
    public float Band(float height)
    {
        NewRow();
        float top = Y;
        Y += height;
        return top;
    }
}
