using System.Numerics;
using Sanguo.Engine;

namespace Sanguo.Game.Content.UI.Menu;

/// <summary>
/// The still part of the menu backdrop: an ink-wash landscape on parchment — distant ranges fading into
/// mist, a walled city with its gate tower, a river winding out of the hills, pines and a boat in the
/// foreground. Drawn in a 1920 x 1080 pixel box (y down). Shapes come from fixed profiles, so every run
/// paints the same. What moves over it (drifting mist, birds, glints on the river) is <see cref="InkBackdrop"/>.
/// </summary>
public static class InkLandscape
{
    /// <summary>Size of the picture in pixels.</summary>
    public static readonly Vector2 Size = new(1920f, 1080f);

    private static readonly Color PaperTop = Color.Hex("#f3e6c8");
    private static readonly Color PaperBottom = Color.Hex("#e2cda0");
    private static readonly Color FarInk = Color.Hex("#8e9a9a");
    private static readonly Color MidInk = Color.Hex("#56615f");
    /// <summary>Ink of the nearest hills, the boat and the birds.</summary>
    internal static readonly Color NearInk = Color.Hex("#2c302f");

    /// <summary>Colour of the mist and of the light on the water.</summary>
    internal static readonly Color Mist = Color.Hex("#f6ecd4");
    private static readonly Color RiverTop = Color.Hex("#9ab8bf");
    private static readonly Color RiverBottom = Color.Hex("#5f8b9a");
    private static readonly Color WallInk = Color.Hex("#3b3431");
    private static readonly Color RoofInk = Color.Hex("#2a1c14");
    private static readonly Color Pillar = Color.Hex("#8a2119");
    private static readonly Color Sun = Color.Hex("#c23a2b");
    private static readonly Color Pine = Color.Hex("#26332c");

    /// <summary>The backdrop as a sprite.</summary>
    public static Sprite CreateSprite() => new("UI/Menu/InkLandscape", Size, Paint());

    /// <summary>The backdrop picture.</summary>
    public static VectorPicture Paint()
    {
        var p = new VectorPicture();
        p.Add(new RoundRectShape(Vector2.Zero, Size, 0f, Engine.Paint.Gradient(PaperTop, PaperBottom)));
        AddSun(p);
        p.Add(Ridge(610f, Engine.Paint.Gradient(FarInk.WithAlpha(0.55f), FarInk.WithAlpha(0.05f)),
            (160f, 300f, 150f), (520f, 220f, 190f), (960f, 360f, 170f), (1380f, 280f, 210f), (1760f, 330f, 160f)));
        AddMist(p, 600f, 0.55f);
        p.Add(Ridge(790f, Engine.Paint.Gradient(MidInk.WithAlpha(0.85f), MidInk.WithAlpha(0.12f)),
            (260f, 260f, 150f), (640f, 170f, 140f), (1060f, 120f, 170f), (1470f, 230f, 150f), (1840f, 200f, 140f)));
        AddCity(p, 1180f, 1760f, 720f);
        AddMist(p, 800f, 0.6f);
        AddRiver(p);
        p.Add(Ridge(1080f, Engine.Paint.Gradient(NearInk.WithAlpha(0.95f), NearInk.WithAlpha(0.7f)),
            (120f, 230f, 230f), (470f, 120f, 160f), (1620f, 170f, 200f), (1900f, 250f, 160f)));
        AddPines(p);
        AddBoat(p, new Vector2(610f, 975f));
        AddVignette(p);
        return p;
    }

    /// <summary>
    /// A mountain range: the skyline is the highest of some rounded peaks (centre, height, half-width)
    /// above a base line, roughened by a few fixed ripples, closed down to the bottom of the picture.
    /// </summary>
    internal static PolygonShape Ridge(float baseY, Paint paint, params (float X, float Height, float Width)[] peaks)
    {
        const float step = 16f;
        var points = new List<Vector2>((int)(Size.X / step) + 4);
        for (float x = 0f; x <= Size.X + 0.1f; x += step)
        {
            float h = 0f;
            foreach (var (px, height, width) in peaks)
            {
                float d = (x - px) / width;
                h = MathF.Max(h, height * MathF.Exp(-d * d));
            }

            float ripple = 9f * MathF.Sin(x * 0.043f + baseY) + 5f * MathF.Sin(x * 0.117f + 1.7f);
            points.Add(new Vector2(x, baseY - h - ripple * MathF.Min(1f, h / 60f)));
        }

        points.Add(new Vector2(Size.X, Size.Y));
        points.Add(new Vector2(0f, Size.Y));
        return new PolygonShape(points.ToArray(), paint);
    }

