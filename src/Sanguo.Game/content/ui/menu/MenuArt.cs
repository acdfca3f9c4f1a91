using System.Numerics;
using Sanguo.Engine;
using static Sanguo.Game.Content.UI.Menu.MenuPalette;

namespace Sanguo.Game.Content.UI.Menu;

/// <summary>
/// Pictures of the menu's furniture: lacquered tablets, the red seal, the parchment scroll of the screens,
/// its title plaque, row cards, coins, stamps and slider parts. Each is drawn at the pixel size it is shown.
/// </summary>
public static class MenuArt
{
    /// <summary>Pixel size of a main-menu tablet.</summary>
    public static readonly Vector2 TabletSize = new(340f, 92f);

    /// <summary>Pixel size of the seal.</summary>
    public static readonly Vector2 SealSize = new(132f, 132f);

    /// <summary>Pixel size of a small tablet (close and buy buttons).</summary>
    public static readonly Vector2 SmallTabletSize = new(150f, 64f);

    /// <summary>Pixel size of the scroll of a screen, rollers included.</summary>
    public static readonly Vector2 ScrollSize = new(1720f, 960f);

    /// <summary>Pixel size of the title plaque of a screen.</summary>
    public static readonly Vector2 PlaqueSize = new(420f, 100f);

    /// <summary>A lacquered tablet with gold edges; it is tinted by the button for hover and press.</summary>
    public static Sprite Tablet() => LacqueredTablet("UI/Menu/Tablet", TabletSize, LacquerTop, LacquerBottom);

    /// <summary>A small red tablet (the close buttons).</summary>
    public static Sprite CloseTablet() => LacqueredTablet("UI/Menu/CloseTablet", SmallTabletSize, LacquerTop, LacquerBottom);

