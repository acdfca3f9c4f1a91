using Sanguo.Engine;
using Sanguo.Engine.Animation;
using Sanguo.Game.Battlefield.Flow;
using Sanguo.Game.Battlefield.Placement;
using Sanguo.Game.Battlefield.Targeting;
using Sanguo.Game.Data;
using Sanguo.Game.Managers;
using Vel.Event;

namespace Sanguo.Game.Characters;

/// <summary>Creation, the card copy and the per-level reset of a unit.</summary>
public partial class CharacterData
{
    private bool _reportedMissingCard;

    /// <summary>Finds the overhead canvas and its bar and label; joins the roll of units.</summary>
    protected override void Awake()
    {
        MyImageHeath = Transform.Find("Canvas/HealthImage")?.GameObject.GetComponent<Image>();
        _levelText = Transform.Find("Canvas/Level/Sart/Text")?.GameObject.GetComponent<Label>();
        transformCanvas = Transform.Find("Canvas")?.GameObject;
        UnitRoll.Add(this);
    }

    /// <summary>Enemies initialise themselves before their first frame; heroes wait for their cell.</summary>
    protected override void Start()
    {
        if (IsEnemy)
        {
            InitializeCardData();
            Filp(-1f);
        }
        else
        {
            Filp(1f);
        }

        Cur_On_Tile = Tile_Type.Null;
        originalScale = Transform.LocalScale;
    }

    /// <summary>
    /// Looks up the card, makes the unit's own copy, finds the sibling components, sets the starting level and
    /// registers a hero in the battle's used cards. An unknown name is logged and the unit stays unregistered.
    /// </summary>
    public void InitializeCardData()
    {
        _initialCardData = FindCard(CharacterName);
        if (_initialCardData is null)
        {
            Log.Error("卡牌数据缺失: " + CharacterName);
            return;
        }

        _currentCardData = new CardData(_initialCardData);
        MaxHealth = _initialCardData.Health;
        TakeCampaignStrength();
        FindComponents();
        _currentCardData.CurrentLevel = StartingLevel();
        RefreshLevelLabel();
        RefreshHealthBar();
        var flow = GamePlayManager.Instance;
        if (!IsEnemy && flow.IsAlive() && !flow!.UsedCardList.Contains(this))
        {
            flow.AddCardToUseList(this);
        }

        Inite_Character_Data();
        Spine?.CardDataArrived();
    }

    /// <summary>The per-level reset: facing, effects, counters, reflect and the walker's registration.</summary>
    public void Inite_Character_Data()
    {
        if (IsDie)
        {
            return;
        }

        Filp(IsEnemy ? -1f : 1f);
        Clear_Buff();
        Other_Time = 0f;
        Targeting()?.RegisterCharacterMove_action(MCharacterMove_Action, !IsEnemy);
        refand_Attack_precent = 0f;
        if (Is典韦)
        {
            if (_currentCardData!.Health <= 0f)
            {
                // A new level that finds him at 0 ends his stand at once.
                IsDie = true;
                UnregisterWalker();
                Targeting()?.AssignAttackPointsToCharacters();
                Controller?.ChangeState(CharacterStateType.Die);
            }

            refand_Attack_precent += 0.2f;
        }

        if (Have_拒马)
        {
            refand_Attack_precent += 0.3f;
        }

        Cur_On_Tile = Tile_Type.Null;
    }

    /// <summary>Sets the card name the unit is spawned as; call before <see cref="InitializeCardData"/>.</summary>
    public void SetData(string name) => CharacterName = name;

    /// <summary>The unit's own copy of its card; a unit without one is logged once and gives none.</summary>
    public CardData? GetAndSetCardData()
    {
        if (_currentCardData is null && !_reportedMissingCard)
        {
            _reportedMissingCard = true;
            Log.Error("卡牌数据缺失");
        }

        return _currentCardData;
    }

    /// <summary>The unit's card copy without the missing-card report (for callers that test it themselves).</summary>
    public CardData? CurrentCardData => _currentCardData;

    /// <summary>Shows a new level: squad figures and the level label.</summary>
    public void UpdateLevel()
    {
        Spine?.UpdateSpineCount();
        RefreshLevelLabel();
    }

    public void SetPlacementGridCellDataController(PlacementGridCelController? cell, bool restCurrent, bool restLast)
    {
        if (restCurrent)
        {
            _placementGridCell = cell;
        }

        if (restLast)
        {
            LastGridCell = _placementGridCell;
        }
    }

    public PlacementGridCelController? GetPlacementGridCellDataController() => _placementGridCell;

    /// <summary>The return of a hero to its last cell in the Ready phase; re-initialises it.</summary>
    public void InGameReadyStateRestPosition()
    {
        if (!LastGridCell.IsAlive())
        {
            return;
        }

        Transform.Position = LastGridCell!.Transform.Position;
        _placementGridCell = LastGridCell;
        VelEGamePlay.ReadyState_HeroDown.SendEventMessage();
        Inite_Character_Data();
    }

    private static CardData? FindCard(string name)
    {
        var table = DataManager.Instance?.SOData_Card ?? ResourceManager.Instance?.SOData_Card;
        if (table is null)
        {
            return null;
        }

        foreach (var row in table.CardDataList)
        {
            if (row.Name == name)
            {
                return row;
            }
        }

        return null;
    }

    private void FindComponents()
    {
        var go = GameObject;
        Spine = go.GetComponent<CharacterSpine>();
        if (Spine is not null)
        {
            Spine.SpineSkeletonData = _currentCardData!.SpineSkeletonDataAsset.Load<SkeletonData>();
        }

        Controller = go.GetComponent<CharacterController>();
        RaycastDetection = go.GetComponent<CharacterRaycastDetection>();
        AttackController = go.GetComponent<CharacterAttack>();
        SkillController = go.GetComponent<CharacterSkill>();
        MAttackPointManager = go.GetComponent<AttackPointController>();
        _sortingGroup = go.GetComponent<SortingGroup>();
        MCharacterMovement = go.GetComponent<CharacterMovement>();
        MCharacterMove_Action = go.GetComponent<Character_Move_action>();
    }

    // Enemies show the level band of the battle (1 to 4 over the 16 levels); heroes start at 1.
    private int StartingLevel()
    {
        if (!IsEnemy)
        {
            return 1;
        }

        int level = GamePlayManager.Instance.IsAlive() ? GamePlayManager.Instance!.CurrentGameLevel : 1;
        return level switch
        {
            <= 4 => 1,
            <= 8 => 2,
            <= 12 => 3,
            <= 16 => 4,
            _ => _currentCardData!.CurrentLevel,
        };
    }

    private void RefreshLevelLabel()
    {
        if (_levelText is not null && _currentCardData is not null)
        {
            _levelText.Text = LevelTexts.Of(_currentCardData.CurrentLevel);
        }
    }

    private static AttackPointUnifiedManager? Targeting() =>
        AttackPointUnifiedManager.Instance.IsAlive() ? AttackPointUnifiedManager.Instance : null;

    private void UnregisterWalker()
    {
        if (MCharacterMove_Action is not null)
        {
            Targeting()?.UnregisterCharacterMove_action(MCharacterMove_Action);
        }
    }
}
