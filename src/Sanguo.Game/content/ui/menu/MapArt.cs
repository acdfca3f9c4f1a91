using System.Numerics;
using Sanguo.Engine;
using static Sanguo.Game.Content.UI.Menu.MenuPalette;

namespace Sanguo.Game.Content.UI.Menu;

/// <summary>
/// The pictures of the map cards — locked (grey hills behind a padlock), unlocked (green hills with a war
/// banner) and complete (the conquered city under a red seal) — and the marching route behind the cards.
/// </summary>
public static class MapArt
{
    /// <summary>Pixel size of a state picture.</summary>
    public static readonly Vector2 Size = new(312f, 112f);

    /// <summary>Pixel size of the route picture.</summary>
    public static readonly Vector2 RouteSize = new(1500f, 780f);

    /// <summary>A locked map: the hills washed grey under a padlock.</summary>
    public static Sprite Locked()
    {
        var p = Landscape(Color.Hex("#b9b3a6"), Color.Hex("#8d877c"), Color.Hex("#6f6a62"));
        p.Add(new RoundRectShape(Vector2.Zero, Size, 8f, Paint.Solid(Color.Hex("#3a3430").WithAlpha(0.35f))));
        var c = new Vector2(Size.X * 0.5f, 70f);
        p.Add(new StrokeShape(Arc(c + new Vector2(0f, -12f), 17f, MathF.PI, MathF.PI * 2f), 8f, false, Paint.Solid(Color.Hex("#d9d2c2"))));
        p.Add(new RoundRectShape(c + new Vector2(-26f, -14f), new Vector2(52f, 42f), 6f, Paint.Gradient(Color.Hex("#e2d8c0"), Color.Hex("#a99f8a"), Color.Hex("#4a443c"), 2f)));
        p.Add(new EllipseShape(c + new Vector2(0f, 3f), new Vector2(5f, 5f), Paint.Solid(Color.Hex("#3a3430"))));
        p.Add(new RoundRectShape(c + new Vector2(-2f, 4f), new Vector2(4f, 12f), 1f, Paint.Solid(Color.Hex("#3a3430"))));
        return new Sprite("UI/Menu/Map_Locked", Size, p);
    }

    /// <summary>An unlocked map: green hills, a road and a red war banner.</summary>
    public static Sprite Unlock()
    {
        var p = Landscape(Color.Hex("#a9c39a"), Color.Hex("#6f9a68"), Color.Hex("#3f6a48"));
        p.Add(new StrokeShape(new[] { new Vector2(40f, 128f), new Vector2(110f, 104f), new Vector2(150f, 96f), new Vector2(210f, 90f) }, 7f, false,
            Paint.Solid(Color.Hex("#d8c08a").WithAlpha(0.9f))));
        var pole = new Vector2(222f, 24f);
        p.Add(new StrokeShape(new[] { pole, pole + new Vector2(0f, 74f) }, 4f, false, Paint.Solid(WoodDark)));
        var flag = new[] { pole + new Vector2(2f, 2f), pole + new Vector2(52f, 8f), pole + new Vector2(44f, 22f), pole + new Vector2(54f, 36f), pole + new Vector2(2f, 34f) };
        p.Add(new PolygonShape(flag, Paint.Gradient(Color.Hex("#d8483a"), Color.Hex("#9a2a20"), Color.Hex("#5a1a12"), 1.5f)));
        p.Add(new TextShape("征", pole + new Vector2(24f, 18f), 22f, Paint.Solid(Color.Hex("#f6dc9a"))));
        return new Sprite("UI/Menu/Map_Unlock", Size, p);
    }

