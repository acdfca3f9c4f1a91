/*
 * Stands two heroes and one enemy from the real prefabs in the battle scene and lets them walk
 * towards each other. Spawn prepares each unit, two frames let them register with the targeting
 * manager, and only then is the fight state set and every mover started. The final distances are
 * checked against each unit's attack range.
 */
using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Battlefield.Flow;
using Sanguo.Game.Battlefield.Targeting;
using Sanguo.Game.Characters;

namespace Sanguo.Tests.Battlefield;

/// <summary>Walkers on the real unit templates, in the battle scene.</summary>
public sealed class BattleWalkTests : PlaySceneFixture
{
    public BattleWalkTests()
        : base(9)
    {
    }

    private static AttackPointUnifiedManager Manager => AttackPointUnifiedManager.Instance!;

    private static CharacterData Spawn(string card, bool enemy, float x, float z)
    {
        var template = Resources.Load<Prefab>(enemy ? "Prefabs/Character/Enemy/Enemy" : "Prefabs/Character/Hero/Hero")!;
        var unit = Component.Instantiate(template, new Vector3(x, 0f, z), Quaternion.Identity).GetComponent<CharacterData>()!;
        unit.SetData(card);
        if (!enemy)
        {
            // A placed hero is initialised by its cell; an enemy initialises itself before its first frame.
            unit.InitializeCardData();
        }

        return unit;
    }

    [Fact]
    public void Template_units_join_their_rosters_offer_their_points_and_close_in_on_each_other()
    {
        var hero = Spawn("长枪兵", false, 1f, 3f);
        var archer = Spawn("弓兵", false, 0f, 6f);
        var enemy = Spawn("黄巾_长枪兵", true, 6f, 3f);
        // The enemy initialises itself during these frames, and the roster and attack point counts
        // below depend on that having happened.
        HeadlessHost.Run(2);

        Assert.Equal(new[] { hero.MCharacterMove_Action, archer.MCharacterMove_Action }, Manager.characterMovemaction_Hero);
        Assert.Equal(new[] { enemy.MCharacterMove_Action }, Manager.characterMovemaction_Enemy);
        Assert.Equal(3f, archer.MCharacterMove_Action!.Attack_Range);
        Assert.Equal(1f, hero.MCharacterMove_Action!.Attack_Range);
        Assert.Equal(4, Manager.attackPoints_Hero.Count);
        Assert.Equal(8, Manager.attackPoints_Enemy.Count);
        Assert.Equal(3, Manager.characterMovements.Count);

        // The state is set directly, without the usual start of a fight, so the test has to call
        // Start_Move on each unit itself.
        GamePlayManager.Instance!._gamePlayState = GamePlayState.Fighting;
        foreach (var unit in new[] { hero, archer, enemy })
        {
            unit.MCharacterMove_Action!.Start_Move();
        }

        HeadlessHost.Run(240);

        Assert.Same(enemy, hero.CurrentAttackObject);
        Assert.Same(enemy, archer.CurrentAttackObject);
        Assert.True(Vector3.Distance(hero.Transform.Position, enemy.Transform.Position) < 1f);
        // The archer's range is 3, so it must stop just inside it; the lower bound of 2.9 fails an
        // archer that keeps walking towards the enemy.
        Assert.InRange(Vector3.Distance(archer.Transform.Position, enemy.Transform.Position), 2.9f, 3f);
        Assert.DoesNotContain(Log.Entries, e => e.Kind == LogKind.Error);
    }
}
