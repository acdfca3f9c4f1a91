/*
 * Draws two sprites for each resource tile: a flat ground patch and an upright group of trees,
 * tents or houses. Both choose by kind, with "村镇" handled by the default case, so an unknown kind
 * also becomes a town. The icon helpers take a foot point and a scale and build upwards from it, y
 * being down.
 */
using System.Numerics;
using Sanguo.Engine;

namespace Sanguo.Game.Content.Art.Sprites;

/// <summary>
/// The resource tiles 树林, 营帐 and 村镇: a ground patch lying in the cell ("Art/Tile/&lt;kind&gt;", 100 px = one
/// cell) and the upright icon group of its "ICON" child ("Art/Tile/&lt;kind&gt;/ICON", feet at the pivot).
/// </summary>
internal static class TileArt
{
    public static readonly string[] Kinds = { "树林", "营帐", "村镇" };

    public static Sprite Ground(string kind)
    {
        var p = new Pen(2f);
        switch (kind)
        {
            case "树林":
                p.Box(6f, 6f, 88f, 88f, 22f, new Paint(Color.Hex("#4f7a36"), Color.Hex("#3c6228"), Color.Hex("#2e4a1e"), 2f));
                // This calls the private helper below, which hides the shared Scatter class inside
                // this type; that is why the helper writes Art.Scatter.
                Scatter(p, 14, Color.Hex("#6e9a44"), 5f);
                break;
            case "营帐":
                p.Box(6f, 6f, 88f, 88f, 22f, new Paint(Color.Hex("#b59a6a"), Color.Hex("#9a7e52"), Color.Hex("#6e5636"), 2f));
                Scatter(p, 10, Color.Hex("#8a7048"), 4f);
                break;
            default:
                p.Box(6f, 6f, 88f, 88f, 22f, new Paint(Color.Hex("#b7ad98"), Color.Hex("#9b917c"), Color.Hex("#6e6656"), 2f));
                for (int i = 0; i < 4; i++)
                {
                    // Paving lines at y = 24, 42, 60 and 78.
                    p.Line(Color.Hex("#8a806c"), 2f, 14f, 24f + i * 18f, 86f, 24f + i * 18f);
                }

                break;
        }

        return SpriteKit.Still("Art/Tile/" + kind, 100f, 100f, p.Picture);
    }

    private static void Scatter(Pen p, int count, Color c, float r)
    {
        for (int i = 0; i < count; i++)
        {
            // Each dot uses three seeds of its own: 1, 2, 3 for the first and 8, 9, 10 for the
            // second, so position and size are not tied together. Centres within 16 to 84 and a
            // radius of at most 1.2 * r (6 px for r = 5) keep dots inside the patch, which spans 6
            // to 94.
            p.Dot(Art.Scatter.Range(i * 7 + 1, 16f, 84f), Art.Scatter.Range(i * 7 + 2, 16f, 84f), r * Art.Scatter.Range(i * 7 + 3, 0.6f, 1.2f), c);
        }
    }

    public static Sprite Icon(string kind)
    {
        var p = new Pen(2.5f);
        p.Ellipse(60f, 118f, 50f, 8f, Pen.Flat(Color.Black.WithAlpha(0.2f)));
        switch (kind)
        {
            case "树林":
                // Order gives depth: the side trees first, then the larger middle one, whose foot
                // is lowest, over both.
                Tree(p, 34f, 116f, 0.85f);
                Tree(p, 86f, 118f, 0.8f);
                Tree(p, 60f, 120f, 1.05f);
                break;
            case "营帐":
                Tent(p, 36f, 116f, 0.85f, Ink.Paper);
                Tent(p, 78f, 118f, 1f, Color.Hex("#e9d6a8"));
                p.Line(Ink.WoodDark, 3f, 104f, 118f, 104f, 36f);
                p.Poly(p.Fill(Ink.Seal, Ink.SealDark), 104f, 36f, 80f, 42f, 104f, 56f);
                break;
            default:
                House(p, 38f, 118f, 0.85f, Color.Hex("#3a4a5a"));
                House(p, 80f, 118f, 1f, Ink.Lacquer);
                break;
        }

        // The pivot is 118 px down the 130 px canvas, on the shadow's centre line, so the group
        // stands on its cell. Change the foot heights and this fraction together.
        return SpriteKit.Still("Art/Tile/" + kind + "/ICON", 120f, 130f, p.Picture, new Vector2(0.5f, 118f / 130f));
    }

    /// <summary>
    /// The crown's top is 96 * s above the foot: at s = 1.05 and y = 120 it is at 19.2, still
    /// inside the canvas. Corner radius and highlight width do not scale.
    /// </summary>
    private static void Tree(Pen p, float x, float y, float s)
    {
        p.Box(x - 4f * s, y - 22f * s, 8f * s, 22f * s, 2f, p.Fill(Ink.Wood, Ink.WoodDark));
        p.Poly(p.Fill(Color.Hex("#5e9a44"), Color.Hex("#3a6a2a")), x, y - 96f * s, x + 26f * s, y - 50f * s, x + 14f * s, y - 52f * s, x + 32f * s, y - 20f * s, x - 32f * s, y - 20f * s, x - 14f * s, y - 52f * s, x - 26f * s, y - 50f * s);
        p.Line(Color.Hex("#8cc46a"), 2f, x - 6f * s, y - 78f * s, x - 14f * s, y - 60f * s);
    }

    private static void Tent(Pen p, float x, float y, float s, Color cloth)
    {
        p.Poly(p.Fill(cloth, cloth.Shade(-0.2f)), x, y - 62f * s, x + 34f * s, y, x - 34f * s, y);
        p.Poly(p.Fill(Color.Hex("#3a2a20")), x, y - 30f * s, x + 10f * s, y, x - 10f * s, y);
        // At 26 of the tent's 62 units of height the cloth is about 19.7 units wide on each side,
        // so 20 makes the band run from edge to edge.
        p.Line(Ink.Seal, 3f, x - 20f * s, y - 26f * s, x + 20f * s, y - 26f * s);
        p.Line(Ink.WoodDark, 3f, x, y - 62f * s, x, y - 72f * s);
    }

    private static void House(Pen p, float x, float y, float s, Color roof)
    {
        p.Box(x - 24f * s, y - 40f * s, 48f * s, 40f * s, 2f, p.Fill(Color.Hex("#efe2c2"), Color.Hex("#d2c19a")));
        p.Box(x - 7f * s, y - 22f * s, 14f * s, 22f * s, 2f, p.Fill(Ink.WoodDark));
        p.Box(x - 20f * s, y - 34f * s, 9f * s, 9f * s, 1f, p.Fill(Ink.Wood));
        // Painted after the walls: the eaves reach 36 units out against the walls' 24, and the
        // underside at 42 up to 38 hides the wall top at 40.
        p.Poly(p.Fill(roof.Shade(0.15f), roof.Shade(-0.2f)), x - 36f * s, y - 38f * s, x - 26f * s, y - 62f * s, x + 26f * s, y - 62f * s, x + 36f * s, y - 38f * s, x + 28f * s, y - 42f * s, x - 28f * s, y - 42f * s);
        p.Line(roof.Shade(0.4f), 2f, x - 26f * s, y - 62f * s, x + 26f * s, y - 62f * s);
    }
}
