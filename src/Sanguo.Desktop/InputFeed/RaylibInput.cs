using Raylib_cs;
using Sanguo.Engine;

namespace Sanguo.Desktop.InputFeed;

/// <summary>
/// Feeds raylib's mouse, wheel and keyboard into the engine's input. raylib reports presses and releases
/// since the last poll, so a click shorter than a frame still reaches the engine as down and up.
/// </summary>
public static class RaylibInput
{
    private static readonly (Key Key, KeyboardKey Native)[] _keys = BuildKeys();

    /// <summary>Feeds the state polled at the end of the last drawn frame.</summary>
    public static void Feed()
    {
        if (Raylib.IsCursorOnScreen())
        {
            Sanguo.Engine.Input.SetPointer(Raylib.GetMousePosition());
        }
        else
        {
            Sanguo.Engine.Input.ClearPointer();
        }

        FeedButton(0, MouseButton.Left);
        FeedButton(1, MouseButton.Right);
        FeedButton(2, MouseButton.Middle);
        var wheel = Raylib.GetMouseWheelMoveV();
        if (wheel.X != 0f || wheel.Y != 0f)
        {
            Sanguo.Engine.Input.AddScroll(wheel);
        }

        foreach (var (key, native) in _keys)
        {
            bool pressed = Raylib.IsKeyPressed(native), released = Raylib.IsKeyReleased(native);
            if (pressed)
            {
                Sanguo.Engine.Input.SetKey(key, true);
            }

            if (released)
            {
                Sanguo.Engine.Input.SetKey(key, false);
            }

            if (!pressed && !released)
            {
                Sanguo.Engine.Input.SetKey(key, Raylib.IsKeyDown(native));
            }
        }
    }

    private static void FeedButton(int button, MouseButton native)
    {
        bool pressed = Raylib.IsMouseButtonPressed(native), released = Raylib.IsMouseButtonReleased(native);
        if (pressed)
        {
            Sanguo.Engine.Input.SetButton(button, true);
        }

        if (released)
        {
            Sanguo.Engine.Input.SetButton(button, false);
        }

        if (!pressed && !released)
        {
            Sanguo.Engine.Input.SetButton(button, Raylib.IsMouseButtonDown(native));
        }
    }

    private static (Key, KeyboardKey)[] BuildKeys()
    {
        var list = new List<(Key, KeyboardKey)>
        {
            (Key.Escape, KeyboardKey.Escape), (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter),
            (Key.Tab, KeyboardKey.Tab), (Key.Backspace, KeyboardKey.Backspace), (Key.Delete, KeyboardKey.Delete),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.LeftControl, KeyboardKey.LeftControl),
            (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down), (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right),
        };
        // F12 is the screenshot key: its raylib state is held down to keep raylib's own capture off (see CaptureKey).
        for (int i = 0; i < 11; i++)
        {
            list.Add((Key.F1 + i, KeyboardKey.F1 + i));
        }

        for (int i = 0; i <= 9; i++)
        {
            list.Add((Key.Digit0 + i, KeyboardKey.Zero + i));
        }

        for (int i = 0; i < 26; i++)
        {
            list.Add((Key.A + i, KeyboardKey.A + i));
        }

        return list.ToArray();
    }
}
