using System.Numerics;

namespace Sanguo.Engine;

/// <summary>
/// An object template: a builder that makes the template's object tree. Instances are named after the
/// template with "(Clone)" appended; components of an instance wake once the whole tree is built.
/// </summary>
public sealed class Prefab
{
    private readonly Func<GameObject> _build;

    /// <summary>Creates a template from a builder that returns the root of a new tree.</summary>
    public Prefab(string name, Func<GameObject> build)
    {
        Name = name;
        _build = build;
    }

    /// <summary>Template name (the root's name without "(Clone)").</summary>
    public string Name { get; }

    /// <summary>Instance at the template's own pose, under an optional parent (local pose kept).</summary>
    public GameObject Instantiate(Transform? parent = null) => Build(parent, null, null);

    /// <summary>Instance at a world position and rotation, under an optional parent.</summary>
    public GameObject Instantiate(Transform? parent, Vector3 position, Quaternion rotation) =>
        Build(parent, position, rotation);

    private GameObject Build(Transform? parent, Vector3? position, Quaternion? rotation)
    {
        World.BeginBatch();
        try
        {
            var root = _build();
            root.Name = Name + "(Clone)";
            if (parent is not null)
            {
                root.Transform.SetParent(parent, false);
            }

            if (position is { } p)
            {
                root.Transform.Position = p;
            }

            if (rotation is { } r)
            {
                root.Transform.Rotation = r;
            }

            return root;
        }
        finally
        {
            World.EndBatch();
        }
    }
}
