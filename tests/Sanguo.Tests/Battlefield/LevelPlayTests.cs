/*
 * Plays level 1 into level 2, once by killing the wave outright and once by letting four placed
 * heroes win the fight. Both tests run the banner, place heroes, start the fight and then check
 * level, coins and the new wave.
 */
using Sanguo.Engine;
using Sanguo.Game.Battlefield.Flow;
using Vel.Event;

namespace Sanguo.Tests.Battlefield;

public sealed class LevelPlayTests : PlayFixture
{
    public LevelPlayTests()
        : base(seed: 23)
    {
    }

    [Fact]
    public void Level_1_played_to_its_end_is_followed_by_level_2_with_its_grant_a_fresh_wave_and_new_tiles()
    {
        RunBanner();
        Place("关羽", 1, 3);
        Place("弓兵", -1, 0);
        Assert.Equal(15 - 3 - 2, Placement.CurrentCion);
        var firstWave = Enemies();
        // Copied to a list because the placement manager's own collection holds the new tiles
        // after the level change.
        var firstTiles = Placement.RandomResources.ToList();

        StartFight();
        Assert.Equal(1, Sent<VelEGamePlay.ChangeToFightingState>());
        KillAll("Enemy");
        Assert.Equal(GamePlayState.Ready, Flow.GetGamePlayState());
        // The 10 coins left after placing carry over and the grant of 11 is added, already before
        // the next banner runs.
        Assert.Equal(10 + 11, Placement.CurrentCion);
        RunBanner();

        Assert.Equal(2, Flow.CurrentGameLevel);
        Assert.Equal(2, Sent<VelEGamePlay.ChangeToReadyState>());
        Assert.Equal(6, Enemies().Count);
        Assert.All(firstWave, e => Assert.False(e.IsAlive()));
        Assert.Equal(6, Placement.RandomResources.Count);
        Assert.All(firstTiles, t => Assert.False(t.IsAlive()));
        Assert.Equal(2, Heroes().Count);
        Assert.Equal(3, Flow.CurrentHealth);
        Assert.DoesNotContain(Log.Entries, e => e.Kind == LogKind.Error);
    }

    [Fact]
    public void Heroes_placed_by_the_player_fight_level_1_to_a_win_and_level_2_follows()
    {
        RunBanner();
        Place("关羽", 1, 2);
        Place("张飞", 2, 4);
        Place("赵云", 1, 6);
        Place("吕布", 3, 3);
        // The four heroes together cost 12 of the 15 starting coins.
        Assert.Equal(3, Placement.CurrentCion);

        StartFight();
        // The limit is 7200 frames, two minutes at 60 frames a second; the wait ends as soon as
        // the state returns to Ready.
        Assert.True(HeadlessHost.RunUntil(() => Flow.GetGamePlayState() == GamePlayState.Ready, 60 * 120), "level 1 was not won in two minutes");

        Assert.Equal(2, Flow.CurrentGameLevel);
        Assert.Equal(3 + 11, Placement.CurrentCion);
        RunBanner();
        Assert.Equal(6, Enemies().Count);
        Assert.DoesNotContain(Log.Entries, e => e.Kind == LogKind.Error);
    }
}
