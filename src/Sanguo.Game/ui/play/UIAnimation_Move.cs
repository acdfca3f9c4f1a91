using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Battlefield.Flow;
using Sanguo.Game.Battlefield.Placement;
using Sanguo.Game.Battlefield.Targeting;
using Sanguo.Game.Characters;
using Sanguo.Game.Data;
using Sanguo.Game.Managers;
using Sanguo.Game.Managers.Audio;
using Vel.Event;

namespace Sanguo.Game.UI.Play;

/// <summary>
/// Slides a panel of the battle screen between its home position and one moved by <see cref="moveDistance"/>
/// in a direction. Role flags of the panel asset say what moves it: the pointer (a hover panel), picking up
/// and putting down heroes (store, information panel, sell zone), or a notice that shows a banner for a
/// moment (bonds, the two refusals). The sell zone also sells the hero released over it, and the store
/// tells the battle whether the pointer is over the interface.
/// </summary>
public sealed class UIAnimation_Move : Behaviour, IPointerEnterHandler, IPointerExitHandler
{
    private const float BondBannerSeconds = 2f;
    private const float RefusalBannerSeconds = 1f;

    public RectTransform? target;
    public float moveDistance = 50f;
    public float duration = 0.3f;
    public bool isLeftMoving, isRightMoving, isTopMoving, isBottomMoving;
    public bool _isOther, _isInfo, _isCS, _isStore, _isJB, _isCard, _is超出人口, _is金币不够;
    public AudioSource? _audioSource;

    public Vector3 originalPosition;
    public Vector3 newPosition;
    public bool isMoved;

    private readonly Action<IEventMessage> _onMessage;
    private readonly Action _moveBack;
    private bool _subscribed;

    /// <summary>Creates the component with its cached handlers.</summary>
    public UIAnimation_Move()
    {
        _onMessage = OnHandleEventMessage;
        _moveBack = MoveToOriginalPostion;
    }

    /// <summary>Whether the panel stands at (or is on its way to) the moved position.</summary>
    public bool IsOut { get; private set; }

    /// <summary>Slides to the moved position; a banner returns on its own after its moment.</summary>
    public void MoveToNewPostion()
    {
        if (!isLeftMoving && !isRightMoving && !isTopMoving && !isBottomMoving)
        {
            Log.Warning("滑动面板 " + Name + " 没有设置移动方向，保持原位");
            return;
        }

        var d = moveDistance;
        var x = originalPosition.X;
        var y = originalPosition.Y;
        if (isLeftMoving)
        {
            newPosition = new Vector3(x - d, y, 0f);
        }

        if (isRightMoving)
        {
            newPosition = new Vector3(x + d, y, 0f);
        }

        if (isTopMoving)
        {
            newPosition = new Vector3(x, y + d, 0f);
        }

        if (isBottomMoving)
        {
            newPosition = new Vector3(x, y - d, 0f);
        }

        Slide(newPosition);
        IsOut = true;
        float stay = _isJB ? BondBannerSeconds : _isCard ? RefusalBannerSeconds : 0f;
        if (stay > 0f)
        {
            // A new notice while the banner is out keeps it out for a whole moment from now.
            CancelInvoke(_moveBack);
            Invoke(_moveBack, stay);
        }
    }

    /// <summary>Slides back to the home position.</summary>
    public void MoveToOriginalPostion()
    {
        Slide(originalPosition);
        IsOut = false;
    }

    /// <inheritdoc />
    protected override void Start()
    {
        target ??= Transform as RectTransform;
        if (target is null)
        {
            Log.Warning("滑动面板 " + Name + " 不是界面节点");
            return;
        }

        var home = target.AnchoredPosition;
        originalPosition = new Vector3(home.X, home.Y, 0f);
        if (_isOther)
        {
            return;
        }

        if (!_isInfo && !_isJB && !_isCard)
        {
            MoveToNewPostion();
        }

        RegisterEvent();
    }

    /// <summary>Subscribes to the notices of this panel's role (once).</summary>
    public void RegisterEvent()
    {
        var events = EventManager.Instance;
        if (_subscribed || !events.IsAlive())
        {
            return;
        }

        _subscribed = true;
        if (_isCard)
        {
            if (_is超出人口)
            {
                events!.AddListener<VelEGamePlay.ReadyState_Card_超出人口>(_onMessage);
            }

            if (_is金币不够)
            {
                events!.AddListener<VelEGamePlay.ReadyState_Card_金币不够>(_onMessage);
            }

            return;
        }

        events!.AddListener<VelEGamePlay.ChangeToReadyState>(_onMessage);
        events.AddListener<VelEGamePlay.ChangeToFightingState>(_onMessage);
        events.AddListener<VelEGamePlay.ReadyState_HeroUp>(_onMessage);
        events.AddListener<VelEGamePlay.ReadyState_HeroDown>(_onMessage);
        events.AddListener<VelEGamePlay.ReadyState_HaveHero>(_onMessage);
        events.AddListener<VelEGamePlay.ReadyState_Havejb>(_onMessage);
    }

