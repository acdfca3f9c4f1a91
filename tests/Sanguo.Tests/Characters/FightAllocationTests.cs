/*
 * Runs a mixed melee and ranged fight until its pools are warm, then requires that four more
 * seconds allocate nothing on this thread.
 */
using Sanguo.Engine;
using Sanguo.Game.Characters;

namespace Sanguo.Tests.Characters;

/// <summary>A fight in full swing — blows, arrows, stones, markers — makes no garbage once its pools are warm.</summary>
public sealed class FightAllocationTests : FightFixture
{
    [Fact]
    public void Steady_fighting_frames_allocate_nothing()
    {
        var units = new List<CharacterData>
        {
            Hero("弓兵", 1f, 1f), Hero("弓兵", 1f, 3f), Hero("太史慈", 0f, 5f), Hero("投石兵", 0f, 2f),
            Hero("长枪兵", 3f, 2f), Hero("赵云", 3f, 4f), Hero("盾兵", 3f, 6f),
            Enemy("黄巾_弓兵", 6f, 1f), Enemy("黄巾_弓兵", 6f, 5f), Enemy("黄巾_投石兵", 7f, 3f),
            Enemy("黄巾_长枪兵", 4f, 2f), Enemy("黄巾_长枪兵", 4f, 4f), Enemy("黄巾_盾兵", 4f, 6f),
        };
        Frames(2);
        foreach (var unit in units)
        {
            // Nobody may die, since a removal would change the fight being measured; the check on
            // all units below confirms it.
            Card(unit).Health = unit.MaxHealth = 99999f;
        }

        units[5].SetStartDeBuff_寒冷(1e5f);
        Fight();
        Seconds(8f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Seconds(4f);
        // Taken before the assertions, whose own allocations would otherwise be counted.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.All(units, u => Assert.True(u.IsAlive() && !u.IsDie));
        Assert.Equal(0, allocated);
    }
}