    /// <summary>A completed map: the city taken, stamped with a red seal.</summary>
    public static Sprite Complete()
    {
        var p = Landscape(Color.Hex("#d8c9a0"), Color.Hex("#b09a6a"), Color.Hex("#7a6440"));
        // The city wall and its gate tower.
        p.Add(new RoundRectShape(new Vector2(70f, 72f), new Vector2(130f, 30f), 2f, Paint.Solid(Color.Hex("#4a3c34"))));
        p.Add(new RoundRectShape(new Vector2(116f, 50f), new Vector2(38f, 24f), 2f, Paint.Solid(Color.Hex("#5a2a20"))));
        p.Add(new PolygonShape(new[] { new Vector2(106f, 52f), new Vector2(135f, 38f), new Vector2(164f, 52f) }, Paint.Solid(Ink)));
        p.Add(new EllipseShape(new Vector2(135f, 102f), new Vector2(9f, 12f), Paint.Solid(Ink)));
        var seal = new Vector2(240f, 62f);
        var stamp = new[]
        {
            seal + new Vector2(-34f, -30f), seal + new Vector2(32f, -34f), seal + new Vector2(36f, 30f), seal + new Vector2(-30f, 34f),
        };
        p.Add(new PolygonShape(stamp, Paint.Solid(SealRed.WithAlpha(0.9f))));
        p.Add(new StrokeShape(MenuArt.Scale(stamp, seal, 0.8f), 2f, true, Paint.Solid(Paper.WithAlpha(0.85f))));
        p.Add(new TextShape("克", seal, 40f, Paint.Solid(Paper)));
        return new Sprite("UI/Menu/Map_Complete", Size, p);
    }

    /// <summary>
    /// The marching route through the card centres in map order, as red dashes; <paramref name="origin"/>
    /// is where the picture's centre sits in the same coordinates as the centres (y up).
    /// </summary>
    public static Sprite Route(Vector2[] centres, Vector2 origin)
    {
        var p = new VectorPicture();
        var dash = Paint.Solid(SealRed.WithAlpha(0.55f));
        for (int i = 0; i + 1 < centres.Length; i++)
        {
            var a = ToPicture(centres[i], origin);
            var b = ToPicture(centres[i + 1], origin);
            float length = Vector2.Distance(a, b);
            var dir = (b - a) / length;
            for (float d = 0f; d + 18f <= length; d += 34f)
            {
                p.Add(new StrokeShape(new[] { a + dir * d, a + dir * (d + 18f) }, 7f, false, dash));
            }

            // An arrowhead halfway, pointing onward.
            var mid = (a + b) * 0.5f;
            var side = new Vector2(-dir.Y, dir.X);
            p.Add(new PolygonShape(new[] { mid + dir * 22f, mid - dir * 10f + side * 16f, mid - dir * 10f - side * 16f }, Paint.Solid(SealRed.WithAlpha(0.8f))));
        }

        return new Sprite("UI/Menu/Route", RouteSize, p);
    }

    private static Vector2 ToPicture(Vector2 centre, Vector2 origin) =>
        new(centre.X - origin.X + RouteSize.X * 0.5f, RouteSize.Y * 0.5f - (centre.Y - origin.Y));

    private static VectorPicture Landscape(Color sky, Color far, Color near)
    {
        var p = new VectorPicture();
        p.Add(new RoundRectShape(Vector2.Zero, Size, 8f, Paint.Gradient(Color.Lerp(sky, Color.White, 0.55f), sky)));
        p.Add(new PolygonShape(new[]
        {
            new Vector2(0f, 90f), new Vector2(50f, 46f), new Vector2(92f, 70f), new Vector2(150f, 30f), new Vector2(206f, 64f),
            new Vector2(256f, 40f), new Vector2(312f, 74f), new Vector2(312f, 128f), new Vector2(0f, 128f),
        }, Paint.Gradient(far, Color.Lerp(far, sky, 0.5f))));
        p.Add(new PolygonShape(new[]
        {
            new Vector2(0f, 110f), new Vector2(70f, 84f), new Vector2(130f, 100f), new Vector2(200f, 80f), new Vector2(260f, 98f),
            new Vector2(312f, 88f), new Vector2(312f, 128f), new Vector2(0f, 128f),
        }, Paint.Gradient(near, Color.Lerp(near, Color.Black, 0.2f))));
        p.Add(new RoundRectShape(Vector2.Zero, Size, 8f, new Paint(Color.Clear, null, Color.Hex("#5a4636"), 2.5f)));
        return p;
    }

    internal static Vector2[] Arc(Vector2 centre, float radius, float from, float to)
    {
        const int steps = 14;
        var points = new Vector2[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            float a = from + (to - from) * i / steps;
            points[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }

        return points;
    }
}
