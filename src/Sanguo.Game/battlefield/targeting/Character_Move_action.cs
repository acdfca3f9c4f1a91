using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Characters;
using Sanguo.Game.Data;

namespace Sanguo.Game.Battlefield.Targeting;

/// <summary>
/// A unit's walker: its target choice and its steps towards it. The manager's pass calls it once per
/// Fighting frame; the unit's own state machine only starts and stops it.
/// </summary>
public partial class Character_Move_action : Behaviour
{
    /// <summary>How far marksmen stand off: they shoot from here instead of walking up to melee range.</summary>
    public const float MarksmanRange = 3f;

    // Walkers never step outside the board proper.
    private const float BoardMin = -0.5f;
    private const float BoardMax = 7.5f;
    private const float ZeroLength = 1e-5f;

    public bool is_enemy;
    public bool is_move;
    public float Speed = 1f;
    public CharacterData? Owner;
    public Vector3 move_direct;
    public Vector3 Target_point;
    public float Attack_Range = 1f;

    protected override void Start()
    {
        Owner ??= GetComponent<CharacterData>();
        AttackPointUnifiedManager.Live?.RegisterCharacterMove_action(this, !is_enemy);
    }

    /// <summary>Marksmen keep their distance; every other unit keeps its template's range.</summary>
    public void Inite_Range()
    {
        if (Owner is { InitialCardData.Role: CardType_Role.神射 })
        {
            Attack_Range = MarksmanRange;
        }
    }

    /// <summary>Aims at the nearest opponent anywhere on the field and takes one step; only while walking.</summary>
    public void Find_Near_Enemy()
    {
        if (!is_move)
        {
            return;
        }

        BattleLog.Verbose("find_targert");
        var target = NearestTarget();
        if (target is not null)
        {
            SetTarget(target);
            Target_point = target.Transform.Position;
            BattleLog.Verbose(target.CharacterName);
        }
        else
        {
            Target_point = Transform.Position;
            SetTarget(null);
        }

        Move_Action();
    }

    /// <summary>Picks the nearest living opponent without moving; with none, the old target stays.</summary>
    public void Find_Far_Enemy()
    {
        var manager = AttackPointUnifiedManager.Live;
        if (manager is null)
        {
            return;
        }

        var roster = is_enemy ? manager.characterMovemaction_Hero : manager.characterMovemaction_Enemy;
        var target = Nearest(roster, skipStealthy: false, logChoices: !is_enemy);
        if (target is not null)
        {
            SetTarget(target);
        }
    }

    /// <summary>One step towards <see cref="Target_point"/>, pushed apart from close units of its own side.</summary>
    public void Move_Action()
    {
        var here = Transform.Position;
        var dir = Normalised(Target_point - here);
        var manager = AttackPointUnifiedManager.Live;
        var push = manager is null ? Vector3.Zero
            : is_enemy ? manager.Find_Arround_Enemy(here) : manager.Find_Arround_Hero(here);
        move_direct = Normalised(dir + push);

        var owner = Owner;
        owner?.Filp(Target_point.X - here.X);

        // Chill, the river and 赤兔马 act through the unit's movement figure.
        float speed = Speed * (owner is null ? 1f : MathF.Max(0f, owner.Get_Move_Speed()));
        var step = move_direct * (Time.DeltaTime * speed);
        if (here.X + step.X > BoardMax || here.X + step.X < BoardMin)
        {
            step.X = 0f;
        }

        if (here.Z + step.Z > BoardMax || here.Z + step.Z < BoardMin)
        {
            step.Z = 0f;
        }

        // The step is a world direction: a unit turned or mirrored to face its target still walks at it.
        Transform.Position = here + step;
        if (Vector3.Distance(Transform.Position, Target_point) < Attack_Range)
        {
            Stop_Move();
        }
    }

    public void Start_Move() => is_move = true;

    public void Stop_Move()
    {
        BattleLog.Verbose("stop_move");
        is_move = false;
    }

    /// <summary>Every walker of the chosen roster that targets <paramref name="target"/> drops it.</summary>
    public void Clear_Target_object(CharacterData target, bool is_enemy) =>
        AttackPointUnifiedManager.Live?.Rest_Target_Object(target, is_enemy);

    /// <summary>
    /// An enemy prefers visible heroes and takes a stealthy one only when no visible one is left; a hero takes
    /// any living enemy.
    /// </summary>
    private CharacterData? NearestTarget()
    {
        var manager = AttackPointUnifiedManager.Live;
        if (manager is null)
        {
            return null;
        }

        if (!is_enemy)
        {
            return Nearest(manager.characterMovemaction_Enemy, skipStealthy: false, logChoices: false);
        }

        var heroes = manager.characterMovemaction_Hero;
        var target = Nearest(heroes, skipStealthy: true, logChoices: false);
        if (target is null && heroes.Count > 0)
        {
            target = Nearest(heroes, skipStealthy: false, logChoices: false);
        }

        return target;
    }

    // Strictly nearer replaces, so among equal distances the one registered first wins.
    private CharacterData? Nearest(List<Character_Move_action> roster, bool skipStealthy, bool logChoices)
    {
        var here = Transform.Position;
        var self = Owner;
        CharacterData? best = null;
        float bestDistance = float.PositiveInfinity;
        for (int i = 0; i < roster.Count; i++)
        {
            var walker = roster[i];
            if (ReferenceEquals(walker, this) || !walker.IsAlive())
            {
                continue;
            }

            var unit = walker.Owner;
            if (unit is null || ReferenceEquals(unit, self) || !unit.IsAlive() || unit.IsDie || (skipStealthy && unit.Is_隐匿))
            {
                continue;
            }

            float distance = Vector3.Distance(here, unit.Transform.Position);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = unit;
                if (logChoices)
                {
                    BattleLog.Verbose(unit.CharacterName);
                }
            }
        }

        return best;
    }

    private void SetTarget(CharacterData? target)
    {
        if (Owner is not null)
        {
            Owner.CurrentAttackObject = target;
        }
    }

    private static Vector3 Normalised(Vector3 v)
    {
        float length = v.Length();
        return length <= ZeroLength ? Vector3.Zero : v / length;
    }
}
