using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Battlefield.Flow;
using Sanguo.Game.Data;
using Sanguo.Game.Managers;

namespace Sanguo.Game.Characters;

/// <summary>
/// A hero's (or boss's) skill: its cool-down cycle and the skill of every card, chosen by name. The cycle
/// runs only in Fighting frames; a ready skill is cast by the next attack event and, for the card's window,
/// by every further one.
/// </summary>
public partial class CharacterSkill : Behaviour
{
    /// <summary>Cycle of a skill.</summary>
    public enum StateType_Skill
    {
        CD = 0,
        Detection = 1,
        Casting = 2,
    }

    /// <summary>Shortest cool-down a prop or bond can bring a skill down to.</summary>
    public const float MinimumCooldown = 0.5f;

    public StateType_Skill SkillState;
    protected float _currentCD;
    protected float _skillCD;
    protected float _skillDuration;
    protected float _Curr_Dration;
    public bool IsSkillOK;
    protected string _characterName = string.Empty;
    protected CharacterData? _characterData;
    public List<GameObject> skillRandomHero = new();
    public List<GameObject> skillRandomEnemy = new();
    protected Prefab? _skillGameObject;
    public float Cur_skill_cd;
    public float skillTime_D;

    private GameObject? _vfx;
    private bool _vfxLooked;

    /// <summary>Seconds cooled down so far.</summary>
    public float CurrentCooldownSeconds => _currentCD;

    /// <summary>The cool-down the cycle counts towards, read afresh every frame of <c>CD</c>.</summary>
    public float SkillCooldown => _skillCD;

    /// <summary>The card name the skills are chosen by (empty until the unit has its card).</summary>
    public string CharacterName => _characterName;

    /// <summary>The unit's model.</summary>
    public CharacterData? Data => _characterData;

    /// <summary>The caster's current card, or null before the unit has one.</summary>
    protected CardData? Card => _characterData?.CurrentCardData;

    /// <summary>Whether the card has a cycle skill at all (its table row has a cool-down).</summary>
    public bool HasCycleSkill => _characterData?.InitialCardData is { ActiveSkillCd: > 0f };

    protected override void Awake() => _characterData = GetComponent<CharacterData>();

    protected override void Start()
    {
        _characterData ??= GetComponent<CharacterData>();
        _skillGameObject = ResourceManager.Instance?.LoadResourceSync<Prefab>(Combat.CombatPool.EffectPath) ?? Resources.Load<Prefab>(Combat.CombatPool.EffectPath);
        TakeCard();
    }

    protected override void Update()
    {
        if (!TakeCard())
        {
            return;
        }

        float dt = Time.DeltaTime;
        UpdateProps(dt);
        // Volleys and pushes are waits of game time: they finish even if the fight ends under them.
        UpdateVolley(dt);
        UpdatePushes(dt);
        UpdateCallout(dt);
        if (GamePlayManager.Instance?._gamePlayState != GamePlayState.Fighting)
        {
            return;
        }

        switch (SkillState)
        {
            case StateType_Skill.CD:
                // Read every frame, so bonds and props found after placement reach this hero's next cast.
                _skillCD = CurrentCooldown();
                _currentCD += dt;
                if (GameTime.Reached(_currentCD, _skillCD))
                {
                    SkillState = StateType_Skill.Detection;
                    _currentCD = 0f;
                }

                break;
            case StateType_Skill.Detection:
                IsSkillOK = _skillCD != 0f && MayCast();
                break;
            case StateType_Skill.Casting:
                SkillCasting();
                break;
        }
    }

    /// <summary>The cast step of an attack event: a ready skill is cast and its window opens (or goes on).</summary>
    public void SpineEvent_ActivationSkill()
    {
        if (!IsSkillOK || !MayCast())
        {
            return;
        }

        ActivationSkill();
        SkillState = StateType_Skill.Casting;
        Cur_skill_cd = _skillDuration;
    }