    /// <summary>A small jade tablet (buy and enter buttons).</summary>
    public static Sprite JadeTablet() => LacqueredTablet("UI/Menu/JadeTablet", SmallTabletSize, Jade, JadeDark);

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
        p.Add(new RoundRectShape(new Vector2(14f, 14f), s - new Vector2(28f, 28f), 6f, new Paint(Color.Clear, null, Paper.WithAlpha(0.9f), 4f)));
        return new Sprite("UI/Menu/Seal", s, p);
    }

    /// <summary>
    /// The parchment scroll every screen sits on: a paper sheet with a double ruled border between two
    /// wooden rollers with gold caps.
    /// </summary>
    public static Sprite Scroll()
    {
        var s = ScrollSize;
        const float roller = 46f, inset = 60f;
        var p = new VectorPicture();
        var sheetMin = new Vector2(inset, roller * 0.5f);
        var sheetSize = new Vector2(s.X - inset * 2f, s.Y - roller);
        p.Add(new RoundRectShape(sheetMin + new Vector2(10f, 14f), sheetSize, 6f, Paint.Solid(Color.Black.WithAlpha(0.28f))));
        p.Add(new RoundRectShape(sheetMin, sheetSize, 4f, Paint.Gradient(Paper, PaperShade, PaperEdge, 2f)));
        // Fibres of the paper: faint horizontal washes.
        for (int i = 0; i < 9; i++)
        {
            float y = sheetMin.Y + 70f + i * 92f;
            p.Add(new RoundRectShape(new Vector2(sheetMin.X + 30f + (i % 3) * 40f, y), new Vector2(sheetSize.X - 140f, 10f), 5f,
                Paint.Solid(PaperEdge.WithAlpha(0.07f))));
        }

        p.Add(new RoundRectShape(sheetMin + new Vector2(26f, 34f), sheetSize - new Vector2(52f, 68f), 2f, new Paint(Color.Clear, null, SealRed.WithAlpha(0.55f), 3f)));
        p.Add(new RoundRectShape(sheetMin + new Vector2(36f, 44f), sheetSize - new Vector2(72f, 88f), 2f, new Paint(Color.Clear, null, SealRed.WithAlpha(0.35f), 1.5f)));
        AddRoller(p, new Vector2(0f, 0f), s.X, roller);
        AddRoller(p, new Vector2(0f, s.Y - roller), s.X, roller);
        return new Sprite("UI/Menu/Scroll", s, p);
    }

    /// <summary>The lacquer plaque carrying a screen's title.</summary>
    public static Sprite Plaque()
    {
        var s = PlaqueSize;
        var p = new VectorPicture();
        var body = new[]
        {
            new Vector2(30f, 8f), new Vector2(s.X - 30f, 8f), new Vector2(s.X - 4f, s.Y * 0.5f),
            new Vector2(s.X - 30f, s.Y - 10f), new Vector2(30f, s.Y - 10f), new Vector2(4f, s.Y * 0.5f),
        };
        p.Add(new PolygonShape(Shift(body, new Vector2(4f, 6f)), Paint.Solid(Color.Black.WithAlpha(0.3f))));
        p.Add(new PolygonShape(body, Paint.Gradient(LacquerTop, LacquerBottom, GoldDark, 3f)));
        var inner = new[]
        {
            new Vector2(40f, 18f), new Vector2(s.X - 40f, 18f), new Vector2(s.X - 18f, s.Y * 0.5f),
            new Vector2(s.X - 40f, s.Y - 20f), new Vector2(40f, s.Y - 20f), new Vector2(18f, s.Y * 0.5f),
        };
        p.Add(new StrokeShape(inner, 2.5f, true, Paint.Solid(Gold)));
        return new Sprite("UI/Menu/Plaque", s, p);
    }

    /// <summary>A light card for list rows: paper with a thin brown frame and a darker foot.</summary>
    public static Sprite RowCard(Vector2 size)
    {
        var p = new VectorPicture();
        p.Add(new RoundRectShape(new Vector2(3f, 5f), size - new Vector2(3f, 5f), 12f, Paint.Solid(Color.Black.WithAlpha(0.16f))));
        p.Add(new RoundRectShape(Vector2.Zero, size - new Vector2(3f, 5f), 12f,
            Paint.Gradient(Color.Hex("#faf1dc"), Color.Hex("#ead8b0"), PaperEdge, 2f)));
        p.Add(new RoundRectShape(new Vector2(8f, 8f), size - new Vector2(19f, 21f), 8f, new Paint(Color.Clear, null, PaperEdge.WithAlpha(0.45f), 1.2f)));
        return new Sprite("UI/Menu/RowCard", size, p);
    }

    /// <summary>A gold frame drawn over the selected entry of a list.</summary>
    public static Sprite Highlight(Vector2 size)
    {
        var p = new VectorPicture();
        p.Add(new RoundRectShape(Vector2.Zero, size - new Vector2(3f, 5f), 12f, new Paint(Gold.WithAlpha(0.18f), null, Gold, 4f)));
        p.Add(new PolygonShape(new[] { new Vector2(0f, size.Y * 0.5f - 16f), new Vector2(16f, size.Y * 0.5f), new Vector2(0f, size.Y * 0.5f + 16f) },
            Paint.Solid(SealRed)));
        return new Sprite("UI/Menu/Highlight", size, p);
    }

    /// <summary>The wooden tray a shop item lies on.</summary>
    public static Sprite ItemPlate()
    {
        var s = new Vector2(166f, 166f);
        var p = new VectorPicture();
        p.Add(new RoundRectShape(new Vector2(3f, 5f), s - new Vector2(3f, 5f), 14f, Paint.Solid(Color.Black.WithAlpha(0.25f))));
        p.Add(new RoundRectShape(Vector2.Zero, s - new Vector2(3f, 5f), 14f, Paint.Gradient(WoodLight, WoodDark, Color.Hex("#2c190d"), 2f)));
        p.Add(new RoundRectShape(new Vector2(9f, 9f), s - new Vector2(21f, 23f), 9f, Paint.Gradient(Color.Hex("#f7ecd2"), Color.Hex("#dcc59a"), Gold, 2f)));
        return new Sprite("UI/Menu/ItemPlate", s, p);
    }

    /// <summary>The frame of the encyclopedia's portrait: dark lacquer around a pale silk field.</summary>
    public static Sprite PortraitFrame()
    {
        var s = new Vector2(380f, 740f);
        var p = new VectorPicture();
        p.Add(new RoundRectShape(new Vector2(4f, 6f), s - new Vector2(4f, 6f), 18f, Paint.Solid(Color.Black.WithAlpha(0.3f))));
        p.Add(new RoundRectShape(Vector2.Zero, s - new Vector2(4f, 6f), 18f, Paint.Gradient(LacquerTop, LacquerBottom, GoldDark, 3f)));
        p.Add(new RoundRectShape(new Vector2(14f, 14f), s - new Vector2(32f, 34f), 10f, Paint.Gradient(Color.Hex("#f7eedb"), Color.Hex("#e5d2ab"), Gold, 3f)));
        // A ground line for the figure to stand on; figures and pictures bring their own shadow.
        p.Add(new StrokeShape(new[] { new Vector2(40f, 560f), new Vector2(s.X - 44f, 560f) }, 2f, false, Paint.Solid(PaperEdge.WithAlpha(0.6f))));
        return new Sprite("UI/Menu/PortraitFrame", s, p);
    }

    /// <summary>A small square tag in white with a pale inner frame; it is tinted in a camp's colour.</summary>
    public static Sprite Tag()
    {
        var s = new Vector2(52f, 52f);
        var p = new VectorPicture();
        p.Add(new RoundRectShape(new Vector2(2f, 3f), s - new Vector2(2f, 3f), 8f, Paint.Solid(Color.Black.WithAlpha(0.25f))));
        p.Add(new RoundRectShape(Vector2.Zero, s - new Vector2(2f, 3f), 8f, Paint.Gradient(Color.White, Color.Hex("#c8c8c8"))));
        p.Add(new RoundRectShape(new Vector2(5f, 5f), s - new Vector2(12f, 13f), 5f, new Paint(Color.Clear, null, Color.White.WithAlpha(0.7f), 1.5f)));
        return new Sprite("UI/Menu/Tag", s, p);
    }

    /// <summary>A round medal in white with a raised rim; it is tinted in its metal.</summary>
    public static Sprite Medal()
    {
        var s = new Vector2(46f, 46f);
        var p = new VectorPicture();
        p.Add(new EllipseShape(s * 0.5f + new Vector2(1f, 2f), new Vector2(21f, 21f), Paint.Solid(Color.Black.WithAlpha(0.25f))));
        p.Add(new EllipseShape(s * 0.5f, new Vector2(21f, 21f), Paint.Gradient(Color.White, Color.Hex("#9a9a9a"), Color.Hex("#4a4a4a"), 1.5f)));
        p.Add(new EllipseShape(s * 0.5f, new Vector2(15f, 15f), new Paint(Color.Hex("#e8e8e8"), null, Color.White.WithAlpha(0.8f), 1.5f)));
        return new Sprite("UI/Menu/Medal", s, p);
    }

    /// <summary>A white pill (rounded at both ends) for captions; it is tinted.</summary>
    public static Sprite Pill(Vector2 size)
    {
        var p = new VectorPicture();
        p.Add(new RoundRectShape(Vector2.Zero, size, size.Y * 0.5f, Paint.Solid(Color.White)));
        return new Sprite("UI/Menu/Pill", size, p);
    }

    /// <summary>The play mark of the video stand-in: a pale disc with a triangle.</summary>
    public static Sprite PlayMark()
    {
        var s = new Vector2(96f, 96f);
        var p = new VectorPicture();
        p.Add(new EllipseShape(s * 0.5f, new Vector2(44f, 44f), new Paint(Paper.WithAlpha(0.15f), null, Paper.WithAlpha(0.8f), 3f)));
        p.Add(new PolygonShape(new[] { new Vector2(38f, 28f), new Vector2(70f, 48f), new Vector2(38f, 68f) }, Paint.Solid(Paper.WithAlpha(0.9f))));
        return new Sprite("UI/Menu/PlayMark", s, p);
    }

    /// <summary>A banner-shaped badge for a role; tinted in the role's colour.</summary>
    public static Sprite RoleBadge()
    {
        var s = new Vector2(240f, 84f);
        var p = new VectorPicture();
        var body = new[]
        {
            new Vector2(6f, 6f), new Vector2(s.X - 6f, 6f), new Vector2(s.X - 26f, s.Y * 0.5f), new Vector2(s.X - 6f, s.Y - 8f),
            new Vector2(6f, s.Y - 8f), new Vector2(26f, s.Y * 0.5f),
        };
        p.Add(new PolygonShape(Shift(body, new Vector2(3f, 4f)), Paint.Solid(Color.Black.WithAlpha(0.3f))));
        p.Add(new PolygonShape(body, Paint.Gradient(Color.White, Color.Hex("#b8b8b8"), Color.Hex("#3a3a3a"), 2f)));
        p.Add(new StrokeShape(Scale(body, s * 0.5f, 0.86f), 2f, true, Paint.Solid(Color.White.WithAlpha(0.7f))));
        return new Sprite("UI/Menu/RoleBadge", s, p);
    }

    /// <summary>A copper coin with its square hole.</summary>
    public static Sprite Coin()
    {
        var s = new Vector2(64f, 64f);
        var p = new VectorPicture();
        p.Add(new EllipseShape(s * 0.5f + new Vector2(2f, 3f), new Vector2(29f, 29f), Paint.Solid(Color.Black.WithAlpha(0.25f))));
        p.Add(new EllipseShape(s * 0.5f, new Vector2(29f, 29f), Paint.Gradient(Color.Hex("#e7b561"), Bronze, Color.Hex("#6e4019"), 2.5f)));
        p.Add(new EllipseShape(s * 0.5f, new Vector2(21f, 21f), new Paint(Color.Clear, null, Color.Hex("#7b4a1e"), 1.5f)));
        p.Add(new RoundRectShape(s * 0.5f - new Vector2(8f, 8f), new Vector2(16f, 16f), 1f, Paint.Outlined(Color.Hex("#3a2412"), Color.Hex("#7b4a1e"), 1.5f)));
        return new Sprite("UI/Menu/Coin", s, p);
    }

    /// <summary>The red "sold out" stamp, slightly turned.</summary>
    public static Sprite SoldOut()
    {
        var s = new Vector2(150f, 84f);
        var p = new VectorPicture();
        var frame = new[] { new Vector2(10f, 14f), new Vector2(s.X - 6f, 4f), new Vector2(s.X - 10f, s.Y - 14f), new Vector2(6f, s.Y - 4f) };
        p.Add(new StrokeShape(frame, 5f, true, Paint.Solid(SealRed.WithAlpha(0.9f))));
        p.Add(new StrokeShape(Shift(Scale(frame, s * 0.5f, 0.86f), Vector2.Zero), 1.5f, true, Paint.Solid(SealRed.WithAlpha(0.7f))));
        p.Add(new TextShape("已售罄", s * 0.5f, 38f, Paint.Solid(SealRed)));
        return new Sprite("UI/Menu/SoldOut", s, p);
    }

    /// <summary>The track of a volume slider: an inlaid groove.</summary>
    public static Sprite SliderTrack(Vector2 size)
    {
        var p = new VectorPicture();
        p.Add(new RoundRectShape(Vector2.Zero, size, size.Y * 0.5f, Paint.Gradient(Color.Hex("#5a4331"), Color.Hex("#8a6d50"), WoodDark, 2f)));
        return new Sprite("UI/Menu/SliderTrack", size, p);
    }

    /// <summary>The fill of a volume slider: a bar of gold lacquer.</summary>
    public static Sprite SliderFill(Vector2 size)
    {
        var p = new VectorPicture();
        p.Add(new RoundRectShape(Vector2.Zero, size, size.Y * 0.5f, Paint.Gradient(Color.Hex("#f0cf78"), GoldDark)));
        p.Add(new RoundRectShape(new Vector2(size.Y * 0.4f, 4f), new Vector2(size.X - size.Y * 0.8f, size.Y * 0.25f), size.Y * 0.12f,
            Paint.Solid(Color.White.WithAlpha(0.3f))));
        return new Sprite("UI/Menu/SliderFill", size, p);
    }

    /// <summary>The handle of a volume slider: a jade disc with a gold rim.</summary>
    public static Sprite SliderHandle()
    {
        var s = new Vector2(64f, 64f);
        var p = new VectorPicture();
        p.Add(new EllipseShape(s * 0.5f + new Vector2(2f, 3f), new Vector2(28f, 28f), Paint.Solid(Color.Black.WithAlpha(0.3f))));
        p.Add(new EllipseShape(s * 0.5f, new Vector2(28f, 28f), Paint.Gradient(Color.Hex("#8fc09a"), JadeDark, Gold, 3f)));
        p.Add(new EllipseShape(s * 0.5f, new Vector2(9f, 9f), Paint.Outlined(Paper.WithAlpha(0.85f), GoldDark, 1.5f)));
        return new Sprite("UI/Menu/SliderHandle", s, p);
    }

    /// <summary>The box of an on/off switch: an inlaid paper square with an ink edge.</summary>
    public static Sprite SwitchBox()
    {
        var s = new Vector2(56f, 56f);
        var p = new VectorPicture();
        p.Add(new RoundRectShape(new Vector2(2f, 3f), s - new Vector2(2f, 3f), 9f, Paint.Solid(Color.Black.WithAlpha(0.22f))));
        p.Add(new RoundRectShape(Vector2.Zero, s - new Vector2(2f, 3f), 9f, Paint.Gradient(Color.Hex("#fbf4e2"), PaperShade, WoodDark, 2.5f)));
        return new Sprite("UI/Menu/SwitchBox", s, p);
    }

    /// <summary>The mark of a switch that is on: a red seal with a tick in paper white.</summary>
    public static Sprite SwitchMark()
    {
        var s = new Vector2(56f, 56f);
        var p = new VectorPicture();
        p.Add(new RoundRectShape(new Vector2(8f, 7f), new Vector2(38f, 38f), 5f, Paint.Gradient(Color.Hex("#d8483a"), Color.Hex("#9a2a20"))));
        p.Add(new StrokeShape(new[] { new Vector2(16f, 26f), new Vector2(24f, 35f), new Vector2(39f, 16f) }, 5f, false, Paint.Solid(Paper)));
        return new Sprite("UI/Menu/SwitchMark", s, p);
    }

    internal static Sprite LacqueredTablet(string name, Vector2 s, Color top, Color bottom)
    {
        var p = new VectorPicture();
        float r = MathF.Min(16f, s.Y * 0.18f);
        p.Add(new RoundRectShape(new Vector2(4f, 6f), s - new Vector2(4f, 6f), r, Paint.Solid(Color.Black.WithAlpha(0.35f))));
        p.Add(new RoundRectShape(Vector2.Zero, s - new Vector2(4f, 6f), r, Paint.Gradient(top, bottom, GoldDark, 3f)));
        p.Add(new RoundRectShape(new Vector2(8f, 8f), s - new Vector2(20f, 22f), r * 0.6f, new Paint(Color.Clear, null, Gold, 2.5f)));
        // A sheen along the top edge gives the lacquer its depth.
        p.Add(new RoundRectShape(new Vector2(16f, 11f), new Vector2(s.X - 36f, s.Y * 0.15f), s.Y * 0.07f,
            Paint.Gradient(Color.White.WithAlpha(0.22f), Color.White.WithAlpha(0f))));
        if (s.Y >= 80f)
        {
            foreach (var corner in new[] { new Vector2(15f, 15f), new Vector2(s.X - 19f, 15f), new Vector2(15f, s.Y - 21f), new Vector2(s.X - 19f, s.Y - 21f) })
            {
                p.Add(new EllipseShape(corner, new Vector2(4.5f, 4.5f), Paint.Outlined(Gold, GoldDark, 1.5f)));
            }
        }

        return new Sprite(name, s, p);
    }

    internal static void AddRoller(VectorPicture p, Vector2 min, float width, float height)
    {
        p.Add(new RoundRectShape(min + new Vector2(30f, 6f), new Vector2(width - 60f, height - 8f), height * 0.4f,
            Paint.Gradient(WoodLight, WoodDark, Color.Hex("#2c190d"), 2f)));
        p.Add(new RoundRectShape(min + new Vector2(44f, 10f), new Vector2(width - 88f, 6f), 3f, Paint.Solid(Color.White.WithAlpha(0.18f))));
        foreach (float x in new[] { min.X, min.X + width - 40f })
        {
            p.Add(new RoundRectShape(new Vector2(x, min.Y), new Vector2(40f, height), 10f, Paint.Gradient(Color.Hex("#f0cf78"), GoldDark, Color.Hex("#5e4213"), 2f)));
            p.Add(new RoundRectShape(new Vector2(x + 8f, min.Y + height * 0.5f - 3f), new Vector2(24f, 6f), 3f, Paint.Solid(Color.Hex("#5e4213").WithAlpha(0.6f))));
        }
    }

    internal static Vector2[] Shift(Vector2[] points, Vector2 by)
    {
        var result = new Vector2[points.Length];
        for (int i = 0; i < points.Length; i++)
        {
            result[i] = points[i] + by;
        }

        return result;
    }

    internal static Vector2[] Scale(Vector2[] points, Vector2 about, float factor)
    {
        var result = new Vector2[points.Length];
        for (int i = 0; i < points.Length; i++)
        {
            result[i] = about + (points[i] - about) * factor;
        }

        return result;
    }
}
