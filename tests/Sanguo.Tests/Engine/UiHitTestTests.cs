/*
 * Checks which graphic UiRaycast.GraphicAt finds under a screen point when canvases, siblings,
 * masks and groups overlap. The constructor builds one scene for all cases on two canvases, and
 * the tests probe it by point, without any pointer input or frames. Back spans x 460 to 1460 and y
 * 240 to 840, so it is what a point falls through to when something above it does not count.
 */
using System.Numerics;
using Sanguo.Engine;

namespace Sanguo.Tests.Engine;

public sealed class UiHitTestTests
{
    private readonly Canvas _low;
    private readonly Canvas _high;

    public UiHitTestTests()
    {
        UiFixture.Reset();
        // Enabled first, drawn on top: the higher sort order wins regardless of creation order.
        _high = UiFixture.Canvas("High", sortOrder: 2);
        _low = UiFixture.Canvas("Low", sortOrder: 0);
        UiFixture.ImageBox("Back", _low.Transform, 0, 0, 1000, 600);
        UiFixture.ImageBox("Front", _low.Transform, -300, 0, 200, 200);
        var passThrough = UiFixture.ImageBox("PassThrough", _low.Transform, -300, 0, 50, 50);
        passThrough.RaycastTarget = false;
        UiFixture.ImageBox("Popup", _high.Transform, 300, 0, 200, 200);
        var viewport = UiFixture.Box("Viewport", _low.Transform, 0, -200, 200, 100);
        viewport.GameObject.AddComponent<RectMask>();
        // The viewport covers screen y 690 to 790 and this row 590 to 690, so y = 660 is within
        // the row but masked away.
        UiFixture.ImageBox("ClippedRow", viewport, 0, 100, 200, 100);
        UiFixture.ImageBox("VisibleRow", viewport, 0, 0, 200, 100);
        var group = UiFixture.Box("Ghosts", _low.Transform, 0, 200, 100, 100);
        group.GameObject.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        // The ghost is centred at screen y 540 - 200 = 340, over Back, which is hit through it.
        UiFixture.ImageBox("Ghost", group, 0, 0, 100, 100);
    }

    [Theory]
    [InlineData(660, 540, "Front")] // later sibling over the background; the label-like pass-through box is skipped
    [InlineData(1260, 540, "Popup")] // higher sort order
    [InlineData(960, 540, "Back")]
    [InlineData(960, 740, "VisibleRow")]
    [InlineData(960, 660, "Back")] // inside ClippedRow's own box but outside the viewport
    [InlineData(960, 340, "Back")] // non-blocking canvas group
    [InlineData(100, 100, null)]
    public void The_topmost_raycast_target_under_the_point_is_hit(float x, float y, string? expected)
    {
        Assert.Equal(expected, UiRaycast.GraphicAt(new Vector2(x, y))?.Name);
    }

    [Fact]
    public void Disabled_canvases_and_panels_do_not_catch_the_pointer()
    {
        _high.Enabled = false;
        // With the popup's canvas disabled, the same point reaches Back on the lower canvas.
        Assert.Equal("Back", UiRaycast.GraphicAt(new Vector2(1260, 540))?.Name);
        _low.GameObject.SetActive(false);
        Assert.Null(UiRaycast.GraphicAt(new Vector2(960, 540)));
    }
}
