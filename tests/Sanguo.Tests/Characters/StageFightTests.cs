/*
 * Checks the delay after which a staged fight starts by itself, first in the parser and then in a
 * booted game. The parser returns units and errors and hands the delay out separately. The second
 * test puts units and delay into the static fields of BattleStage before booting, and Dispose
 * clears both so that no later test inherits them.
 */
using Sanguo.Engine;
using Sanguo.Game;
using Sanguo.Game.Battlefield.Flow;
using Sanguo.Game.Content.Scenes;
using Vel.Event;

namespace Sanguo.Tests.Characters;

/// <summary>The stage's "fight SECONDS" line, which lets a tester watch a fight without a store.</summary>
public sealed class StageFightTests : IDisposable
{
    public void Dispose()
    {
        BattleStage.Current = null;
        BattleStage.FightAfterSeconds = null;
    }

    [Theory]
    [InlineData("fight 6", 6f, 0)]
    [InlineData("fight 0.5", 0.5f, 0)]
    [InlineData("fight", null, 1)]
    [InlineData("fight soon", null, 1)]
    [InlineData("fight -1", null, 1)]
    [InlineData("fight 6 7", null, 1)]
    public void A_fight_line_gives_the_delay_and_a_bad_one_is_reported(string line, float? delay, int errorCount)
    {
        // The hero line stands before the tested one, so a bad fight line must cost only the delay
        // and not the unit.
        var (units, errors) = BattleStage.Parse("stage.txt", "hero 关羽 1 1\n" + line + "\n", out var fightAfter);

        Assert.Single(units);
        Assert.Equal(delay, fightAfter);
        Assert.Equal(errorCount, errors.Count);
    }

    [Fact]
    public void The_staged_battle_starts_its_fight_on_time()
    {
        var (units, _) = BattleStage.Parse("stage.txt", "hero 关羽 1 1\nenemy 黄巾_长枪兵 5 1\nfight 2\n", out var fightAfter);
        BattleStage.Current = units;
        BattleStage.FightAfterSeconds = fightAfter;
        World.Reset();
        GameBoot.Start(5);
        HeadlessHost.Run(2);
        VelEGameManager.ChangeToPlayState.SendEventMessage();
        // 100 frames are about 1.7 seconds, short of the 2 asked for; the 30 that follow bring it
        // to about 2.2.
        HeadlessHost.Run(100);
        Assert.Equal(GamePlayState.Ready, GamePlayManager.Instance!.GetGamePlayState());

        HeadlessHost.Run(30);

        Assert.Equal(GamePlayState.Fighting, GamePlayManager.Instance!.GetGamePlayState());
    }
}
