/*
 * Checks how a Label turns its text, box and wanted font size into lines, a final size and line
 * positions. The expected numbers rest on the built-in width estimate, except where a test
 * installs its own TextMeasure.Measurer. Labels are built on a fresh canvas through UiFixture.
 */
using System.Numerics;
using Sanguo.Engine;

namespace Sanguo.Tests.Engine;

public sealed class LabelLayoutTests
{
    public LabelLayoutTests() => UiFixture.Reset();

    /// <summary>
    /// A CJK glyph counts as one font size wide: eight at 25 fill 200, while at 40 only five fit
    /// and three wrap. In the punctuation case two glyphs would fit in 40, but 利 moves down so that
    /// ！ does not open a line.
    /// </summary>
    [Theory]
    [InlineData("三国棋阵三国棋阵", 200, 50, 40, true, 25, "三国棋阵三国棋阵")] // shrinks until one line fits the height
    [InlineData("三国棋阵三国棋阵", 200, 200, 40, true, 40, "三国棋阵三|国棋阵")] // CJK breaks anywhere
    [InlineData("ab cd", 60, 100, 20, true, 20, "ab cd")]
    [InlineData("ab cd", 40, 100, 20, true, 20, "ab|cd")] // Latin breaks at spaces
    [InlineData("胜利！", 40, 200, 20, true, 20, "胜|利！")] // closing punctuation never starts a line
    [InlineData("三国棋阵", 100, 100, 40, false, 25, "三国棋阵")] // no wrapping: shrinks to the width
    [InlineData("第一关\n黄巾之乱", 400, 200, 40, true, 40, "第一关|黄巾之乱")]
    public void Best_fit_picks_the_largest_size_whose_lines_fit_the_box(string text, float width, float height, float size, bool wrap, float expectedSize, string expectedLines)
    {
        var label = MakeLabel(text, width, height, size);
        label.Wrap = wrap;

        var layout = label.Layout;

        Assert.Equal(expectedSize, layout.FontSize);
        Assert.Equal(expectedLines, string.Join("|", layout.Lines));
        Assert.True(layout.Fits);
    }

    [Fact]
    public void The_desktop_measurer_replaces_the_estimate_and_refreshes_cached_layouts()
    {
        var label = MakeLabel("abcd", 100, 40, 30);
        Assert.Equal(30f, label.Layout.FontSize);
        try
        {
            TextMeasure.Measurer = (s, size) => new Vector2(s.Length * size, size);
            // The same label now needs 4 × size for its width, so 100 allows 25, though nothing on
            // the label was changed.
            Assert.Equal(25f, label.Layout.FontSize);
        }
        finally
        {
            // The measurer is static and would otherwise change the sizes other tests expect.
            TextMeasure.Measurer = null;
        }
    }

    [Fact]
    public void Lines_are_placed_by_alignment_inside_the_rectangle()
    {
        var label = MakeLabel("三国\n三", 200, 100, 20);
        var rect = label.RectTransform!.Rect;
        var layout = label.Layout;

        // The rectangle runs from (-100, -50) to (100, 50) with y up. Lines are 25 apart at size
        // 20, so the bottom-aligned block of two starts at -50 + 50 = 0, and its 40 wide first
        // line at 100 - 40 = 60.
        Assert.Equal(new Vector2(-100, 50), layout.LinePosition(0, rect, TextAnchor.UpperLeft));
        Assert.Equal(new Vector2(-10, 0), layout.LinePosition(1, rect, TextAnchor.MiddleCenter));
        Assert.Equal(new Vector2(60, 0), layout.LinePosition(0, rect, TextAnchor.LowerRight));
    }

    private static Label MakeLabel(string text, float width, float height, float size)
    {
        var canvas = UiFixture.Canvas();
        var rt = UiFixture.Box("Label", canvas.Transform, 0, 0, width, height);
        var label = rt.GameObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        return label;
    }
}
