using System.Numerics;
using Sanguo.Engine;
using static Sanguo.Game.Content.Art.Sprites.EffectKit;

namespace Sanguo.Game.Content.Art.Sprites;

/// <summary>
/// What a unit shows while a status effect lasts (frost, flame, circling stars, a heart in the colour of
/// the side it fights for, a veil) and the "闪避" of a missed hit. Registered as "Art/Status/&lt;name&gt;";
/// drawn in the effects' 240 px box at 200 px a unit, so each is 1.2 units wide.
/// </summary>
internal static class StatusMarkerArt
{
    public const float PixelsPerUnit = 200f;

    public static readonly Color HeroSide = Color.Hex("#7fd45a");
    public static readonly Color EnemySide = Color.Hex("#f0644a");

    public static IEnumerable<(string Name, Func<Sprite> Make)> All()
    {
        yield return ("寒冷", () => Looping("寒冷", 1.2f, (p, t) =>
        {
            p.Ellipse(C, C + 70f, 70f, 20f, new Paint(Color.Hex("#bfe8ff").WithAlpha(0.35f), null, Color.Hex("#e8f8ff").WithAlpha(0.8f), 3f));
            Crystals(p, t);
            Snow(p, t, Color.Hex("#e8f8ff"), 7, 31);
        }));
        yield return ("点燃", () => Looping("点燃", 0.6f, (p, t) =>
        {
            Flames(p, t, Color.Hex("#e8432a"), Color.Hex("#ffd24a"), 5, 110f, 95f);
            Rise(p, t, Color.Hex("#ffb04a"), 5, 40f, 120f, 5f, "star", 41);
        }));
        yield return ("眩晕", () => Looping("眩晕", 1.2f, CirclingStars));
        yield return ("魅惑_Hero", () => Heart("魅惑_Hero", HeroSide));
        yield return ("魅惑_Enemy", () => Heart("魅惑_Enemy", EnemySide));
        yield return ("隐匿", () => Looping("隐匿", 1.6f, (p, t) =>
        {
            Glow(p, t, Color.Hex("#e8eef2").WithAlpha(0.8f), 80f, 1.3f);
            Swirl(p, t, Color.White.WithAlpha(0.45f), 3, 80f, 5f, 1.2f);
        }));
        yield return ("闪避", Miss);
    }

    private static Sprite Looping(string name, float seconds, Action<Pen, float> draw) =>
        SpriteKit.Animated("Art/Status/" + name, Size, Size, seconds, true, t =>
        {
            var p = new Pen(0f);
            draw(p, t);
            return p.Picture;
        }, null, PixelsPerUnit);

    // Three stars circling on a flat ring, the near one drawn larger.
    private static void CirclingStars(Pen p, float t)
    {
        p.Ellipse(C, C, 62f, 18f, new Paint(Color.Clear, null, Color.Hex("#fff2a0").WithAlpha(0.55f), 3f));
        for (int i = 0; i < 3; i++)
        {
            float a = (t + i / 3f) * MathF.Tau;
            float x = C + MathF.Cos(a) * 62f, y = C + MathF.Sin(a) * 18f;
            float r = 15f + 5f * MathF.Sin(a);
            p.Poly(new Paint(Color.Hex("#ffe04a"), Color.Hex("#f0a82a"), Ink.Line, 2.5f), Pen.Star(x, y, r, r * 0.45f, 5, a * 57.3f));
        }
    }

    private static void Crystals(Pen p, float t)
    {
        for (int i = 0; i < 5; i++)
        {
            float x = C - 60f + i * 30f;
            float h = 26f + 14f * Scatter.Hash(i + 70) + 4f * MathF.Sin((t + i * 0.2f) * MathF.Tau);
            p.Poly(new Paint(Color.Hex("#d8f2ff").WithAlpha(0.85f), Color.Hex("#7fc4ee").WithAlpha(0.85f), Color.White.WithAlpha(0.9f), 2f), x - 9f, C + 72f, x, C + 72f - h, x + 9f, C + 72f);
        }
    }

    // A heart that beats above the head: its colour is the side the charmed unit now fights for.
    private static Sprite Heart(string name, Color side) => Looping(name, 0.8f, (p, t) =>
    {
        float s = 1f + 0.12f * MathF.Sin(t * MathF.Tau);
        float r = 22f * s, x = C, y = C - 10f;
        p.Poly(new Paint(side, side.Shade(-0.35f), Ink.Line, 3f), Pen.Concat(Pen.Arc(x - r * 0.7f, y, r, 150f, 317f, 12), Pen.Arc(x + r * 0.7f, y, r, 223f, 390f, 12), new[] { x, y + r * 2f }));
        p.Ellipse(x - r * 0.7f, y - r * 0.35f, r * 0.3f, r * 0.2f, Pen.Flat(Color.White.WithAlpha(0.6f)));
        Hearts(p, t, side, 3, 51);
    });

    private static Sprite Miss()
    {
        var p = new Pen(0f);
        p.Add(new TextShape("闪避", new Vector2(C, C), 66f, new Paint(Color.Hex("#fff6d8"), null, Ink.Line, 9f)));
        return SpriteKit.Still("Art/Status/闪避", Size, Size, p.Picture, null, PixelsPerUnit);
    }
}
