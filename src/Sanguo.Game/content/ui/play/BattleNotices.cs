using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Content.UI.Menu;
using Sanguo.Game.UI.Play;
using static Sanguo.Game.Content.UI.Play.PlayWidgets;
using static Sanguo.Game.Content.UI.UiBuild;

namespace Sanguo.Game.Content.UI.Play;

/// <summary>
/// The sliding notices of the battle screen: the sell zone "P_出售" at the bottom left (in view while a hero is
/// held), the bond ribbon "P_羁绊提示" that comes in from the right edge below the level's plaque for two
/// seconds, and the two refusal ribbons "P_超出人口" and "P_金币不够" that drop in over the board for a second.
/// </summary>
public static class BattleNotices
{
    /// <summary>Size of the sell zone.</summary>
    public static readonly Vector2 SellSize = new(420f, 190f);

    private static readonly Vector2 BannerSize = new(720f, 100f);
    private static readonly Vector2 BondSize = new(370f, 124f);

    /// <summary>Adds the notices to the battle panel.</summary>
    public static void Build(GameObject mainPlay)
    {
        SellZone(mainPlay);
        Refusal(mainPlay, "P_超出人口", "人口已满！升级大营可增加人口", 420f, overPopulation: true);
        Refusal(mainPlay, "P_金币不够", "铜币不够！", 530f, overPopulation: false);
        BondBanner(mainPlay);
    }

    private static void SellZone(GameObject mainPlay)
    {
        var zone = Placed("P_出售", mainPlay, Vector2.Zero, new Vector2(40f + SellSize.X * 0.5f, 30f + SellSize.Y * 0.5f), SellSize);
        Image(zone, PlayArt.SellPlate(SellSize), Color.White, raycastTarget: true);
        var coin = Placed("Icon", zone, new Vector2(0f, 0.5f), new Vector2(78f, 4f), new Vector2(84f, 84f));
        Image(coin, MenuSprites.Load(MenuSprites.Coin), Color.White);
        var title = Caption("Text", zone, new Vector2(58f, 24f), new Vector2(260f, 56f), "出售武将", 44f, PaperText);
        title.Bold = true;
        title.Wrap = false;
        title.ShadowColor = Color.Black.WithAlpha(0.5f);
        Caption("Hint", zone, new Vector2(58f, -32f), new Vector2(270f, 40f), "拖到此处，返还铜币", 25f, MenuPalette.Gold).Wrap = false;
        zone.AddComponent<AudioSource>().clip = Resources.Load<AudioClip>("Audio/UI/购买");
        var slide = zone.AddComponent<UIAnimation_Move>();
        slide._isCS = true;
        slide.isBottomMoving = true;
        slide.moveDistance = SellSize.Y + 60f;
        slide.duration = 0.25f;
        slide._audioSource = zone.GetComponent<AudioSource>();
    }

    private static void Refusal(GameObject mainPlay, string name, string text, float drop, bool overPopulation)
    {
        var top = new Vector2(0.5f, 1f);
        var banner = Placed(name, mainPlay, top, new Vector2(0f, BannerSize.Y), BannerSize);
        Image(banner, PlayArt.Ribbon(BannerSize), Color.White);
        var label = Caption("Text", banner, new Vector2(0f, 2f), new Vector2(BannerSize.X - 120f, 60f), text, 38f, PaperText);
        label.Bold = true;
        label.Wrap = false;
        label.ShadowColor = Color.Black.WithAlpha(0.5f);
        var slide = banner.AddComponent<UIAnimation_Move>();
        slide._isCard = true;
        slide._is超出人口 = overPopulation;
        slide._is金币不够 = !overPopulation;
        slide.isBottomMoving = true;
        slide.moveDistance = drop;
        slide.duration = 0.2f;
    }

    private static void BondBanner(GameObject mainPlay)
    {
        // Below the level's plaque at the top right, clear of the board and of the fight's far rows.
        var right = new Vector2(1f, 1f);
        var banner = Placed("P_羁绊提示", mainPlay, right, new Vector2(BondSize.X * 0.5f + 20f, -100f - BondSize.Y * 0.5f), BondSize);
        Image(banner, PlayArt.JadeRibbon(BondSize), Color.White);
        var label = Caption("Text", banner, new Vector2(-10f, 2f), new Vector2(BondSize.X - 110f, BondSize.Y - 30f), "暂无羁绊", 28f, PaperText);
        label.Bold = true;
        label.LineSpacing = 1.3f;
        label.ShadowColor = Color.Black.WithAlpha(0.5f);
        var slide = banner.AddComponent<UIAnimation_Move>();
        slide._isJB = true;
        slide.isLeftMoving = true;
        slide.moveDistance = BondSize.X + 50f;
        slide.duration = 0.3f;
    }
}
