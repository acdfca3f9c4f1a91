/*
 * Checks how buttons, toggles and UIEvent listener lists react to injected pointer input. The
 * constructor builds one canvas with a full-screen background and a centred button whose listener
 * counts clicks. The tests drive it through Pointer, where each action runs one frame so the
 * engine can process it, and then read the state, tint or count. Screen y grows downwards while
 * canvas y grows upwards, so a positive box position lies above the centre.
 */
using System.Numerics;
using Sanguo.Engine;

namespace Sanguo.Tests.Engine;

public sealed class UiControlTests
{
    private readonly Canvas _canvas;
    private readonly Button _button;
    private readonly Image _buttonImage;
    private int _clicks;

    public UiControlTests()
    {
        UiFixture.Reset();
        _canvas = UiFixture.Canvas();
        UiFixture.ImageBox("Background", _canvas.Transform, 0, 0, 1920, 1080);
        // A 200x100 button at the screen centre with an icon (raycast target) and a caption (not).
        _buttonImage = UiFixture.ImageBox("Button", _canvas.Transform, 0, 0, 200, 100);
        _button = _buttonImage.GameObject.AddComponent<Button>();
        // The icon covers screen x 880 to 920 inside the button's 860 to 1060, so a press at 900
        // lands on the child and must still count for the button.
        UiFixture.ImageBox("Icon", _buttonImage.Transform, -60, 0, 40, 40);
        UiFixture.Box("Caption", _buttonImage.Transform, 20, 0, 100, 60).GameObject.AddComponent<Label>().Text = "开始";
        _button.OnClick.AddListener(() => _clicks++);
    }

    [Theory]
    [InlineData(960, 540, 960, 540, 1)]
    [InlineData(900, 540, 1000, 560, 1)] // pressed on the icon, released elsewhere on the button
    [InlineData(960, 540, 960, 700, 0)] // released off the button
    [InlineData(960, 700, 960, 540, 0)] // pressed off the button
    public void A_click_needs_press_and_release_over_the_button(float pressX, float pressY, float releaseX, float releaseY, int clicks)
    {
        Pointer.Press(pressX, pressY);
        Pointer.Release(releaseX, releaseY);
        Assert.Equal(clicks, _clicks);
    }

    [Fact]
    public void Hover_press_and_disable_switch_the_visual_state_and_tint()
    {
        var seen = new List<string>();
        // This hook is static and outlives the test, so the finally block must clear it or later
        // clicks would still write to this list.
        Button.ClickFeedback = b => seen.Add(b.Name);
        try
        {
            // This point is over the background but outside the button.
            Pointer.MoveTo(100, 100);
            Assert.Equal(SelectionState.Normal, _button.CurrentState);
            Pointer.MoveTo(960, 540);
            Assert.Equal(SelectionState.Highlighted, _button.CurrentState);
            Assert.Equal(_button.Colors.HighlightedColor, _buttonImage.Tint);
            Pointer.Press(960, 540);
            Assert.Equal(SelectionState.Pressed, _button.CurrentState);
            Assert.Equal(_button.Colors.PressedColor, _buttonImage.Tint);
            Pointer.Release(960, 540);
            Assert.Equal(SelectionState.Highlighted, _button.CurrentState);
            Assert.Equal(new[] { "Button" }, seen);

            // The parent is the canvas, so the button is disabled through its ancestor; a frame
            // must pass before its state follows.
            _buttonImage.Transform.Parent!.GameObject.AddComponent<CanvasGroup>().Interactable = false;
            HeadlessHost.Run(1);
            Assert.Equal(SelectionState.Disabled, _button.CurrentState);
            Assert.Equal(_button.Colors.DisabledColor, _buttonImage.Tint);
            Pointer.Press(960, 540);
            Pointer.Release(960, 540);
            // The one click comes from the enabled phase above; the press on the disabled button
            // adds none.
            Assert.Equal(1, _clicks);
        }
        finally
        {
            Button.ClickFeedback = null;
        }
    }

    [Fact]
    public void Removing_all_listeners_silences_the_button()
    {
        _button.OnClick.RemoveAllListeners();
        Pointer.Press(960, 540);
        Pointer.Release(960, 540);
        Assert.Equal(0, _clicks);
    }

    [Fact]
    public void Listener_lists_tolerate_changes_and_failures_during_an_invoke()
    {
        var evt = new UIEvent<int>();
        var calls = new List<string>();
        Action<int>? once = null;
        // The variable is declared before the lambda so that the lambda can name itself when it
        // unsubscribes.
        once = v =>
        {
            calls.Add("once " + v);
            evt.RemoveListener(once!);
            evt.AddListener(x => calls.Add("added " + x));
        };
        evt.AddListener(once);
        evt.AddListener(_ => throw new InvalidOperationException("listener broke"));
        evt.AddListener(v => calls.Add("last " + v));

        using var capture = new LogCapture();
        evt.Invoke(1);
        evt.Invoke(2);

        // The listener added during the first invoke is not called until the second, where it
        // comes last. Removing "once" while it runs does not make the list skip "last".
        Assert.Equal(new[] { "once 1", "last 1", "last 2", "added 2" }, calls);
        // The throwing listener is logged once per invoke and does not stop those after it.
        Assert.Equal(2, capture.Texts(LogKind.Error).Count(t => t.Contains("listener broke")));
    }

    [Fact]
    public void A_toggle_flips_on_click_and_shows_its_checkmark()
    {
        var box = UiFixture.ImageBox("Toggle", _canvas.Transform, 0, 300, 50, 50);
        var toggle = box.GameObject.AddComponent<Toggle>();
        var check = UiFixture.ImageBox("Check", box.Transform, 0, 0, 30, 30);
        check.RaycastTarget = false;
        toggle.Checkmark = check;
        // Starting from a known off state makes the single click yield exactly one value, true.
        toggle.SetIsOnWithoutNotify(false);
        var values = new List<bool>();
        toggle.OnValueChanged.AddListener(values.Add);

        // The box sits 300 above the centre, so its screen y is 540 - 300 = 240.
        Pointer.Press(960, 240);
        Pointer.Release(960, 240);

        Assert.True(toggle.IsOn);
        Assert.True(check.Enabled);
        Assert.Equal(new[] { true }, values);
    }
}
