using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Battlefield.Flow;
using Sanguo.Game.Characters;

namespace Sanguo.Game.Battlefield.Targeting;

/// <summary>
/// Owns the battle's rosters and attack points and runs the one targeting pass per Fighting frame, in a
/// fixed order, so the outcome never depends on which unit was spawned first.
/// </summary>
/// <remarks>
/// Order of one pass: prune destroyed points and movers, free every point, apply the removal queue, then the
/// enemy and hero addition queues, then retarget and step every walking enemy in roster order, then every
/// walking hero. The grid-step movers are stepped after it, in registration order. The manager is created
/// with the battle scene, before any unit, so its pass runs ahead of the units' own updates.
/// </remarks>
public partial class AttackPointUnifiedManager : Behaviour
{
    /// <summary>Name of the manager's object in the battle scene.</summary>
    public const string ObjectName = "AttackPointUnifiedManager";

    // Same-side units closer than this push each other apart.
    private const float SeparationRadius = 1f;
    private const float SamePointSquared = 1e-10f;

    static AttackPointUnifiedManager() => ResetRegistry.Register(nameof(AttackPointUnifiedManager), static () => Instance = null);

    public static AttackPointUnifiedManager? Instance { get; protected set; }

    public List<AttackPointData> attackPoints = new();
    public List<AttackPointData> attackPoints_Hero = new();
    public List<AttackPointData> attackPoints_Enemy = new();
    public List<CharacterMovement> characterMovements = new();
    public List<CharacterMovement> characterMovements_Hero = new();
    public List<CharacterMovement> characterMovements_Enemy = new();
    public List<Character_Move_action> characterMovemaction_Hero = new();
    public List<Character_Move_action> characterMovemaction_Enemy = new();
    public List<Character_Move_action> characterMovemaction_Remove = new();
    public List<Character_Move_action> characterMovemaction_hero_ADD = new();
    public List<Character_Move_action> characterMovemaction_enemy_ADD = new();

    /// <summary>The live manager, or null when there is none (no battle scene, or it was unloaded).</summary>
    public static AttackPointUnifiedManager? Live => Instance.IsAlive() ? Instance : null;

    /// <summary>Whether the battle is fighting: the only phase in which the pass runs.</summary>
    public static bool IsFighting =>
        GamePlayManager.Instance is { } flow && flow.IsAlive() && flow._gamePlayState == GamePlayState.Fighting;

    /// <summary>Puts the battle's one manager into the scene being built, ahead of every unit.</summary>
    public static void AddToScene(Scene scene) => new GameObject(ObjectName).AddComponent<AttackPointUnifiedManager>();

    protected override void Awake()
    {
        // One per battle scene: a second one removes itself; a holder from an unloaded scene no longer counts.
        if (Instance.IsAlive() && !ReferenceEquals(Instance, this))
        {
            Destroy(GameObject);
            return;
        }

        Instance = this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }

    protected override void Update()
    {
        if (!ReferenceEquals(Instance, this) || !IsFighting)
        {
            return;
        }

        AssignAttackPointsToCharacters();
        StepMovers(Time.DeltaTime);
    }

    public void RegisterCharacterMove_action(Character_Move_action? walker, bool isHero)
    {
        if (walker is null)
        {
            return;
        }

        // Every (re)initialisation of a unit passes here, so this is where its walk range is set.
        walker.Inite_Range();
        var roster = isHero ? characterMovemaction_Hero : characterMovemaction_Enemy;
        if (roster.Contains(walker))
        {
            return;
        }

        roster.Add(walker);
        if (isHero)
        {
            BattleLog.Verbose(walker.Name);
        }
    }

    public void UnregisterCharacterMove_action(Character_Move_action walker) => characterMovemaction_Remove.Add(walker);

    public void Insert_CharacterMove_action(Character_Move_action walker, bool is_Hero) =>
        (is_Hero ? characterMovemaction_hero_ADD : characterMovemaction_enemy_ADD).Add(walker);

    public void Clear_Move_list()
    {
        Log.Info("clear_move");
        characterMovemaction_hero_ADD.Clear();
        characterMovemaction_enemy_ADD.Clear();
        characterMovemaction_Remove.Clear();
        characterMovemaction_Enemy.Clear();
        // Live heroes stay registered across levels; only the destroyed ones leave.
        for (int i = characterMovemaction_Hero.Count - 1; i >= 0; i--)
        {
            if (!characterMovemaction_Hero[i].IsAlive())
            {
                characterMovemaction_Hero.RemoveAt(i);
            }
        }
    }

    public void Rest_Target_Object(CharacterData character, bool target_is_enemy)
    {
        var roster = target_is_enemy ? characterMovemaction_Enemy : characterMovemaction_Hero;
        for (int i = 0; i < roster.Count; i++)
        {
            var owner = roster[i].Owner;
            if (owner is not null && ReferenceEquals(owner.CurrentAttackObject, character))
            {
                owner.CurrentAttackObject = null;
            }
        }
    }

