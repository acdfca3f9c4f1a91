namespace Sanguo.Engine;

/// <summary>
/// Scenes registered by name. <see cref="LoadScene"/> replaces the open scene at the end of the frame: it raises
/// <see cref="SceneUnloading"/>, destroys the open scene's objects with <see cref="IsUnloading"/> true (objects
/// marked to survive stay), runs the new scene's builder, then raises <see cref="SceneLoaded"/>.
/// </summary>
public static class SceneManager
{
    private static readonly Dictionary<string, Action<Scene>> _builders = new();

    static SceneManager() => ResetRegistry.Register(nameof(SceneManager), Reset);

    /// <summary>Raised after a scene has been built: the scene and its load mode.</summary>
    public static event Action<Scene, LoadSceneMode>? SceneLoaded;

    /// <summary>
    /// Raised on a scene switch before the open scene's objects are destroyed (<see cref="IsUnloading"/> is already
    /// true): the scene being left.
    /// </summary>
    public static event Action<Scene>? SceneUnloading;

    /// <summary>The open scene.</summary>
    public static Scene ActiveScene => World.ActiveScene;

    /// <summary>
    /// True while a scene switch tears the old scene down: from <see cref="SceneUnloading"/> until its last
    /// <c>OnDestroy</c> has run. End-of-life rules (a unit's death costing health, sending messages) check it to
    /// stay quiet in teardown; a destroy in a normal frame sees false.
    /// </summary>
    public static bool IsUnloading { get; private set; }

    /// <summary>The name of the scene waiting to be loaded at the end of this frame, or null.</summary>
    public static string? PendingScene { get; private set; }

    /// <summary>Registers (or replaces) the builder of a scene.</summary>
    public static void Register(string name, Action<Scene> builder) => _builders[name] = builder;

    /// <summary>Whether a scene of that name is registered.</summary>
    public static bool IsRegistered(string name) => _builders.ContainsKey(name);

    /// <summary>Requests a switch to the named scene at the end of the current frame.</summary>
    public static void LoadScene(string name)
    {
        if (!_builders.ContainsKey(name))
        {
            Log.Error($"Scene '{name}' is not registered.");
            return;
        }

        PendingScene = name;
    }

    /// <summary>Opens a scene at once (used by hosts for the first scene).</summary>
    public static void LoadSceneImmediate(string name)
    {
        PendingScene = name;
        PerformPendingLoad();
    }

    internal static void PerformPendingLoad()
    {
        var name = PendingScene;
        if (name is null)
        {
            return;
        }

        PendingScene = null;
        if (!_builders.TryGetValue(name, out var build))
        {
            Log.Error($"Scene '{name}' is not registered.");
            return;
        }

        Scene scene;
        IsUnloading = true;
        try
        {
            var leaving = World.ActiveScene;
            Notify(SceneUnloading, listener => ((Action<Scene>)listener)(leaving));
            scene = World.ReplaceActiveScene(name);
        }
        finally
        {
            IsUnloading = false;
        }

        World.BeginBatch();
        try
        {
            build(scene);
        }
        catch (Exception e)
        {
            // What was built stays: the scene opens with it and the game flow hears that it loaded.
            World.Report(e);
        }
        finally
        {
            World.EndBatch();
        }

        Notify(SceneLoaded, listener => ((Action<Scene, LoadSceneMode>)listener)(scene, LoadSceneMode.Single));
    }

    internal static void Reset()
    {
        PendingScene = null;
        SceneLoaded = null;
        SceneUnloading = null;
        IsUnloading = false;
    }

    // Every listener hears it, one failing listener is logged and the rest still run.
    private static void Notify(Delegate? listeners, Action<Delegate> call)
    {
        if (listeners is null)
        {
            return;
        }

        foreach (var listener in listeners.GetInvocationList())
        {
            try
            {
                call(listener);
            }
            catch (Exception e)
            {
                World.Report(e);
            }
        }
    }

    /// <summary>Forgets every registered scene (tests).</summary>
    public static void ClearRegistrations() => _builders.Clear();
}
