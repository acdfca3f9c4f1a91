using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Battlefield.Placement;
using Sanguo.Game.Battlefield.Targeting;
using Sanguo.Game.Data;

namespace Sanguo.Game.Characters;

/// <summary>
/// The runtime model of a hero or enemy: side, a private copy of its card, target, terrain, facing, timed
/// effects and props. Every point of damage goes through <see cref="HitDamageCalcukate"/>.
/// </summary>
public partial class CharacterData : Behaviour
{
    public CharacterController? Controller;
    public CharacterSkill? SkillController;
    public Character_Move_action? MCharacterMove_Action;
    protected CardData? _initialCardData;
    protected CardData? _currentCardData;
    protected int _rows, _cols;
    public string CharacterName = string.Empty;
    public bool IsEnemy;
    public bool IsDie;
    public PlacementGridCelController? LastGridCell;
    protected PlacementGridCelController? _placementGridCell;
    public Image? MyImageHeath;
    protected Label? _levelText;
    public CharacterData? CurrentAttackObject;
    public float Movespeed_Percent;
    public float Burst_Time;
    public float die_anim_time;
    public GameObject? Modle;
    public Tile_Type Cur_On_Tile;
    public int Tile_layer;
    public float Miss_Percent;
    public float refand_Attack_precent;
    public float Skill_Range_precent;
    public float Other_Time;
    public GameObject? transformCanvas;

    public float Time_寒冷, Time_点燃, Time_眩晕, Time_魅惑, Time_隐匿;
    public bool Is_寒冷, Is_点燃, Is_眩晕, Is_魅惑, Is_隐匿;

    public Vector3 originalScale;

    public bool Have_诸葛连弩, Have_空城计, Have_传国玉玺, Have_太平要术, Have_木流牛马, Have_赤兔马, Have_青囊书, Have_拒马;
    public GameObject? prop_诸葛连弩, prop_空城计, prop_传国玉玺, prop_太平要术, prop_木流牛马, prop_赤兔马, prop_青囊书, prop_拒马;

    public float Attackspeed_Percent;
    public float propTiem_拒马, propTiemCD_拒马;
    public bool is_拒马;

    public CharacterSpine? Spine { get; protected set; }
    public CharacterRaycastDetection? RaycastDetection { get; protected set; }
    public CharacterAttack? AttackController { get; protected set; }
    public AttackPointController? MAttackPointManager { get; set; }
    public CharacterMovement? MCharacterMovement { get; protected set; }

    /// <summary>
    /// This unit's own maximum health: starts at the row's Health and grows by merges. The shared row is
    /// never written, so the encyclopedia and the next battle see the table as loaded.
    /// </summary>
    public float MaxHealth;

    protected SortingGroup? _sortingGroup;

    /// <summary>The shared card row this unit was made from (base values); never written by the battle.</summary>
    public CardData? InitialCardData => _initialCardData;

    /// <summary>Whether this unit is 典韦 (by its card copy's name, as the last stand asks).</summary>
    public bool Is典韦 => _currentCardData?.Name == "典韦";

    /// <summary>Whether this unit is 典韦 standing his last stand (at 0 health, countdown running).</summary>
    public bool InLastStand => Is典韦 && !IsDie && _currentCardData!.Health <= 0f && Other_Time > 0f;
}
