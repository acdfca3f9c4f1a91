namespace Sanguo.Engine;

/// <summary>
/// Assets by path (relative to the resource folder, without extension). Code-built assets (templates,
/// procedural sprites and clips, data tables) are registered with a factory and made on first load; text
/// files are read from <see cref="RootFolder"/>.
/// </summary>
public static class Resources
{
    private static readonly Dictionary<string, Func<object?>> _factories = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, object> _cache = new(StringComparer.Ordinal);
    private static readonly string[] _textExtensions = { ".csv", ".txt", ".json", ".tsv" };

    // A fresh start makes its assets again; the registered factories stay.
    static Resources() => ResetRegistry.Register(nameof(Resources), ClearCache);

    /// <summary>The folder text assets are read from; by default "Resources" beside the program.</summary>
    public static string RootFolder { get; set; } = System.IO.Path.Combine(AppContext.BaseDirectory, "Resources");

    /// <summary>Registers a factory for a path; the asset is made once, on first load.</summary>
    public static void Register(string path, Func<object?> factory)
    {
        _factories[path] = factory;
        _cache.Remove(path);
    }

    /// <summary>Registers a ready asset.</summary>
    public static void RegisterAsset(string path, object asset)
    {
        _factories[path] = () => asset;
        _cache[path] = asset;
    }

    /// <summary>Removes a path (tests simulate missing assets with it).</summary>
    public static void Unregister(string path)
    {
        _factories.Remove(path);
        _cache.Remove(path);
    }

    /// <summary>Every registered path (not the files of the folder).</summary>
    public static IEnumerable<string> RegisteredPaths => _factories.Keys;

    /// <summary>Forgets made assets so that the next load makes them again.</summary>
    public static void ClearCache() => _cache.Clear();

    /// <summary>
    /// The asset of type T at a path, or null when there is none of that type. A factory that throws or a text
    /// file that cannot be read is logged as an error and gives null.
    /// </summary>
    public static T? Load<T>(string path) where T : class
    {
        if (_cache.TryGetValue(path, out var cached))
        {
            return cached as T;
        }

        object? asset = null;
        if (_factories.TryGetValue(path, out var factory))
        {
            try
            {
                asset = factory();
            }
            catch (Exception e)
            {
                // A broken asset shows as missing; the next load tries again.
                Log.Error($"Asset '{path}' could not be made: {e.GetType().Name}: {e.Message}");
                return null;
            }
        }
        else if (typeof(T) == typeof(TextAsset) || typeof(T) == typeof(object))
        {
            asset = LoadText(path);
        }

        if (asset is null)
        {
            return null;
        }

        _cache[path] = asset;
        return asset as T;
    }

    /// <summary>Reads a text file of the resource folder, or null.</summary>
    public static TextAsset? LoadText(string path)
    {
        if (path.Contains("..", StringComparison.Ordinal) || System.IO.Path.IsPathRooted(path))
        {
            return null;
        }

        foreach (var ext in _textExtensions)
        {
            var file = System.IO.Path.Combine(RootFolder, path + ext);
            if (!File.Exists(file))
            {
                continue;
            }

            try
            {
                return new TextAsset(path, File.ReadAllText(file));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"Text asset '{file}' could not be read: {e.Message}");
                return null;
            }
        }

        return null;
    }
}