    /// <summary>Casts the unit's skill, chosen by its card name.</summary>
    public void ActivationSkill()
    {
        if (_characterData is null || !TakeCard())
        {
            return;
        }

        // The first cast of a window names the skill; recasts inside it do not repeat the name.
        if (SkillState != StateType_Skill.Casting)
        {
            Callout();
            BattleLog.Verbose(_characterName, "施放技能:", _skillName);
        }

        switch (_characterName)
        {
            case "赵云":
                SetSkillObject(Position, 5f, null);
                break;
            case "关羽":
                Skil_关羽();
                break;
            case "张飞":
                Skill_张飞();
                break;
            case "孙策":
                Skil_孙策();
                break;
            case "周瑜":
                Skill_周瑜();
                break;
            case "太史慈":
                Skil_太史慈();
                break;
            case "甄洛":
                Skil_甄洛();
                break;
            case "王昭君":
                Skill_王昭君();
                break;
            case "诸葛亮":
                Skill_诸葛亮();
                break;
            case "貂蝉":
                Skil_貂蝉();
                break;
            case "黄月英":
                Skil_黄月英();
                break;
            case "BOSS董卓":
            case "BOSS张角":
                Skill_2_董卓_张角();
                break;
        }

        SetVFX(true);
    }

    /// <summary>One frame of the skill window: the aura pulse every second, and the close of the window.</summary>
    public void SkillCasting()
    {
        float dt = Time.DeltaTime;
        skillTime_D += dt;
        if (GameTime.Reached(skillTime_D, 1f))
        {
            skillTime_D = 0f;
            if (MayCast())
            {
                SkillCasting_周围对象执行增益();
            }
        }

        _Curr_Dration += dt;
        if (GameTime.Reached(_Curr_Dration, _skillDuration))
        {
            _currentCD = 0f;
            IsSkillOK = false;
            SetVFX(false);
            _Curr_Dration = 0f;
            SkillState = StateType_Skill.CD;
            _skillCD = CurrentCooldown();
        }
    }

    /// <summary>The commander's aura marker "Skill/Skill_" + name, for commanders that are not soldiers.</summary>
    public void SetVFX(bool isActive)
    {
        var card = Card;
        if (card is null || card.Camp == CardType_Camp.兵 || card.Role != CardType_Role.统帅 || !this.IsAlive())
        {
            return;
        }

        if (!_vfxLooked)
        {
            _vfxLooked = true;
            _vfx = Transform.Find("Skill/Skill_" + _characterName)?.GameObject;
        }

        if (_vfx.IsAlive())
        {
            _vfx!.SetActive(isActive);
        }
    }

    /// <summary>Ends a cool-down and the skill's readiness at once.</summary>
    public void RestSkill()
    {
        _currentCD = 0f;
        IsSkillOK = false;
        SetVFX(false);
    }

    public void SkilRest_赵云()
    {
    }

    public void SkillDataRest()
    {
    }

    /// <summary>The unit's position now.</summary>
    protected Vector3 Position => Transform.Position;

    /// <summary>Attack at the moment of a cast.</summary>
    protected float Attack => Card?.Attack ?? 0f;

    /// <summary>A dead or charmed unit neither arms nor casts its skill.</summary>
    protected bool MayCast() => _characterData is { IsDie: false, Is_魅惑: false };

    /// <summary>The cool-down now: the card's (bonds write it), shortened by the holder's props.</summary>
    protected float CurrentCooldown()
    {
        var card = Card;
        if (card is null || !HasCycleSkill)
        {
            return 0f;
        }

        return MathF.Max(MinimumCooldown, card.ActiveSkillCd * _characterData!.PropCooldownFactor);
    }

    private bool TakeCard()
    {
        if (_characterName.Length != 0)
        {
            return true;
        }

        var card = Card;
        if (card is null)
        {
            return false;
        }

        _characterName = card.Name;
        _skillName = SkillNameOf(card.SkillDescribe);
        _skillDuration = card.ActiveSkillDuration;
        _skillCD = CurrentCooldown();
        PrepareCallout();
        return true;
    }
}
