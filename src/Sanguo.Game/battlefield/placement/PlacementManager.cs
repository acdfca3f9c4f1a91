using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Data;
using Sanguo.Game.Managers;

namespace Sanguo.Game.Battlefield.Placement;

/// <summary>The player's hand in the Ready phase: the selected store card, the coin purse, the cells and the resource tiles.</summary>
public partial class PlacementManager : Singleton<PlacementManager>
{
    protected List<PlacementGridCelController> _placementGridCellList = new();
    public int CurrentCion = 15;
    public int ProjectedCost;
    public bool IsPlacement;
    public string SelectCardName = "XXX";
    public Sprite? SelectCardSprite;
    protected GameObject? _selectIcon;
    protected object? _cardInfo;
    public bool IsRemove;
    protected GameObject? _removeIcon;
    protected Vector3 _mouseWorldPos;
    public GameObject? gameObjectPlacement;
    public Camera? cam;
    public GameObject? m_Camera;
    public float fixedY;
    public SOData_Card? sOData_Card;
    public CardData? cardData;
    protected int _r_树林 = 2, _r_营帐 = 3, _r_村镇 = 1;
    protected Prefab? _randomResource;
    protected List<GameObject> _randomResourceList = new();

    /// <summary>Every cell, board and reserve.</summary>
    public IReadOnlyList<PlacementGridCelController> Cells => _placementGridCellList;

    public void SetData_Select(string name, int cost, Sprite? sprite, object? cardInformation) { }
    public void SetData_UseCard() { }
    public void SetData_NotPlacedCard() => ResetData();
    public void SetData_CompleteRemove() => ResetData();
    public void SetData_Remove() { }
    public void ResetData() { }
    public void EnableAllColliders() { }
    public void DisableAllColliders() { }
    public void UpdateRandomResources() { }
    public void ClearAndDestroyRandomResources() { }
}
