/*
 * Checks what UiTraversal.Collect records on each draw item about the StaticLayer it belongs to.
 * Each test resets the engine, builds a small canvas tree through UiFixture, collects into the
 * shared item list and then looks items up by graphic name. One test covers which layer owns a
 * graphic, the other the layer's rectangle, alpha and clip.
 */
using Sanguo.Engine;

namespace Sanguo.Tests.Engine;

public sealed class StaticLayerTests
{
    private readonly List<UiDrawItem> _items = new();

    public StaticLayerTests() => UiFixture.Reset();

    /// <summary>
    /// Single throws unless exactly one item has this name, so names in the tree must be unique;
    /// "-" means the item has no layer.
    /// </summary>
    private string LayerOf(string graphic) => _items.Single(i => i.Graphic.Name == graphic).Layer?.Name ?? "-";

    [Fact]
    public void Graphics_below_an_enabled_layer_are_drawn_as_part_of_the_outermost_one()
    {
        var canvas = UiFixture.Canvas();
        var backdrop = UiFixture.ImageBox("Backdrop", canvas.Transform, 0, 0, 400, 300);
        backdrop.GameObject.AddComponent<StaticLayer>();
        var inner = UiFixture.ImageBox("Inner", backdrop.Transform, 0, 0, 100, 100);
        inner.GameObject.AddComponent<StaticLayer>();
        UiFixture.ImageBox("InInner", inner.Transform, 0, 0, 10, 10);
        UiFixture.ImageBox("Moving", canvas.Transform, 0, 0, 10, 10);
        var off = UiFixture.ImageBox("Off", canvas.Transform, 0, 0, 10, 10);
        // A disabled layer does not count, so this image is still drawn but reports no layer.
        off.GameObject.AddComponent<StaticLayer>().Enabled = false;

        UiTraversal.Collect(_items);

        Assert.Equal(
            new[] { "Backdrop", "Backdrop", "Backdrop", "-", "-" },
            new[] { "Backdrop", "Inner", "InInner", "Moving", "Off" }.Select(LayerOf));
        // The layer's items follow each other in draw order, so the host can draw them as one.
        Assert.Equal(new[] { "Backdrop", "Inner", "InInner" }, _items.Take(3).Select(i => i.Graphic.Name));
    }

    [Fact]
    public void An_item_knows_its_layers_place_fade_and_cut_so_a_cached_copy_can_be_drawn_right()
    {
        var canvas = UiFixture.Canvas();
        var group = UiFixture.Stretch("Group", canvas.Transform);
        group.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var view = UiFixture.Box("View", group, 0, 0, 800, 400);
        view.GameObject.AddComponent<RectMask>();
        var layer = UiFixture.ImageBox("Layer", view, 0, 0, 1000, 200);
        layer.GameObject.AddComponent<StaticLayer>();
        layer.GameObject.AddComponent<CanvasGroup>().Alpha = 0.8f;
        var child = UiFixture.ImageBox("Child", layer.Transform, 0, 0, 10, 10);
        child.Color = Color.White.WithAlpha(0.5f);

        UiTraversal.Collect(_items);

        var item = _items.Single(i => i.Graphic.Name == "Child");
        // The 1000x200 layer is centred at (960, 540), so it starts at 960 - 500 = 460 and 540 -
        // 100 = 440.
        UiFixture.AssertRect(new Rect(460, 440, 1000, 200), item.LayerRect);
        // The outer group and the layer's own group multiply to 0.5 * 0.8 = 0.4; the child's own
        // 0.5 then brings its colour alpha to 0.2.
        Assert.Equal(0.4f, item.LayerAlpha, 4);
        Assert.Equal(0.2f, item.Color.A, 4);
        Assert.True(item.LayerClipped);
        // The view spans x 560 to 1360 while the layer spans 460 to 1460, so the mask cuts 100 off
        // each side.
        UiFixture.AssertRect(new Rect(560, 340, 800, 400), item.LayerClip);
    }
}
