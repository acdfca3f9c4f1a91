using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Battlefield.Flow;
using Sanguo.Game.Characters;
using Sanguo.Game.Data;
using Sanguo.Game.Managers;
using Sanguo.Game.UI;
using Vel.Event;

namespace Sanguo.Game.Battlefield.Placement;

/// <summary>One board or reserve cell: takes a placed card or a moved hero.</summary>
public partial class PlacementGridCelController : Behaviour, IPointerEnterHandler, IPointerExitHandler
{
    /// <summary>Template of a placed hero.</summary>
    public const string HeroTemplatePath = "Prefabs/Character/Hero/Hero";

    /// <summary>Heroes within this distance (x/z) of a cell's centre stand on it.</summary>
    public const float OccupiedRadius = 0.45f;

    protected SpriteRenderer? _spriteRenderer;
    public int maxHeroCount;
    public SOData_Card? sOData_Card;
    public CardData? cardData;
    public bool IsMouseEnter;
    public BoxCollider? MyBoxCollider;

    private readonly Action<IEventMessage> _onMessage;

    public PlacementGridCelController() => _onMessage = OnHandleEventMessage;

    protected override void Awake()
    {
        _spriteRenderer = Transform.Find("Image/bk")?.GameObject.GetComponent<SpriteRenderer>();
        _highlight = Transform.Find("Image/hl")?.GameObject.GetComponent<SpriteRenderer>();
        MyBoxCollider = GameObject.GetComponent<BoxCollider>();
        ShowZonePicture();
    }

    protected override void Start()
    {
        sOData_Card = DataManager.Instance?.SOData_Card;
        var events = EventManager.Instance;
        if (events.IsAlive())
        {
            events!.AddListener<VelEGamePlay.ChangeToReadyState>(_onMessage);
            events.AddListener<VelEGamePlay.ChangeToFightingState>(_onMessage);
        }
    }

    protected override void Update()
    {
        if (!PlacementManager.InReady())
        {
            return;
        }

        if (IsMouseEnter && PlacementManager.Instance.IsAlive())
        {
            PlacementManager.Instance!.Set_Cur_Tile_Pos(Transform.Position);
        }

        UpdateLook();
    }

    public void OnPointerEnter(PointerEventData eventData) => IsMouseEnter = true;

    public void OnPointerExit(PointerEventData eventData) => IsMouseEnter = false;

    /// <summary>The primary button came up over this cell: drop the selected card, or the lifted hero.</summary>
    internal void OnReleased(PlacementManager manager)
    {
        if (manager.IsPlacement || manager.IsRemove)
        {
            PlacementHero();
        }
        else
        {
            MoveHero();
        }
    }

    /// <summary>
    /// Drops the selected card here: refused when the purse is short, on the enemy half, for a prop, over the
    /// population limit on the board or with a full reserve row, and on a cell another hero holds; otherwise
    /// the hero is made here, paid for and registered.
    /// </summary>
    public void PlacementHero()
    {
        var manager = PlacementManager.Instance;
        if (!manager.IsAlive())
        {
            return;
        }

        if (manager!.IsRemove && !manager.IsPlacement)
        {
            // Remove mode has nothing of its own to remove; a release only ends it, and never makes a unit.
            manager.SetData_CompleteRemove();
            return;
        }

        string name = manager.SelectCardName;
        cardData = name == PlacementRules.NoCard ? null : sOData_Card?.FindCard(name);
        if (cardData is null)
        {
            Log.Warning(name == PlacementRules.NoCard ? "没有选中的卡牌，无法放置" : "卡牌数据缺失: " + name);
            Refuse(manager, null);
            return;
        }

        if (manager.CurrentCion < PlacementRules.Price(cardData))
        {
            VelEGamePlay.ReadyState_Card_金币不够.SendEventMessage();
            Refuse(manager, "冻结");
            return;
        }

        maxHeroCount = PlacementRules.PopulationLimit(StoreLevel());
        float x = Transform.Position.X;
        if (x > PlacementRules.HeroHalfMaxX || PlacementRules.IsProp(name))
        {
            Refuse(manager, "购买失败");
            return;
        }

        var (board, reserve) = PlacementRules.CountHeroes();
        if (board >= maxHeroCount && x > PlacementRules.BoardMinX)
        {
            VelEGamePlay.ReadyState_Card_超出人口.SendEventMessage();
            Refuse(manager, null);
            return;
        }

        if (x < PlacementRules.BoardMinX && reserve >= PlacementRules.ReserveLimit)
        {
            VelEGamePlay.ReadyState_Card_超出人口.SendEventMessage();
            Refuse(manager, "冻结");
            return;
        }

        // A hero of the same name may be bought onto its namesake (they merge); anyone else keeps the cell.
        if (Occupant(null) is { } other && other.CharacterName != name)
        {
            Refuse(manager, "购买失败");
            return;
        }

        if (!CreateHero(name))
        {
            manager.ResetData();
            return;
        }

        manager.SetData_UseCard();
        UiSound.Play("摆放");
    }

