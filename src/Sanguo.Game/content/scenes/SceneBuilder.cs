using Sanguo.Engine;

namespace Sanguo.Game.Content.Scenes;

/// <summary>
/// A scene made of parts that subsystems contribute (board, river, cells, units …); the parts run in the
/// order they were added.
/// </summary>
public sealed class SceneBuilder
{
    private readonly List<Action<Scene>> _parts = new();

    /// <summary>Starts a scene of a name.</summary>
    public SceneBuilder(string name) => Name = name;

    /// <summary>The name the scene is loaded by.</summary>
    public string Name { get; }

    /// <summary>Adds a part.</summary>
    public SceneBuilder With(Action<Scene> part)
    {
        _parts.Add(part);
        return this;
    }

    /// <summary>Registers the scene with the scene manager.</summary>
    public void Register() => SceneManager.Register(Name, Build);

    private void Build(Scene scene)
    {
        foreach (var part in _parts)
        {
            part(scene);
        }
    }
}
