namespace Sanguo.Engine;

/// <summary>
/// The runtime: every live object and behaviour, the open scene, deferred destroys and the frame loop.
/// Hosts call <see cref="RunFrameUpdate"/>, draw, then <see cref="EndFrame"/>.
/// </summary>
public static class World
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

    /// <summary>Engine systems that run at fixed points of the frame. Set by the engine's subsystems.</summary>
    internal static readonly List<IFrameSystem> Systems = new();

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

    /// <summary>Registers an engine system, once.</summary>
    public static void AddSystem(IFrameSystem system)
    {
        if (!Systems.Contains(system))
        {
            Systems.Add(system);
            Systems.Sort((a, b) => a.Order.CompareTo(b.Order));
        }
    }

    /// <summary>
    /// Clears every object, scene, time and log state back to a fresh start (tests and hosts call it first).
    /// </summary>
    public static void Reset(long seed = 1)
    {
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
        Time.Reset();
        GameRandom.Seed(seed);
        SceneManager.Reset();
        Application.Reset();
        HookFailed = null;
        foreach (var system in Systems)
        {
            system.Reset();
        }
    }

    /// <summary>First half of a frame: input, Start, fixed steps, Update, waits and tweens, LateUpdate.</summary>
    public static void RunFrameUpdate()
    {
        _frame++;
        Time.BeginFrame(_frame);
        RunSystems(FramePhase.Input);

        int count = _behaviours.Count;
        for (int i = 0; i < count; i++)
        {
            var b = _behaviours[i];
            if (!b.Started && b.IsActiveAndEnabled && !b.Destroyed)
            {
                Guard(b, static x => x.CallStart());
            }
        }

        while (Time.TryTakeFixedStep())
        {
            Time.EnterFixed();
            for (int i = 0; i < _behaviours.Count; i++)
            {
                var b = _behaviours[i];
                if (b.Started && b.IsActiveAndEnabled && !b.Destroyed)
                {
                    Guard(b, static x => x.CallFixedUpdate());
                }
            }

            RunSystems(FramePhase.AfterFixedStep);
            Time.LeaveFixed();
        }

        for (int i = 0; i < _behaviours.Count; i++)
        {
            var b = _behaviours[i];
            if (b.Started && b.IsActiveAndEnabled && !b.Destroyed)
            {
                Guard(b, static x => x.CallUpdate());
            }
        }

        RunSystems(FramePhase.Scheduler);

        for (int i = 0; i < _behaviours.Count; i++)
        {
            var b = _behaviours[i];
            if (b.Started && b.IsActiveAndEnabled && !b.Destroyed)
            {
                Guard(b, static x => x.CallLateUpdate());
            }
        }

        RunSystems(FramePhase.AfterLateUpdate);
    }

    /// <summary>Second half of a frame: due delayed destroys, deferred destroys, then a requested scene switch.</summary>
    public static void EndFrame()
    {
        for (int i = _delayed.Count - 1; i >= 0; i--)
        {
            if (_delayed[i].At <= Time.GameTime + 1e-5f)
            {
                var obj = _delayed[i].Obj;
                _delayed.RemoveAt(i);
                if (obj.IsAlive())
                {
                    Destroy(obj);
                }
            }
        }

        ProcessDestroys();
        if (SceneManager.PendingScene is not null)
        {
            SceneManager.PerformPendingLoad();
            ProcessDestroys();
        }

        RunSystems(FramePhase.EndOfFrame);
        if (_needsCompaction)
        {
            _behaviours.RemoveAll(static b => b.Destroyed);
            _objects.RemoveAll(static o => o.Destroyed);
            _needsCompaction = false;
        }
    }

    /// <summary>A whole frame without drawing.</summary>
    public static void Step()
    {
        RunFrameUpdate();
        EndFrame();
    }

    /// <summary>Destroys an object after a delay of game time (0: at the end of this frame).</summary>
    public static void Destroy(GameObject? obj, float delaySeconds = 0f)
    {
        if (obj is null || obj.Destroyed)
        {
            return;
        }

        if (delaySeconds > 0f)
        {
            _delayed.Add((obj, Time.GameTime + delaySeconds));
            return;
        }

        if (!obj.DestroyPending)
        {
            obj.DestroyPending = true;
            _pendingObjects.Add(obj);
        }
    }

    /// <summary>Removes one component at the end of the frame.</summary>
    public static void Destroy(Component? component)
    {
        if (component is null || component.Destroyed)
        {
            return;
        }

        if (component is Transform)
        {
            throw new InvalidOperationException("A transform cannot be destroyed; destroy its object.");
        }

        _pendingComponents.Add(component);
    }

    /// <summary>Destroys at once (scene unloads; callers that cannot wait for the end of the frame).</summary>
    public static void DestroyImmediate(GameObject obj)
    {
        if (obj.Destroyed)
        {
            return;
        }

        obj.DestroyPending = true;
        for (int i = obj.Transform.ChildCount - 1; i >= 0; i--)
        {
            DestroyImmediate(obj.Transform.GetChild(i).GameObject);
        }

        var parent = obj.Transform.Parent;
        if (parent is null)
        {
            OnRootRemoved(obj);
        }
        else
        {
            parent.DetachChildForDestroy(obj.Transform);
        }

        var components = obj.Components;
        for (int i = components.Count - 1; i >= 0; i--)
        {
            var c = components[i];
            Guard(c, static x => x.OnDetached());
            c.Destroyed = true;
        }

        obj.Destroyed = true;
        _needsCompaction = true;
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

    internal static GameObject? FindWithTag(string tag)
    {
        foreach (var o in _objects)
        {
            if (!o.Destroyed && o.Tag == tag && o.ActiveInHierarchy)
            {
                return o;
            }
        }

        return null;
    }

    internal static GameObject[] FindAllWithTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var o in _objects)
        {
            if (!o.Destroyed && o.Tag == tag && o.ActiveInHierarchy)
            {
                list.Add(o);
            }
        }

        return list.ToArray();
    }

    internal static GameObject? Find(string path)
    {
        int slash = path.IndexOf('/');
        string head = slash < 0 ? path : path[..slash];
        foreach (var o in _objects)
        {
            if (o.Destroyed || !o.ActiveInHierarchy || o.Name != head)
            {
                continue;
            }

            if (slash < 0)
            {
                return o;
            }

            var found = o.Transform.Find(path[(slash + 1)..]);
            if (found is not null && found.GameObject.ActiveInHierarchy)
            {
                return found.GameObject;
            }
        }

        return null;
    }

    private static void RefreshComponents(GameObject obj)
    {
        // Copy first: a hook may add components to the same object.
        var components = obj.Components;
        var scratch = new Component[components.Count];
        for (int i = 0; i < scratch.Length; i++)
        {
            scratch[i] = components[i];
        }

        foreach (var c in scratch)
        {
            if (!c.Destroyed && !obj.Destroyed)
            {
                Guard(c, static x => x.RefreshActive());
            }
        }
    }

    private static void ProcessDestroys()
    {
        while (_pendingObjects.Count > 0 || _pendingComponents.Count > 0)
        {
            while (_pendingComponents.Count > 0)
            {
                var c = _pendingComponents[^1];
                _pendingComponents.RemoveAt(_pendingComponents.Count - 1);
                if (!c.Destroyed)
                {
                    Guard(c, static x => x.OnDetached());
                    c.Destroyed = true;
                    c.GameObject.RemoveComponent(c);
                    _needsCompaction = true;
                }
            }

            if (_pendingObjects.Count > 0)
            {
                var o = _pendingObjects[0];
                _pendingObjects.RemoveAt(0);
                DestroyImmediate(o);
            }
        }
    }

    private static void RunSystems(FramePhase phase)
    {
        for (int i = 0; i < Systems.Count; i++)
        {
            var system = Systems[i];
            try
            {
                system.Run(phase);
            }
            catch (Exception e)
            {
                Report(e);
            }
        }
    }

    private static void Guard<T>(T target, Action<T> call)
    {
        try
        {
            call(target);
        }
        catch (Exception e)
        {
            Report(e);
        }
    }

    private static void Report(Exception e)
    {
        Log.Exception(e);
        HookFailed?.Invoke(e);
    }
}
