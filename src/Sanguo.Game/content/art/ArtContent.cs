/*
 * Maps resource paths to functions that make sprites, so that art can be loaded by path. One
 * private list of section, path and maker, built on first use and then kept, serves both the
 * registration and the gallery listing, so the two cannot drift apart. Building the list only
 * stores the makers; drawing waits until a maker is invoked.
 */
using Sanguo.Engine;
using Sanguo.Engine.Animation;
using Sanguo.Game.Content.Art.Figures;
using Sanguo.Game.Content.Art.Sprites;

namespace Sanguo.Game.Content.Art;

/// <summary>
/// Registers every picture of the game by resource path: the unit skeleton,
/// card icons, pictures, frames and star, props, role badges, tiles, projectiles, board, weather, status
/// bars, effects, shop items and trophies. Sprites are made on first load.
/// </summary>
public static class ArtContent
{
    private static List<(string Section, string Path, Func<Sprite> Make)>? _sprites;

    /// <summary>Every sprite path with its gallery section, in gallery order.</summary>
    public static IReadOnlyList<(string Section, string Path)> SpritePaths
    {
        get
        {
            // A new list is filled on each read, without the makers, so a caller that changes it
            // cannot disturb the cached one.
            var list = new List<(string, string)>();
            foreach (var (section, path, _) in Sprites())
            {
                list.Add((section, path));
            }

            return list;
        }
    }

    /// <summary>Registers everything (idempotent).</summary>
    public static void Register()
    {
        // The skeleton is not a sprite and so is missing from the list below; the card pictures
        // load it by its own resource path.
        UnitSkeleton.Register();

        foreach (var (_, path, make) in Sprites())
        {
            Resources.Register(path, make);
        }
    }

    private static List<(string, string, Func<Sprite>)> Sprites()
    {
        if (_sprites is not null)
        {
            return _sprites;
        }

        var s = new List<(string, string, Func<Sprite>)>();
        // The order of the Add calls is the gallery order, which is why icons and pictures take
        // two passes over the same cards instead of one.
        void Add(string section, string path, Func<Sprite> make) => s.Add((section, path, make));

        foreach (var card in CardCatalogue.All)
        {
            Add("卡牌图标", "Art/Icon/" + card.Name, () => CardArt.Icon(card));
        }

        foreach (var card in CardCatalogue.All)
        {
            // The skeleton is looked up only when a picture is made, and built on the spot if the
            // load returns null.
            Add("卡牌立绘", "Art/Card/" + card.Name, () => CardArt.Picture(card, Resources.Load<SkeletonData>(UnitSkeleton.ResourcePath) ?? UnitSkeleton.Build()));
        }

        foreach (var camp in CardCatalogue.Camps)
        {
            Add("卡框与星", "Art/Card/Background/" + camp, () => CardArt.Frame(camp));
        }

        Add("卡框与星", "Art/Card/Star", CardArt.Star);
        foreach (var prop in CardCatalogue.Props)
        {
            Add("道具", "Art/Prop/" + prop, () => PropArt.Sprite(prop));
        }

        foreach (var (role, color) in RoleBadgeArt.Roles)
        {
            Add("职业徽章", "Art/Role/" + role, () => RoleBadgeArt.Badge(role, Color.Hex(color)));
        }

        foreach (var kind in TileArt.Kinds)
        {
            Add("资源地块", "Art/Tile/" + kind, () => TileArt.Ground(kind));
            Add("资源地块", "Art/Tile/" + kind + "/ICON", () => TileArt.Icon(kind));
        }

        Add("投射物", "Art/Bullet/Arrow", ProjectileArt.Arrow);
        Add("投射物", "Art/Bullet/Arrow_太史慈", ProjectileArt.GoldenArrow);
        Add("投射物", "Art/Bullet/Stone", ProjectileArt.Stone);
        Add("投射物", "Art/Bullet/Bomb", ProjectileArt.Bomb);
        Add("棋盘", "Art/Board/Field", BoardArt.Field);
        // BoardArt.Cells yields several sprites, so each maker picks its own by name; the paths
        // here must equal the sprites' Name exactly.
        foreach (var cell in new[] { "Art/Board/Cell", "Art/Board/Cell_Enemy", "Art/Board/Cell_Hover" })
        {
            Add("棋盘", cell, () => First(BoardArt.Cells(), cell));
        }

        Add("棋盘", "Art/Board/Reserve", BoardArt.Reserve);
        Add("棋盘", "Art/Board/River", BoardArt.River);
        Add("棋盘", GridCellArt.Path, GridCellArt.Cell);
        foreach (var bar in new[] { "Art/UI/HealthBar/Back", "Art/UI/HealthBar/Fill_Hero", "Art/UI/HealthBar/Fill_Enemy", "Art/UI/LevelLabel", "Art/UI/Heart" })
        {
            Add("血条与等级", bar, () => First(StatusBarArt.All(), bar));
        }

        foreach (var kind in WeatherArt.Kinds)
        {
            Add("天气", "Art/Weather/" + kind, () => WeatherArt.Overlay(kind));
        }

        foreach (var (name, draw) in EffectArt.Effects)
        {
            Add("特效", "Art/Effect/" + name, () => EffectArt.Sprite(name, draw));
        }

        foreach (var (name, make) in StatusMarkerArt.All())
        {
            Add("状态", "Art/Status/" + name, make);
        }

        foreach (var item in ShopArt.Items)
        {
            Add("商店与奖杯", "Art/Shop/" + item, () => ShopArt.Item(item));
        }

        for (int level = 0; level <= 3; level++)
        {
            // A for loop shares one variable among its lambdas, so without this copy all four
            // makers would see 4, the value after the loop. The foreach loops above need no copy,
            // since each pass has its own variable.
            int l = level;
            Add("商店与奖杯", "Art/Achievement/Trophy_" + l, () => ShopArt.Trophy(l));
        }

        // Stored only once complete: if a step above throws, the field stays null and the next
        // call starts over.
        _sprites = s;
        return s;
    }

    /// <summary>
    /// Returns the first sprite whose Name matches exactly. A path with no match throws when that
    /// sprite is made, not at registration.
    /// </summary>
    private static Sprite First(IEnumerable<Sprite> sprites, string name)
    {
        foreach (var sprite in sprites)
        {
            if (sprite.Name == name)
            {
                return sprite;
            }
        }

        throw new InvalidOperationException("No sprite " + name);
    }
}
