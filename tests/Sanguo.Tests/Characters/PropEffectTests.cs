/*
 * Tests what a prop does for the hero that holds it, and when. SetBuffData_道具 gives the prop by
 * name, and the effects then show over the following frames in the skill's cool-down, the attack
 * speed, the health or the purse. Fight and Ready switch the phase, which matters because healing
 * runs only during a fight and the seal pays when one ends.
 */
using Sanguo.Engine;
using Sanguo.Game.Battlefield.Placement;

namespace Sanguo.Tests.Characters;

public sealed class PropEffectTests : SkillFixture
{
    /// <summary>
    /// The last row is the control: a prop with no say over the cool-down must leave it whole.
    /// </summary>
    [Theory]
    [InlineData("太平要术", 0.7f, 0f)]
    [InlineData("木流牛马", 1f, 0.2f)]
    [InlineData("拒马", 1f, 0f)]
    public void A_prop_that_shortens_the_cool_down_brings_the_skill_sooner(string prop, float factor, float seconds)
    {
        var zhangFei = Hero("张飞");
        zhangFei.SetBuffData_道具(prop);
        Frames(2);
        float cooldown = zhangFei.InitialCardData!.ActiveSkillCd * factor - seconds;

        Fight();
        // A cool-down of 10 seconds at a factor of 0.7 becomes 7, or 420 frames: not ready after
        // 419, ready by 421.
        Frames((int)MathF.Round(cooldown * 60f) - 1);
        Assert.False(Skill(zhangFei).IsSkillOK);
        Frames(2);
        Assert.True(Skill(zhangFei).IsSkillOK);
        Assert.Equal(cooldown, Skill(zhangFei).SkillCooldown, 3);
    }

    [Fact]
    public void The_repeating_crossbow_quickens_attacks_by_three_tenths_once()
    {
        var hero = Hero("孙尚香");
        float speed = hero.Get_Attack_Speed();
        hero.SetBuffData_道具("诸葛连弩");
        Frames(3);
        // Setting the hero up again must not apply the prop twice: the factor stays 1.3 and does
        // not become 1.69. The result is capped at 2.
        hero.Inite_Character_Data();
        Frames(3);

        Assert.Equal(MathF.Min(2f, speed * 1.3f), hero.Get_Attack_Speed(), 4);
    }

    [Fact]
    public void The_medical_book_heals_its_holder_two_percent_of_its_maximum_each_second_of_a_fight_only()
    {
        var hero = Hero("关羽");
        var bystander = Hero("张飞", 2f, 1f);
        hero.SetBuffData_道具("青囊书");
        Card(hero).Health = Card(bystander).Health = 10f;
        Frames(120);
        Assert.Equal(10f, Card(hero).Health);

        Fight();
        Frames(60 * 3);
        Assert.Equal(10f + 3f * 0.02f * hero.MaxHealth, Card(hero).Health, 2);
        Assert.Equal(10f, Card(bystander).Health);
    }

    [Fact]
    public void The_imperial_seal_brings_two_coppers_each_time_a_fight_ends_with_its_holder_alive()
    {
        var purse = PlacementManager.Instance.IsAlive() ? PlacementManager.Instance! : new GameObject("PlacementManager").AddComponent<PlacementManager>();
        var holder = Hero("关羽");
        var fallen = Hero("张飞", 2f, 1f);
        holder.SetBuffData_道具("传国玉玺");
        fallen.SetBuffData_道具("传国玉玺");
        int coins = purse.CurrentCion;

        Fight();
        Frames(10);
        LandHit(fallen, 100000f);
        Frames(10);
        Ready();
        Frames(2);
        // Two holders, one of them dead, bring 2 coins and not 4.
        Assert.Equal(coins + 2, purse.CurrentCion);

        // Another second in the Ready phase pays nothing, so the payment belongs to the end of a
        // fight and not to the phase.
        Frames(60);
        Assert.Equal(coins + 2, purse.CurrentCion);
        Fight();
        Frames(2);
        Ready();
        Frames(2);
        Assert.Equal(coins + 4, purse.CurrentCion);
    }
}
