/*
 * Parses a stage text, makes it the static current stage, then resets and boots the world and
 * opens the play state to see the listed units standing. The stage is set ahead of the boot and
 * cleared after the test, because static state outlives it.
 */
using Sanguo.Engine;
using Sanguo.Game;
using Sanguo.Game.Characters;
using Sanguo.Game.Content.Scenes;
using Vel.Event;

namespace Sanguo.Tests.Characters;

public sealed class BattleStageTests : IDisposable
{
    public void Dispose() => BattleStage.Current = null;

    [Fact]
    public void A_stage_stands_its_units_at_their_points_and_levels_when_the_battle_opens()
    {
        // A missing level reads as 1, and text after # is dropped: the 黄巾_弓兵 line gives x 5, z 4,
        // level 2.
        var (units, errors) = BattleStage.Parse("stage.txt", "# two of each\nhero 关羽 1 2 3\nhero 弓兵 0 0\nenemy 黄巾_弓兵 5 4 2 # far side\n\nenemy BOSS董卓 6 6\n");
        Assert.Empty(errors);
        BattleStage.Current = units;
        World.Reset();
        GameBoot.Start(5);
        HeadlessHost.Run(2);
        VelEGameManager.ChangeToPlayState.SendEventMessage();
        HeadlessHost.Run(4);

        var stood = UnitRoll.All.Select(u => (u.CharacterName, u.IsEnemy, u.Transform.Position.X, u.Transform.Position.Z, u.CurrentCardData?.CurrentLevel)).ToList();
        var expected = new (string, bool, float, float, int?)[]
        {
            ("关羽", false, 1f, 2f, 3), ("弓兵", false, 0f, 0f, 1), ("黄巾_弓兵", true, 5f, 4f, 2), ("BOSS董卓", true, 6f, 6f, 1),
        };
        Assert.All(expected, unit => Assert.Contains(unit, stood));
        Assert.All(UnitRoll.All, u => Assert.True(u.Spine!.IsSetUp));
    }
}
