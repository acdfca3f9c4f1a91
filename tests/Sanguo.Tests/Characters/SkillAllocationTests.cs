/*
 * Measures the managed memory a cast takes on the current thread, with allies and enemies in
 * reach, and requires none once the pools are filled.
 */
using Sanguo.Engine;

namespace Sanguo.Tests.Characters;

public sealed class SkillAllocationTests : SkillFixture
{
    [Theory]
    [InlineData("关羽")]
    [InlineData("张飞")]
    [InlineData("黄月英")]
    [InlineData("周瑜")]
    [InlineData("王昭君")]
    [InlineData("诸葛亮")]
    [InlineData("太史慈")]
    [InlineData("刘备")]
    public void Casting_again_and_again_allocates_nothing(string name)
    {
        var caster = Hero(name, 2f, 3f);
        Hero("关羽", 2.5f, 3.5f);
        for (int i = 0; i < 6; i++)
        {
            Sturdy(Enemy("黄巾_盾兵", 2.6f + (i % 3) * 0.4f, 2.6f + (i / 3) * 0.6f), 5000f);
        }

        // Effects live up to 10 s (诸葛亮's wind); once the pools hold what a cast needs, casts take from them.
        long allocated = 0;
        // Each round overwrites the figure, so only the fifth is judged and the first four may
        // allocate. The 11 seconds after each cast outlast the longest effect, which returns its
        // objects for the next round.
        for (int round = 0; round < 5; round++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            Skill(caster).ActivationSkill();
            Skill(caster).SkillCasting_周围对象执行增益();
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            Frames(60 * 11);
        }

        Assert.Equal(0, allocated);
    }
}
