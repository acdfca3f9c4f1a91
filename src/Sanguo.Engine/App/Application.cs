namespace Sanguo.Engine;

/// <summary>Application services: the data directory, quitting, opening web pages, the full-screen wish.</summary>
public static class Application
{
    private static string? _dataDirectory;

    static Application() => ResetRegistry.Register(nameof(Application), Reset);

    /// <summary>Folder of saves and logs: set by the host (--data-dir), else $XDG_DATA_HOME/sanguo-qizhen or ~/.local/share/sanguo-qizhen.</summary>
    public static string DataDirectory
    {
        get => _dataDirectory ??= DefaultDataDirectory();
        set => _dataDirectory = value;
    }

    /// <summary>Set once <see cref="Quit"/> was called; hosts end their loop.</summary>
    public static bool QuitRequested { get; private set; }

    /// <summary>Whether the window should fill the screen: the game asks, the windowed host follows it.</summary>
    public static bool FullScreen { get; set; }

    /// <summary>Opens a web address; the host supplies it (tests record calls).</summary>
    public static Action<string>? UrlOpener { get; set; }

    /// <summary>Asks the host to end the program after this frame.</summary>
    public static void Quit()
    {
        QuitRequested = true;
        Log.Info("Application quit requested");
    }

    /// <summary>Opens an http or https address in the system browser; anything else is refused with a warning.</summary>
    public static bool OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) ||
            (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warning("Refused to open a non-web address: " + url);
            return false;
        }

        if (UrlOpener is null)
        {
            Log.Info("No web opener; would open " + uri.AbsoluteUri);
            return false;
        }

        UrlOpener(uri.AbsoluteUri);
        return true;
    }

    internal static void Reset()
    {
        QuitRequested = false;
        FullScreen = false;
    }

    /// <summary>Clears the quit request (hosts and tests).</summary>
    public static void ClearQuit() => QuitRequested = false;

    private static string DefaultDataDirectory()
    {
        var xdg = System.Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var baseDir = !string.IsNullOrEmpty(xdg) && System.IO.Path.IsPathRooted(xdg)
            ? xdg
            : System.IO.Path.Combine(System.Environment.GetFolderPath(System.Environment.SpecialFolder.UserProfile), ".local", "share");
        return System.IO.Path.Combine(baseDir, "sanguo-qizhen");
    }
}
