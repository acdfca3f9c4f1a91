using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Content.UI.Menu;
using static Sanguo.Game.Content.UI.Menu.MenuPalette;

namespace Sanguo.Game.Content.UI.Play;

/// <summary>
/// Pictures of the battle screen in the menu's ink-and-paper style: the store's handscroll, paper plaques of
/// the top bar, the level medallions with their markers, dialogs, the sell seal and the notice ribbons. Each
/// is painted once for the size it is shown at.
/// </summary>
public static class PlayArt
{
    /// <summary>A paper plaque with a brown frame and small gold studs (top bar, bond column, info panel).</summary>
    public static Sprite Plaque(Vector2 size) => MenuSprites.Sized("Play/Plaque", size, s =>
    {
        var p = new VectorPicture();
        float r = MathF.Min(14f, s.Y * 0.2f);
        p.Add(new RoundRectShape(new Vector2(3f, 5f), s - new Vector2(3f, 5f), r, Paint.Solid(Color.Black.WithAlpha(0.3f))));
        p.Add(new RoundRectShape(Vector2.Zero, s - new Vector2(3f, 5f), r, Paint.Gradient(Color.Hex("#f7ecd2"), PaperShade, WoodDark, 2.5f)));
        p.Add(new RoundRectShape(new Vector2(7f, 7f), s - new Vector2(17f, 19f), r * 0.6f, new Paint(Color.Clear, null, SealRed.WithAlpha(0.45f), 1.5f)));
        return new Sprite("UI/Play/Plaque", s, p);
    });

    /// <summary>
    /// The store: a horizontal handscroll — paper with a double red ruled border between two wooden rollers
    /// with gold caps, standing at the foot of the screen.
    /// </summary>
    public static Sprite StoreScroll(Vector2 size) => MenuSprites.Sized("Play/StoreScroll", size, s =>
    {
        const float roller = 40f;
        var p = new VectorPicture();
        var sheetMin = new Vector2(roller * 0.6f, 8f);
        var sheetSize = new Vector2(s.X - roller * 1.2f, s.Y - 14f);
        p.Add(new RoundRectShape(sheetMin + new Vector2(6f, 8f), sheetSize, 6f, Paint.Solid(Color.Black.WithAlpha(0.3f))));
        p.Add(new RoundRectShape(sheetMin, sheetSize, 4f, Paint.Gradient(Paper, PaperShade, PaperEdge, 2f)));
        p.Add(new RoundRectShape(sheetMin + new Vector2(22f, 14f), sheetSize - new Vector2(44f, 28f), 2f, new Paint(Color.Clear, null, SealRed.WithAlpha(0.55f), 3f)));
        p.Add(new RoundRectShape(sheetMin + new Vector2(30f, 21f), sheetSize - new Vector2(60f, 42f), 2f, new Paint(Color.Clear, null, SealRed.WithAlpha(0.3f), 1.5f)));
        VerticalRoller(p, 0f, s.Y, roller);
        VerticalRoller(p, s.X - roller, s.Y, roller);
        return new Sprite("UI/Play/StoreScroll", s, p);
    });

    /// <summary>A dialog sheet: paper inside a lacquer frame with a gold line and corner studs (tip, victory, defeat).</summary>
    public static Sprite Dialog(Vector2 size) => MenuSprites.Sized("Play/Dialog", size, s =>
    {
        var p = new VectorPicture();
        p.Add(new RoundRectShape(new Vector2(8f, 12f), s - new Vector2(8f, 12f), 22f, Paint.Solid(Color.Black.WithAlpha(0.35f))));
        p.Add(new RoundRectShape(Vector2.Zero, s - new Vector2(8f, 12f), 22f, Paint.Gradient(LacquerTop, LacquerBottom, GoldDark, 3f)));
        p.Add(new RoundRectShape(new Vector2(18f, 18f), s - new Vector2(44f, 48f), 12f, Paint.Gradient(Color.Hex("#f8eed7"), PaperShade, Gold, 3f)));
        p.Add(new RoundRectShape(new Vector2(34f, 34f), s - new Vector2(76f, 80f), 6f, new Paint(Color.Clear, null, SealRed.WithAlpha(0.4f), 1.5f)));
        foreach (var c in new[] { new Vector2(9f, 9f), new Vector2(s.X - 17f, 9f), new Vector2(9f, s.Y - 21f), new Vector2(s.X - 17f, s.Y - 21f) })
        {
            p.Add(new EllipseShape(c, new Vector2(6f, 6f), Paint.Outlined(Gold, GoldDark, 1.5f)));
        }

        return new Sprite("UI/Play/Dialog", s, p);
    });

