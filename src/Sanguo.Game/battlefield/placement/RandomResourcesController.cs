using Sanguo.Engine;
using Sanguo.Game.Data;

namespace Sanguo.Game.Battlefield.Placement;

/// <summary>A forest, camp or village tile scattered on the board for one level.</summary>
public partial class RandomResourcesController : Behaviour
{
    public GameObject? m_Camera;
    public Tile_Type tileType;
}
