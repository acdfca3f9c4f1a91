using Sanguo.Engine;
using Sanguo.Game.Battlefield.Flow;
using Sanguo.Game.Battlefield.Placement;
using Sanguo.Game.Data;
using Sanguo.Game.Managers;
using Sanguo.Game.UI.Publisher;
using Vel.Event;

namespace Sanguo.Game.UI.Play;

/// <summary>
/// The battle screen ("MainPlay"): the Ready phase's store with its offer, refresh, upgrade and fight buttons,
/// the tip panel with its two rewarded videos, the pause button, and the status displays (hero information,
/// level strip, bonds, base health, level and weather).
/// </summary>
public partial class PlayState_MainPlay : UIBaseState
{
    private readonly Action<IEventMessage> _onMessage;
    private readonly Action<bool> _onRewardVideo;
    private Button? _paueButton;
    private bool _eventsRegistered;

    /// <summary>Creates the screen with its cached handlers.</summary>
    public PlayState_MainPlay()
    {
        _onMessage = OnHandleEventMessage;
        _onRewardVideo = GetReward_Video;
    }

    /// <summary>Wires the pause button, the store and every status display; runs once when the root is created.</summary>
    public override void InitializeState()
    {
        base.InitializeState();
        InitializeStore();
        InitializeLevelList();
        InitializeBuffText();
        InitializeHealthUI();
        InitializeLevelTitle();
    }

    /// <summary>Binds the pause button.</summary>
    public override void ButtonSetting() => _paueButton = BindButton("Button/Button_Paue", OnPause);

    /// <summary>Shows the screen with time running, listens to the battle and to the rewarded videos.</summary>
    public override void Enter()
    {
        base.Enter();
        Time.TimeScale = 1f;
        RegisterEvent();
        if (Battle is { } battle)
        {
            // Removed first, so a screen entered twice is told of a video once.
            battle.VideoReward_F -= _onRewardVideo;
            battle.VideoReward_F += _onRewardVideo;
        }
    }

    /// <summary>Stops listening to the rewarded videos (the pause, victory and defeat screens are in front).</summary>
    public override void Exit()
    {
        base.Exit();
        if (Battle is { } battle)
        {
            battle.VideoReward_F -= _onRewardVideo;
        }
    }

    /// <summary>In the Ready phase: the coin read-out and the bond labels follow the battle.</summary>
    public override void StateUpdate()
    {
        UpdateLevelTitle();
        if (Battle is not { _gamePlayState: GamePlayState.Ready })
        {
            return;
        }

        ShowCoins();
        UpdateBuffText();
    }

    /// <summary>
    /// Listens to the phase changes and the hand's notices. The screen is entered again after every pause;
    /// it subscribes only the first time, so a resume never registers a listener twice.
    /// </summary>
    public virtual void RegisterEvent()
    {
        var events = EventManager.Instance;
        if (_eventsRegistered || !events.IsAlive())
        {
            return;
        }

        _eventsRegistered = true;
        events!.AddListener<VelEGamePlay.ChangeToReadyState>(_onMessage);
        events.AddListener<VelEGamePlay.ChangeToFightingState>(_onMessage);
        events.AddListener<VelEGamePlay.ReadyState_HeroDown>(_onMessage);
        events.AddListener<VelEGamePlay.ReadyState_HaveHero>(_onMessage);
        events.AddListener<VelEGamePlay.ReadyState_HeroUp>(_onMessage);
    }

    /// <summary>Answers the battle's notices.</summary>
    public void OnHandleEventMessage(IEventMessage? message)
    {
        if (message is null || Panel is null || !Panel.IsAlive())
        {
            return;
        }

        switch (message)
        {
            case VelEGamePlay.ChangeToReadyState:
                SetStorePanel(true);
                UpdateHeroCount();
                UpdateHealthUI();
                Set();
                if (Battle is { CurrentGameLevel: > 1 } battle)
                {
                    Com(battle.CurrentGameLevel - 1);
                }

                break;
            case VelEGamePlay.ChangeToFightingState:
                UpdateHeroCount();
                SetStorePanel(false);
                break;
            case VelEGamePlay.ReadyState_HaveHero:
            case VelEGamePlay.ReadyState_HeroDown:
                UpdateBuffText();
                UpdateHeroCount();
                break;
            case VelEGamePlay.ReadyState_HeroUp:
                UpdateBuffText();
                ShowHeldCard();
                break;
        }
    }

    /// <summary>The battle of the scene, when it is alive.</summary>
    protected static GamePlayManager? Battle => GamePlayManager.Instance.IsAlive() ? GamePlayManager.Instance : null;

    /// <summary>The hand and purse of the scene, when it is alive.</summary>
    protected static PlacementManager? Placement => PlacementManager.Instance.IsAlive() ? PlacementManager.Instance : null;

    private void OnPause()
    {
        ChangeState(UIStateType.Paue);
        UiSound.Play("单击");
        ADManager.Instance.ShowWhiteAd();
    }

    // What the information panel shows when a card or hero is picked up: the store card, else the lifted hero, else the archer.
    private void ShowHeldCard()
    {
        var placement = Placement;
        CardData? card = null;
        if (placement is not null && placement.SelectCardName != NoCard)
        {
            heroName = placement.SelectCardName;
            card = FindCardByName(heroName);
        }
        else if (Battle?.CurrentSelectMoveingHero is { } hero && hero.IsAlive())
        {
            card = hero.GetComponent<Characters.CharacterData>()?.CurrentCardData;
        }
        else
        {
            card = FindCardByName("弓兵");
        }

        if (card is not null)
        {
            SetCardInfoPanel(card);
        }
    }

    private CardData? FindCardByName(string name)
    {
        if (_sOData_Card is null)
        {
            return null;
        }

        foreach (var row in _sOData_Card.CardDataList)
        {
            if (row.Name == name)
            {
                return row;
            }
        }

        return null;
    }
}
