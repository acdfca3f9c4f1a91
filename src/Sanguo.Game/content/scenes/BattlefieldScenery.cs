using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Content.UI.Menu;

namespace Sanguo.Game.Content.Scenes;

/// <summary>
/// The scenery round the battlefield in the menu's ink: pine groups and rocks standing on the land beside
/// the board, and banks of mist lying on the land beyond it. Fixed places, clear of the board, the bench and the
/// top bar.
/// </summary>
public static class BattlefieldScenery
{
    public const string Name = "Scenery";

    private static readonly Color Ink = Color.Hex("#2c302f");
    private static readonly Color MistColour = Color.Hex("#f6ecd4");

    // (x, z, scale) of each pine group and rock, in world units.
    private static readonly (float X, float Z, float Scale)[] Pines =
    {
        (-4.4f, 0.9f, 0.85f), (-3.9f, 3.4f, 0.7f), (-4.8f, 4.6f, 0.6f),
        (9.2f, 1.4f, 0.8f), (9.8f, 4.6f, 0.95f), (9.1f, 6.4f, 0.65f),
    };

    private static readonly (float X, float Z, float Scale)[] Rocks =
    {
        (-3.6f, -0.2f, 0.8f), (8.9f, 3.2f, 0.9f),
    };

    private static readonly (float X, float Z, float Width)[] MistBanks =
    {
        (-6f, 9.5f, 9f), (4f, 10.5f, 12f), (14f, 9f, 9f), (-7f, 2f, 5f), (14.5f, 3f, 6f),
    };

    private static Sprite? _pine, _rock, _mist;

    /// <summary>Adds the scenery under the board root when there is one.</summary>
    public static void AddToScene(Scene scene)
    {
        var root = GameObject.Create(Name, GameObject.Find("Board")?.Transform);
        _pine ??= PineSprite();
        _rock ??= RockSprite();
        _mist ??= MistSprite();
        foreach (var (x, z, width) in MistBanks)
        {
            var bank = Piece(root, "Mist", _mist, new Vector3(x, 0.01f, z), width / 6f, 0);
            bank.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        }

        foreach (var (x, z, scale) in Rocks)
        {
            Piece(root, "Rock", _rock, new Vector3(x, 0f, z), scale, 1);
        }

        foreach (var (x, z, scale) in Pines)
        {
            Piece(root, "Pine", _pine, new Vector3(x, 0f, z), scale, 2);
        }
    }

    private static GameObject Piece(GameObject root, string name, Sprite sprite, Vector3 at, float scale, int order)
    {
        var go = GameObject.Create(name, root.Transform);
        go.Transform.Position = at;
        go.Transform.LocalScale = new Vector3(scale, scale, scale);
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingLayerName = "Default";
        renderer.SortingOrder = order;
        // Washed a little into the paper, so the scenery stays behind the board in the eye.
        renderer.Color = new Color(1f, 1f, 1f, 0.8f);
        return go;
    }

    // A group of three ink pines, feet at the bottom centre, about 1.6 units tall.
    private static Sprite PineSprite()
    {
        var p = new VectorPicture();
        p.Add(new EllipseShape(new Vector2(80f, 196f), new Vector2(70f, 9f), Paint.Solid(Ink.WithAlpha(0.18f))));
        InkLandscape.AddPine(p, 48f, 196f, 0.62f);
        InkLandscape.AddPine(p, 112f, 196f, 0.72f);
        InkLandscape.AddPine(p, 80f, 200f, 0.95f);
        return new Sprite("Scenery/Pine", new Vector2(160f, 200f), p, new Vector2(0.5f, 1f));
    }

    // A rock in ink wash: a dark mass, a paler face and a few cracks.
    private static Sprite RockSprite()
    {
        var p = new VectorPicture();
        var s = new Vector2(110f, 70f);
        p.Add(new EllipseShape(new Vector2(55f, 64f), new Vector2(50f, 6f), Paint.Solid(Ink.WithAlpha(0.18f))));
        p.Add(new PolygonShape(new[]
        {
            new Vector2(6f, 64f), new Vector2(14f, 34f), new Vector2(34f, 14f), new Vector2(58f, 8f), new Vector2(82f, 18f),
            new Vector2(100f, 40f), new Vector2(104f, 64f),
        }, Paint.Gradient(Ink.WithAlpha(0.85f), Ink.WithAlpha(0.6f))));
        p.Add(new PolygonShape(new[] { new Vector2(36f, 20f), new Vector2(58f, 13f), new Vector2(74f, 22f), new Vector2(52f, 40f), new Vector2(30f, 44f) },
            Paint.Solid(Color.Hex("#8e9a9a").WithAlpha(0.7f))));
        p.Add(new StrokeShape(new[] { new Vector2(60f, 18f), new Vector2(54f, 38f), new Vector2(62f, 58f) }, 2.5f, false, Paint.Solid(MistColour.WithAlpha(0.5f))));
        return new Sprite("Scenery/Rock", s, p, new Vector2(0.5f, 0.92f));
    }

    // A bank of mist lying on the ground: soft overlapping ovals, 6 units across at scale 1.
    private static Sprite MistSprite()
    {
        var p = new VectorPicture();
        for (int i = 0; i < 7; i++)
        {
            float x = 70f + i * 76f + 18f * MathF.Sin(i * 2.3f);
            float rx = 110f + 30f * MathF.Sin(i * 1.7f);
            float ry = 50f + 14f * MathF.Sin(i * 2.9f + 0.5f);
            p.Add(new EllipseShape(new Vector2(x, 100f + 22f * MathF.Sin(i * 3.1f)), new Vector2(rx, ry), Paint.Solid(MistColour.WithAlpha(0.28f))));
        }

        return new Sprite("Scenery/Mist", new Vector2(600f, 200f), p);
    }
}
