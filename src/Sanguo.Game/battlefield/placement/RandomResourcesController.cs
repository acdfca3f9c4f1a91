using Sanguo.Engine;
using Sanguo.Game.Data;

namespace Sanguo.Game.Battlefield.Placement;

/// <summary>A forest, camp or village tile scattered on the board for one level.</summary>
public partial class RandomResourcesController : Behaviour
{
    /// <summary>Resource path of the tile template.</summary>
    public const string TemplatePath = "Prefabs/Placement/RandomResources";

    /// <summary>One kind of tile: its child in the template, the tag the tile takes and the terrain it is.</summary>
    public sealed record Kind(string ChildName, string Tag, Tile_Type TileType);

    public static readonly Kind Forest = new("I_树林", "RandomResources_SL", Tile_Type.Forest);
    public static readonly Kind Camp = new("I_营帐", "RandomResources_YZ", Tile_Type.Camp);
    public static readonly Kind Village = new("I_村镇", "RandomResources_CZ", Tile_Type.Vilage);

    /// <summary>The three kinds in the order they are laid.</summary>
    public static readonly Kind[] Kinds = { Forest, Camp, Village };

    public GameObject? m_Camera;
    public Tile_Type tileType;

    /// <summary>The upright icon groups lean back as far as the camera looks down.</summary>
    protected override void Start()
    {
        m_Camera = Camera.Main?.GameObject;
        foreach (var kind in Kinds)
        {
            var icon = Transform.Find(kind.ChildName + "/ICON");
            if (icon is not null)
            {
                PlacementManager.TiltToCamera(icon, m_Camera);
            }
        }
    }
}
