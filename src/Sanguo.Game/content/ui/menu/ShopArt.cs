/*
 * Paints the shop's collectibles from vector shapes. Register walks the Items table and gives
 * Resources one loader per name; a painter runs only when its loader is called, and its
 * VectorPicture is then wrapped in a Sprite of Size. Painters use the coordinates of the 150 x 150
 * box, with y growing downwards, and add shapes from back to front, so the order of the Add calls
 * decides what covers what. The three pole weapons begin with AddPole and put their heads on top.
 */
using System.Numerics;
using Sanguo.Engine;
using static Sanguo.Game.Content.UI.Menu.MenuPalette;

namespace Sanguo.Game.Content.UI.Menu;

/// <summary>The pictures of the shop's collectibles, registered as "Art/Shop/" + item name, each in a 150 x 150 box.</summary>
public static class ShopArt
{
    /// <summary>Pixel size of an item picture.</summary>
    public static readonly Vector2 Size = new(150f, 150f);

    /// <summary>
    /// Steel and SteelDark form the blade gradient of the glaive and the halberd; the serpent spear
    /// uses Steel alone.
    /// </summary>
    private static readonly Color Steel = Color.Hex("#cfd6dc");
    private static readonly Color SteelDark = Color.Hex("#6d7a86");
    private static readonly Color Shaft = Color.Hex("#6a3d22");
    private static readonly Color DragonGreen = Color.Hex("#3f7a4a");

    /// <summary>
    /// The one list behind both Register and Names. A name is also the tail of the resource path,
    /// so renaming an item here changes the path it must be loaded by.
    /// </summary>
    private static readonly (string Name, Func<VectorPicture> Paint)[] Items =
    {
        ("青龙偃月刀", Guandao), ("丈八蛇矛", SerpentSpear), ("方天画戟", Halberd), ("白羽扇", FeatherFan),
        ("焦尾琴", Zither), ("锦囊", Pouch), ("汉室帅旗", Banner), ("铜雀台模型", Pavilion),
    };

    /// <summary>Registers every item picture.</summary>
    public static void Register()
    {
        foreach (var (name, paint) in Items)
        {
            // The loader runs after this iteration is over, so it captures locals that belong to
            // this item alone, and each path keeps its own name and painter.
            var painter = paint;
            string itemName = name;
            // painter() sits inside the lambda, so registering draws nothing; the shapes are built
            // when the loader is invoked.
            Resources.Register("Art/Shop/" + itemName, () => new Sprite("Art/Shop/" + itemName, Size, painter()));
        }
    }

    /// <summary>The names of the items that have a picture.</summary>
    public static IEnumerable<string> Names => Items.Select(i => i.Name);

    // A long pole from bottom left to top right, the blade at its head.
    private static readonly Vector2 PoleFoot = new(28f, 134f);
    /// <summary>
    /// Lies inside the glaive's blade outline, which hides the bare end of the pole. Moving it
    /// means checking the blades of Guandao and Halberd, whose points are absolute and do not
    /// follow.
    /// </summary>
    private static readonly Vector2 PoleHead = new(112f, 40f);

    private static VectorPicture Guandao()
    {
        var p = new VectorPicture();
        // The pole goes in first so that the blade, the dragon and the gold socket cover its upper
        // end.
        AddPole(p, PoleFoot, PoleHead);
        var blade = new[]
        {
            new Vector2(104f, 46f), new Vector2(112f, 18f), new Vector2(126f, 8f), new Vector2(140f, 12f), new Vector2(134f, 34f),
            new Vector2(124f, 58f), new Vector2(112f, 62f),
        };
        p.Add(new PolygonShape(blade, Paint.Gradient(Steel, SteelDark, Color.Hex("#2e3338"), 2f)));
        p.Add(new StrokeShape(new[] { new Vector2(112f, 50f), new Vector2(128f, 20f) }, 2f, false, Paint.Solid(Color.White.WithAlpha(0.6f))));
        // The green dragon coiled at the socket.
        p.Add(new StrokeShape(new[] { new Vector2(94f, 70f), new Vector2(104f, 60f), new Vector2(98f, 52f), new Vector2(110f, 44f) }, 6f, false,
            Paint.Solid(DragonGreen)));
        // Added last, over the dragon's final point at (110, 44), so the coil seems to end in the
        // socket.
        p.Add(new EllipseShape(new Vector2(111f, 43f), new Vector2(4f, 4f), Paint.Solid(Gold)));
        return p;
    }

