using System.Numerics;

namespace Sanguo.Engine;

/// <summary>
/// Mouse and keyboard state of the current frame. Hosts and tests feed what happened before each frame
/// (<see cref="SetPointer"/>, <see cref="SetButton"/>, <see cref="AddScroll(float)"/>, <see cref="SetKey"/>); the
/// frame's input phase latches it, so "down" and "up" are true only in the frame after the change. Mouse
/// buttons: 0 primary, 1 secondary, 2 middle. Positions are screen pixels from the top left, y down.
/// </summary>
public static class Input
{
    /// <summary>Number of mouse buttons tracked.</summary>
    public const int ButtonCount = 3;

    private static readonly ButtonLatch[] _buttons = new ButtonLatch[ButtonCount];
    private static readonly ButtonLatch[] _keys = new ButtonLatch[Enum.GetValues<Key>().Length];
    private static Vector2 _rawPointer;
    private static bool _rawPresent;
    private static Vector2 _scrollSince;

    static Input() => ResetRegistry.Register(nameof(Input), Reset);

    /// <summary>Pointer position this frame.</summary>
    public static Vector2 MousePosition { get; private set; }

    /// <summary>Pointer movement since the previous frame.</summary>
    public static Vector2 MouseDelta { get; private set; }

    /// <summary>Whether a pointer is over the screen (false until a host sets one, or after it left).</summary>
    public static bool PointerPresent { get; private set; }

    /// <summary>Wheel movement this frame (y: positive away from the user).</summary>
    public static Vector2 MouseScrollDelta { get; private set; }

    /// <summary>Whether a mouse button is held this frame.</summary>
    public static bool GetMouseButton(int button) => Valid(button) && _buttons[button].Held;

    /// <summary>Whether a mouse button went down since the previous frame.</summary>
    public static bool GetMouseButtonDown(int button) => Valid(button) && _buttons[button].Down;

    /// <summary>Whether a mouse button came up since the previous frame.</summary>
    public static bool GetMouseButtonUp(int button) => Valid(button) && _buttons[button].Up;

    /// <summary>Whether a key is held this frame.</summary>
    public static bool GetKey(Key key) => KnownKey(key) && _keys[(int)key].Held;

    /// <summary>Whether a key went down since the previous frame.</summary>
    public static bool GetKeyDown(Key key) => KnownKey(key) && _keys[(int)key].Down;

    /// <summary>Whether a key came up since the previous frame.</summary>
    public static bool GetKeyUp(Key key) => KnownKey(key) && _keys[(int)key].Up;

    /// <summary>Host feed: the pointer is at a screen position.</summary>
    public static void SetPointer(Vector2 position)
    {
        _rawPointer = position;
        _rawPresent = true;
    }

    /// <summary>Host feed: the pointer left the screen (hover ends).</summary>
    public static void ClearPointer() => _rawPresent = false;

    /// <summary>Host feed: a mouse button is now down or up. Unknown buttons are ignored.</summary>
    public static void SetButton(int button, bool down)
    {
        if (Valid(button))
        {
            _buttons[button].Feed(down);
        }
    }

    /// <summary>Host feed: vertical wheel movement.</summary>
    public static void AddScroll(float delta) => _scrollSince.Y += delta;

    /// <summary>Host feed: wheel movement on both axes.</summary>
    public static void AddScroll(Vector2 delta) => _scrollSince += delta;

    /// <summary>Host feed: a key is now down or up.</summary>
    public static void SetKey(Key key, bool down)
    {
        if (KnownKey(key))
        {
            _keys[(int)key].Feed(down);
        }
    }

    internal static void BeginFrame()
    {
        var previous = MousePosition;
        bool wasPresent = PointerPresent;
        PointerPresent = _rawPresent;
        MousePosition = _rawPresent ? _rawPointer : previous;
        MouseDelta = wasPresent && PointerPresent ? MousePosition - previous : Vector2.Zero;
        MouseScrollDelta = _scrollSince;
        _scrollSince = Vector2.Zero;
        for (int i = 0; i < _buttons.Length; i++)
        {
            _buttons[i].BeginFrame();
        }

        for (int i = 0; i < _keys.Length; i++)
        {
            _keys[i].BeginFrame();
        }
    }

    internal static void Reset()
    {
        Array.Clear(_buttons);
        Array.Clear(_keys);
        _rawPointer = Vector2.Zero;
        _rawPresent = false;
        _scrollSince = Vector2.Zero;
        MousePosition = Vector2.Zero;
        MouseDelta = Vector2.Zero;
        MouseScrollDelta = Vector2.Zero;
        PointerPresent = false;
    }

    private static bool Valid(int button) => (uint)button < ButtonCount;

    private static bool KnownKey(Key key) => key != Key.None && (uint)key < (uint)_keys.Length;
}
