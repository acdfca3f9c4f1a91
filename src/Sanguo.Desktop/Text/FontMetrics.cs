using System.Numerics;
using Sanguo.Engine;

namespace Sanguo.Desktop.Text;

/// <summary>
/// Gives the engine's label layout the real font's widths. Widths are taken at one fixed rasterised size and
/// scaled, so a layout does not change with the window size; after the atlas gains characters the layouts
/// are told to measure again.
/// </summary>
public sealed class FontMetrics
{
    private const float MeasureSize = 48f;
    private readonly TextRenderer _text;
    private readonly Func<string, float, Vector2> _measure;

    private FontMetrics(TextRenderer text)
    {
        _text = text;
        _measure = Measure;
    }

    /// <summary>Installs the font's metrics as the engine's text measurer.</summary>
    public static FontMetrics Install(TextRenderer text)
    {
        var metrics = new FontMetrics(text);
        TextMeasure.Measurer = metrics._measure;
        return metrics;
    }

    /// <summary>Makes labels lay out again (new glyphs change widths that were estimates).</summary>
    public void Invalidate() => TextMeasure.Measurer = _measure;

    private Vector2 Measure(string text, float size) => new(_text.MeasureLine(text, MeasureSize) * (size / MeasureSize), size);
}
