using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Battlefield.Flow;
using Sanguo.Game.Data;
using Sanguo.Game.Managers;
using Sanguo.Game.UI;
using Vel.Event;

namespace Sanguo.Game.Battlefield.Placement;

/// <summary>The player's hand in the Ready phase: the selected store card, the coin purse, the cells and the resource tiles.</summary>
public partial class PlacementManager : Singleton<PlacementManager>
{
    /// <summary>Coins a battle starts with.</summary>
    public const int StartingCoins = 15;

    /// <summary>Coins a battle starts with after the menu's supply seal.</summary>
    public const int SupplyCoins = 20;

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

    private readonly Action<IEventMessage> _onMessage;

    public PlacementManager() => _onMessage = OnHandleEventMessage;

    /// <summary>Every cell, board and reserve.</summary>
    public IReadOnlyList<PlacementGridCelController> Cells => _placementGridCellList;

    /// <summary>The store card that armed the current selection, if any.</summary>
    public object? SelectedCard => _cardInfo;

    /// <summary>The resource tiles of the current level.</summary>
    public IReadOnlyList<GameObject> RandomResources => _randomResourceList;

    protected override void Awake()
    {
        base.Awake();
        cam = Camera.Main;
        m_Camera = cam?.GameObject;
    }

    protected override void Start()
    {
        CurrentCion = DataManager.Instance.IsAlive() && DataManager.Instance!.isSL ? SupplyCoins : StartingCoins;
        sOData_Card = DataManager.Instance?.SOData_Card;
        _placementGridCellList.Clear();
        _placementGridCellList.AddRange(GameObject.GetComponentsInChildren<PlacementGridCelController>(true));
        DisableAllColliders();
        _selectIcon = Transform.Find("Other/Select")?.GameObject;
        _removeIcon = Transform.Find("Other/Remove")?.GameObject;
        gameObjectPlacement = Transform.Find("Plance_Range")?.GameObject;
        if (_selectIcon is null)
        {
            Log.Error("_selectIcon 未赋值！");
        }

        _randomResource = ResourceManager.Instance?.LoadResourceSync<Prefab>(RandomResourcesController.TemplatePath);
        var events = EventManager.Instance;
        if (events.IsAlive())
        {
            events!.AddListener<VelEGamePlay.ReadyState_HeroUp>(_onMessage);
            events.AddListener<VelEGamePlay.ReadyState_HeroDown>(_onMessage);
            events.AddListener<VelEGamePlay.ChangeToReadyState>(_onMessage);
            events.AddListener<VelEGamePlay.ChangeToFightingState>(_onMessage);
        }
    }

    protected override void Update() => MoveIcon();

    /// <summary>A store card was picked: arm its placement and show its icon under the pointer.</summary>
    public void SetData_Select(string name, int cost, Sprite? sprite, object? cardInformation)
    {
        ResetData();
        EnableAllColliders();
        IsPlacement = true;
        SelectCardName = name;
        SelectCardSprite = sprite;
        ProjectedCost = cost;
        if (_selectIcon is not null)
        {
            _selectIcon.SetActive(true);
            SetIconSprite(_selectIcon, sprite);
            TiltToCamera(_selectIcon.Transform, m_Camera);
        }

        _cardInfo = cardInformation;
        _armedFrame = Time.FrameCount;
    }

    /// <summary>Pays for the selected card (soldiers 2, others 3; nothing when the purse is short) and ends the selection.</summary>
    public void SetData_UseCard()
    {
        switch (_cardInfo)
        {
            case IPlacementCard storeCard:
                storeCard.UseCard_InGame();
                break;
            case Component component when component.IsAlive():
                component.GameObject.SetActive(false);
                break;
        }

        // Only the card selected now is paid for, never one looked up for an earlier selection.
        var card = SelectCardName != PlacementRules.NoCard ? sOData_Card?.FindCard(SelectCardName) : null;
        if (card is not null)
        {
            cardData = card;
            int price = PlacementRules.Price(card);
            if (CurrentCion >= price)
            {
                CurrentCion -= price;
            }
        }

        ResetData();
        UiSound.Play("购买");
    }

    public void SetData_NotPlacedCard() => ResetData();

    public void SetData_CompleteRemove() => ResetData();

    /// <summary>Turns remove mode on (nothing in the game calls it; a release in remove mode only ends it).</summary>
    public void SetData_Remove()
    {
        ResetData();
        EnableAllColliders();
        IsRemove = true;
        _removeIcon?.SetActive(true);
        _armedFrame = Time.FrameCount;
    }

    /// <summary>Back to no selection: colliders off, icons hidden, the store card forgotten.</summary>
    public void ResetData()
    {
        DisableAllColliders();
        IsPlacement = false;
        SelectCardName = PlacementRules.NoCard;
        SelectCardSprite = null;
        ProjectedCost = 0;
        if (_selectIcon is not null)
        {
            SetIconSprite(_selectIcon, null);
            _selectIcon.SetActive(false);
        }

        _cardInfo = null;
        IsRemove = false;
        _removeIcon?.SetActive(false);
        VelEGamePlay.ReadyState_HeroDown.SendEventMessage();
    }

    public void EnableAllColliders() => SetColliders(true);

    public void DisableAllColliders() => SetColliders(false);

    private void SetColliders(bool on)
    {
        foreach (var cell in _placementGridCellList)
        {
            if (cell.IsAlive() && cell.MyBoxCollider is not null)
            {
                cell.MyBoxCollider.Enabled = on;
            }
        }
    }

    private static void SetIconSprite(GameObject icon, Sprite? sprite)
    {
        var renderer = icon.GetComponent<SpriteRenderer>();
        if (renderer is not null)
        {
            renderer.Sprite = sprite;
        }
    }

    public void OnHandleEventMessage(IEventMessage? message)
    {
        if (!this.IsAlive())
        {
            return;
        }

        switch (message)
        {
            case VelEGamePlay.ReadyState_HeroUp:
                EnableAllColliders();
                gameObjectPlacement?.SetActive(true);
                break;
            case VelEGamePlay.ReadyState_HeroDown:
                DisableAllColliders();
                gameObjectPlacement?.SetActive(false);
                break;
            case VelEGamePlay.ChangeToReadyState:
                gameObjectPlacement?.SetActive(true);
                break;
            case VelEGamePlay.ChangeToFightingState:
                gameObjectPlacement?.SetActive(false);
                break;
        }
    }

    /// <summary>Whether the battle is in its Ready phase (the only phase in which placement acts).</summary>
    internal static bool InReady()
    {
        var battle = GamePlayManager.Instance;
        return battle.IsAlive() && battle!.GetGamePlayState() == GamePlayState.Ready;
    }
}
