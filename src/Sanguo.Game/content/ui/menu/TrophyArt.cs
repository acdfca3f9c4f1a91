using System.Numerics;
using Sanguo.Engine;
using static Sanguo.Game.Content.UI.Menu.MenuPalette;

namespace Sanguo.Game.Content.UI.Menu;

/// <summary>
/// The achievement trophies "Art/Achievement/Trophy_0" to "Trophy_3": an empty stone plinth with the faint
/// outline of the cup still to win, then the bronze, silver and gold cups standing on the same plinth, so
/// that a cup drawn over the empty plinth covers it.
/// </summary>
public static class TrophyArt
{
    /// <summary>Pixel size of a trophy.</summary>
    public static readonly Vector2 Size = new(136f, 136f);

    /// <summary>Resource path of the trophy of a level 0–3.</summary>
    public static string PathOf(int level) => "Art/Achievement/Trophy_" + (char)('0' + level);

    /// <summary>Registers the four trophies.</summary>
    public static void Register()
    {
        for (int level = 0; level <= 3; level++)
        {
            int l = level;
            Resources.Register(PathOf(l), () => Draw(l));
        }
    }

    /// <summary>The trophy of a level.</summary>
    public static Sprite Draw(int level)
    {
        var p = new VectorPicture();
        AddPlinth(p);
        var cup = CupOutline();
        if (level == 0)
        {
            p.Add(new StrokeShape(cup, 3f, true, Paint.Solid(Iron.WithAlpha(0.35f))));
            return new Sprite("UI/Menu/Trophy_0", Size, p);
        }

        var (light, dark) = level switch
        {
            1 => (Color.Hex("#e8a866"), Color.Hex("#7a4520")),
            2 => (Color.Hex("#f4f6f8"), Color.Hex("#7d858e")),
            _ => (Color.Hex("#ffe48a"), Color.Hex("#a8741c")),
        };
        // Handles, then the bowl over them.
        p.Add(new StrokeShape(MapArt.Arc(new Vector2(40f, 44f), 14f, MathF.PI * 0.5f, MathF.PI * 1.5f), 6f, false, Paint.Solid(dark)));
        p.Add(new StrokeShape(MapArt.Arc(new Vector2(96f, 44f), 14f, -MathF.PI * 0.5f, MathF.PI * 0.5f), 6f, false, Paint.Solid(dark)));
        p.Add(new PolygonShape(cup, Paint.Gradient(light, dark, Color.Hex("#3a2a18"), 2f)));
        p.Add(new PolygonShape(new[] { new Vector2(52f, 30f), new Vector2(60f, 30f), new Vector2(58f, 70f), new Vector2(52f, 64f) }, Paint.Solid(Color.White.WithAlpha(0.35f))));
        p.Add(new TextShape(level switch { 1 => "铜", 2 => "银", _ => "金" }, new Vector2(68f, 50f), 26f, Paint.Solid(dark.Shade(-0.3f))));
        if (level == 3)
        {
            AddSparkle(p, new Vector2(104f, 22f), 9f);
            AddSparkle(p, new Vector2(30f, 78f), 6f);
        }

        return new Sprite("UI/Menu/Trophy_" + level, Size, p);
    }

    private static Vector2[] CupOutline() => new[]
    {
        new Vector2(36f, 26f), new Vector2(100f, 26f), new Vector2(96f, 56f), new Vector2(84f, 74f), new Vector2(74f, 80f),
        new Vector2(74f, 94f), new Vector2(88f, 102f), new Vector2(48f, 102f), new Vector2(62f, 94f), new Vector2(62f, 80f),
        new Vector2(52f, 74f), new Vector2(40f, 56f),
    };

    private static void AddPlinth(VectorPicture p)
    {
        p.Add(new EllipseShape(new Vector2(68f, 126f), new Vector2(50f, 7f), Paint.Solid(Color.Black.WithAlpha(0.2f))));
        p.Add(new RoundRectShape(new Vector2(30f, 102f), new Vector2(76f, 22f), 4f, Paint.Gradient(Color.Hex("#8a7f72"), Color.Hex("#4e463e"), Color.Hex("#2e2822"), 1.5f)));
        p.Add(new RoundRectShape(new Vector2(38f, 108f), new Vector2(60f, 4f), 2f, Paint.Solid(Gold.WithAlpha(0.5f))));
    }

    private static void AddSparkle(VectorPicture p, Vector2 c, float r)
    {
        p.Add(new PolygonShape(new[]
        {
            c + new Vector2(0f, -r), c + new Vector2(r * 0.25f, -r * 0.25f), c + new Vector2(r, 0f), c + new Vector2(r * 0.25f, r * 0.25f),
            c + new Vector2(0f, r), c + new Vector2(-r * 0.25f, r * 0.25f), c + new Vector2(-r, 0f), c + new Vector2(-r * 0.25f, -r * 0.25f),
        }, Paint.Solid(Color.White.WithAlpha(0.9f))));
    }
}
