/*
 * Checks the content of the game's unit skeleton against lists of the skin and clip names it has
 * to offer. The skeleton is built once and shared, while tests that need a pose put their own
 * player on it. Skins are judged by the draw items they yield, clips by their Event_Attack events,
 * and the last test loads the asset through the resource system.
 */
using Sanguo.Engine;
using Sanguo.Engine.Animation;
using Sanguo.Game.Content.Art.Figures;

namespace Sanguo.Tests.Animation;

public sealed class UnitSkeletonContentTests
{
    /// <summary>
    /// Shared across tests, so they must not change it; skin choice and pose live in the player's
    /// own skeleton.
    /// </summary>
    private static readonly Lazy<SkeletonData> _data = new(UnitSkeleton.Build);

    public UnitSkeletonContentTests() => World.Reset();

    /// <summary>
    /// Names are matched exactly, so a renamed skin must be changed here too.
    /// </summary>
    public static TheoryData<string> SkinsTheGameAsksFor => new()
    {
        "大剑类_张角", "大剑类_董卓", "双剑_刘备", "长戟类_关羽", "长戟类_张飞", "长戟类_赵云", "扇子类_诸葛亮", "扇子类_黄月英",
        "单剑类_曹操", "双剑类_典韦", "单剑类_司马懿", "扇子类_甄洛", "扇子类_郭嘉", "单剑类_孙权", "弓类_太史慈", "弓类_孙尚香",
        "扇子类_周瑜", "长戟类_孙策", "长戟类_吕布", "单剑类_袁绍", "琴类_貂蝉", "琴类_王昭君", "弓类_弓兵", "盾类_盾兵", "粮草车",
        "长戟类_长枪兵_投石兵", "投石车", "弓类_董卓弓兵", "弓类_董卓蒙面兵", "长戟类_董卓_长枪兵_投石兵", "盾类_董卓盾兵",
        "单剑类_黄巾锄头兵", "弓类_黄巾弓兵", "盾类_黄巾盾兵", "长戟类_黄巾_长枪兵_投石兵",
    };

    public static TheoryData<string> StrikingAnimations => new()
    {
        "攻击_单剑类", "攻击_双剑类", "攻击_长戟类", "攻击_单剑类_盾类", "攻击_弓类_孙尚香", "攻击_扇子类", "攻击_琴类", "攻击_董卓",
        "技能_张角", "技能_董卓", "攻击_投石车_石头", "攻击_投石车_炸弹",
    };

    public static TheoryData<string> QuietAnimations => new()
    {
        "待机", "待机_扇子类", "待机_投石兵", "待机_琴类", "行走_统帅", "行走_长衣和女性", "行走_盾兵", "行走", "行走_有腿",
        "死亡", "死亡_张角", "死亡_董卓",
    };

    [Theory]
    [MemberData(nameof(SkinsTheGameAsksFor))]
    public void Every_skin_the_units_ask_for_exists_and_draws_something(string skin)
    {
        var player = SkeletonFixture.Player(_data.Value);
        Assert.True(player.SetSkin(skin));
        Assert.True(player.EvaluatePose().Length > 3);
    }

    [Theory]
    [MemberData(nameof(StrikingAnimations))]
    public void Attack_and_skill_animations_strike_once_inside_their_pass(string name)
    {
        var clip = _data.Value.FindAnimation(name);
        Assert.NotNull(clip);
        var strikes = clip.Events.Where(e => e.Name == "Event_Attack").ToList();
        Assert.Single(strikes);
        // Keeps the strike away from both ends of the clip: one lasting 1 second must strike
        // between 0.05 and 0.95.
        Assert.InRange(strikes[0].Time, 0.05f, clip.Duration - 0.05f);
    }

    [Theory]
    [MemberData(nameof(QuietAnimations))]
    public void Standing_walking_and_dying_never_strike(string name)
    {
        var clip = _data.Value.FindAnimation(name);
        Assert.NotNull(clip);
        Assert.Null(clip.FindEvent("Event_Attack"));
    }

    [Fact]
    public void Every_skin_names_every_slot_so_no_other_look_shows_through()
    {
        var data = _data.Value;
        foreach (var skin in data.Skins)
        {
            foreach (var slot in data.Slots)
            {
                // A slot that a skin leaves out would show the default skin's picture instead, as
                // the fixture's red skin does with its body.
                Assert.True(skin.TryGetAttachment(slot.Index, slot.AttachmentName!, out _), skin.Name + "/" + slot.Name);
            }
        }
    }

    [Fact]
    public void The_side_machine_skins_show_no_person_and_the_figures_no_machine()
    {
        var player = SkeletonFixture.Player(_data.Value);
        player.SetSkin("投石车");
        Assert.DoesNotContain(Slots(player), s => s is "head" or "torso");
        // Uses the same player again, so cart parts left over from the previous skin would be
        // caught as well.
        player.SetSkin("长戟类_关羽");
        Assert.DoesNotContain(Slots(player), s => s.StartsWith("cart", StringComparison.Ordinal));
    }

    [Fact]
    public void The_asset_loads_by_its_resource_path()
    {
        UnitSkeleton.Register();
        var data = Resources.Load<SkeletonData>(UnitSkeleton.ResourcePath);
        Assert.NotNull(data);
        // A second load must hand back the same object, not a new build.
        Assert.Same(data, Resources.Load<SkeletonData>(UnitSkeleton.ResourcePath));
    }

    /// <summary>
    /// Names the slots drawn for the player's current skin, in draw order. Hidden or transparent
    /// slots yield no item and so are absent. Set the skin before calling.
    /// </summary>
    private static List<string> Slots(SkeletonAnimation player)
    {
        var names = new List<string>();
        foreach (var item in player.EvaluatePose())
        {
            names.Add(player.Skeleton!.Slots[item.SlotIndex].Data.Name);
        }

        return names;
    }
}
