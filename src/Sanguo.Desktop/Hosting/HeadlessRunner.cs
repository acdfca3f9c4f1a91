using Sanguo.Desktop.Cli;
using Sanguo.Desktop.Scripting;
using Sanguo.Engine;
using Sanguo.Engine.Scripting;

namespace Sanguo.Desktop.Hosting;

/// <summary>Runs the game without a window: engine frames back to back, no native call at all.</summary>
public static class HeadlessRunner
{
    /// <summary>Boots the game and runs until the frame limit, a quit or the end of the input played; returns the exit code.</summary>
    public static int Run(DesktopOptions options, IReadOnlyList<ScriptCommand>? script, long seed, IFrameInput? input = null)
    {
        GameEntry.Boot(seed, Screen.DefaultWidth, Screen.DefaultHeight);
        int limit = options.FrameLimit ?? int.MaxValue;
        if (input is not null)
        {
            for (int run = 0; run < limit && !Application.QuitRequested && !input.Done; run++)
            {
                input.BeginFrame();
                World.Step();
            }

            return 0;
        }

        var session = script is null
            ? null
            : ScriptSession.Create(options.ScriptPath!, script, canScreenshot: false);
        if (session is null)
        {
            HeadlessHost.Run(limit);
            return 0;
        }

        for (int run = 0; run < limit && !Application.QuitRequested; run++)
        {
            session.Runner.BeginFrame();
            HeadlessHost.Run(1);
        }

        return session.Runner.Failed ? 1 : 0;
    }
}
