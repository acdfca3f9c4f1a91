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

    public static IEnumerable<Sprite> Cells()
    {
        yield return Cell("Art/Board/Cell", Color.Hex("#8db764").WithAlpha(0.55f), Color.Hex("#f4ecd0").WithAlpha(0.75f), 2.5f);
        yield return Cell("Art/Board/Cell_Enemy", Color.Hex("#b79a64").WithAlpha(0.45f), Color.Hex("#5a3a22").WithAlpha(0.6f), 2.5f);
        yield return Cell("Art/Board/Cell_Hover", Color.Hex("#f2d878").WithAlpha(0.55f), Ink.Gold, 5f);
    }

    public static Sprite Reserve()
    {
        var p = new Pen(3f);
        p.Box(6f, 20f, 88f, 60f, 10f, p.Fill(Ink.Wood, Ink.WoodDark));
        p.Line(Ink.Wood.Shade(0.35f), 2f, 14f, 36f, 86f, 36f);
        p.Line(Ink.Wood.Shade(0.35f), 2f, 14f, 56f, 86f, 56f);
        p.Box(14f, 76f, 10f, 18f, 3f, p.Fill(Ink.WoodDark));
        p.Box(76f, 76f, 10f, 18f, 3f, p.Fill(Ink.WoodDark));
        return SpriteKit.Still("Art/Board/Reserve", 100f, 100f, p.Picture);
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
        public static readonly Color Shallow = Color.Hex("#6fb0d8");
        public static readonly Color Deep = Color.Hex("#3f7fb2");
        public static readonly Color Highlight = Color.Hex("#dff4ff");
    }
}
