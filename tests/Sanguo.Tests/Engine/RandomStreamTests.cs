using Sanguo.Engine;

namespace Sanguo.Tests.Engine;

public sealed class RandomStreamTests
{
    private static uint[] Draw(Func<uint> next, int count) => Enumerable.Range(0, count).Select(_ => next()).ToArray();

    [Fact]
    public void Drawing_from_the_cosmetic_stream_never_moves_the_game_stream()
    {
        GameRandom.Seed(2024);
        var alone = Draw(GameRandom.NextUInt, 200);

        GameRandom.Seed(2024);
        var interleaved = new uint[200];
        for (int i = 0; i < interleaved.Length; i++)
        {
            // Sound takes, jitter and the like in between, in every shape the stream offers.
            CosmeticRandom.Range(0, 3 + i % 5);
            CosmeticRandom.Range(-1f, 1f);
            _ = CosmeticRandom.Value;
            interleaved[i] = GameRandom.NextUInt();
        }

        Assert.Equal(alone, interleaved);
    }

    [Fact]
    public void Both_streams_are_reproducible_from_the_seed_and_differ_from_each_other_and_between_seeds()
    {
        World.Reset(99);
        var game = Draw(GameRandom.NextUInt, 64);
        var cosmetic = Draw(CosmeticRandom.NextUInt, 64);

        // The game stream moved on above; a reset brings both back, whichever is drawn first.
        World.Reset(99);
        Assert.Equal(cosmetic, Draw(CosmeticRandom.NextUInt, 64));
        Assert.Equal(game, Draw(GameRandom.NextUInt, 64));

        Assert.NotEqual(game, cosmetic);
        GameRandom.Seed(100);
        Assert.NotEqual(cosmetic, Draw(CosmeticRandom.NextUInt, 64));
    }
}
