using System.Runtime.InteropServices;

namespace Sanguo.Tests.Window;

/// <summary>
/// Real key presses on the test's X display (the XTEST extension, as a person's keyboard would send them),
/// for window tests of keys that the window library itself watches.
/// </summary>
public sealed class XKeyboard : IDisposable
{
    private const ulong KeysymF12 = 0xFFC9, KeysymControlL = 0xFFE3;
    private readonly IntPtr _display;

    private XKeyboard(IntPtr display) => _display = display;

    /// <summary>Opens the display named by DISPLAY.</summary>
    public static XKeyboard Open()
    {
        var display = XOpenDisplay(IntPtr.Zero);
        Assert.True(display != IntPtr.Zero, "cannot open the X display for test input");
        return new XKeyboard(display);
    }

    /// <summary>Puts the pointer at a screen point, so the window under it gets the keys (no window manager runs).</summary>
    public void PointAt(int x, int y)
    {
        XTestFakeMotionEvent(_display, -1, x, y, 0);
        XFlush(_display);
    }

    /// <summary>Presses and releases F12, with the left Control key held when asked.</summary>
    public void TapF12(bool withControl = false)
    {
        uint control = XKeysymToKeycode(_display, KeysymControlL), f12 = XKeysymToKeycode(_display, KeysymF12);
        if (withControl)
        {
            Send(control, true);
        }

        Send(f12, true);
        Send(f12, false);
        if (withControl)
        {
            Send(control, false);
        }
    }

    public void Dispose() => XCloseDisplay(_display);

    // Each event in its own round trip with a pause, so the window sees the press and the release in different polls.
    private void Send(uint keycode, bool press)
    {
        XTestFakeKeyEvent(_display, keycode, press ? 1 : 0, 0);
        XFlush(_display);
        Thread.Sleep(120);
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern int XFlush(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern byte XKeysymToKeycode(IntPtr display, ulong keysym);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeKeyEvent(IntPtr display, uint keycode, int isPress, ulong delay);

    [DllImport("libXtst.so.6")]
    private static extern int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, ulong delay);
}
