using Sanguo.Engine;
using Sanguo.Game;
using Sanguo.Game.Autoplay;
using Sanguo.Tests.Data;

namespace Sanguo.Tests.Autoplay;

/// <summary>
/// The same seed and the same input give the same battle at every frame: the bot plays a whole run twice,
/// headless, and the battle-state hashes of the two runs agree frame by frame.
/// </summary>
public sealed class AutoplayDeterminismTests
{
    /// <summary>A seed whose run the bot wins, so every level of the run is played.</summary>
    public const long WinningSeed = 1;

    [Fact]
    public void A_seeded_run_played_twice_has_the_same_battle_state_hash_at_every_frame()
    {
        var first = AutoplayRun.Play(WinningSeed);
        var second = AutoplayRun.Play(WinningSeed);

        Assert.NotEqual(AutoplayOutcome.Stuck, first.Result.Outcome);
        Assert.NotEqual(AutoplayOutcome.Unfinished, first.Result.Outcome);
        Assert.Empty(first.Errors);
        Assert.True(first.Trail.Count > 60 * 60 * 5, $"only {first.Trail.Count} battle frames were played");
        int firstDifference = FirstDifference(first.Trail, second.Trail);
        Assert.True(firstDifference < 0, $"the runs part at battle frame {firstDifference} of {first.Trail.Count}");
        Assert.Equal(first.Result, second.Result);
    }

    [Fact]
    public void Another_seed_plays_another_run()
    {
        var other = AutoplayRun.Play(WinningSeed + 1, maxFrames: 60 * 60);
        var winning = AutoplayRun.Play(WinningSeed, maxFrames: 60 * 60);

        Assert.NotEqual(winning.Trail[^1], other.Trail[^1]);
    }

    private static int FirstDifference(IReadOnlyList<ulong> a, IReadOnlyList<ulong> b)
    {
        for (int i = 0; i < Math.Min(a.Count, b.Count); i++)
        {
            if (a[i] != b[i])
            {
                return i;
            }
        }

        return a.Count == b.Count ? -1 : Math.Min(a.Count, b.Count);
    }
}

/// <summary>A headless run of the bot from a fresh start, with the hashes of its battle frames and the errors it logged.</summary>
public sealed record AutoplayRun(AutoplayResult Result, IReadOnlyList<ulong> Trail, IReadOnlyList<string> Errors)
{
    /// <summary>Boots the game with a seed and lets the bot play until its run is over (or a frame limit).</summary>
    public static AutoplayRun Play(long seed, int maxFrames = 60 * 60 * 40)
    {
        World.Reset();
        TestDataDirectory.Fresh();
        using var log = new LogCapture();
        Screen.SetSize(Screen.DefaultWidth, Screen.DefaultHeight);
        GameBoot.Start(seed);
        var bot = new AutoplayBot(recordHashes: true);
        for (int frame = 0; frame < maxFrames && !bot.Finished; frame++)
        {
            bot.BeginFrame();
            HeadlessHost.Run(1);
        }

        var errors = log.Entries.Where(e => e.Kind == LogKind.Error).Select(e => e.Text).ToList();
        return new AutoplayRun(bot.Result, bot.Trail!.ToList(), errors);
    }
}