    private static void AddSun(VectorPicture p)
    {
        var centre = new Vector2(1700f, 250f);
        p.Add(new EllipseShape(centre, new Vector2(150f, 150f), Engine.Paint.Solid(Sun.WithAlpha(0.10f))));
        p.Add(new EllipseShape(centre, new Vector2(100f, 100f), Engine.Paint.Solid(Sun.WithAlpha(0.55f))));
    }

    private static void AddMist(VectorPicture p, float y, float alpha)
    {
        // Overlapping soft banks rather than one band, so the mist has no hard edge.
        for (int i = 0; i < 11; i++)
        {
            float x = 90f + i * 180f + 50f * MathF.Sin(i * 2.3f + y);
            float rx = 220f + 70f * MathF.Sin(i * 1.7f);
            float ry = 26f + 10f * MathF.Sin(i * 2.9f + 0.5f);
            p.Add(new EllipseShape(new Vector2(x, y + 16f * MathF.Sin(i * 3.1f)), new Vector2(rx, ry), Engine.Paint.Solid(Mist.WithAlpha(alpha * 0.6f))));
        }
    }

    private static void AddCity(VectorPicture p, float left, float right, float top)
    {
        var wall = Engine.Paint.Gradient(WallInk.WithAlpha(0.92f), WallInk.WithAlpha(0.75f));
        const float wallHeight = 64f;
        p.Add(new RoundRectShape(new Vector2(left, top), new Vector2(right - left, wallHeight), 0f, wall));
        for (float x = left; x < right - 10f; x += 34f)
        {
            p.Add(new RoundRectShape(new Vector2(x, top - 14f), new Vector2(20f, 16f), 0f, wall));
        }

        // Corner towers at both ends.
        AddTower(p, left + 10f, top, 90f, 0.7f);
        AddTower(p, right - 10f, top, 90f, 0.7f);

        float gate = (left + right) / 2f;
        p.Add(new PolygonShape(Arch(gate, top + wallHeight, 30f, 46f), Engine.Paint.Solid(RoofInk)));
        AddTower(p, gate, top, 150f, 1f);
    }

    /// <summary>A two-tier gate tower standing on the wall top at <paramref name="x"/>.</summary>
    private static void AddTower(VectorPicture p, float x, float wallTop, float width, float scale)
    {
        float bodyH = 52f * scale;
        float roofH = 30f * scale;
        float y = wallTop - 14f;
        p.Add(new RoundRectShape(new Vector2(x - width * 0.38f, y - bodyH), new Vector2(width * 0.76f, bodyH), 0f, Engine.Paint.Solid(WallInk)));
        for (int i = 0; i < 4; i++)
        {
            float px = x - width * 0.3f + i * width * 0.2f;
            p.Add(new RoundRectShape(new Vector2(px - 3f * scale, y - bodyH + 6f), new Vector2(6f * scale, bodyH - 6f), 0f, Engine.Paint.Solid(Pillar)));
        }

        p.Add(new PolygonShape(Roof(x, y - bodyH, width, roofH), Engine.Paint.Solid(RoofInk)));
        float upperW = width * 0.62f;
        float upperY = y - bodyH - roofH;
        p.Add(new RoundRectShape(new Vector2(x - upperW * 0.34f, upperY - bodyH * 0.55f), new Vector2(upperW * 0.68f, bodyH * 0.55f), 0f, Engine.Paint.Solid(WallInk)));
        p.Add(new PolygonShape(Roof(x, upperY - bodyH * 0.55f, upperW, roofH * 0.85f), Engine.Paint.Solid(RoofInk)));
    }

    /// <summary>A hip roof with upturned eaves, its eave line at <paramref name="eaveY"/>.</summary>
    private static Vector2[] Roof(float x, float eaveY, float width, float height)
    {
        float half = width / 2f;
        return new[]
        {
            new Vector2(x - half - height * 0.35f, eaveY - height * 0.45f),
            new Vector2(x - half + height * 0.2f, eaveY),
            new Vector2(x + half - height * 0.2f, eaveY),
            new Vector2(x + half + height * 0.35f, eaveY - height * 0.45f),
            new Vector2(x + half * 0.55f, eaveY - height * 0.55f),
            new Vector2(x + half * 0.35f, eaveY - height),
            new Vector2(x - half * 0.35f, eaveY - height),
            new Vector2(x - half * 0.55f, eaveY - height * 0.55f),
        };
    }

    private static Vector2[] Arch(float x, float bottom, float halfWidth, float height)
    {
        var points = new List<Vector2> { new(x - halfWidth, bottom) };
        for (int i = 0; i <= 8; i++)
        {
            float a = MathF.PI * i / 8f;
            points.Add(new Vector2(x - halfWidth * MathF.Cos(a), bottom - height + halfWidth - halfWidth * MathF.Sin(a)));
        }

        points.Add(new Vector2(x + halfWidth, bottom));
        return points.ToArray();
    }