    /// <summary>A level medallion: a paper disc in an ink ring; the level number is a label on it.</summary>
    public static Sprite Medallion(Vector2 size) => MenuSprites.Sized("Play/Medallion", size, s =>
    {
        var p = new VectorPicture();
        var c = s * 0.5f;
        float r = s.X * 0.5f - 3f;
        p.Add(new EllipseShape(c + new Vector2(1.5f, 2.5f), new Vector2(r, r), Paint.Solid(Color.Black.WithAlpha(0.3f))));
        p.Add(new EllipseShape(c, new Vector2(r, r), Paint.Gradient(Color.Hex("#f7ecd2"), PaperShade, Ink, 2.5f)));
        p.Add(new EllipseShape(c, new Vector2(r - 6f, r - 6f), new Paint(Color.Clear, null, PaperEdge, 1.2f)));
        return new Sprite("UI/Play/Medallion", s, p);
    });

    /// <summary>The current-level marker: a gold ring with a glow around the medallion.</summary>
    public static Sprite CurrentRing(Vector2 size) => MenuSprites.Sized("Play/CurrentRing", size, s =>
    {
        var p = new VectorPicture();
        var c = s * 0.5f;
        float r = s.X * 0.5f;
        p.Add(new EllipseShape(c, new Vector2(r, r), Paint.Solid(Gold.WithAlpha(0.25f))));
        p.Add(new EllipseShape(c, new Vector2(r - 5f, r - 5f), new Paint(Color.Clear, null, Gold, 4.5f)));
        p.Add(new EllipseShape(c, new Vector2(r - 10f, r - 10f), new Paint(Color.Clear, null, GoldDark, 1.5f)));
        return new Sprite("UI/Play/CurrentRing", s, p);
    });

    /// <summary>The completed marker: a red seal stamped over the medallion, slightly turned; its character is a label.</summary>
    public static Sprite DoneSeal(Vector2 size) => MenuSprites.Sized("Play/DoneSeal", size, s =>
    {
        var p = new VectorPicture();
        var frame = new[] { new Vector2(4f, 8f), new Vector2(s.X - 7f, 3f), new Vector2(s.X - 3f, s.Y - 8f), new Vector2(7f, s.Y - 3f) };
        p.Add(new PolygonShape(frame, Paint.Solid(SealRed.WithAlpha(0.88f))));
        p.Add(new StrokeShape(MenuArt.Scale(frame, s * 0.5f, 0.8f), 1.5f, true, Paint.Solid(Paper.WithAlpha(0.85f))));
        return new Sprite("UI/Play/DoneSeal", s, p);
    });

    /// <summary>A notice ribbon: lacquer with swallow-tailed ends and a gold line (refusals, bonds).</summary>
    public static Sprite Ribbon(Vector2 size) => MenuSprites.Sized("Play/Ribbon", size, s => RibbonOf("UI/Play/Ribbon", s, LacquerTop, LacquerBottom));

    /// <summary>The same ribbon in jade (the bond notice).</summary>
    public static Sprite JadeRibbon(Vector2 size) => MenuSprites.Sized("Play/JadeRibbon", size, s => RibbonOf("UI/Play/JadeRibbon", s, Jade, JadeDark));

