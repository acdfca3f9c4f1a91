using Sanguo.Engine;
using Sanguo.Game.Data;

namespace Sanguo.Game.Battlefield.Placement;

/// <summary>One board or reserve cell: takes a placed card or a moved hero.</summary>
public partial class PlacementGridCelController : Behaviour
{
    protected SpriteRenderer? _spriteRenderer;
    public int maxHeroCount;
    public SOData_Card? sOData_Card;
    public CardData? cardData;
    public bool IsMouseEnter;
    public BoxCollider? MyBoxCollider;

    public void PlacementHero() { }
    public void MoveHero() { }
    public bool IsZDHero() => false;
}
