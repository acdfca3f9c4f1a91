using Sanguo.Engine;

namespace Sanguo.Game.Managers;

/// <summary>
/// Single-instance component base: the instance created last takes over <see cref="Instance"/>; earlier ones
/// stay alive. It does not survive scene loads by itself.
/// </summary>
public abstract class Singleton<T> : Behaviour
    where T : Singleton<T>
{
    /// <summary>The live instance (the one created last).</summary>
    public static T? Instance { get; set; }

    /// <summary>Takes over <see cref="Instance"/>; derived classes extend it.</summary>
    protected override void Awake() => Instance = (T)this;
}