    private static VectorPicture SerpentSpear()
    {
        var p = new VectorPicture();
        // This pole stops short of PoleHead, at (104, 48), because the wavy blade starts right
        // beside it at (102, 50).
        AddPole(p, PoleFoot, new Vector2(104f, 48f));
        // The wavy serpent blade.
        var spine = new[]
        {
            new Vector2(102f, 50f), new Vector2(112f, 44f), new Vector2(110f, 34f), new Vector2(122f, 28f), new Vector2(120f, 18f), new Vector2(134f, 8f),
        };
        p.Add(new StrokeShape(spine, 9f, false, Paint.Outlined(Steel, Color.Hex("#2e3338"), 1.5f)));
        // The triangle encloses the spine's last point, (134, 8), and so turns the end of a 9-wide
        // stroke into a sharp tip.
        p.Add(new PolygonShape(new[] { new Vector2(128f, 10f), new Vector2(142f, 2f), new Vector2(136f, 16f) }, Paint.Solid(Steel)));
        p.Add(new StrokeShape(new[] { new Vector2(98f, 52f), new Vector2(92f, 64f), new Vector2(100f, 70f) }, 4f, false, Paint.Solid(SealRed)));
        p.Add(new StrokeShape(new[] { new Vector2(100f, 54f), new Vector2(108f, 68f), new Vector2(104f, 76f) }, 4f, false, Paint.Solid(SealRed)));
        return p;
    }

    private static VectorPicture Halberd()
    {
        var p = new VectorPicture();
        AddPole(p, PoleFoot, PoleHead);
        // One paint serves the spike and both crescents, so a change here alters the whole head
        // alike.
        var steel = Paint.Gradient(Steel, SteelDark, Color.Hex("#2e3338"), 1.5f);
        p.Add(new PolygonShape(new[] { new Vector2(108f, 44f), new Vector2(132f, 10f), new Vector2(118f, 48f) }, steel));
        // Two crescents, one each side of the shaft.
        p.Add(new PolygonShape(new[]
        {
            new Vector2(100f, 48f), new Vector2(88f, 30f), new Vector2(92f, 18f), new Vector2(98f, 34f), new Vector2(108f, 44f),
        }, steel));
        p.Add(new PolygonShape(new[]
        {
            new Vector2(116f, 56f), new Vector2(134f, 66f), new Vector2(146f, 62f), new Vector2(130f, 56f), new Vector2(118f, 48f),
        }, steel));
        p.Add(new StrokeShape(new[] { new Vector2(102f, 58f), new Vector2(96f, 72f), new Vector2(104f, 80f) }, 4f, false, Paint.Solid(Gold)));
        return p;
    }

    private static VectorPicture FeatherFan()
    {
        var p = new VectorPicture();
        var root = new Vector2(75f, 112f);
        // Feathers in a fan, back to front.
        for (int i = -4; i <= 4; i++)
        {
            // Minus a quarter turn points straight up, as y grows downwards. Steps of 0.17 rad
            // open the fan to 0.68 rad, about 39 degrees, on either side: i = 0 puts the tip at
            // (75, 16), i = 4 near (135, 37).
            float a = -MathF.PI * 0.5f + i * 0.17f;
            var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // A unit vector at right angles to the feather, used to give it width: 8 at the root
            // and 22 at the tip. Neighbouring tips are only about 16 apart, so each feather
            // overlaps the one before it.
            var side = new Vector2(-dir.Y, dir.X);
            var tip = root + dir * 96f;
            p.Add(new PolygonShape(new[] { root + side * 4f, tip + side * 11f, tip + dir * 6f, tip - side * 11f, root - side * 4f },
                Paint.Gradient(Color.White, Color.Hex("#d9dde0"), Color.Hex("#9aa4ab"), 1f)));
            p.Add(new StrokeShape(new[] { root, tip }, 1.2f, false, Paint.Solid(Color.Hex("#9aa4ab"))));
        }

        // Covers the narrow feet of the feathers where they meet, and so has to come after the
        // loop.
        p.Add(new EllipseShape(root, new Vector2(14f, 10f), Paint.Outlined(Gold, GoldDark, 1.5f)));
        // The rectangle is placed by its top-left corner, so the -6 is half its width of 12 and
        // centres the handle under the root.
        p.Add(new RoundRectShape(root + new Vector2(-6f, 4f), new Vector2(12f, 34f), 4f, Paint.Gradient(WoodLight, WoodDark)));
        p.Add(new StrokeShape(new[] { root + new Vector2(0f, 36f), root + new Vector2(-6f, 46f), root + new Vector2(4f, 44f) }, 3f, false, Paint.Solid(SealRed)));
        return p;
    }

