using System.Numerics;

namespace Sanguo.Engine;

/// <summary>
/// A scene object: name, tag, layer, active flag, a transform and components. Objects are created into the
/// active scene (or under a parent) and removed by <see cref="World.Destroy(GameObject?, float)"/> at the end
/// of a frame; use <see cref="ObjectExtensions.IsAlive(GameObject?)"/> to test a reference.
/// </summary>
public sealed class GameObject
{
    private readonly List<Component> _components = new(4);
    private bool _activeSelf = true;
    private string _tag = "Untagged";

    /// <summary>Creates an object with a plain transform in the active scene.</summary>
    public GameObject(string name = "GameObject")
        : this(name, new Transform())
    {
    }

    private GameObject(string name, Transform transform)
    {
        Name = name;
        Transform = transform;
        Transform.Attach(this);
        _components.Add(Transform);
        World.OnCreated(this);
    }

    /// <summary>Creates an object whose transform is of type T (for example a UI rect transform).</summary>
    public static GameObject Create<T>(string name) where T : Transform, new() => new(name, new T());

    /// <summary>Creates an object under a parent, keeping the parent-relative origin.</summary>
    public static GameObject Create(string name, Transform? parent)
    {
        var go = new GameObject(name);
        if (parent is not null)
        {
            go.Transform.SetParent(parent, false);
        }

        return go;
    }

    /// <summary>Object name; child paths match it exactly.</summary>
    public string Name { get; set; }

    /// <summary>Tag, "Untagged" by default.</summary>
    public string Tag
    {
        get => _tag;
        set => _tag = value ?? "Untagged";
    }

    /// <summary>Layer number 0–31, see <see cref="Layers"/>.</summary>
    public int Layer { get; set; }

    /// <summary>The transform (position in the hierarchy and in space).</summary>
    public Transform Transform { get; }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and all its ancestors active.</summary>
    public bool ActiveInHierarchy => _activeSelf && (Transform.Parent?.GameObject.ActiveInHierarchy ?? true);

    /// <summary>True once destroyed at the end of a frame.</summary>
    public bool Destroyed { get; internal set; }

    /// <summary>True between a destroy request and the end of the frame that carries it out.</summary>
    public bool DestroyPending { get; internal set; }

    /// <summary>The scene the object belongs to (that of its root).</summary>
    public Scene? Scene => Transform.Root.GameObject.RootScene;

    internal Scene? RootScene { get; set; }

    /// <summary>The components, transform first.</summary>
    public IReadOnlyList<Component> Components => _components;

    /// <summary>Whether the tag equals <paramref name="tag"/>.</summary>
    public bool CompareTag(string tag) => _tag == tag;

    /// <summary>Switches the active flag; components below are enabled or disabled accordingly.</summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value)
        {
            return;
        }

        _activeSelf = value;
        World.RefreshHierarchy(this);
    }

    /// <summary>Adds a component. Awake and OnEnable run before this returns when the object is active.</summary>
    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Adds a constructed component.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (Destroyed)
        {
            throw new InvalidOperationException($"Cannot add a component to destroyed object '{Name}'.");
        }

        component.Attach(this);
        _components.Add(component);
        component.OnAttached();
        if (!World.Batching)
        {
            component.RefreshActive();
        }

        return component;
    }

    /// <summary>First component of type T, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && !c.Destroyed)
            {
                return t;
            }
        }

        return null;
    }

    /// <summary>Whether a component of type T is attached; gives it.</summary>
    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>Adds every component of type T to <paramref name="results"/>.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && !c.Destroyed)
            {
                results.Add(t);
            }
        }
    }

    /// <summary>First component of type T on this object or below (depth first).</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var found = Transform.GetChild(i).GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Every component of type T on this object and below (depth first).</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        CollectInChildren(results, includeInactive);
        return results;
    }

    /// <summary>First component of type T on this object or its ancestors.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c is not null)
            {
                return c;
            }
        }

        return null;
    }

    /// <summary>The first active object with this tag, or null.</summary>
    public static GameObject? FindWithTag(string tag) => World.FindWithTag(tag);

    /// <summary>Every active object with this tag, in creation order.</summary>
    public static GameObject[] FindGameObjectsWithTag(string tag) => World.FindAllWithTag(tag);

    /// <summary>The first active object with this name, or null (a slash path searches below it).</summary>
    public static GameObject? Find(string path) => World.Find(path);

    /// <summary>Moves the object out of scene lifetimes: it survives scene loads.</summary>
    public void DontDestroyOnLoad() => World.DontDestroyOnLoad(this);

    internal void CollectInChildren<T>(List<T> results, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }

        GetComponents(results);
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).GameObject.CollectInChildren(results, includeInactive);
        }
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    /// <inheritdoc />
    public override string ToString() => Name;

    /// <summary>Position shortcut used by many callers.</summary>
    internal Vector3 Position => Transform.Position;
}
