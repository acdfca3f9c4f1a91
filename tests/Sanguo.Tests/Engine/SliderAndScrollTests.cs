/*
 * Exercises Slider and ScrollRect on a canvas, both through their properties and through simulated
 * pointer input. MakeSlider and MakeList build small hierarchies centred on the screen point (960,
 * 540), so the expected numbers follow from that centre and the sizes given there. Screen y grows
 * downwards, while a positive anchored y moves the content up.
 */
using System.Numerics;
using Sanguo.Engine;

namespace Sanguo.Tests.Engine;

public sealed class SliderAndScrollTests
{
    private readonly Canvas _canvas;

    public SliderAndScrollTests()
    {
        UiFixture.Reset();
        _canvas = UiFixture.Canvas();
    }

    [Fact]
    public void Slider_value_is_clamped_drives_fill_and_handle_and_notifies_only_changes()
    {
        var (slider, fill, handle) = MakeSlider();
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);

        slider.Value = 0.25f;
        slider.Value = 0.25f;
        slider.Value = 7f;
        slider.SetValueWithoutNotify(0.5f);

        // The repeated 0.25 is not reported and 7 is clamped to the maximum of 1. The silent set
        // to 0.5 adds no entry but still moves fill and handle.
        Assert.Equal(new[] { 0.25f, 1f }, values);
        Assert.Equal(new Vector2(0.5f, 1f), fill.AnchorMax);
        Assert.Equal(new Vector2(0.5f, 0f), handle.AnchorMin);
        // The fill ends where the handle stands: half of the 400 wide track.
        UiFixture.AssertRect(new Rect(760, 530, 200, 20), fill.ScreenRect);
    }

    [Fact]
    public void Pressing_and_dragging_along_the_track_sets_the_value()
    {
        var (slider, _, _) = MakeSlider();
        slider.MaxValue = 10f;
        slider.WholeNumbers = true;
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);

        // Track from x 760 to 1160 on screen.
        Pointer.Press(860, 540);
        Pointer.MoveTo(1080, 545);
        Pointer.MoveTo(1500, 545);
        Pointer.Release(1500, 545);

        // x 860 is a quarter along the track, 2.5 of 10, which rounds to 3; x 1080 gives 320 / 400
        // * 10 = 8. Beyond the end the value stays at 10, and releasing there notifies nothing
        // more.
        Assert.Equal(new[] { 3f, 8f, 10f }, values);
    }

    [Fact]
    public void Wheel_and_drag_scroll_the_content_within_its_viewport()
    {
        var (scroll, content, rows) = MakeList(rowCount: 6);
        int clicks = 0;
        rows[0].OnClick.AddListener(() => clicks++);
        HeadlessHost.Run(1);
        Assert.Equal(0f, content.AnchoredPosition.Y);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition);

        Pointer.MoveTo(960, 540);
        Pointer.Wheel(-1);
        // Six rows of 50 make 300 of content in a 100 high viewport, so the offset can range from
        // 0 to 200. One notch moves 60, and ten more are cut off at 200.
        Assert.Equal(60f, content.AnchoredPosition.Y);
        Pointer.Wheel(-10);
        Assert.Equal(200f, content.AnchoredPosition.Y);
        Assert.Equal(0f, scroll.VerticalNormalizedPosition);
        Pointer.Wheel(10);
        Assert.Equal(0f, content.AnchoredPosition.Y);

        // Drag up by 80 pixels starting on the first row: the list moves, the row is not clicked.
        Pointer.Press(960, 510);
        Pointer.MoveTo(960, 470);
        Pointer.MoveTo(960, 430);
        Pointer.Release(960, 430);
        // The pointer travels from 510 to 430, and the full 80 pixels count, including the part
        // that only passed the drag threshold.
        Assert.Equal(80f, content.AnchoredPosition.Y, 3);
        Assert.Equal(0, clicks);

        scroll.VerticalNormalizedPosition = 0.5f;
        // The normalized position is 1 at the top and 0 at the bottom, so 0.5 is half of the 200
        // range.
        Assert.Equal(100f, content.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void Rows_scrolled_out_of_the_viewport_are_not_hit_and_short_content_sits_at_the_top()
    {
        var (scroll, content, _) = MakeList(rowCount: 6);
        // Row 3 (of 50 high rows) lies below the 100 high viewport.
        Assert.Equal("Background", UiRaycast.GraphicAt(new Vector2(960, 640))?.Name);
        Assert.Equal("Row1", UiRaycast.GraphicAt(new Vector2(960, 560))?.Name);

        content.SetSize(new Vector2(200, 50));
        content.AnchoredPosition = new Vector2(30, -40);
        scroll.Clamp();
        // Content 50 high has no room to scroll in a viewport of 100, so clamping removes the
        // offset on both axes.
        Assert.Equal(Vector2.Zero, content.AnchoredPosition);
    }

    private (Slider Slider, RectTransform Fill, RectTransform Handle) MakeSlider()
    {
        var root = UiFixture.Box("Volume", _canvas.Transform, 0, 0, 400, 20);
        root.GameObject.AddComponent<Image>();
        var slider = root.GameObject.AddComponent<Slider>();
        var fillArea = UiFixture.Stretch("Fill Area", root);
        var fill = UiFixture.Stretch("Fill", fillArea);
        fill.GameObject.AddComponent<Image>();
        var handleArea = UiFixture.Stretch("Handle Area", root);
        var handle = UiFixture.Node("Handle", handleArea, Vector2.Zero, new Vector2(0, 1), new Vector2(0.5f), Vector2.Zero, new Vector2(20, 0));
        handle.GameObject.AddComponent<Image>();
        // Fill and handle are children of stretched areas, so the anchors the slider sets on them
        // are fractions of the whole track.
        slider.FillRect = fill;
        slider.HandleRect = handle;
        return (slider, fill, handle);
    }

    private (ScrollRect Scroll, RectTransform Content, List<Button> Rows) MakeList(int rowCount)
    {
        // Created first and filling the screen, so a point that misses the list has something
        // behind it to hit.
        UiFixture.ImageBox("Background", _canvas.Transform, 0, 0, 1920, 1080);
        // A 200x100 viewport at the screen centre; rows of 50 stacked from the content's top.
        var view = UiFixture.ImageBox("Scroll View", _canvas.Transform, 0, 0, 200, 100);
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        var content = UiFixture.Node("Content", view.Transform, new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), Vector2.Zero, new Vector2(0, rowCount * 50));
        scroll.Content = content;
        var rows = new List<Button>();
        for (int i = 0; i < rowCount; i++)
        {
            // Rows stretch to the content's width and hang from its top edge; row i starts 50 * i
            // below it.
            var row = UiFixture.Node("Row" + i, content, new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), new Vector2(0, -50 * i), new Vector2(0, 50));
            row.GameObject.AddComponent<Image>();
            rows.Add(row.GameObject.AddComponent<Button>());
        }

        return (scroll, content, rows);
    }
}