    /// <summary>Moves the panel as its role answers a notice.</summary>
    public void OnHandleEventMessage(IEventMessage? message)
    {
        if (message is null || !this.IsAlive())
        {
            return;
        }

        if (_isCard)
        {
            if ((message is VelEGamePlay.ReadyState_Card_超出人口 && _is超出人口) || (message is VelEGamePlay.ReadyState_Card_金币不够 && _is金币不够))
            {
                MoveToNewPostion();
            }

            return;
        }

        if (_isJB)
        {
            if (message is VelEGamePlay.ReadyState_Havejb or VelEGamePlay.ChangeToReadyState or VelEGamePlay.ChangeToFightingState)
            {
                MoveToNewPostion();
            }

            return;
        }

        switch (message)
        {
            case VelEGamePlay.ChangeToReadyState:
            case VelEGamePlay.ReadyState_HeroDown:
            case VelEGamePlay.ReadyState_HaveHero:
                Swap(slideOutUnlessInfo: true);
                break;
            case VelEGamePlay.ReadyState_HeroUp:
                Swap(slideOutUnlessInfo: false);
                break;
        }
    }

    /// <inheritdoc />
    public void OnPointerEnter(PointerEventData eventData)
    {
        if (_isOther)
        {
            MoveToNewPostion();
        }

        if (_isCS)
        {
            isMoved = true;
        }
    }

    /// <inheritdoc />
    public void OnPointerExit(PointerEventData eventData)
    {
        if (_isOther)
        {
            MoveToOriginalPostion();
        }

        if (_isCS)
        {
            isMoved = false;
        }
    }

    /// <inheritdoc />
    protected override void Update()
    {
        var battle = GamePlayManager.Instance;
        if (!battle.IsAlive())
        {
            return;
        }

        if (_isStore && battle!._gamePlayState == GamePlayState.Ready)
        {
            battle.IsSelectCard = PointerDispatcher.IsPointerOverUI;
        }

        if (_isCS && battle!.isUseDestory)
        {
            // A release is a sale only in the Ready phase and only over the zone; any other release ends it.
            if (isMoved && battle._gamePlayState == GamePlayState.Ready)
            {
                Cs();
            }

            battle.isUseDestory = false;
        }
    }

    /// <summary>Sells the hero just released over the zone: its price back (2 more with 木流牛马), the hero gone.</summary>
    public void Cs()
    {
        var battle = GamePlayManager.Instance;
        if (!isMoved || !battle.IsAlive())
        {
            return;
        }

        Log.Info("销毁");
        var hero = battle!.CurrentSelectMoveingHero;
        if (hero.IsAlive())
        {
            var model = hero!.GetComponent<CharacterData>();
            var placement = PlacementManager.Instance;
            if (placement.IsAlive())
            {
                placement!.CurrentCion += Refund(model);
            }

            if (model?.MCharacterMove_Action is { } walker)
            {
                AttackPointUnifiedManager.Live?.UnregisterCharacterMove_action(walker);
            }

            World.Destroy(hero);
            battle.CurrentSelectMoveingHero = null;
            battle.CheckUsedCardList();
            PlaySaleSound();
            // No hero is held any more: the zone goes out of sight again.
            MoveToNewPostion();
        }

        battle.isUseDestory = false;
    }

    /// <summary>Copper back for a sold hero: 2 for a soldier, 3 for any other card, 2 more when it carries 木流牛马.</summary>
    public static int Refund(CharacterData? model)
    {
        if (model is null)
        {
            return 0;
        }

        int refund = model.Have_木流牛马 ? 2 : 0;
        return refund + (model.CurrentCardData is { } card ? PlacementRules.Price(card) : PlacementRules.CardPrice);
    }

    // The zone's own player, at the effect volume the player chose.
    private void PlaySaleSound()
    {
        if (_audioSource is null)
        {
            return;
        }

        if (AudioManager.Instance is { } audio)
        {
            _audioSource.volume = audio.IsSoundOff_SFX ? 0f : audio.CurrentVolume_SFX;
        }

        _audioSource.Play();
    }

    private void Swap(bool slideOutUnlessInfo)
    {
        if (slideOutUnlessInfo != _isInfo)
        {
            MoveToNewPostion();
        }
        else
        {
            MoveToOriginalPostion();
        }
    }

    private void Slide(Vector3 to)
    {
        if (target is null)
        {
            return;
        }

        Tween.KillTweensOf(target);
        Tween.AnchorMove(target, new Vector2(to.X, to.Y), duration, Ease.OutQuad).SetLink(this);
    }
}
