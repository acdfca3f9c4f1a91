using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Content.UI.Menu;
using Sanguo.Game.Data;

namespace Sanguo.Game.UI.Menu;

/// <summary>
/// The arrows behind the map cards: one from every map to each map named among its successors, so the
/// picture shows the forks the maps really have. The node shares the box of the card list, so a card's
/// position in the list is its place in the picture.
/// </summary>
public sealed class MapRoute : Behaviour
{
    private readonly List<(int From, int To)> _steps = new();

    /// <summary>The image the route is drawn on (on this object).</summary>
    public Image? Picture { get; set; }

    /// <summary>Size of a card, where the arrows start and end.</summary>
    public Vector2 CardSize { get; set; }

    /// <summary>The arrows drawn, by map id, in the order of the maps and their successors.</summary>
    public IReadOnlyList<(int From, int To)> Steps => _steps;

    /// <summary>
    /// Draws the route between the cards of <paramref name="list"/> (its children named by map id); a step whose
    /// map has no card, or that names no known map, is left out. A step into a locked map is drawn faint.
    /// </summary>
    public void Show(GameObject? list, IReadOnlyList<GameMapData> maps)
    {
        _steps.Clear();
        var arrows = new List<(Vector2 From, Vector2 To, bool Open)>();
        var size = Transform is RectTransform rect ? rect.SizeDelta : Vector2.Zero;
        foreach (var map in maps)
        {
            foreach (var name in map.NextMaps)
            {
                var next = maps.FirstOrDefault(m => m.MapName == name);
                if (next is null || CardCentre(list, map.Id, size) is not { } from || CardCentre(list, next.Id, size) is not { } to)
                {
                    continue;
                }

                _steps.Add((map.Id, next.Id));
                arrows.Add((from, to, !next.IsLocked));
            }
        }

        UiFind.SetSprite(Picture, arrows.Count > 0 ? MapArt.Route(arrows, size, CardSize) : null);
    }

    // A card's centre in picture pixels (y down from the top left of the box).
    private static Vector2? CardCentre(GameObject? list, int id, Vector2 size)
    {
        var card = list?.Transform.Find(id.ToString(System.Globalization.CultureInfo.InvariantCulture)) as RectTransform;
        return card is null ? null : new Vector2(card.AnchoredPosition.X + size.X * 0.5f, size.Y * 0.5f - card.AnchoredPosition.Y);
    }
}
