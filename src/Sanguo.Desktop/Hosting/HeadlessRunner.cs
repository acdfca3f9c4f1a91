using System.Numerics;
using Sanguo.Desktop.Cli;
using Sanguo.Desktop.Scripting;
using Sanguo.Engine;

namespace Sanguo.Desktop.Hosting;

/// <summary>Runs the game without a window: engine frames back to back, no native call at all.</summary>
public static class HeadlessRunner
{
    /// <summary>The screen size the engine sees without a window (the UI reference resolution).</summary>
    public static readonly Vector2 ScreenSize = new(1920, 1080);

    /// <summary>Boots the game and runs until the frame limit or a quit; returns the exit code.</summary>
    public static int Run(DesktopOptions options, IReadOnlyList<ScriptCommand>? script, long seed)
    {
        GameEntry.Boot(seed);
        var session = script is null
            ? null
            : ScriptSession.Create(options.ScriptPath!, script, () => ScreenSize, _ => null, canScreenshot: false);
        int limit = options.FrameLimit ?? int.MaxValue;
        session?.Runner.BeginFrame();
        HeadlessHost.Run(limit, () => session?.Runner.BeginFrame());
        return session?.Runner.Failed == true ? 1 : 0;
    }
}
