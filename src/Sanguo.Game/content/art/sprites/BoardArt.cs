using System.Numerics;
using Sanguo.Engine;

namespace Sanguo.Game.Content.Art.Sprites;

/// <summary>The grassy field, the board's cells (own half, enemy half, hover), the reserve bench slot and the river band.</summary>
internal static class BoardArt
{
    public static Sprite Field()
    {
        var p = new Pen(0f);
        p.Box(0f, 0f, 100f, 100f, 0f, Pen.Flat(Ink.Grass));
        for (int i = 0; i < 18; i++)
        {
            float x = Scatter.Range(i * 3, 4f, 96f), y = Scatter.Range(i * 3 + 1, 4f, 96f);
            p.Line(Ink.GrassDark.WithAlpha(0.6f), 1.5f, x, y, x - 2f, y - 6f);
            p.Line(Ink.GrassDark.WithAlpha(0.6f), 1.5f, x + 3f, y, x + 4f, y - 5f);
        }

        return SpriteKit.Still("Art/Board/Field", 100f, 100f, p.Picture);
    }

    public static Sprite Cell(string name, Color fill, Color edge, float edgeWidth)
    {
        var p = new Pen(0f);
        p.Box(4f, 4f, 92f, 92f, 10f, new Paint(fill, fill.Shade(-0.08f), edge, edgeWidth));
        p.Box(10f, 10f, 80f, 80f, 7f, new Paint(Color.Clear, null, edge.WithAlpha(edge.A * 0.35f), 1.5f));
        return SpriteKit.Still(name, 100f, 100f, p.Picture);
    }

    /// <summary>
    /// The cells over the painted field: an ink square drawn a little inside the field's outlines, fainter on
    /// the enemy half, over a light paper wash; the hovered cell glows in gold.
    /// </summary>
    public static IEnumerable<Sprite> Cells()
    {
        yield return InkCell("Art/Board/Cell", Color.Hex("#f6efd9").WithAlpha(0.16f), Ink.Line.WithAlpha(0.3f));
        yield return InkCell("Art/Board/Cell_Enemy", Color.Hex("#6b4a2e").WithAlpha(0.06f), Ink.Line.WithAlpha(0.16f));
        yield return Cell("Art/Board/Cell_Hover", Color.Hex("#f2d878").WithAlpha(0.5f), Ink.Gold, 5f);
    }

    /// <summary>A bench slot: a straw mat, woven, bound in dark cloth, lying in the slot.</summary>
    public static Sprite Reserve()
    {
        var p = new Pen(0f);
        p.Box(9f, 11f, 84f, 82f, 8f, Pen.Flat(Color.Black.WithAlpha(0.22f)));
        p.Box(7f, 7f, 84f, 82f, 8f, new Paint(Color.Hex("#e0c990"), Color.Hex("#c6a86c"), Color.Hex("#3b2a1c"), 3f));
        for (int i = 0; i < 6; i++)
        {
            float y = 20f + i * 12f;
            p.Line(Color.Hex("#8a6a3a").WithAlpha(0.45f), 1.5f, 16f, y, 82f, y);
        }

        p.Box(13f, 13f, 72f, 70f, 5f, new Paint(Color.Clear, null, Color.Hex("#5a3a20").WithAlpha(0.6f), 1.5f));
        return SpriteKit.Still("Art/Board/Reserve", 100f, 100f, p.Picture);
    }

    private static Sprite InkCell(string name, Color wash, Color ink)
    {
        var p = new Pen(0f);
        p.Box(5f, 5f, 90f, 90f, 4f, Pen.Flat(wash));
        // Two strokes of uneven weight, as a brush draws a square.
        p.Loop(ink, 2.2f, 9f, 9f, 91f, 10f, 90f, 91f, 10f, 90f);
        p.Line(ink.WithAlpha(ink.A * 0.5f), 1.2f, 14f, 86f, 86f, 86f);
        return SpriteKit.Still(name, 100f, 100f, p.Picture);
    }

    /// <summary>
    /// A stretch of river, tiling along x: banks, a blue band and highlights drifting downstream. The line
    /// renderer of the river uses its colours (<see cref="RiverColors"/>); the sprite shows the look.
    /// </summary>
    public static Sprite River() => SpriteKit.Animated("Art/Board/River", 200f, 100f, 2f, true, t =>
    {
        var p = new Pen(0f);
        p.Box(0f, 8f, 200f, 84f, 0f, Pen.Flat(Color.Hex("#c9b98a")));
        p.Box(0f, 16f, 200f, 68f, 0f, Pen.Gradient(RiverColors.Shallow, RiverColors.Deep));
        for (int i = 0; i < 7; i++)
        {
            float x = (Scatter.Range(i, 0f, 200f) + t * 200f) % 200f;
            float y = Scatter.Range(i + 40, 26f, 74f);
            float w = Scatter.Range(i + 80, 18f, 40f);
            p.Line(RiverColors.Highlight.WithAlpha(0.7f), 3f, x, y, x + w * 0.5f, y - 2f, x + w, y);
            if (x + w > 200f)
            {
                p.Line(RiverColors.Highlight.WithAlpha(0.7f), 3f, x - 200f, y, x - 200f + w * 0.5f, y - 2f, x - 200f + w, y);
            }
        }

        return p.Picture;
    });

    /// <summary>Colours of the river band for the line renderer that draws it.</summary>
    public static class RiverColors
    {
        public static readonly Color Shallow = Color.Hex("#9ab8bf");
        public static readonly Color Deep = Color.Hex("#3f6e86");
        public static readonly Color Highlight = Color.Hex("#f6ecd4");
    }
}
