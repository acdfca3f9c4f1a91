/*
 * Checks the drawn art that is registered as sprites, and the seals that mark the cards. The
 * constructor resets the world and registers the art, so the tests can load sprites by path.
 * Sprites are tested for content, looping, allocation and staying within their bounds, while the
 * seal tests ask the card catalogue directly and need no picture.
 */
using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Content.Art;

namespace Sanguo.Tests.Art;

public sealed class ArtContentTests
{
    public ArtContentTests()
    {
        World.Reset();
        ArtContent.Register();
    }

    /// <summary>
    /// Each path must match the registered name exactly, because the test also compares it with the
    /// sprite's own name.
    /// </summary>
    public static TheoryData<string> PathsTheBattleShows => new()
    {
        "Art/Effect/复位", "Art/Effect/升级", "Art/Effect/关羽", "Art/Effect/张飞", "Art/Effect/赵云", "Art/Effect/孙策", "Art/Effect/周瑜",
        "Art/Effect/甄洛", "Art/Effect/王昭君", "Art/Effect/貂蝉", "Art/Effect/黄月英", "Art/Effect/诸葛亮", "Art/Effect/吕布",
        "Art/Effect/孙尚香", "Art/Effect/郭嘉", "Art/Effect/曹操", "Art/Effect/刘备", "Art/Effect/孙权", "Art/Effect/BOSS张角", "Art/Effect/BOSS董卓",
        "Art/Weather/暴雨", "Art/Weather/大雾", "Art/Weather/晴天", "Art/Weather/大风",
        "Art/Tile/树林", "Art/Tile/树林/ICON", "Art/Tile/营帐", "Art/Tile/营帐/ICON", "Art/Tile/村镇", "Art/Tile/村镇/ICON",
        "Art/Bullet/Arrow", "Art/Bullet/Arrow_太史慈", "Art/Bullet/Stone", "Art/Bullet/Bomb",
        "Art/Role/统帅", "Art/Role/乐师", "Art/Role/护卫", "Art/Role/特殊", "Art/Role/猛将", "Art/Role/神射", "Art/Role/谋士", "Art/Role/道具",
        "Art/Card/Star", "Art/Card/Background/敌人", "Art/Icon/BOSS董卓", "Art/Card/空城计", "Art/UI/HealthBar/Fill_Enemy", "Art/UI/LevelLabel",
    };

    [Theory]
    [MemberData(nameof(PathsTheBattleShows))]
    public void Every_picture_the_battle_shows_is_registered_and_draws_something(string path)
    {
        var sprite = Resources.Load<Sprite>(path);
        Assert.NotNull(sprite);
        Assert.Equal(path, sprite.Name);
        // Samples at 0.3 seconds, so an animated effect has to show shapes partway through and not
        // just at its start.
        Assert.NotEmpty(sprite.PictureAt(0.3f).Shapes);
    }

    [Fact]
    public void Animated_sprites_loop_and_replay_their_frames_without_allocating()
    {
        var sprite = Resources.Load<Sprite>("Art/Effect/升级")!;
        Assert.True(sprite.AnimationSeconds > 0f);
        // One full period later the same picture object must come back, which shows that frames
        // are reused and not redrawn.
        Assert.Same(sprite.PictureAt(0.25f), sprite.PictureAt(0.25f + sprite.AnimationSeconds));
        // Guards against a sprite that trivially loops because it has one frame.
        Assert.NotSame(sprite.PictureAt(0.1f), sprite.PictureAt(0.6f));

        long before = GC.GetAllocatedBytesForCurrentThread();
        // Walks from 0 to 1.65 seconds in steps of 1/60; a frame built on demand here would show
        // up as allocated bytes.
        for (int i = 0; i < 100; i++)
        {
            _ = sprite.PictureAt(i / 60f);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Each case gives a card, its large lead character and the small corner one. Cards that share
    /// a family name lead with another character: 孙权, 孙策 and 孙尚香 lead with 权, 策 and 香 and keep 孙 in
    /// the corner.
    /// </summary>
    [Theory]
    [InlineData("关羽", "关", "羽")]
    [InlineData("孙权", "权", "孙")]
    [InlineData("孙尚香", "香", "孙")]
    [InlineData("孙策", "策", "孙")]
    [InlineData("诸葛亮", "亮", "诸")]
    [InlineData("诸葛连弩", "弩", "诸")]
    [InlineData("黄月英", "黄", "英")]
    [InlineData("BOSS张角", "角", "张")]
    [InlineData("黄巾_长枪兵_锄头", "锄", "巾")]
    [InlineData("黄巾_盾兵", "盾", "巾")]
    [InlineData("西凉_长枪兵", "枪", "凉")]
    [InlineData("西凉_死士", "死", "凉")]
    public void A_seal_shows_the_character_that_tells_the_card_from_its_namesakes_and_the_shared_one_in_the_corner(string card, string lead, string small)
    {
        Assert.Equal((lead, small), CardCatalogue.SealCharacters(card));
    }

    [Fact]
    public void No_two_cards_have_seals_of_the_same_character_in_the_same_colour()
    {
        var seen = new Dictionary<(string, Color), string>();
        foreach (var card in CardCatalogue.All)
        {
            // Character and colour form the key together, so two cards may share a character if
            // their colours differ.
            var key = (CardCatalogue.SealCharacters(card.Name).Lead, CardCatalogue.SealColor(card));
            Assert.False(seen.TryGetValue(key, out var other), $"{card.Name} and {other} share the seal {key.Item1}");
            // Stored after the check, so a clash reports the card that took the seal first.
            seen[key] = card.Name;
        }
    }

    [Theory]
    [InlineData("Art/Card/吕布")]
    [InlineData("Art/Card/BOSS董卓")]
    [InlineData("Art/Card/长枪兵")]
    public void Portraits_stay_inside_their_card(string path)
    {
        var sprite = Resources.Load<Sprite>(path)!;
        foreach (var shape in sprite.Picture.Shapes)
        {
            foreach (var point in Points(shape))
            {
                // The small margin allows for float rounding at the card's edge.
                Assert.InRange(point.X, -0.01f, sprite.Size.X + 0.01f);
                Assert.InRange(point.Y, -0.01f, sprite.Size.Y + 0.01f);
            }
        }
    }

    /// <summary>
    /// Gives the points that must lie within the card. For ellipses and rectangles two opposite
    /// corners of the bounding box are enough, as X and Y are checked separately: centre (5, 5)
    /// with radius (2, 3) gives (3, 2) and (7, 8). Strokes give their path without its width, text
    /// only its centre, and other shapes nothing.
    /// </summary>
    private static IEnumerable<Vector2> Points(Shape shape) => shape switch
    {
        PolygonShape p => p.Points,
        StrokeShape s => s.Points,
        EllipseShape e => new[] { e.Center - e.Radius, e.Center + e.Radius },
        RoundRectShape r => new[] { r.Min, r.Min + r.Size },
        TextShape t => new[] { t.Center },
        _ => Array.Empty<Vector2>(),
    };
}
