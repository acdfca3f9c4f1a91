/*
 * Feeds raw input through the setters of Input and reads it back after World.Step, which latches
 * the pending changes for one frame. Held state lasts until a release is latched, while down, up,
 * scroll and pointer delta describe a single frame and are gone after the next step. A reset world
 * before each test keeps the static input state from leaking between them.
 */
using System.Numerics;
using Sanguo.Engine;

namespace Sanguo.Tests.Engine;

public sealed class InputTests
{
    public InputTests() => World.Reset();

    private static (bool Held, bool Down, bool Up) Button() =>
        (Input.GetMouseButton(0), Input.GetMouseButtonDown(0), Input.GetMouseButtonUp(0));

    [Fact]
    public void Button_down_and_up_hold_only_in_the_frame_after_the_change()
    {
        Input.SetButton(0, true);
        Assert.False(Input.GetMouseButton(0)); // latched by the next frame, not at once
        World.Step();
        Assert.Equal((true, true, false), Button());
        World.Step();
        Assert.Equal((true, false, false), Button());
        Input.SetButton(0, false);
        World.Step();
        Assert.Equal((false, false, true), Button());
        World.Step();
        Assert.Equal((false, false, false), Button());
    }

    [Fact]
    public void A_press_and_release_between_two_frames_is_not_lost()
    {
        Input.SetButton(0, true);
        Input.SetButton(0, false);
        World.Step();
        // Held is false because the button ended up released, yet both edges are reported for this
        // frame.
        Assert.Equal((false, true, true), Button());
        Input.SetKey(Key.Escape, true);
        Input.SetKey(Key.Escape, false);
        World.Step();
        Assert.True(Input.GetKeyDown(Key.Escape));
        Assert.True(Input.GetKeyUp(Key.Escape));
        Assert.False(Input.GetKey(Key.Escape));
        World.Step();
        Assert.False(Input.GetKeyDown(Key.Escape));
    }

    [Fact]
    public void Scroll_and_pointer_movement_belong_to_one_frame()
    {
        Input.SetPointer(new Vector2(100, 100));
        World.Step();
        Input.SetPointer(new Vector2(130, 90));
        Input.AddScroll(1f);
        Input.AddScroll(0.5f);
        World.Step();
        Assert.Equal(new Vector2(130, 90), Input.MousePosition);
        // The delta is the new position minus the one latched a frame earlier: 130 − 100 and 90 −
        // 100.
        Assert.Equal(new Vector2(30, -10), Input.MouseDelta);
        // Scroll steps within one frame add up: 1 + 0.5.
        Assert.Equal(new Vector2(0, 1.5f), Input.MouseScrollDelta);
        World.Step();
        Assert.Equal(Vector2.Zero, Input.MouseScrollDelta);
        Assert.Equal(Vector2.Zero, Input.MouseDelta);
    }

    [Fact]
    public void Unknown_buttons_and_keys_are_ignored_and_reset_clears_held_state()
    {
        // Indices outside the known range, negative ones included, must neither throw nor set any
        // state.
        Input.SetButton(7, true);
        Input.SetButton(-1, true);
        Input.SetKey((Key)999, true);
        Assert.False(Input.GetKeyDown((Key)999));
        Input.SetButton(1, true);
        World.Step();
        Assert.False(Input.GetMouseButton(7));
        Assert.True(Input.GetMouseButton(1));
        World.Reset();
        World.Step();
        Assert.False(Input.GetMouseButton(1));
        Assert.False(Input.PointerPresent);
    }
}
