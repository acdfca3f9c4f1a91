using Sanguo.Engine;
using Sanguo.Game.Battlefield;
using Sanguo.Game.Characters;

namespace Sanguo.Tests.Characters;

/// <summary>A whole fight of five heroes against the first level's wave, seeded.</summary>
public sealed class BattleOutcomeTests : FightFixture
{
    private const int MaxFrames = 90 * 60;

    public BattleOutcomeTests()
        : base(21)
    {
    }

    private (List<CharacterData> Heroes, List<CharacterData> Enemies) Stand()
    {
        var heroes = new List<CharacterData>
        {
            HeroOnCell("关羽", 2f, 2f), HeroOnCell("刘备", 2f, 4f), HeroOnCell("孙尚香", 1f, 3f),
            HeroOnCell("诸葛亮", 1f, 5f), HeroOnCell("盾兵", 3f, 3f),
        };
        var enemies = new List<CharacterData>
        {
            Enemy("黄巾_长枪兵_锄头", 5f, 2f), Enemy("黄巾_长枪兵_锄头", 5f, 4f), Enemy("黄巾_长枪兵_锄头", 6f, 3f),
            Enemy("黄巾_长枪兵", 6f, 5f),
        };
        Frames(2);
        return (heroes, enemies);
    }

    private static bool AnyStanding(List<CharacterData> side) => side.Exists(u => u.IsAlive() && !u.IsDie);

    /// <summary>Fights until one side is gone; the frames it took and the hash of every frame.</summary>
    private (int Frames, List<ulong> Hashes, List<CharacterData> Heroes, List<CharacterData> Enemies) FightOut()
    {
        var (heroes, enemies) = Stand();
        Fight();
        var hashes = new List<ulong>();
        int frames = 0;
        while (frames < MaxFrames && AnyStanding(heroes) && AnyStanding(enemies))
        {
            Frames(1);
            frames++;
            hashes.Add(BattleStateHash.Compute());
        }

        return (frames, hashes, heroes, enemies);
    }

    [Fact]
    public void Five_heroes_beat_the_first_wave_in_the_time_a_player_expects_without_an_error()
    {
        var (frames, _, heroes, enemies) = FightOut();

        Assert.False(AnyStanding(enemies), "the wave still stands after " + frames / 60f + " s");
        Assert.True(AnyStanding(heroes));
        // With the heroes' skills (关羽's sweeps, 诸葛亮's wind) the easiest wave falls in a little over 10 s.
        Assert.InRange(frames / 60f, 10f, 60f);
        Assert.DoesNotContain(Log.Entries, e => e.Kind == LogKind.Error);
    }

    [Fact]
    public void The_same_seed_fights_the_same_battle_frame_by_frame()
    {
        Reboot(21);
        var first = FightOut().Hashes;
        Reboot(21);
        var second = FightOut().Hashes;

        Assert.Equal(first.Count, second.Count);
        Assert.Equal(first, second);
    }
}
