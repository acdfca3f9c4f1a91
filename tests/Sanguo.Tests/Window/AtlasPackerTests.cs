/*
 * Checks AtlasPacker.Pack on several glyph sets: a successful packing must give power-of-two sides
 * and keep the glyphs, with their margin of 2, inside the atlas and apart from each other. Sets
 * supplies the sizes, and the inner loop compares a glyph with those before it, so each pair is
 * tested once. A second test covers the failing result.
 */
using Sanguo.Engine;

namespace Sanguo.Tests.Window;

public sealed class AtlasPackerTests
{
    public AtlasPackerTests() => World.Reset();

    public static TheoryData<string, (int, int)[]> Sets => new()
    {
        // Two dozen equal glyphs nearly fill their estimated square: the case a row packer overflows.
        { "23 glyphs of 44 px", Enumerable.Repeat((44, 44), 23).ToArray() },
        { "mixed heights and empty glyphs", new[] { (20, 40), (0, 0), (40, 12), (33, 33), (5, 60), (0, 48), (60, 5) } },
        { "one wide glyph", new[] { (300, 20), (10, 10) } },
        { "many small glyphs", Enumerable.Range(0, 900).Select(i => (8 + i % 13, 10 + i % 7)).ToArray() },
    };

    [Theory]
    [MemberData(nameof(Sets))]
    public void Every_glyph_gets_its_own_place_inside_the_atlas(string name, (int, int)[] sizes)
    {
        var places = new (int X, int Y)[sizes.Length];
        Assert.True(AtlasPacker.Pack(sizes, 2, 4096, places, out int w, out int h), name);
        Assert.True((w & (w - 1)) == 0 && (h & (h - 1)) == 0, $"{name}: {w}x{h} is not a power of two");
        for (int i = 0; i < sizes.Length; i++)
        {
            var (x, y) = places[i];
            Assert.True(x >= 2 && y >= 2 && x + sizes[i].Item1 + 2 <= w && y + sizes[i].Item2 + 2 <= h, $"{name}: glyph {i} outside");
            for (int j = 0; j < i; j++)
            {
                // Two boxes are apart when one ends before the other begins on either axis, both
                // widened by the margin: a 44-wide glyph at x = 2 reaches 48, so a neighbour to
                // its right must start at 50 or later.
                bool apart = x + sizes[i].Item1 + 2 <= places[j].X - 2 || places[j].X + sizes[j].Item1 + 2 <= x - 2 ||
                             y + sizes[i].Item2 + 2 <= places[j].Y - 2 || places[j].Y + sizes[j].Item2 + 2 <= y - 2;
                Assert.True(apart || sizes[i].Item1 == 0 || sizes[j].Item1 == 0, $"{name}: glyphs {i} and {j} overlap");
            }
        }
    }

    [Fact]
    public void Glyphs_that_cannot_fit_fail_the_packing_as_a_whole()
    {
        var places = new (int X, int Y)[2];
        // The 200-wide glyph needs 204 with its margins, over the limit of 128, though the first
        // glyph needs only 104.
        Assert.False(AtlasPacker.Pack(new[] { (100, 100), (200, 10) }, 2, 128, places, out _, out _));
    }
}
