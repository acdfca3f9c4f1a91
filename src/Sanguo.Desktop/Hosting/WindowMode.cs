using Raylib_cs;
using Sanguo.Engine;

namespace Sanguo.Desktop.Hosting;

/// <summary>
/// Follows the game's full-screen wish (<see cref="Application.FullScreen"/>): a borderless window over the
/// whole monitor, which switches without changing the monitor's mode, and back to the window it was.
/// </summary>
public static class WindowMode
{
    /// <summary>Switches the window when the wish and the window disagree; once per drawn frame.</summary>
    public static void Follow()
    {
        if (Application.FullScreen != Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode))
        {
            Raylib.ToggleBorderlessWindowed();
        }
    }
}
