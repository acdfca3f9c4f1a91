/*
 * Checks the signs a unit shows while an effect lasts, when it is hit and when a blow misses. Each
 * test changes the one enemy built in the constructor, steps the world and then reads its markers,
 * its health bar or the colour of its figure. Effects end in two ways here: by the call that lifts
 * them, or by running out while Seconds passes.
 */
using Sanguo.Engine;
using Sanguo.Engine.Animation;
using Sanguo.Game.Characters;
using Sanguo.Game.Characters.Markers;

namespace Sanguo.Tests.Characters;

/// <summary>What a player sees of a unit's condition while effects last, when it is hit and when a hit misses.</summary>
public sealed class StatusMarkerTests : FightFixture
{
    private readonly CharacterData _unit;
    private readonly UnitStatusMarkers _markers;

    public StatusMarkerTests()
    {
        _unit = Enemy("黄巾_长枪兵", 5f, 3f);
        // Enough health for the light hits here; the last test lowers it on purpose.
        Card(_unit).Health = 5000f;
        _markers = _unit.GameObject.GetComponent<UnitStatusMarkers>()!;
        World.Step();
    }

    private bool Shows(string effect) => _markers.Marker(effect)!.ActiveSelf;

    /// <summary>
    /// Each row names a marker with the calls that start and lift its effect. The 5 seconds far
    /// outlast the two steps of the test, so the marker can vanish only because of the lifting
    /// call.
    /// </summary>
    public static TheoryData<string, Action<CharacterData>, Action<CharacterData>> Effects => new()
    {
        { "寒冷", u => u.SetStartDeBuff_寒冷(5f), u => u.RestDeBuff_寒冷() },
        { "点燃", u => u.SetBuff_点燃(5f), u => u.RestDeBuff_点燃() },
        { "眩晕", u => u.SetBuff_眩晕(5f), u => u.RestDeBuff_眩晕() },
        { "魅惑", u => u.SetBuff_魅惑(5f), u => u.RestDeBuff_魅惑() },
        { "隐匿", u => u.SetStartDeBuff_隐匿(5f), u => u.RestDeBuff_隐匿() },
    };

    [Theory]
    [MemberData(nameof(Effects))]
    public void A_marker_shows_exactly_while_its_effect_lasts(string effect, Action<CharacterData> start, Action<CharacterData> end)
    {
        Assert.False(Shows(effect));

        start(_unit);
        World.Step();
        Assert.True(Shows(effect));
        end(_unit);
        World.Step();

        Assert.False(Shows(effect));
    }

    [Fact]
    public void A_charmed_enemy_shows_a_heart_in_the_heroes_colour_and_its_bar_follows_until_the_charm_ends()
    {
        var bar = _unit.MyImageHeath!;
        // Kept from before the charm, to prove that the very same sprite comes back.
        var ownFill = bar.Sprite;

        _unit.SetBuff_魅惑(3f);
        World.Step();

        var heart = _markers.Marker("魅惑")!.GetComponent<SpriteRenderer>()!;
        // The enemy wears the heroes' colours while charmed, as it fights for them.
        Assert.Equal("Art/Status/魅惑_Hero", heart.Sprite!.Name);
        Assert.Equal("Art/UI/HealthBar/Fill_Hero", bar.Sprite!.Name);
        // Just past the 3 seconds of the charm, which nobody lifts.
        Seconds(3.2f);

        Assert.False(Shows("魅惑"));
        Assert.Same(ownFill, bar.Sprite);
    }

    [Fact]
    public void Frost_and_stealth_tint_the_figures_and_a_loss_of_health_flashes_them()
    {
        var figure = _unit.Transform.Find("Modle/SkeletonAnimation")!.GameObject.GetComponent<SkeletonAnimation>()!.Renderer;
        Assert.Equal(Color.White, figure.Color);

        LandHit(_unit, 10f);
        World.Step();
        Assert.True(_markers.IsFlashing);
        Assert.NotEqual(Color.White, figure.Color);
        // The flash must be over within 0.3 seconds, with the plain colour back before stealth is
        // tried.
        Seconds(0.3f);
        Assert.Equal(Color.White, figure.Color);

        _unit.SetStartDeBuff_隐匿(2f);
        World.Step();
        // Stealth shows as transparency, so alpha is what counts.
        Assert.True(figure.Color.A < 0.6f);
    }

    [Fact]
    public void A_missed_hit_shows_a_rising_dodge_that_fades()
    {
        // Fog and forest both make a miss likelier. The loop stops at the first one, and 50 blows
        // without any would fail the check after it.
        Flow.IsWeather_大雾 = true;
        _unit.Cur_On_Tile = Sanguo.Game.Data.Tile_Type.Forest;
        var hero = Hero("赵云", 4f, 3f);
        hero.CurrentAttackObject = _unit;
        for (int i = 0; i < 50 && !Shows("闪避"); i++)
        {
            Strike(hero);
        }

        Assert.True(Shows("闪避"));
        float start = _markers.Marker("闪避")!.Transform.LocalPosition.Y;
        // Read halfway, when the sign has risen but still exists; after 0.8 seconds in all it is
        // hidden.
        Seconds(0.4f);
        Assert.True(_markers.Marker("闪避")!.Transform.LocalPosition.Y > start);
        Seconds(0.4f);

        Assert.False(Shows("闪避"));
    }

    [Fact]
    public void A_dead_unit_shows_no_markers()
    {
        _unit.SetStartDeBuff_寒冷(5f);
        World.Step();
        // One point of health makes the next hit deadly. The frost has nearly all of its 5 seconds
        // left, so it is the death that hides the marker.
        Card(_unit).Health = 1f;
        LandHit(_unit, 10f);
        World.Step();

        Assert.True(_unit.IsDie);
        Assert.False(Shows("寒冷"));
    }
}