    public void RegisterAttackPoint(GameObject? point, bool isHero)
    {
        if (point is null)
        {
            return;
        }

        var data = new AttackPointData { point = point };
        attackPoints.Add(data);
        (isHero ? attackPoints_Hero : attackPoints_Enemy).Add(data);
    }

    public void UnregisterAttackPoint(GameObject point)
    {
        RemovePoint(attackPoints, point);
        RemovePoint(attackPoints_Hero, point);
        RemovePoint(attackPoints_Enemy, point);
    }

    public void RegisterCharacterMovement(CharacterMovement? mover, bool isHero)
    {
        if (mover is null)
        {
            return;
        }

        AddOnce(characterMovements, mover);
        AddOnce(isHero ? characterMovements_Hero : characterMovements_Enemy, mover);
    }

    public void UnregisterCharacterMovement(CharacterMovement mover)
    {
        characterMovements.Remove(mover);
        characterMovements_Hero.Remove(mover);
        characterMovements_Enemy.Remove(mover);
        AssignAttackPointsToCharacters();
        if (IsFighting)
        {
            ResetMove(characterMovements_Hero);
            ResetMove(characterMovements_Enemy);
        }
    }

    public void ResetMove(List<CharacterMovement> list)
    {
        for (int i = 0; i < list.Count; i++)
        {
            list[i].ActivateMovement();
        }
    }

    /// <summary>The separation push at a point from the enemy roster.</summary>
    public Vector3 Find_Arround_Enemy(Vector3 point) => Separation(characterMovemaction_Enemy, point);

    /// <summary>The separation push at a point from the hero roster.</summary>
    public Vector3 Find_Arround_Hero(Vector3 point) => Separation(characterMovemaction_Hero, point);

    /// <summary>The targeting pass: prune and free the points, then retarget and step the walkers.</summary>
    public void AssignAttackPointsToCharacters()
    {
        PruneDestroyedPoints(attackPoints);
        PruneDestroyedPoints(attackPoints_Hero);
        PruneDestroyedPoints(attackPoints_Enemy);
        PruneDestroyedMovers(characterMovements);
        PruneDestroyedMovers(characterMovements_Hero);
        PruneDestroyedMovers(characterMovements_Enemy);
        for (int i = 0; i < attackPoints.Count; i++)
        {
            attackPoints[i].isOccupied = false;
        }

        AssignAttackPoints();
    }

    public void AssignAttackPoints()
    {
        // Removals before additions: a unit that changes side this frame ends the pass on its new side only.
        if (characterMovemaction_Remove.Count > 0)
        {
            for (int i = 0; i < characterMovemaction_Remove.Count; i++)
            {
                var walker = characterMovemaction_Remove[i];
                characterMovemaction_Hero.Remove(walker);
                characterMovemaction_Enemy.Remove(walker);
            }

            characterMovemaction_Remove.Clear();
        }

        characterMovemaction_Enemy.AddRange(characterMovemaction_enemy_ADD);
        characterMovemaction_enemy_ADD.Clear();
        characterMovemaction_Hero.AddRange(characterMovemaction_hero_ADD);
        characterMovemaction_hero_ADD.Clear();

        RetargetAll(characterMovemaction_Enemy);
        RetargetAll(characterMovemaction_Hero);
    }

    private static void RetargetAll(List<Character_Move_action> roster)
    {
        for (int i = 0; i < roster.Count; i++)
        {
            var walker = roster[i];
            if (walker.IsAlive())
            {
                walker.Find_Near_Enemy();
            }
        }
    }

    private void StepMovers(float deltaSeconds)
    {
        for (int i = 0; i < characterMovements.Count; i++)
        {
            var mover = characterMovements[i];
            if (mover.IsAlive() && mover.IsActiveAndEnabled)
            {
                mover.StepMovement(deltaSeconds);
            }
        }
    }

    // Every close neighbour weighs the same, whatever its distance; the sum is left unnormalised.
    private static Vector3 Separation(List<Character_Move_action> roster, Vector3 point)
    {
        var push = Vector3.Zero;
        for (int i = 0; i < roster.Count; i++)
        {
            var walker = roster[i];
            if (!walker.IsAlive() || walker.Owner is not { IsDie: false } owner || !owner.IsAlive())
            {
                continue;
            }

            var away = point - walker.Transform.Position;
            float squared = away.LengthSquared();
            if (squared < SamePointSquared)
            {
                continue;
            }

            float distance = MathF.Sqrt(squared);
            if (distance < SeparationRadius)
            {
                push += away / distance;
            }
        }

        return push;
    }

    private static void AddOnce<T>(List<T> list, T item)
    {
        if (!list.Contains(item))
        {
            list.Add(item);
        }
    }

    private static void RemovePoint(List<AttackPointData> list, GameObject point)
    {
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(list[i].point, point))
            {
                list.RemoveAt(i);
            }
        }
    }

    private static void PruneDestroyedPoints(List<AttackPointData> list)
    {
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (!list[i].point.IsAlive())
            {
                list.RemoveAt(i);
            }
        }
    }

    private static void PruneDestroyedMovers(List<CharacterMovement> list)
    {
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (!list[i].IsAlive())
            {
                list.RemoveAt(i);
            }
        }
    }
}
