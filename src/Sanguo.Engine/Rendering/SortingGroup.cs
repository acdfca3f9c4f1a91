namespace Sanguo.Engine;

/// <summary>
/// Sorts every renderer below it (itself included) as one unit at its layer and order; inside the group the
/// renderers keep their own layers and orders. The nearest enabled group above a renderer applies.
/// </summary>
public sealed class SortingGroup : ToggleableComponent
{
    /// <summary>Sorting layer of the group.</summary>
    public string SortingLayerName { get; set; } = "Default";

    /// <summary>Order of the group within its layer.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Numeric sorting layer (see <see cref="SortingLayers"/>).</summary>
    public int SortingLayerIndex => SortingLayers.IndexOf(SortingLayerName);

    internal int GroupId => Id;

    private protected override void Activated()
    {
    }

    private protected override void Deactivated()
    {
    }
}
