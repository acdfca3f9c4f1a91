namespace Sanguo.Engine;

/// <summary>
/// What 3D and 2D colliders share: the enabled flag, the trigger flag, and membership of their query
/// registry while enabled and active in the hierarchy. The layer is the owning object's.
/// </summary>
public abstract class ColliderBase : ToggleableComponent
{
    /// <summary>A trigger reports contacts instead of blocking; queries still find it.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>Layer of the owning object.</summary>
    public int Layer => GameObject.Layer;

    internal bool InMask(int layerMask) => Layers.InMask(GameObject.Layer, layerMask);
}