    private static VectorPicture Zither()
    {
        var p = new VectorPicture();
        // The first two points are repeated in the scorched tail below, so the two outlines must
        // be moved together.
        var body = new[]
        {
            new Vector2(10f, 92f), new Vector2(20f, 70f), new Vector2(132f, 44f), new Vector2(142f, 54f), new Vector2(140f, 70f), new Vector2(24f, 104f),
        };
        // The shadow is the same outline, offset and translucent; added before the body, it shows
        // only where it sticks out.
        p.Add(new PolygonShape(MenuArt.Shift(body, new Vector2(2f, 6f)), Paint.Solid(Color.Black.WithAlpha(0.25f))));
        p.Add(new PolygonShape(body, Paint.Gradient(Color.Hex("#6a3a22"), Color.Hex("#3a1e10"), Color.Hex("#1e0f08"), 1.5f)));
        // The scorched tail that gave it its name.
        p.Add(new PolygonShape(new[] { new Vector2(10f, 92f), new Vector2(20f, 70f), new Vector2(34f, 67f), new Vector2(30f, 99f) },
            Paint.Solid(Color.Hex("#140a05"))));
        for (int i = 0; i < 7; i++)
        {
            // Runs from 0 to 1 over the seven strings; the 6 is the count less one and must change
            // with it. The strings spread over 24 at the tail but 14 at the other end: the first
            // goes from (34, 72) to (134, 50), the last from (34, 96) to (134, 64).
            float t = i / 6f;
            var a = new Vector2(34f, 72f + t * 24f);
            var b = new Vector2(134f, 50f + t * 14f);
            p.Add(new StrokeShape(new[] { a, b }, 1.2f, false, Paint.Solid(Color.Hex("#f2e6c0").WithAlpha(0.85f))));
        }

        for (int i = 0; i < 6; i++)
        {
            // Rising 3.2 for every 14 across keeps the studs parallel to the body's upper edge,
            // from (52, 72) to (122, 56).
            p.Add(new EllipseShape(new Vector2(52f + i * 14f, 72f - i * 3.2f), new Vector2(1.8f, 1.8f), Paint.Solid(Gold)));
        }

        return p;
    }

    private static VectorPicture Pouch()
    {
        var p = new VectorPicture();
        var bag = new[]
        {
            new Vector2(56f, 54f), new Vector2(94f, 54f), new Vector2(112f, 76f), new Vector2(120f, 106f), new Vector2(106f, 132f),
            new Vector2(44f, 132f), new Vector2(30f, 106f), new Vector2(38f, 76f),
        };
        p.Add(new PolygonShape(MenuArt.Shift(bag, new Vector2(3f, 5f)), Paint.Solid(Color.Black.WithAlpha(0.25f))));
        p.Add(new PolygonShape(bag, Paint.Gradient(Color.Hex("#d8483a"), Color.Hex("#8a2419"), Color.Hex("#4a120c"), 2f)));
        // Brocade pattern: gold lozenges.
        foreach (var c in new[] { new Vector2(60f, 92f), new Vector2(90f, 92f), new Vector2(75f, 114f), new Vector2(48f, 114f), new Vector2(102f, 114f) })
        {
            // The corners lie 8 from the centre c, straight up, right, down and left.
            p.Add(new PolygonShape(new[] { c + new Vector2(0f, -8f), c + new Vector2(8f, 0f), c + new Vector2(0f, 8f), c + new Vector2(-8f, 0f) },
                Paint.Solid(Gold.WithAlpha(0.85f))));
        }

        p.Add(new PolygonShape(new[] { new Vector2(50f, 40f), new Vector2(100f, 40f), new Vector2(94f, 56f), new Vector2(56f, 56f) },
            Paint.Gradient(Color.Hex("#c23a2b"), Color.Hex("#7a2016"))));
        // Runs along the neck's lower edge at y = 56 and hides the seam, where the neck overlaps
        // the bag by 2.
        p.Add(new StrokeShape(new[] { new Vector2(54f, 56f), new Vector2(96f, 56f) }, 5f, false, Paint.Solid(Gold)));
        p.Add(new StrokeShape(new[] { new Vector2(96f, 56f), new Vector2(112f, 40f), new Vector2(122f, 48f) }, 3f, false, Paint.Solid(Gold)));
        // Added last because the character reaches over the gold lozenges around it.
        p.Add(new TextShape("计", new Vector2(75f, 98f), 22f, Paint.Solid(Paper)));
        return p;
    }

