using Sanguo.Desktop.Cli;
using Sanguo.Desktop.Scripting;
using Sanguo.Engine;
using Sanguo.Engine.Scripting;

namespace Sanguo.Desktop.Hosting;

/// <summary>Runs the game without a window: engine frames back to back, no native call at all.</summary>
public static class HeadlessRunner
{
    /// <summary>
    /// Boots the game and runs until the frame limit or a quit, with input from the script or the driver when one
    /// is given; returns the exit code.
    /// </summary>
    public static int Run(DesktopOptions options, IReadOnlyList<ScriptCommand>? script, long seed, IInputDriver? driver = null)
    {
        GameEntry.Boot(seed, Screen.DefaultWidth, Screen.DefaultHeight);
        var input = driver ?? (script is null
            ? null
            : ScriptSession.Create(options.ScriptPath!, script, canScreenshot: false).Runner);
        int limit = options.FrameLimit ?? int.MaxValue;
        if (input is null)
        {
            HeadlessHost.Run(limit);
            return 0;
        }

        for (int run = 0; run < limit && !Application.QuitRequested; run++)
        {
            input.BeginFrame();
            HeadlessHost.Run(1);
        }

        return input.Failed ? 1 : 0;
    }
}
