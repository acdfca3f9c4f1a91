namespace Sanguo.Desktop.Cli;

/// <summary>Everything the command line can set. Null means "not given".</summary>
public sealed class DesktopOptions
{
    /// <summary>No window and no native call: engine frames back to back.</summary>
    public bool Headless { get; set; }

    /// <summary>Engine frames to run before exiting.</summary>
    public int? Frames { get; set; }

    /// <summary>Engine seconds to run before exiting (60 frames a second).</summary>
    public double? Seconds { get; set; }

    /// <summary>PNG of the last frame.</summary>
    public string? ScreenshotPath { get; set; }

    /// <summary>Seed of the game's random source; null picks one.</summary>
    public long? Seed { get; set; }

    /// <summary>Folder of saves and the log file.</summary>
    public string? DataDirectory { get; set; }

    /// <summary>Scripted pointer input.</summary>
    public string? ScriptPath { get; set; }

    /// <summary>Units to stand on the board when the battle opens (a tester's look at them).</summary>
    public string? StagePath { get; set; }

    /// <summary>Wall clock multiplier of the window loop.</summary>
    public double Speed { get; set; } = 1.0;

    /// <summary>Let the game play itself.</summary>
    public bool Autoplay { get; set; }

    /// <summary>Seconds of engine frames a seeded monkey plays the game for (random clicks, drags, wheel, keys, resizes).</summary>
    public double? MonkeySeconds { get; set; }

    /// <summary>Run the built-in benchmark.</summary>
    public bool Bench { get; set; }

    /// <summary>Write an image of every drawn asset to this path.</summary>
    public string? GalleryPath { get; set; }

    /// <summary>Write every synthesised clip into this folder.</summary>
    public string? ExportAudioDirectory { get; set; }

    /// <summary>Font file to use instead of the system's.</summary>
    public string? FontPath { get; set; }

    /// <summary>Print the usage and exit.</summary>
    public bool Help { get; set; }

    /// <summary>
    /// The frame limit implied by <see cref="Frames"/>, <see cref="Seconds"/> and <see cref="MonkeySeconds"/> (the
    /// smallest wins), or null.
    /// </summary>
    public int? FrameLimit
    {
        get
        {
            int? limit = Frames;
            foreach (var seconds in new[] { Seconds, MonkeySeconds })
            {
                if (seconds is double s)
                {
                    int frames = (int)Math.Ceiling(s * 60.0 - 1e-9);
                    limit = limit is int l ? Math.Min(l, frames) : frames;
                }
            }

            return limit;
        }
    }
}
