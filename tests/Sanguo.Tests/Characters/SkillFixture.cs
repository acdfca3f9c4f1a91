using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Battlefield.Flow;
using Sanguo.Game.Characters;

namespace Sanguo.Tests.Characters;

/// <summary>The battle fixture with the phase switched by hand and units that strike only when told.</summary>
public abstract class SkillFixture : BattleFixture
{
    protected SkillFixture(long seed = 7)
        : base(seed)
    {
        // Fog lowers every hit chance; the skills' numbers are read in clear weather.
        Flow.IsWeather_大雾 = false;
    }

    protected void Fight() => Flow._gamePlayState = GamePlayState.Fighting;

    protected void Ready() => Flow._gamePlayState = GamePlayState.Ready;

    /// <summary>A unit with health to spare, so a test's hits never kill it.</summary>
    protected CharacterData Sturdy(CharacterData unit, float health = 10000f)
    {
        Card(unit).Health = unit.MaxHealth = health;
        return unit;
    }

    /// <summary>An attack event of a unit on a target: its strike, then its ready skill, as the animation layer runs it.</summary>
    protected static void AttackEvent(CharacterData unit, CharacterData target)
    {
        unit.CurrentAttackObject = target;
        unit.Spine!.EventAttack();
    }

    protected static CharacterSkill Skill(CharacterData unit) => unit.SkillController!;

    protected static Vector3 At(CharacterData unit) => unit.Transform.Position;

    /// <summary>Health lost since a reading.</summary>
    protected static float Lost(CharacterData unit, float before) => before - Card(unit).Health;
}
