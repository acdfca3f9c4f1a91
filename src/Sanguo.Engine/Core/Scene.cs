namespace Sanguo.Engine;

/// <summary>How a scene was loaded; the game only loads single scenes.</summary>
public enum LoadSceneMode
{
    Single,
    Additive,
}

/// <summary>A loaded scene: a name and its root objects.</summary>
public sealed class Scene
{
    internal readonly List<GameObject> Roots = new();

    internal Scene(string name) => Name = name;

    /// <summary>The name the scene was registered under.</summary>
    public string Name { get; }

    /// <summary>True until the scene is unloaded.</summary>
    public bool IsLoaded { get; internal set; } = true;

    /// <summary>Root objects in creation order.</summary>
    public IReadOnlyList<GameObject> RootObjects => Roots;

    /// <inheritdoc />
    public override string ToString() => Name;
}
