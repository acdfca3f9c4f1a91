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
    public static readonly Vector2 Size = new(322f, 96f);

    /// <summary>A locked map: the hills washed grey under a padlock.</summary>
    public static Sprite Locked()
    {
        var p = Landscape(Color.Hex("#b9b3a6"), Color.Hex("#8d877c"), Color.Hex("#6f6a62"));
        p.Add(new RoundRectShape(Vector2.Zero, Size, 8f, Paint.Solid(Color.Hex("#3a3430").WithAlpha(0.35f))));
        var c = new Vector2(Size.X * 0.5f, 54f);
        p.Add(new StrokeShape(Arc(c + new Vector2(0f, -10f), 14f, MathF.PI, MathF.PI * 2f), 7f, false, Paint.Solid(Color.Hex("#d9d2c2"))));
        p.Add(new RoundRectShape(c + new Vector2(-22f, -12f), new Vector2(44f, 36f), 6f, Paint.Gradient(Color.Hex("#e2d8c0"), Color.Hex("#a99f8a"), Color.Hex("#4a443c"), 2f)));
        p.Add(new EllipseShape(c + new Vector2(0f, 2f), new Vector2(4.5f, 4.5f), Paint.Solid(Color.Hex("#3a3430"))));
        p.Add(new RoundRectShape(c + new Vector2(-2f, 3f), new Vector2(4f, 11f), 1f, Paint.Solid(Color.Hex("#3a3430"))));
        return new Sprite("UI/Menu/Map_Locked", Size, p);
    }

    /// <summary>An unlocked map: green hills, a road and a red war banner.</summary>
    public static Sprite Unlock()
    {
        var p = Landscape(Color.Hex("#a9c39a"), Color.Hex("#6f9a68"), Color.Hex("#3f6a48"));
        p.Add(new StrokeShape(new[] { new Vector2(40f, 96f), new Vector2(110f, 80f), new Vector2(150f, 74f), new Vector2(214f, 70f) }, 6f, false,
            Paint.Solid(Color.Hex("#d8c08a").WithAlpha(0.9f))));
        var pole = new Vector2(228f, 14f);
        p.Add(new StrokeShape(new[] { pole, pole + new Vector2(0f, 62f) }, 4f, false, Paint.Solid(WoodDark)));
        var flag = new[] { pole + new Vector2(2f, 2f), pole + new Vector2(48f, 7f), pole + new Vector2(40f, 19f), pole + new Vector2(50f, 31f), pole + new Vector2(2f, 29f) };
        p.Add(new PolygonShape(flag, Paint.Gradient(Color.Hex("#d8483a"), Color.Hex("#9a2a20"), Color.Hex("#5a1a12"), 1.5f)));
        p.Add(new TextShape("征", pole + new Vector2(22f, 16f), 19f, Paint.Solid(Color.Hex("#f6dc9a"))));
        return new Sprite("UI/Menu/Map_Unlock", Size, p);
    }

    /// <summary>A completed map: the city taken, stamped with a red seal.</summary>
    public static Sprite Complete()
    {
        var p = Landscape(Color.Hex("#d8c9a0"), Color.Hex("#b09a6a"), Color.Hex("#7a6440"));
        // The city wall and its gate tower.
        p.Add(new RoundRectShape(new Vector2(72f, 56f), new Vector2(130f, 26f), 2f, Paint.Solid(Color.Hex("#4a3c34"))));
        p.Add(new RoundRectShape(new Vector2(118f, 36f), new Vector2(38f, 22f), 2f, Paint.Solid(Color.Hex("#5a2a20"))));
        p.Add(new PolygonShape(new[] { new Vector2(108f, 38f), new Vector2(137f, 25f), new Vector2(166f, 38f) }, Paint.Solid(Ink)));
        p.Add(new EllipseShape(new Vector2(137f, 82f), new Vector2(8f, 10f), Paint.Solid(Ink)));
        var seal = new Vector2(252f, 48f);
        var stamp = new[]
        {
            seal + new Vector2(-30f, -26f), seal + new Vector2(28f, -30f), seal + new Vector2(32f, 26f), seal + new Vector2(-26f, 30f),
        };
        p.Add(new PolygonShape(stamp, Paint.Solid(SealRed.WithAlpha(0.9f))));
        p.Add(new StrokeShape(MenuArt.Scale(stamp, seal, 0.8f), 2f, true, Paint.Solid(Paper.WithAlpha(0.85f))));
        p.Add(new TextShape("克", seal, 36f, Paint.Solid(Paper)));
        return new Sprite("UI/Menu/Map_Complete", Size, p);
    }

    /// <summary>
    /// The marching route: one arrow of red dashes per step from a map to a map that follows it, between the
    /// edges of their cards (centres in picture pixels, y down); a step into a map still locked is drawn faint.
    /// </summary>
    public static Sprite Route(IEnumerable<(Vector2 From, Vector2 To, bool Open)> steps, Vector2 size, Vector2 cardSize)
    {
        var p = new VectorPicture();
        var half = cardSize * 0.5f + new Vector2(6f, 6f);
        foreach (var (from, to, open) in steps)
        {
            float length = Vector2.Distance(from, to);
            if (length < 1f)
            {
                continue;
            }

            var dir = (to - from) / length;
            float leave = ExitDistance(dir, half), arrive = length - ExitDistance(-dir, half);
            if (arrive - leave < 24f)
            {
                continue;
            }

            var colour = Paint.Solid(SealRed.WithAlpha(open ? 0.85f : 0.4f));
            var tip = from + dir * arrive;
            var side = new Vector2(-dir.Y, dir.X);
            // Dashes from the tail, stopping short of the head.
            for (float d = leave; d + 4f < arrive - 22f; d += 22f)
            {
                p.Add(new StrokeShape(new[] { from + dir * d, from + dir * MathF.Min(d + 12f, arrive - 22f) }, 8f, false, colour));
            }

            p.Add(new PolygonShape(new[] { tip, tip - dir * 26f + side * 15f, tip - dir * 26f - side * 15f }, colour));
        }

        return new Sprite("UI/Menu/Route", size, p);
    }

    // How far along a direction from a box's centre its edge lies.
    private static float ExitDistance(Vector2 dir, Vector2 half)
    {
        float tx = MathF.Abs(dir.X) > 1e-5f ? half.X / MathF.Abs(dir.X) : float.MaxValue;
        float ty = MathF.Abs(dir.Y) > 1e-5f ? half.Y / MathF.Abs(dir.Y) : float.MaxValue;
        return MathF.Min(tx, ty);
    }

    private static VectorPicture Landscape(Color sky, Color far, Color near)
    {
        float w = Size.X, h = Size.Y;
        var p = new VectorPicture();
        p.Add(new RoundRectShape(Vector2.Zero, Size, 8f, Paint.Gradient(Color.Lerp(sky, Color.White, 0.55f), sky)));
        p.Add(new PolygonShape(new[]
        {
            new Vector2(0f, h * 0.7f), new Vector2(w * 0.16f, h * 0.36f), new Vector2(w * 0.29f, h * 0.55f), new Vector2(w * 0.48f, h * 0.22f),
            new Vector2(w * 0.66f, h * 0.5f), new Vector2(w * 0.82f, h * 0.3f), new Vector2(w, h * 0.58f), new Vector2(w, h), new Vector2(0f, h),
        }, Paint.Gradient(far, Color.Lerp(far, sky, 0.5f))));
        p.Add(new PolygonShape(new[]
        {
            new Vector2(0f, h * 0.86f), new Vector2(w * 0.22f, h * 0.66f), new Vector2(w * 0.42f, h * 0.78f), new Vector2(w * 0.64f, h * 0.62f),
            new Vector2(w * 0.83f, h * 0.76f), new Vector2(w, h * 0.69f), new Vector2(w, h), new Vector2(0f, h),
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
