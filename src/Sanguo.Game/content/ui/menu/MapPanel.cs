using System.Globalization;
using System.Numerics;
using Sanguo.Engine;
using static Sanguo.Game.Content.UI.UiBuild;

namespace Sanguo.Game.Content.UI.Menu;

/// <summary>
/// The "Map" panel: the campaign's seven maps as cards under "MapList", each named by its map id, laid along
/// a marching route (four on the upper row, three back along the lower one).
/// </summary>
public static class MapPanel
{
    /// <summary>Card centres by map id (1 to 7), relative to the panel centre.</summary>
    public static readonly Vector2[] CardCentres =
    {
        new(-570f, 160f), new(-190f, 160f), new(190f, 160f), new(570f, 160f),
        new(570f, -230f), new(190f, -230f), new(-190f, -230f),
    };

    /// <summary>Fills the panel.</summary>
    public static void Build(GameObject panel)
    {
        MenuWidgets.ScreenScroll(panel, "选择地图");
        var route = Placed("Route", panel, new Vector2(0.5f, 0.5f), new Vector2(0f, -35f), MapArt.RouteSize);
        Image(route, MenuSprites.Sized("Route", MapArt.RouteSize, _ => MapArt.Route(CardCentres, new Vector2(0f, -35f))), Color.White);

        var list = Placed("MapList", panel, new Vector2(0.5f, 0.5f), Vector2.Zero, MenuArt.ScrollSize);
        var template = new Prefab("InfoPanel_Map", MapCard.Build);
        for (int i = 0; i < CardCentres.Length; i++)
        {
            var card = template.Instantiate(list.Transform);
            card.Name = (i + 1).ToString(CultureInfo.InvariantCulture);
            Rect(card).Place(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), CardCentres[i], MapCard.Size);
        }
    }
}
