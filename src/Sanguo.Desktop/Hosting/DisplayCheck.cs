using System.Runtime.InteropServices;

namespace Sanguo.Desktop.Hosting;

/// <summary>
/// Whether a window can be opened, asked before raylib is: its window set-up crashes the process when the X
/// display is missing or cannot be reached, before it could report anything.
/// </summary>
public static class DisplayCheck
{
    /// <summary>What the player is told when there is no display to draw on.</summary>
    public const string Advice = "无显示器时请用 --headless，或在 xvfb-run 下运行";

    // The probe's connection, held open until the process ends (see Reachable).
    private static nint _connection;

    /// <summary>Null when a display answers; otherwise the message to print.</summary>
    public static string? Problem()
    {
        // The window library speaks X11 only; a Wayland session offers it through XWayland's DISPLAY.
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrWhiteSpace(display))
        {
            return "没有可用的图形显示（未设置 DISPLAY）。" + Advice;
        }

        return Reachable(display) ? null : $"无法连接图形显示 {display}。" + Advice;
    }

    // Opens a connection and keeps it (and the library) for the rest of the process: an X server whose last
    // client leaves resets itself (Xvfb does by default), and the window opened right after would then find
    // no display. Without the X client library there is nothing to ask, and raylib (which loads the same
    // library) gets its own try.
    private static unsafe bool Reachable(string display)
    {
        if (_connection != 0)
        {
            return true;
        }

        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11))
        {
            return true;
        }

        if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open))
        {
            NativeLibrary.Free(x11);
            return true;
        }

        var name = Marshal.StringToCoTaskMemUTF8(display);
        try
        {
            _connection = ((delegate* unmanaged<nint, nint>)open)(name);
        }
        finally
        {
            Marshal.FreeCoTaskMem(name);
        }

        if (_connection == 0)
        {
            NativeLibrary.Free(x11);
            return false;
        }

        return true;
    }
}
