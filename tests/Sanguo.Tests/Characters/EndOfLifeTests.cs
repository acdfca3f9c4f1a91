/*
 * Checks what a unit's removal does to the level, which depends on the play state at that moment.
 * During a fight the removal of the last enemy closes the level, while outside one, or when the
 * whole scene is left, nothing is won or lost. The tests set the state directly and read the
 * outcome from the log.
 */
using Sanguo.Engine;
using Sanguo.Game.Battlefield.Flow;
using Vel.Event;

namespace Sanguo.Tests.Characters;

public sealed class EndOfLifeTests : BattleFixture
{
    private const string LevelWonLine = "000000000000";

    [Fact]
    public void The_last_enemy_removed_in_a_fight_closes_the_level_with_an_info_line()
    {
        var first = Enemy("黄巾_弓兵", 5f, 5f);
        var last = Enemy("黄巾_盾兵", 6f, 5f);
        Flow._gamePlayState = GamePlayState.Fighting;
        first.ApplyDirectDamage(100000f);
        // A killed unit is not removed at once; 70 frames are enough for it to be gone.
        Frames(70);
        Assert.False(first.IsAlive());
        Assert.DoesNotContain(LevelWonLine, Log.Texts());

        last.ApplyDirectDamage(100000f);
        Frames(70);
        Assert.Single(Log.Entries, e => e.Text == LevelWonLine && e.Kind == LogKind.Info);
    }

    [Fact]
    public void A_hero_leaves_the_used_cards_when_it_is_removed_and_outside_a_fight_that_is_all()
    {
        var hero = Hero("关羽");
        var enemy = Enemy("黄巾_盾兵");
        Assert.Contains(hero, Flow.UsedCardList);
        World.Destroy(hero.GameObject);
        World.Destroy(enemy.GameObject);
        Frames(1);
        Assert.DoesNotContain(hero, Flow.UsedCardList);
        Assert.DoesNotContain(LevelWonLine, Log.Texts());
    }

    [Fact]
    public void Leaving_the_battle_mid_fight_ends_no_level()
    {
        Hero("关羽");
        Enemy("黄巾_盾兵");
        Flow._gamePlayState = GamePlayState.Fighting;
        // Read before the restart, so that tearing down the units can be shown to cost no health
        // and advance no level.
        int health = Flow.CurrentHealth;
        int level = Flow.CurrentGameLevel;
        VelEGameManager.ChangeToRestartState.SendEventMessage();
        Frames(3);
        Assert.Equal("Play", SceneManager.ActiveScene.Name);
        Assert.DoesNotContain(LevelWonLine, Log.Texts());
        Assert.Equal((health, level), (Flow.CurrentHealth, Flow.CurrentGameLevel));
    }
}
