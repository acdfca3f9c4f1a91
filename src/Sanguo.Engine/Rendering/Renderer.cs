namespace Sanguo.Engine;

/// <summary>
/// Something drawn in the world, described as data: the desktop draws every live renderer (enabled, object
/// active in the hierarchy) in <see cref="SortKey"/> order, tinted by <see cref="Color"/> × the material colour.
/// </summary>
public abstract class Renderer : ToggleableComponent
{
    private Material? _material;

    /// <summary>Sorting layer name (see <see cref="SortingLayers"/>).</summary>
    public string SortingLayerName { get; set; } = "Default";

    /// <summary>Order within the sorting layer (higher is in front).</summary>
    public int SortingOrder { get; set; }

    /// <summary>Tint.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>This renderer's own material (created on first use).</summary>
    public Material Material
    {
        get => _material ??= new Material();
        set => _material = value;
    }

    /// <summary>Tint times the material colour: what the desktop multiplies the picture by.</summary>
    public Color FinalColor => _material is null ? Color : Color * _material.Color;

    /// <summary>Numeric sorting layer.</summary>
    public int SortingLayerIndex => SortingLayers.IndexOf(SortingLayerName);

    /// <summary>Drawing order, taking the nearest enabled <see cref="SortingGroup"/> above into account.</summary>
    public SortingKey SortKey
    {
        get
        {
            int layer = SortingLayerIndex;
            for (var t = Transform; t is not null; t = t.Parent)
            {
                var group = t.GameObject.GetComponent<SortingGroup>();
                if (group is { Enabled: true })
                {
                    return new SortingKey(group.SortingLayerIndex, group.SortingOrder, group.GroupId, layer, SortingOrder);
                }
            }

            return new SortingKey(layer, SortingOrder, 0, 0, 0);
        }
    }

    internal SortingKey CachedKey { get; set; }

    private protected override void Activated() => RendererRegistry.Add(this);

    private protected override void Deactivated() => RendererRegistry.Remove(this);
}