    private static VectorPicture Banner()
    {
        var p = new VectorPicture();
        // Centred on x = 34 and 6 wide, the pole ends at x = 37, exactly where the cloth begins.
        p.Add(new StrokeShape(new[] { new Vector2(34f, 10f), new Vector2(34f, 144f) }, 6f, false, Paint.Solid(Shaft)));
        p.Add(new EllipseShape(new Vector2(34f, 10f), new Vector2(6f, 6f), Paint.Solid(Gold)));
        var cloth = new[]
        {
            new Vector2(37f, 18f), new Vector2(84f, 24f), new Vector2(132f, 16f), new Vector2(126f, 54f), new Vector2(134f, 92f),
            new Vector2(86f, 98f), new Vector2(37f, 92f),
        };
        p.Add(new PolygonShape(cloth, Paint.Gradient(Color.Hex("#d8483a"), Color.Hex("#8a2419"), Color.Hex("#4a120c"), 2f)));
        // The hem reuses the cloth's three lower points, so a change to that edge has to be made
        // in both places.
        p.Add(new StrokeShape(new[] { new Vector2(37f, 92f), new Vector2(86f, 98f), new Vector2(134f, 92f) }, 5f, false, Paint.Solid(Gold)));
        // The disc and the character share the centre (84, 57); move them together.
        p.Add(new EllipseShape(new Vector2(84f, 57f), new Vector2(27f, 27f), Paint.Solid(Paper.WithAlpha(0.92f))));
        p.Add(new TextShape("汉", new Vector2(84f, 57f), 38f, Paint.Solid(Ink)));
        return p;
    }

    private static VectorPicture Pavilion()
    {
        var p = new VectorPicture();
        var bronze = Paint.Gradient(Color.Hex("#d9a05a"), Color.Hex("#7a4a1e"), Color.Hex("#3a2410"), 1.5f);
        // Terrace, two storeys with sweeping roofs, and the bird on top.
        p.Add(new RoundRectShape(new Vector2(24f, 124f), new Vector2(102f, 16f), 2f, Paint.Gradient(Color.Hex("#b5aa96"), Color.Hex("#6e6454"))));
        // The building is stacked upwards around x = 75, and neighbouring parts overlap by 2 so
        // that no gap shows: these walls start at y = 96 under eaves at 98, and the upper walls
        // end at 82 over a roof that begins at 80.
        p.Add(new RoundRectShape(new Vector2(44f, 96f), new Vector2(62f, 28f), 2f, Paint.Solid(Color.Hex("#8a2a1e"))));
        p.Add(new PolygonShape(new[] { new Vector2(22f, 98f), new Vector2(46f, 80f), new Vector2(104f, 80f), new Vector2(128f, 98f) }, bronze));
        p.Add(new RoundRectShape(new Vector2(54f, 60f), new Vector2(42f, 22f), 2f, Paint.Solid(Color.Hex("#8a2a1e"))));
        p.Add(new PolygonShape(new[] { new Vector2(34f, 62f), new Vector2(56f, 44f), new Vector2(94f, 44f), new Vector2(116f, 62f) }, bronze));
        p.Add(new StrokeShape(new[] { new Vector2(75f, 44f), new Vector2(75f, 30f) }, 3f, false, Paint.Solid(Color.Hex("#7a4a1e"))));
        var bird = new[]
        {
            new Vector2(62f, 28f), new Vector2(74f, 22f), new Vector2(80f, 12f), new Vector2(84f, 22f), new Vector2(98f, 18f), new Vector2(86f, 30f),
        };
        p.Add(new PolygonShape(bird, bronze));
        for (int i = 0; i < 4; i++)
        {
            // Pillars at x = 50, 64, 78 and 92. They start at y = 100, just below the eaves, so
            // adding them last does not paint over the roof.
            p.Add(new RoundRectShape(new Vector2(50f + i * 14f, 100f), new Vector2(4f, 22f), 1f, Paint.Solid(Gold.WithAlpha(0.7f))));
        }

        return p;
    }

    /// <summary>
    /// Draws the shadow, then the shaft, then a gold knob at the foot. The head end stays bare, so
    /// callers run this first and cover it with their blade.
    /// </summary>
    private static void AddPole(VectorPicture p, Vector2 foot, Vector2 head)
    {
        p.Add(new StrokeShape(new[] { foot + new Vector2(2f, 4f), head + new Vector2(2f, 4f) }, 7f, false, Paint.Solid(Color.Black.WithAlpha(0.2f))));
        p.Add(new StrokeShape(new[] { foot, head }, 6f, false, Paint.Outlined(Shaft, Color.Hex("#2c190d"), 1f)));
        p.Add(new EllipseShape(foot, new Vector2(4f, 4f), Paint.Solid(Gold)));
    }
}
