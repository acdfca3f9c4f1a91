/*
 * Guards two properties of the battle loop: it is repeatable from its seed, and its steady frames
 * make no garbage. Repeatability is judged by running a scripted skirmish several times and
 * comparing the list of per-frame state hashes. The allocation test instead crowds the field with
 * units under long effects, warms everything up, and then measures the bytes allocated while the
 * world, poses, UI and hash are all exercised.
 */
using Sanguo.Engine;
using Sanguo.Engine.Animation;
using Sanguo.Game.Battlefield;
using Sanguo.Game.Characters;

namespace Sanguo.Tests.Characters;

public sealed class BattleStateTests : BattleFixture
{
    [Fact]
    public void The_same_seed_gives_the_same_battle_state_frame_by_frame_and_another_seed_another()
    {
        var first = Skirmish(21);
        var again = Skirmish(21);
        var other = Skirmish(23);

        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
        // Equal runs would also pass with a constant hash, so more than 50 of the 360 values must
        // differ.
        Assert.True(first.Distinct().Count() > 50, "the hash hardly follows the fight");
    }

    [Fact]
    public void Steady_frames_of_ten_heroes_and_twenty_three_enemies_with_effects_ticking_allocate_nothing()
    {
        var units = new List<CharacterData>();
        string[] heroes = { "关羽", "张飞", "赵云", "诸葛亮", "曹操", "典韦", "孙尚香", "周瑜", "弓兵", "投石兵" };
        string[] enemies = { "黄巾_长枪兵_锄头", "黄巾_长枪兵", "黄巾_弓兵", "黄巾_投石兵", "黄巾_盾兵", "西凉_死士", "西凉_弓兵", "BOSS张角" };
        for (int i = 0; i < heroes.Length; i++)
        {
            units.Add(Hero(heroes[i], i % 4, i / 4 * 2f));
        }

        for (int i = 0; i < 23; i++)
        {
            // Integer division fills rows of four: i = 22 takes name 22 % 8 = 6 and stands at x 6,
            // z 5.
            units.Add(Enemy(enemies[i % enemies.Length], 4 + i % 4, i / 4));
        }

        for (int i = 0; i < units.Count; i++)
        {
            var u = units[i];
            // Health this high outlasts the burn, so no death or removal disturbs the measured
            // frames. The effects' 1e5 seconds likewise outlast the 600 frames run here.
            u.CurrentCardData!.Health = u.MaxHealth = 99999f;
            u.SetBuff_点燃(1e5f);
            u.SetStartDeBuff_寒冷(1e5f);
            if (i % 3 == 0)
            {
                u.SetBuff_眩晕(1e5f);
            }

            u.Spine!.PlayAnimation(i % 2 == 0 ? "待机" : "行走_有腿", 1f, true);
        }

        units[2].SetStartDeBuff_隐匿(1e5f);
        // The skeletons are gathered once up front, so the search and its list stay out of the
        // measured frames.
        var renderers = new List<SkeletonAnimation>();
        foreach (var u in units)
        {
            renderers.AddRange(u.GameObject.GetComponentsInChildren<SkeletonAnimation>());
        }

        // One list is reused by every frame, since a new one per frame would itself count as
        // garbage.
        var items = new List<UiDrawItem>(256);
        ulong sink = 0;
        void Frame()
        {
            World.Step();
            foreach (var skeleton in renderers)
            {
                // The results are discarded; reading the pose here and the label layout below
                // brings their cost into the measured frame without drawing.
                _ = skeleton.EvaluatePose();
            }

            UiTraversal.Collect(items);
            foreach (var item in items)
            {
                if (item.Graphic is Label label)
                {
                    _ = label.Layout;
                }
            }

            sink ^= BattleStateHash.Compute();
        }

        // Past the level banner's timed steps, which are not steady frames.
        for (int i = 0; i < 360; i++)
        {
            Frame();
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 240; i++)
        {
            Frame();
        }

        // The difference is worked out before the assertion runs, so the assertion's own
        // allocations are not counted.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // A zero count would mean little if the effects had stopped, so each unit must still burn
        // and have lost health.
        Assert.All(units, u => Assert.True(u.Is_点燃 && u.CurrentCardData!.Health < 99999f));
        Assert.NotEqual(0UL, sink);
    }

    // Hits, burns, a charm, a stun, a stealth and deaths, each hit through the seeded roll.
    private List<ulong> Skirmish(long seed)
    {
        Boot(seed);
        var heroes = new[] { Hero("关羽", 1f, 1f), Hero("赵云", 2f, 2f), Hero("典韦", 1f, 4f), Hero("孙尚香", 0f, 6f) };
        var enemies = new[] { Enemy("黄巾_弓兵", 5f, 1f), Enemy("黄巾_盾兵", 5f, 3f), Enemy("黄巾_长枪兵", 6f, 4f), Enemy("西凉_死士", 6f, 6f) };
        var all = heroes.Concat(enemies).ToArray();
        var hashes = new List<ulong>();
        for (int frame = 0; frame < 360; frame++)
        {
            // The hits go round all eight units: frame 0 strikes the first, frame 49 the eighth,
            // and frame 56 the first again.
            if (frame % 7 == 0)
            {
                all[frame / 7 % all.Length].HitDamageCalcukate(35f);
            }

            // Effects are applied before the frame is stepped, so the hash taken in the same pass
            // already reflects them.
            switch (frame)
            {
                case 30:
                    enemies[0].SetBuff_点燃(2f);
                    heroes[0].SetBuff_点燃(3f);
                    break;
                case 60:
                    enemies[2].SetBuff_魅惑(3f);
                    break;
                case 90:
                    heroes[0].SetStartDeBuff_寒冷(15f);
                    enemies[3].SetBuff_眩晕(2f);
                    break;
                case 120:
                    heroes[1].SetStartDeBuff_隐匿(5f);
                    break;
                case 200:
                    // Killing one unit of each side at frame 200 leaves 160 frames in which the
                    // deaths show in the hashes.
                    enemies[1].ApplyDirectDamage(100000f);
                    heroes[2].ApplyDirectDamage(100000f);
                    break;
            }

            Frames(1);
            hashes.Add(BattleStateHash.Compute());
        }

        return hashes;
    }
}
