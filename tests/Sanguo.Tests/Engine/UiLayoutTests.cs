/*
 * Checks how RectTransform turns anchors, offsets, pivot, rotation and scale into local, canvas
 * and screen rectangles. Each test resets the engine, places elements under a canvas and compares
 * the results with values worked out by hand. Local and canvas coordinates have y pointing up,
 * with local positions measured from the parent's centre here; screen coordinates start at the top
 * left with y pointing down.
 */
using System.Numerics;
using Sanguo.Engine;

namespace Sanguo.Tests.Engine;

public sealed class UiLayoutTests
{
    public UiLayoutTests() => UiFixture.Reset();

    /// <summary>
    /// The expected values use the smaller of width / 1920 and height / 1080 as scale. For 1280x720
    /// that is 2/3, so the badge is 400/3 wide and starts at 1280 - 20/3 - 400/3 = 1140. The wider
    /// and the taller window keep scale 1 and only gain room.
    /// </summary>
    public static TheoryData<int, int, Rect, Rect> Windows => new()
    {
        // window, corner badge (top right, 10 in), bottom-left child of a panel inset 100/50.
        { 1920, 1080, new Rect(1710, 10, 200, 100), new Rect(100, 980, 50, 50) },
        { 1280, 720, new Rect(1140, 20 / 3f, 400 / 3f, 200 / 3f), new Rect(200 / 3f, 1960 / 3f, 100 / 3f, 100 / 3f) },
        { 2560, 1080, new Rect(2350, 10, 200, 100), new Rect(100, 980, 50, 50) },
        { 1920, 1440, new Rect(1710, 10, 200, 100), new Rect(100, 1340, 50, 50) },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void Anchored_elements_stay_in_their_corner_and_stretched_ones_fill_the_window(int width, int height, Rect badgeExpected, Rect childExpected)
    {
        UiFixture.Window(width, height);
        var canvas = UiFixture.Canvas();
        var background = UiFixture.Stretch("Background", canvas.Transform);
        var badge = UiFixture.Node("Badge", canvas.Transform, Vector2.One, Vector2.One, Vector2.One, new Vector2(-10, -10), new Vector2(200, 100));
        var panel = UiFixture.Stretch("Panel", canvas.Transform);
        panel.OffsetMin = new Vector2(100, 50);
        // The upper right offset is negative to move that corner inwards; a positive one would
        // push it out of the canvas.
        panel.OffsetMax = new Vector2(-100, -50);
        var child = UiFixture.Node("Child", panel, Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(50, 50));

        UiFixture.AssertRect(new Rect(0, 0, width, height), background.ScreenRect);
        UiFixture.AssertRect(badgeExpected, badge.ScreenRect);
        UiFixture.AssertRect(childExpected, child.ScreenRect);
        // Canvas units do not depend on the window along the fitted axis.
        UiFixture.AssertRect(new Rect(100, 50, 50, 50), child.CanvasRect);
    }

    [Fact]
    public void Local_and_anchored_positions_move_together()
    {
        var canvas = UiFixture.Canvas();
        var panel = UiFixture.Stretch("Panel", canvas.Transform);
        var corner = UiFixture.Node("Corner", panel, Vector2.Zero, Vector2.Zero, new Vector2(0.5f), new Vector2(100, 50), new Vector2(20, 20));

        // Bottom-left anchor of a 1920x1080 panel lies at (-960, -540) from its centre.
        Assert.Equal(new Vector3(-860, -490, 0), corner.LocalPosition);

        corner.LocalPosition = new Vector3(0, 1920, 3);
        // The anchor offset is taken away again: 0 + 960 and 1920 + 540 = 2460.
        Assert.Equal(new Vector2(960, 2460), corner.AnchoredPosition);
        Assert.Equal(new Vector3(0, 1920, 3), corner.LocalPosition);

        corner.AnchoredPosition = new Vector2(960, 540);
        // Setting the two-dimensional position leaves the depth of 3 alone.
        Assert.Equal(new Vector3(0, 0, 3), corner.LocalPosition);
        Assert.Equal(new Vector3(0, 0, 3), corner.Position);
    }

    [Fact]
    public void Offsets_size_delta_and_pivot_describe_the_same_rectangle()
    {
        var canvas = UiFixture.Canvas();
        var bar = UiFixture.Node("Bar", canvas.Transform, new Vector2(0, 1), new Vector2(1, 1), new Vector2(0.5f, 1), Vector2.Zero, new Vector2(0, 80));

        // The width comes from the anchors, 1920 + 0, and the height from the size alone, since
        // both anchors lie on the top edge.
        Assert.Equal(new Vector2(1920, 80), bar.Size);
        UiFixture.AssertRect(new Rect(-960, -80, 1920, 80), bar.Rect);
        Assert.Equal(new Vector2(0, -80), bar.OffsetMin);
        Assert.Equal(Vector2.Zero, bar.OffsetMax);

        // Moving the lower left corner keeps the upper right one fixed, so the width becomes 1920
        // - 20 and the height 100.
        bar.OffsetMin = new Vector2(20, -100);
        Assert.Equal(new Vector2(1900, 100), bar.Size);
        UiFixture.AssertRect(new Rect(20, 0, 1900, 100), bar.ScreenRect);

        // SetSize gives the final size even on a stretched axis, where the anchors already span
        // 1920.
        bar.SetSize(new Vector2(500, 40));
        Assert.Equal(new Vector2(500, 40), bar.Size);
    }

    [Fact]
    public void Rotated_and_scaled_elements_map_points_both_ways()
    {
        var canvas = UiFixture.Canvas();
        var box = UiFixture.Box("Box", canvas.Transform, 100, 0, 200, 100);
        box.LocalScale = new Vector3(2, 2, 1);
        box.LocalEulerAngles = new Vector3(0, 0, 90);

        // Local +x turns to canvas +y, i.e. up on screen.
        var screen = box.LocalToScreen(new Vector2(10, 0));
        // The local offset of 10 is doubled to 20 and turned upwards, giving canvas (100, 20) and
        // so screen (960 + 100, 540 - 20).
        Assert.Equal(1060f, screen.X, 3);
        Assert.Equal(520f, screen.Y, 3);
        Assert.True(box.ScreenToLocal(screen, out var back));
        Assert.Equal(10f, back.X, 3);
        Assert.Equal(0f, back.Y, 3);
        // The 200x100 box becomes 400x200 by scale and 200x400 by the quarter turn, around its
        // centre at (1060, 540).
        UiFixture.AssertRect(new Rect(960, 340, 200, 400), box.ScreenRect);
    }
}
