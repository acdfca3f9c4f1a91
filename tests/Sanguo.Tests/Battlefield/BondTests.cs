/*
 * Checks which hero bonds become active for the heroes in play, and what a cooldown bond does to
 * its members. Tests place heroes with PlaceAll, run Flow.CheckUsedCardList, then read the Flow
 * flags through ActiveBonds, the events sent, or the members' card data.
 */
using Sanguo.Engine;
using Sanguo.Game.Battlefield.Flow;
using Sanguo.Game.Characters;
using Vel.Event;

namespace Sanguo.Tests.Battlefield;

public sealed class BondTests : PlayFixture
{
    public BondTests() => RunBanner();

    /// <summary>
    /// The result keeps the order of this array, and the assertions compare sequences, so expected
    /// bonds must be listed in the same order.
    /// </summary>
    private static string[] ActiveBonds() => new (string Name, bool On)[]
    {
        ("三国鼎立", Flow.IsPartner_三国鼎立), ("红颜劫", Flow.IsPartner_红颜劫), ("江东双壁", Flow.IsPartner_江东双壁),
        ("宿命对决", Flow.IsPartner_宿命对决), ("官渡双雄", Flow.IsPartner_官渡双雄), ("桃园结义", Flow.IsPartner_桃园结义),
    }.Where(b => b.On).Select(b => b.Name).ToArray();

    /// <summary>Places the heroes, the ones marked with a leading "~" on the bench.</summary>
    private List<CharacterData> PlaceAll(string heroes)
    {
        var placed = new List<CharacterData>();
        Flow.CurrentStoreLevel = 4;
        // Board and bench count separately. Board heroes 0 to 5 land on (0, 0), (1, 2), (2, 4),
        // (3, 6), (0, 1) and (1, 3); a bench hero gets column -1 and the next slot.
        int board = 0, bench = 0;
        foreach (var entry in heroes.Split(' '))
        {
            if (entry.StartsWith('~'))
            {
                placed.Add(PlacePaid(entry[1..], -1, bench++));
                continue;
            }

            // Spread over the own half so that no hero stands right in front of the next one's cell.
            placed.Add(PlacePaid(entry, board % 4, (board * 2 + board / 4) % 8));
            board++;
        }

        return placed;
    }

    [Theory]
    [InlineData("曹操 刘备 孙权", "三国鼎立")]
    [InlineData("貂蝉 ~甄洛 王昭君", "红颜劫")]
    [InlineData("~孙策 ~周瑜", "江东双壁")]
    [InlineData("诸葛亮 司马懿", "宿命对决")]
    [InlineData("曹操 袁绍", "官渡双雄")]
    [InlineData("~刘备 关羽 张飞", "桃园结义")]
    [InlineData("曹操 刘备 孙权 袁绍 关羽 ~张飞", "三国鼎立 官渡双雄 桃园结义")]
    [InlineData("曹操 刘备 关羽", "")]
    public void The_bonds_follow_the_heroes_in_play_on_the_board_and_on_the_bench(string heroes, string bonds)
    {
        PlaceAll(heroes);
        // Counting from here leaves out events sent during placing, so the difference belongs to
        // the explicit check alone.
        int before = Sent<VelEGamePlay.ReadyState_Havejb>();

        Flow.CheckUsedCardList();

        // Removing empty entries turns "" into an empty array; a plain split would give one empty
        // name and fail the case without bonds.
        var expected = bonds.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(expected, ActiveBonds());
        Assert.Equal(expected.Length, Sent<VelEGamePlay.ReadyState_Havejb>() - before);
    }

    [Fact]
    public void A_hero_whose_name_contains_a_members_name_counts_as_that_member()
    {
        var heroes = PlaceAll("孙策 关羽");
        heroes[1].CharacterName = "周瑜·都督";

        Flow.CheckUsedCardList();

        Assert.Equal(new[] { "江东双壁" }, ActiveBonds());
    }

    [Theory]
    [InlineData("曹操 刘备 孙权", 0.8f)]
    [InlineData("诸葛亮 司马懿", 0.7f)]
    public void A_cooldown_bond_scales_the_members_own_cooldowns_once_and_they_keep_it_after_the_bond_breaks(string heroes, float factor)
    {
        var members = PlaceAll(heroes);
        var bystander = PlacePaid("关羽", 3, 7);

        // The second check must not scale again: with a factor of 0.8, a repeated scaling would
        // leave 0.64 of the initial cooldown.
        Flow.CheckUsedCardList();
        Flow.CheckUsedCardList();
        foreach (var member in members)
        {
            Assert.Equal(member.InitialCardData!.ActiveSkillCd * factor, member.GetAndSetCardData()!.ActiveSkillCd, 4);
        }

        Assert.Equal(bystander.InitialCardData!.ActiveSkillCd, bystander.GetAndSetCardData()!.ActiveSkillCd);

        // Losing one member ends the bond without another explicit check here, but the survivor's
        // cooldown stays reduced.
        World.Destroy(members[0].GameObject);
        World.Step();
        Assert.Empty(ActiveBonds());
        Assert.Equal(members[1].InitialCardData!.ActiveSkillCd * factor, members[1].GetAndSetCardData()!.ActiveSkillCd, 4);
        Assert.DoesNotContain(members[0], Flow.UsedCardList);
    }
}
