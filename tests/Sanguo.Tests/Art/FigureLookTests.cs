/*
 * Checks that the drawn figures fit the heroes they stand for. LookOf goes from a card name to its
 * skin and from there to the figure's look, which the tests inspect directly or pass to the
 * painter. The painter returns pictures by slot name, with null for a slot left empty, and slot
 * order in the skeleton decides what covers what.
 */
using Sanguo.Engine;
using Sanguo.Engine.Animation;
using Sanguo.Game.Content.Art;
using Sanguo.Game.Content.Art.Figures;
using Sanguo.Game.Data;

namespace Sanguo.Tests.Art;

public sealed class FigureLookTests
{
    private static readonly Lazy<SkeletonData> _data = new(UnitSkeleton.Build);

    public FigureLookTests() => World.Reset();

    private static FigureLook LookOf(string card) => FigureLooks.Find(CardCatalogue.SkinOf(card)!)!;

    // What a card's words say its hero holds, and the weapon its figure must carry.
    [Theory]
    [InlineData("奏响古筝", "Qin")]
    [InlineData("琵琶", "Pipa")]
    [InlineData("手持双剑", "TwinSwords")]
    [InlineData("手持双戟", "TwinHalberds")]
    [InlineData("青龙偃月刀", "Glaive")]
    [InlineData("丈八蛇矛", "SnakeSpear")]
    [InlineData("方天画戟", "Halberd")]
    [InlineData("手持宝剑", "Sword")]
    public void A_hero_carries_the_weapon_its_card_names(string words, string weapon)
    {
        DataTables.Register();
        var cards = Resources.Load<SOData_Card>(DataTables.Card)!.CardDataList
            .Where(c => (c.CardDescribe + c.SkillDescribe).Contains(words, StringComparison.Ordinal)).ToList();

        // Needed because Assert.All passes on an empty list, so a reworded card would otherwise go
        // unnoticed.
        Assert.NotEmpty(cards);
        Assert.All(cards, c => Assert.Equal(weapon, LookOf(c.Name).Weapon.ToString()));
    }

    [Theory]
    [InlineData("刘备")]
    [InlineData("典韦")]
    public void Both_of_a_twin_pair_are_drawn(string hero)
    {
        var slots = FigurePainter.Paint(LookOf(hero));
        Assert.NotNull(slots["weaponB"]);
        Assert.NotNull(slots["weaponBehind"]);
    }

    [Fact]
    public void Only_fans_are_drawn_in_front_of_the_face_and_every_other_weapon_behind_the_head()
    {
        var data = _data.Value;
        // Slots with a higher index are drawn later and cover lower ones, so this puts
        // weaponBehind under the head and weapon over the face.
        Assert.True(data.FindSlot("weaponBehind")!.Index < data.FindSlot("head")!.Index);
        Assert.True(data.FindSlot("weapon")!.Index > data.FindSlot("face")!.Index);
        foreach (var look in FigureLooks.All.Where(l => l.Weapon != WeaponKind.None && l.Machine == MachineKind.None))
        {
            var slots = FigurePainter.Paint(look);
            bool fan = look.Weapon is WeaponKind.FeatherFan or WeaponKind.RoundFan or WeaponKind.FoldingFan;
            // Tests both directions: a fan must fill the front slot, and any other weapon must
            // leave it empty.
            Assert.True(fan == (slots["weapon"] is not null), look.Skin);
        }
    }

    [Fact]
    public void Liu_bei_cao_cao_and_sima_yi_differ_in_headgear_and_beard_or_face()
    {
        var looks = new[] { LookOf("刘备"), LookOf("曹操"), LookOf("司马懿") };
        Assert.Equal(3, looks.Select(l => l.Hat).Distinct().Count());
        // Compares the three traits as one tuple, so two figures may share a beard if their face
        // or ears differ.
        Assert.Equal(3, looks.Select(l => (l.Beard, l.Face, l.LongEars)).Distinct().Count());
    }
}