    /// <summary>A translucent ink wash behind the top bar, fading downwards, so the plaques stand off the landscape.</summary>
    public static Sprite TopWash(Vector2 size) => MenuSprites.Sized("Play/TopWash", size, s =>
    {
        var p = new VectorPicture();
        p.Add(new RoundRectShape(Vector2.Zero, s, 0f, Paint.Gradient(Color.Hex("#2a1c14").WithAlpha(0.35f), Color.Hex("#2a1c14").WithAlpha(0f))));
        return new Sprite("UI/Play/TopWash", s, p);
    });

    /// <summary>The sell zone: a cinnabar seal plate with a stamped copper coin at its left.</summary>
    public static Sprite SellPlate(Vector2 size) => MenuSprites.Sized("Play/SellPlate", size, s =>
    {
        var p = new VectorPicture();
        p.Add(new RoundRectShape(new Vector2(5f, 8f), s - new Vector2(5f, 8f), 18f, Paint.Solid(Color.Black.WithAlpha(0.35f))));
        p.Add(new RoundRectShape(Vector2.Zero, s - new Vector2(5f, 8f), 18f, Paint.Gradient(Color.Hex("#b8372a"), Color.Hex("#6d1a12"), GoldDark, 3f)));
        p.Add(new RoundRectShape(new Vector2(12f, 12f), s - new Vector2(29f, 32f), 10f, new Paint(Color.Clear, null, Paper.WithAlpha(0.75f), 2.5f)));
        // Dashed inner edge: the drop area.
        for (float x = 30f; x < s.X - 40f; x += 28f)
        {
            p.Add(new RoundRectShape(new Vector2(x, 22f), new Vector2(14f, 3f), 1.5f, Paint.Solid(Paper.WithAlpha(0.45f))));
            p.Add(new RoundRectShape(new Vector2(x, s.Y - 34f), new Vector2(14f, 3f), 1.5f, Paint.Solid(Paper.WithAlpha(0.45f))));
        }

        return new Sprite("UI/Play/SellPlate", s, p);
    });

    private static Sprite RibbonOf(string name, Vector2 s, Color top, Color bottom)
    {
        var p = new VectorPicture();
        float notch = s.Y * 0.35f;
        var body = new[]
        {
            new Vector2(0f, 6f), new Vector2(s.X, 6f), new Vector2(s.X - notch, s.Y * 0.5f), new Vector2(s.X, s.Y - 6f),
            new Vector2(0f, s.Y - 6f), new Vector2(notch, s.Y * 0.5f),
        };
        p.Add(new PolygonShape(MenuArt.Shift(body, new Vector2(4f, 6f)), Paint.Solid(Color.Black.WithAlpha(0.3f))));
        p.Add(new PolygonShape(body, Paint.Gradient(top, bottom, GoldDark, 2.5f)));
        var inner = new[]
        {
            new Vector2(notch + 14f, 14f), new Vector2(s.X - notch - 14f, 14f), new Vector2(s.X - notch - 14f, s.Y - 14f),
            new Vector2(notch + 14f, s.Y - 14f),
        };
        p.Add(new StrokeShape(inner, 2f, true, Paint.Solid(Gold)));
        return new Sprite(name, s, p);
    }

    private static void VerticalRoller(VectorPicture p, float x, float height, float width)
    {
        p.Add(new RoundRectShape(new Vector2(x + 5f, 18f), new Vector2(width - 10f, height - 36f), width * 0.4f,
            Paint.Gradient(WoodLight, WoodDark, Color.Hex("#2c190d"), 2f)));
        p.Add(new RoundRectShape(new Vector2(x + 10f, 26f), new Vector2(5f, height - 52f), 2.5f, Paint.Solid(Color.White.WithAlpha(0.18f))));
        foreach (float y in new[] { 0f, height - 30f })
        {
            p.Add(new RoundRectShape(new Vector2(x, y), new Vector2(width, 30f), 9f, Paint.Gradient(Color.Hex("#f0cf78"), GoldDark, Color.Hex("#5e4213"), 2f)));
        }
    }
}
