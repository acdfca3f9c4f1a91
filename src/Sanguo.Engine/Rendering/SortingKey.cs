namespace Sanguo.Engine;

/// <summary>
/// Drawing order of a renderer: its sorting group's layer and order (or its own), then which group, then its
/// own layer and order inside the group. Smaller keys are drawn first (further back).
/// </summary>
public readonly record struct SortingKey(int Layer, int Order, int Group, int InnerLayer, int InnerOrder) : IComparable<SortingKey>
{
    /// <inheritdoc />
    public int CompareTo(SortingKey other)
    {
        int c = Layer.CompareTo(other.Layer);
        if (c == 0)
        {
            c = Order.CompareTo(other.Order);
        }

        if (c == 0)
        {
            c = Group.CompareTo(other.Group);
        }

        if (c == 0)
        {
            c = InnerLayer.CompareTo(other.InnerLayer);
        }

        return c != 0 ? c : InnerOrder.CompareTo(other.InnerOrder);
    }
}
