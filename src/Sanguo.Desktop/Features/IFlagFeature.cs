using Sanguo.Desktop.Cli;
using Sanguo.Desktop.Hosting;

namespace Sanguo.Desktop.Features;

/// <summary>
/// A feature behind a command-line flag (--autoplay, --bench, --gallery, --export-audio), written by the
/// subsystem that owns it. Any public class in this assembly implementing it with a parameterless
/// constructor is found at start-up; <see cref="FlagFeatures.Register"/> adds one by hand.
/// </summary>
public interface IFlagFeature
{
    /// <summary>The flag it serves, e.g. "--bench".</summary>
    string Flag { get; }

    /// <summary>Runs the feature and returns the process exit code.</summary>
    int Run(FeatureContext context);
}

/// <summary>What a feature gets: the options and the normal game run (for features that wrap it).</summary>
public sealed class FeatureContext
{
    private readonly Func<IFrameInput?, int> _runGame;

    internal FeatureContext(DesktopOptions options, Func<IFrameInput?, int> runGame)
    {
        Options = options;
        _runGame = runGame;
    }

    /// <summary>The parsed command line.</summary>
    public DesktopOptions Options { get; }

    /// <summary>Boots the game and runs it as without the flag (window or headless); returns its exit code.</summary>
    public int RunGame() => _runGame(null);

    /// <summary>Boots the game and runs it with its input played by <paramref name="input"/> instead of the mouse and keyboard.</summary>
    public int RunGame(IFrameInput input) => _runGame(input);
}
