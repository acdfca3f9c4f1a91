using System.Numerics;
using Sanguo.Engine;

namespace Sanguo.Game.Content.UI.Menu;

/// <summary>Pictures of the menu's furniture: lacquered button tablets and the red seal beside the title.</summary>
public static class MenuArt
{
    /// <summary>Pixel size of a button tablet.</summary>
    public static readonly Vector2 TabletSize = new(360f, 104f);

    /// <summary>Pixel size of the seal.</summary>
    public static readonly Vector2 SealSize = new(132f, 132f);

    private static readonly Color LacquerTop = Color.Hex("#7c2419");
    private static readonly Color LacquerBottom = Color.Hex("#45110c");
    private static readonly Color Gold = Color.Hex("#e0b44c");
    private static readonly Color GoldDark = Color.Hex("#9c7224");
    private static readonly Color SealRed = Color.Hex("#c23a2b");
    private static readonly Color SealPaper = Color.Hex("#f6e7c6");

    /// <summary>A lacquered tablet with gold edges; it is tinted by the button for hover and press.</summary>
    public static Sprite Tablet()
    {
        var s = TabletSize;
        var p = new VectorPicture();
        p.Add(new RoundRectShape(new Vector2(4f, 6f), s - new Vector2(4f, 6f), 16f, Paint.Solid(Color.Black.WithAlpha(0.35f))));
        p.Add(new RoundRectShape(Vector2.Zero, s - new Vector2(4f, 6f), 16f, Paint.Gradient(LacquerTop, LacquerBottom, GoldDark, 3f)));
        p.Add(new RoundRectShape(new Vector2(9f, 9f), s - new Vector2(22f, 24f), 10f, new Paint(Color.Clear, null, Gold, 2.5f)));
        // A sheen along the top edge gives the lacquer its depth.
        p.Add(new RoundRectShape(new Vector2(18f, 12f), new Vector2(s.X - 40f, 16f), 8f, Paint.Gradient(Color.White.WithAlpha(0.22f), Color.White.WithAlpha(0f))));
        foreach (var corner in new[] { new Vector2(16f, 16f), new Vector2(s.X - 20f, 16f), new Vector2(16f, s.Y - 22f), new Vector2(s.X - 20f, s.Y - 22f) })
        {
            p.Add(new EllipseShape(corner, new Vector2(5f, 5f), Paint.Outlined(Gold, GoldDark, 1.5f)));
        }

        return new Sprite("UI/Menu/Tablet", s, p);
    }

    /// <summary>A square seal in cinnabar with a paper-coloured inner border; its character is a label on top.</summary>
    public static Sprite Seal()
    {
        var s = SealSize;
        var p = new VectorPicture();
        // Slightly uneven corners, as a stamped seal leaves them.
        var outline = new[]
        {
            new Vector2(6f, 4f), new Vector2(s.X * 0.5f, 7f), new Vector2(s.X - 4f, 3f), new Vector2(s.X - 7f, s.Y * 0.5f),
            new Vector2(s.X - 3f, s.Y - 5f), new Vector2(s.X * 0.5f, s.Y - 3f), new Vector2(4f, s.Y - 6f), new Vector2(7f, s.Y * 0.5f),
        };
        p.Add(new PolygonShape(outline, Paint.Solid(SealRed.WithAlpha(0.95f))));
        p.Add(new RoundRectShape(new Vector2(14f, 14f), s - new Vector2(28f, 28f), 6f, new Paint(Color.Clear, null, SealPaper.WithAlpha(0.9f), 4f)));
        return new Sprite("UI/Menu/Seal", s, p);
    }
}
