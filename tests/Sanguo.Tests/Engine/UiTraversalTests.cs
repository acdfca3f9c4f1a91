/*
 * Checks the list of draw items that UiTraversal.Collect makes from the canvases: their order,
 * what is left out, and the colour, clip and rectangle each item carries. The tests build a tree
 * with UiFixture, collect into the shared list and compare it. The last test also measures that
 * repeating the work on an unchanged tree allocates no memory.
 */
using System.Numerics;
using Sanguo.Engine;

namespace Sanguo.Tests.Engine;

public sealed class UiTraversalTests
{
    private readonly List<UiDrawItem> _items = new();

    public UiTraversalTests() => UiFixture.Reset();

    [Fact]
    public void Graphics_are_drawn_by_sort_order_then_hierarchy_and_hidden_parts_are_skipped()
    {
        // The canvas that must be drawn last is created first, so creation order alone could not
        // give the expected result.
        var top = UiFixture.Canvas("Top", sortOrder: 5);
        UiFixture.ImageBox("TopImage", top.Transform, 0, 0, 10, 10);
        var bottom = UiFixture.Canvas("Bottom", sortOrder: 1);
        var parent = UiFixture.ImageBox("Parent", bottom.Transform, 0, 0, 100, 100);
        UiFixture.ImageBox("Child", parent.Transform, 0, 0, 10, 10);
        UiFixture.ImageBox("Sibling", bottom.Transform, 0, 0, 10, 10);
        var hiddenPanel = UiFixture.Stretch("HiddenPanel", bottom.Transform);
        // A disabled canvas hides everything below it, whereas the disabled graphic further down
        // hides only itself and its child is still drawn.
        hiddenPanel.GameObject.AddComponent<Canvas>().Enabled = false;
        UiFixture.ImageBox("InHiddenPanel", hiddenPanel, 0, 0, 10, 10);
        UiFixture.ImageBox("Inactive", bottom.Transform, 0, 0, 10, 10).GameObject.SetActive(false);
        var disabled = UiFixture.ImageBox("DisabledGraphic", bottom.Transform, 0, 0, 10, 10);
        disabled.Enabled = false;
        UiFixture.ImageBox("UnderDisabledGraphic", disabled.Transform, 0, 0, 10, 10);
        var off = UiFixture.Canvas("Off", sortOrder: 9);
        UiFixture.ImageBox("OffImage", off.Transform, 0, 0, 10, 10);
        // This canvas has the highest sort order, so its image would come last if disabling did
        // not remove it.
        off.Enabled = false;

        UiTraversal.Collect(_items);

        Assert.Equal(
            new[] { "Parent", "Child", "Sibling", "UnderDisabledGraphic", "TopImage" },
            _items.Select(i => i.Graphic.Name));
    }

    [Fact]
    public void Items_carry_group_alpha_control_tint_and_the_clip_of_masks()
    {
        var canvas = UiFixture.Canvas();
        var viewport = UiFixture.Box("Viewport", canvas.Transform, 0, 0, 200, 100);
        viewport.GameObject.AddComponent<RectMask>();
        viewport.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var image = UiFixture.ImageBox("Row", viewport, 0, 80, 100, 100);
        image.Color = new Color(1, 1, 1, 0.8f);
        image.Tint = new Color(0.5f, 0.5f, 0.5f);

        UiTraversal.Collect(_items);

        var row = Assert.Single(_items);
        // Colour and tint multiply per channel, giving 0.5; alpha is 0.8 from the image times 0.5
        // from the group, 0.4.
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 0.4f), row.Color);
        Assert.Equal(0.5f, row.Alpha);
        Assert.True(row.Clipped);
        UiFixture.AssertRect(new Rect(860, 490, 200, 100), row.Clip);
        // The rectangle is not cut to the mask: the row covers y 410 to 510 while the clip starts
        // at 490, so only a strip of 20 shows.
        UiFixture.AssertRect(new Rect(910, 410, 100, 100), row.ScreenRect);
        Assert.Equal(1f, row.Scale);
    }

    [Fact]
    public void Collecting_an_unchanged_frame_again_allocates_nothing()
    {
        var canvas = UiFixture.Canvas();
        for (int i = 0; i < 20; i++)
        {
            var panel = UiFixture.ImageBox("P" + i, canvas.Transform, i, 0, 50, 50);
            panel.GameObject.AddComponent<RectMask>();
            UiFixture.ImageBox("C" + i, panel.Transform, 0, 0, 10, 10);
        }

        // This first pass takes the one-time costs, such as growing the list, out of the
        // measurement.
        UiTraversal.Collect(_items);
        UiRaycast.GraphicAt(new Vector2(960, 540));
        long before = GC.GetAllocatedBytesForCurrentThread();
        UiTraversal.Collect(_items);
        UiRaycast.GraphicAt(new Vector2(960, 540));
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
