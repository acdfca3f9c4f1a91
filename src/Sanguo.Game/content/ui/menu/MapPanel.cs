using System.Globalization;
using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.UI.Menu;
using static Sanguo.Game.Content.UI.UiBuild;

namespace Sanguo.Game.Content.UI.Menu;

/// <summary>
/// The "Map" panel: the campaign's seven maps as cards under "MapList", each named by its map id, in two rows
/// so that the campaign's forks read left to right (涿郡 above 青州 beside 颍川, both before 广宗), the "Route"
/// behind them that the map screen draws from the maps' successors, and a note in the free corner.
/// </summary>
public static class MapPanel
{
    /// <summary>Card centres by map id (1 to 7), relative to the panel centre.</summary>
    public static readonly Vector2[] CardCentres =
    {
        new(-570f, 160f), new(-190f, 160f), new(-190f, -230f), new(190f, 160f),
        new(570f, 160f), new(570f, -230f), new(190f, -230f),
    };

    /// <summary>Fills the panel.</summary>
    public static void Build(GameObject panel)
    {
        MenuWidgets.ScreenScroll(panel, "选择地图");
        // Same box as the list, so a card's position is also its place in the route's picture.
        var route = Placed("Route", panel, new Vector2(0.5f, 0.5f), Vector2.Zero, MenuArt.ScrollSize);
        var routeView = route.AddComponent<MapRoute>();
        routeView.Picture = Image(route, null, Color.White);
        routeView.Picture.Enabled = false;
        routeView.CardSize = MapCard.Size;
        AddLegend(panel, new Vector2(-570f, -230f));

        var list = Placed("MapList", panel, new Vector2(0.5f, 0.5f), Vector2.Zero, MenuArt.ScrollSize);
        var template = new Prefab("InfoPanel_Map", MapCard.Build);
        for (int i = 0; i < CardCentres.Length; i++)
        {
            var card = template.Instantiate(list.Transform);
            card.Name = (i + 1).ToString(CultureInfo.InvariantCulture);
            Rect(card).Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), CardCentres[i], MapCard.Size);
        }
    }

    // The free corner of the route explains the march.
    private static void AddLegend(GameObject panel, Vector2 centre)
    {
        var legend = Placed("Legend", panel, new Vector2(0.5f, 0.5f), centre, new Vector2(330f, 330f));
        var title = MenuRows.Text("Title", legend, new Vector2(0.5f, 1f), new Vector2(0f, -10f), new Vector2(300f, 60f), "征途", 50f, MenuPalette.SealRed,
            TextAnchor.MiddleCenter);
        title.Bold = true;
        MenuRows.Text("Body", legend, new Vector2(0.5f, 1f), new Vector2(0f, -84f), new Vector2(300f, 236f),
            "自涿郡起兵，沿红色箭头一路征战。\n攻克一地，即解锁箭头所指之地。\n已解锁的地图点「出征」即可开战。", 26f, MenuPalette.InkSoft, TextAnchor.UpperLeft)
            .LineSpacing = 1.5f;
    }
}
