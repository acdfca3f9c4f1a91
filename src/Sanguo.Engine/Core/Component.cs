namespace Sanguo.Engine;

/// <summary>
/// Something attached to a <see cref="GameObject"/>. Plain components hold data (colliders, renderers);
/// <see cref="Behaviour"/> adds the lifecycle hooks.
/// </summary>
public abstract class Component
{
    private GameObject? _gameObject;

    /// <summary>The object this component is attached to.</summary>
    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException("Component is not attached.");

    /// <summary>The transform of the owning object.</summary>
    public Transform Transform => GameObject.Transform;

    /// <summary>Name of the owning object.</summary>
    public string Name => GameObject.Name;

    /// <summary>Tag of the owning object.</summary>
    public string Tag => GameObject.Tag;

    /// <summary>False once the component or its object has been destroyed.</summary>
    public bool Destroyed { get; internal set; }

    internal void Attach(GameObject owner) => _gameObject = owner;

    /// <summary>Whether the component has been added to an object.</summary>
    public bool IsAttached => _gameObject is not null;

    /// <summary>Whether the owning object's tag equals <paramref name="tag"/>.</summary>
    public bool CompareTag(string tag) => GameObject.Tag == tag;

    /// <summary>First component of type T on the owning object.</summary>
    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    /// <summary>First component of type T on the owning object or its children.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        GameObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>Destroys an object (or this component's object) after a delay of game time.</summary>
    public static void Destroy(GameObject? obj, float delaySeconds = 0f) => World.Destroy(obj, delaySeconds);

    /// <summary>Destroys one component at the end of the frame.</summary>
    public static void Destroy(Component? component) => World.Destroy(component);

    /// <summary>Makes an instance of a template.</summary>
    public static GameObject Instantiate(Prefab template) => template.Instantiate(null);

    /// <summary>Makes an instance of a template under a parent.</summary>
    public static GameObject Instantiate(Prefab template, Transform? parent) => template.Instantiate(parent);

    /// <summary>Makes an instance of a template at a world position and rotation.</summary>
    public static GameObject Instantiate(Prefab template, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null) =>
        template.Instantiate(parent, position, rotation);

    internal virtual void OnAttached()
    {
    }

    internal virtual void OnDetached()
    {
    }

    /// <summary>Called when the hierarchy-active or enabled state of this component may have changed.</summary>
    internal virtual void RefreshActive()
    {
    }
}