    private static void AddRiver(VectorPicture p)
    {
        // The river leaves the hills below the city and widens towards the viewer.
        var near = new List<Vector2>();
        var far = new List<Vector2>();
        for (int i = 0; i <= 24; i++)
        {
            float t = i / 24f;
            var centre = RiverCentre(t);
            float half = RiverHalfWidth(t);
            near.Add(centre + new Vector2(half, 0f));
            far.Add(centre - new Vector2(half, 0f));
        }

        far.Reverse();
        near.AddRange(far);
        p.Add(new PolygonShape(near.ToArray(), Engine.Paint.Gradient(RiverTop.WithAlpha(0.85f), RiverBottom.WithAlpha(0.95f))));
        for (int k = 0; k < 5; k++)
        {
            var ripple = new Vector2[6];
            for (int i = 0; i < ripple.Length; i++)
            {
                float t = 0.35f + k * 0.13f + i * 0.012f;
                var c = RiverCentre(MathF.Min(t, 1f));
                ripple[i] = c + new Vector2((i - 2.5f) * (10f + 20f * t) + 40f * MathF.Sin(k * 2.1f), 0f);
            }

            p.Add(new StrokeShape(ripple, 3f, false, Engine.Paint.Solid(Mist.WithAlpha(0.7f))));
        }
    }

    private static void AddPines(VectorPicture p)
    {
        ReadOnlySpan<float> pines = stackalloc float[] { 90f, 905f, 1.25f, 210f, 880f, 1.0f, 330f, 930f, 0.8f, 1690f, 925f, 1.1f, 1810f, 880f, 1.3f };
        for (int i = 0; i < pines.Length; i += 3)
        {
            AddPine(p, pines[i], pines[i + 1], pines[i + 2]);
        }
    }

    internal static void AddPine(VectorPicture p, float x, float ground, float s)
    {
        var trunk = new[] { new Vector2(x, ground), new Vector2(x + 6f * s, ground - 60f * s), new Vector2(x - 4f * s, ground - 120f * s), new Vector2(x + 3f * s, ground - 170f * s) };
        p.Add(new StrokeShape(trunk, 9f * s, false, Engine.Paint.Solid(NearInk)));
        for (int tier = 0; tier < 4; tier++)
        {
            float y = ground - (70f + tier * 32f) * s;
            float w = (70f - tier * 12f) * s;
            float dx = (tier % 2 == 0 ? -10f : 12f) * s;
            p.Add(new EllipseShape(new Vector2(x + dx, y), new Vector2(w, 13f * s), Engine.Paint.Solid(Pine.WithAlpha(0.92f))));
        }
    }

    private static void AddBoat(VectorPicture p, Vector2 at)
    {
        var hull = new[] { at + new Vector2(-70f, -6f), at + new Vector2(70f, -10f), at + new Vector2(48f, 10f), at + new Vector2(-52f, 10f) };
        p.Add(new PolygonShape(hull, Engine.Paint.Solid(NearInk)));
        p.Add(new PolygonShape(new[] { at + new Vector2(-6f, -8f), at + new Vector2(10f, -8f), at + new Vector2(2f, -40f) }, Engine.Paint.Solid(NearInk)));
        p.Add(new StrokeShape(new[] { at + new Vector2(20f, -8f), at + new Vector2(60f, -62f) }, 3f, false, Engine.Paint.Solid(NearInk)));
        p.Add(new EllipseShape(at + new Vector2(2f, -44f), new Vector2(16f, 5f), Engine.Paint.Solid(NearInk)));
    }

    private static void AddVignette(VectorPicture p)
    {
        var edge = Color.Hex("#5a3f22");
        p.Add(new RoundRectShape(Vector2.Zero, new Vector2(Size.X, 90f), 0f, Engine.Paint.Gradient(edge.WithAlpha(0.28f), edge.WithAlpha(0f))));
        p.Add(new RoundRectShape(new Vector2(0f, Size.Y - 70f), new Vector2(Size.X, 70f), 0f, Engine.Paint.Gradient(edge.WithAlpha(0f), edge.WithAlpha(0.3f))));
    }

    /// <summary>The middle of the river at <paramref name="t"/> (0 where it leaves the hills, 1 at the bottom edge).</summary>
    internal static Vector2 RiverCentre(float t) =>
        Bezier(new Vector2(1080f, 800f), new Vector2(700f, 840f), new Vector2(1250f, 960f), new Vector2(760f, 1090f), t);

    /// <summary>Half the river's width at <paramref name="t"/>: it widens towards the viewer.</summary>
    internal static float RiverHalfWidth(float t) => 12f + 210f * t * t;

    private static Vector2 Bezier(Vector2 a, Vector2 b, Vector2 c, Vector2 d, float t)
    {
        float u = 1f - t;
        return u * u * u * a + 3f * u * u * t * b + 3f * u * t * t * c + t * t * t * d;
    }
}
