/*
 * Draws the pictures of things in flight. The plain and golden arrows share one arrow drawing, and
 * the golden one lays it over a moving trail; the stone is a single still picture. The golden
 * arrow and the bomb are redrawn from a loop position t, so their moving parts have to end a loop
 * looking as they began it.
 */
using System.Numerics;
using Sanguo.Engine;

namespace Sanguo.Game.Content.Art.Sprites;

/// <summary>Arrows (pointing along +x, the flight direction), 太史慈's golden arrow, the stone and the bomb.</summary>
internal static class ProjectileArt
{
    public static Sprite Arrow() => SpriteKit.Still("Art/Bullet/Arrow", 80f, 20f, DrawArrow(Ink.Wood.Shade(0.3f), Ink.Paper, 1f), new Vector2(0.5f, 0.5f));

    public static Sprite GoldenArrow() => SpriteKit.Animated("Art/Bullet/Arrow_太史慈", 110f, 30f, 0.4f, true, t =>
    {
        var p = new Pen(0f);
        for (int i = 0; i < 4; i++)
        {
            // Over one loop a puff moves 12 px, the same as the spacing, so puff 0 travels from 8
            // to 20, where puff 1 started.
            float x = 8f + i * 12f + t * 12f;
            p.Ellipse(x, 15f, 10f - i * 1.5f, 4f - i * 0.6f, Pen.Flat(Color.Hex("#ffcf4a").WithAlpha(0.25f + i * 0.08f)));
        }

        // Appended last so the arrow covers the trail. The shift of 20 puts the tip at 78 * 1.15 +
        // 20 = 109.7, just inside the 110 px width.
        PictureTransform.AppendTo(p.Picture, DrawArrow(Ink.Gold, Ink.Seal, 1.15f), Matrix3x2.CreateTranslation(20f, 4f), Color.White);
        return p.Picture;
    }, new Vector2(0.6f, 0.5f));

    /// <summary>
    /// The shaft's far end, the head's x positions and the stroke widths follow s; heights and
    /// fletching do not, so the axis stays at y = 10.
    /// </summary>
    private static VectorPicture DrawArrow(Color shaft, Color fletch, float s)
    {
        var p = new Pen(2f);
        p.Line(Ink.Line, 5f * s, 6f, 10f, 66f * s, 10f);
        p.Line(shaft, 2.6f * s, 6f, 10f, 66f * s, 10f);
        p.Poly(p.Fill(Ink.Steel, Ink.SteelDark), 64f * s, 4f, 78f * s, 10f, 64f * s, 16f);
        p.Poly(p.Fill(fletch), 2f, 3f, 18f, 10f, 2f, 17f, 8f, 10f);
        return p.Picture;
    }

    public static Sprite Stone()
    {
        var p = new Pen(2.5f);
        p.Poly(p.Fill(Color.Hex("#a7a198"), Color.Hex("#6d6861")), 20f, 3f, 33f, 8f, 37f, 21f, 31f, 34f, 17f, 37f, 6f, 29f, 4f, 14f);
        p.Line(Color.Hex("#5d5851"), 2f, 12f, 15f, 20f, 21f, 28f, 17f);
        p.Dot(26f, 11f, 3f, Color.Hex("#cfc9bf"));
        return SpriteKit.Still("Art/Bullet/Stone", 40f, 40f, p.Picture);
    }

    // A clay fire pot in flight: rope-bound, its mouth trailing flame.
    public static Sprite Bomb() => SpriteKit.Animated("Art/Bullet/Bomb", 48f, 48f, 0.3f, true, t =>
    {
        var p = new Pen(2.5f);
        // A full sine period is zero at both ends of the loop, so the flame closes without a jump.
        float flicker = MathF.Sin(t * MathF.Tau);
        p.Poly(Pen.Flat(Color.Hex("#ff8a2a").WithAlpha(0.9f)), 24f, 16f, 31f, 2f + 2f * flicker, 33f, 12f, 40f, 4f - 2f * flicker, 36f, 16f);
        p.Poly(Pen.Flat(Color.Hex("#ffd23a")), 27f, 16f, 31f, 8f + flicker, 34f, 16f);
        p.Ellipse(24f, 30f, 15f, 14f, p.Fill(Color.Hex("#b5652f"), Color.Hex("#6e3518")));
        p.Box(18f, 13f, 12f, 6f, 2f, p.Fill(Color.Hex("#8a4a22")));
        p.Line(Color.Hex("#d9c08a"), 2f, 10f, 28f, 38f, 28f);
        p.Line(Color.Hex("#d9c08a"), 2f, 15f, 42f, 24f, 18f, 33f, 42f);
        return p.Picture;
    });
}
