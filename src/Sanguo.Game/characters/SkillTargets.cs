using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Battlefield.Targeting;

namespace Sanguo.Game.Characters;

/// <summary>
/// The unit look-ups of the skills, over the two rosters in roster order (hero roster first), into lists the
/// caller keeps, so a cast allocates nothing. "Within" means strictly closer than the distance.
/// </summary>
public static class SkillTargets
{
    /// <summary>Living units of the enemy roster within a distance of a point.</summary>
    public static void EnemiesWithin(Vector3 centre, float distance, List<CharacterData> into)
    {
        into.Clear();
        AddLiving(Manager?.characterMovemaction_Enemy, centre, distance, null, into);
    }

    /// <summary>Living units of the hero roster within a distance of a point.</summary>
    public static void HeroesWithin(Vector3 centre, float distance, List<CharacterData> into)
    {
        into.Clear();
        AddLiving(Manager?.characterMovemaction_Hero, centre, distance, null, into);
    }

    /// <summary>
    /// Living units of either roster whose object carries a tag ("Hero" or "Enemy"), within a distance: a
    /// charmed unit keeps its tag while it fights for the other side.
    /// </summary>
    public static void TaggedWithin(string tag, Vector3 centre, float distance, List<CharacterData> into)
    {
        into.Clear();
        var manager = Manager;
        AddLiving(manager?.characterMovemaction_Hero, centre, distance, tag, into);
        AddLiving(manager?.characterMovemaction_Enemy, centre, distance, tag, into);
    }

    /// <summary>Every living unit of the enemy roster.</summary>
    public static void AllEnemies(List<CharacterData> into) => EnemiesWithin(Vector3.Zero, float.PositiveInfinity, into);

    /// <summary>Whether a unit is on the board and alive.</summary>
    public static bool IsLiving(CharacterData? unit) => unit.IsAlive() && !unit!.IsDie;

    private static AttackPointUnifiedManager? Manager
    {
        get
        {
            var manager = AttackPointUnifiedManager.Instance;
            return manager.IsAlive() ? manager : null;
        }
    }

    private static void AddLiving(List<Character_Move_action>? roster, Vector3 centre, float distance, string? tag, List<CharacterData> into)
    {
        if (roster is null)
        {
            return;
        }

        foreach (var walker in roster)
        {
            var unit = walker.IsAlive() ? walker.Owner : null;
            if (!IsLiving(unit) || (tag is not null && unit!.GameObject.Tag != tag) || into.Contains(unit!))
            {
                continue;
            }

            if (Vector3.Distance(unit!.Transform.Position, centre) < distance)
            {
                into.Add(unit);
            }
        }
    }
}