    /// <summary>
    /// Drops the lifted hero here. Refused while the board is over the population limit (unless the drop is
    /// onto a hero on the board, a merge); the enemy half takes no hero; a cell another hero holds is left to
    /// the heroes' own release (merge or both back).
    /// </summary>
    public void MoveHero()
    {
        var manager = PlacementManager.Instance;
        var battle = GamePlayManager.Instance;
        if (!manager.IsAlive() || !battle.IsAlive())
        {
            return;
        }

        maxHeroCount = PlacementRules.PopulationLimit(StoreLevel());
        var (board, _) = PlacementRules.CountHeroes();
        if (board > maxHeroCount && !IsZDHero())
        {
            VelEGamePlay.ReadyState_Card_超出人口.SendEventMessage();
            Refuse(manager!, "冻结");
            return;
        }

        var lifted = battle!.CurrentSelectMoveingHero;
        if (!lifted.IsAlive() || Transform.Position.X > PlacementRules.HeroHalfMaxX || Occupant(lifted) is not null)
        {
            return;
        }

        lifted!.Transform.Position = Transform.Position;
        lifted.GetComponent<CharacterData>()?.SetPlacementGridCellDataController(this, true, true);
        battle.CurrentSelectMoveingHero = null;
        UiSound.Play("摆放");
    }

    /// <summary>Whether the pointer is over a hero in play whose last cell lies on the board.</summary>
    public bool IsZDHero()
    {
        var battle = GamePlayManager.Instance;
        if (!battle.IsAlive())
        {
            return false;
        }

        foreach (var hero in battle!.UsedCardList)
        {
            if (hero.IsAlive() && hero.Controller is { isMouseIn: true } && hero.LastGridCell.IsAlive()
                && hero.LastGridCell!.Transform.Position.X > -1f)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The hero standing on this cell, other than one being carried, or none.</summary>
    public CharacterData? Occupant(GameObject? carried)
    {
        var centre = Transform.Position;
        foreach (var hero in GameObject.FindGameObjectsWithTag("Hero"))
        {
            var offset = hero.Transform.Position - centre;
            if (!ReferenceEquals(hero, carried) && new Vector2(offset.X, offset.Z).Length() < OccupiedRadius
                && hero.GetComponent<CharacterData>() is { } data)
            {
                return data;
            }
        }

        return null;
    }

    private bool CreateHero(string name)
    {
        var resources = ResourceManager.Instance;
        var template = resources?.LoadResourceSync<Prefab>(HeroTemplatePath);
        if (template is null)
        {
            return false;
        }

        var hero = resources!.InstantiateObject(template, Transform.Position, Quaternion.Identity);
        var data = hero.GetComponent<CharacterData>();
        if (data is null)
        {
            Log.Error("英雄模板缺少 CharacterData: " + HeroTemplatePath);
            World.Destroy(hero);
            return false;
        }

        data.SetData(name);
        data.InitializeCardData();
        data.SetPlacementGridCellDataController(this, true, true);
        return true;
    }

    private void Refuse(PlacementManager manager, string? sound)
    {
        manager.ResetData();
        if (sound is not null)
        {
            UiSound.Play(sound);
        }

        FlashRefusal();
    }

    private static int StoreLevel() => GamePlayManager.Instance.IsAlive() ? GamePlayManager.Instance!.CurrentStoreLevel : 1;

    public void OnHandleEventMessage(IEventMessage? message)
    {
        if (!this.IsAlive())
        {
            return;
        }

        switch (message)
        {
            case VelEGamePlay.ChangeToReadyState:
                SetPictureShown(true);
                break;
            case VelEGamePlay.ChangeToFightingState:
                SetPictureShown(false);
                break;
        }
    }
}
