using System.Buffers;

namespace Sanguo.Engine;

/// <summary>
/// The runtime: every live object and behaviour, the open scene, deferred destroys and the frame loop.
/// Hosts call <see cref="RunFrameUpdate"/>, draw, then <see cref="EndFrame"/>.
/// </summary>
public static partial class World
{
    private static readonly List<GameObject> _objects = new(1024);
    private static readonly List<Behaviour> _behaviours = new(1024);
    private static readonly List<GameObject> _pendingObjects = new(64);
    private static readonly List<Component> _pendingComponents = new(16);
    private static readonly List<(GameObject Obj, float At)> _delayed = new(64);
    private static readonly List<GameObject> _batchObjects = new(256);
    private static int _batchDepth;
    private static int _frame = -1;
    private static bool _needsCompaction;

    private static Scene _activeScene = new("Untitled");
    private static readonly Scene _persistentScene = new("DontDestroyOnLoad");

    /// <summary>The open scene.</summary>
    public static Scene ActiveScene => _activeScene;

    /// <summary>The scene of objects that survive scene loads.</summary>
    public static Scene PersistentScene => _persistentScene;

    /// <summary>Every live object, in creation order.</summary>
    public static IReadOnlyList<GameObject> Objects => _objects;

    /// <summary>Whether objects are being built as a batch (components wake when the batch ends).</summary>
    public static bool Batching => _batchDepth > 0;

    /// <summary>Raised when an exception escapes a lifecycle hook; the frame goes on.</summary>
    public static event Action<Exception>? HookFailed;

    /// <summary>
    /// Back to a fresh start (tests and hosts call it first): the objects, the random seed, and every holder of
    /// static state listed in <see cref="ResetRegistry"/> (time, scenes, input, pointer, physics, renderers,
    /// waits, tweens, UI, mixer, resources, and what the game adds). The old world's objects and components
    /// count as destroyed from then on (no hooks run), so references kept in statics, such as singletons and
    /// pools, read as gone. What the host set up stays: log listeners, data directory, screen size, text
    /// measurer, web opener, UI hit test, clock.
    /// </summary>
    public static void Reset(long seed = 1)
    {
        foreach (var obj in _objects)
        {
            Retire(obj);
        }

        _objects.Clear();
        _behaviours.Clear();
        _pendingObjects.Clear();
        _pendingComponents.Clear();
        _delayed.Clear();
        _batchObjects.Clear();
        _batchDepth = 0;
        _frame = -1;
        _activeScene = new Scene("Untitled");
        _persistentScene.Roots.Clear();
        GameRandom.Seed(seed);
        HookFailed = null;
        AfterPointerEvents = null;
        ResetRegistry.ResetAll();
    }

    internal static void Register(Behaviour behaviour)
    {
        if (!behaviour.Registered)
        {
            behaviour.Registered = true;
            _behaviours.Add(behaviour);
        }
    }

    internal static void OnCreated(GameObject obj)
    {
        _objects.Add(obj);
        obj.RootScene = _activeScene;
        _activeScene.Roots.Add(obj);
        if (_batchDepth > 0)
        {
            _batchObjects.Add(obj);
        }
    }

    internal static void OnRootRemoved(GameObject obj)
    {
        obj.RootScene?.Roots.Remove(obj);
        obj.RootScene = null;
    }

    internal static void OnRootAdded(GameObject obj)
    {
        obj.RootScene = _activeScene;
        _activeScene.Roots.Add(obj);
    }

    internal static int RootIndex(GameObject obj) => obj.RootScene?.Roots.IndexOf(obj) ?? -1;

    internal static void DontDestroyOnLoad(GameObject obj)
    {
        var root = obj.Transform.Root.GameObject;
        if (root.RootScene == _persistentScene)
        {
            return;
        }

        OnRootRemoved(root);
        root.RootScene = _persistentScene;
        _persistentScene.Roots.Add(root);
    }

    internal static void BeginBatch() => _batchDepth++;

    internal static void EndBatch()
    {
        _batchDepth--;
        if (_batchDepth > 0)
        {
            return;
        }

        // Wake the batch in creation order, so parents wake before the children they created.
        for (int i = 0; i < _batchObjects.Count; i++)
        {
            var obj = _batchObjects[i];
            if (!obj.Destroyed)
            {
                RefreshComponents(obj);
            }
        }

        _batchObjects.Clear();
    }

    /// <summary>Builds objects as one batch: components added inside wake when the outermost batch ends.</summary>
    public static T Batch<T>(Func<T> build)
    {
        BeginBatch();
        try
        {
            return build();
        }
        finally
        {
            EndBatch();
        }
    }

    internal static void RefreshHierarchy(GameObject obj)
    {
        if (_batchDepth > 0)
        {
            return;
        }

        RefreshComponents(obj);
        var children = obj.Transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            RefreshHierarchy(children[i].GameObject);
        }
    }

    internal static Scene ReplaceActiveScene(string name)
    {
        var old = _activeScene;
        for (int i = old.Roots.Count - 1; i >= 0; i--)
        {
            if (i < old.Roots.Count)
            {
                DestroyImmediate(old.Roots[i]);
            }
        }

        old.IsLoaded = false;
        _activeScene = new Scene(name);
        return _activeScene;
    }

    private static void Retire(GameObject obj)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            components[i].Destroyed = true;
        }

        obj.Destroyed = true;
    }

    private static void RefreshComponents(GameObject obj)
    {
        // Copy first: a hook may add components to the same object. Rented, since objects are switched on and
        // off in steady frames, and hooks may switch other objects in turn.
        var components = obj.Components;
        int count = components.Count;
        var scratch = ArrayPool<Component>.Shared.Rent(count);
        try
        {
            for (int i = 0; i < count; i++)
            {
                scratch[i] = components[i];
            }

            for (int i = 0; i < count; i++)
            {
                var c = scratch[i];
                if (!c.Destroyed && !obj.Destroyed)
                {
                    Guard(c, static x => x.RefreshActive());
                }
            }
        }
        finally
        {
            Array.Clear(scratch, 0, count);
            ArrayPool<Component>.Shared.Return(scratch);
        }
    }
}
