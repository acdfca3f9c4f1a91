/*
 * Draws the head slots of a figure: skin, face, open and closed eyes, beard, and the hair before
 * and behind the head. Each public picture method makes its own pen, reads the look and returns a
 * finished picture, or null where the look has nothing for that slot. Shapes that follow the skull
 * use the same head ellipse through Rim, as HatParts does, so that hats fit. Headgear takes
 * precedence over hair: both hair methods test look.Hat before they choose a shape by hair style.
 */
using Sanguo.Engine;

namespace Sanguo.Game.Content.Art.Figures;

/// <summary>Head, face, eyes, hair and beard. Head space: neck at the origin, head centre (0.1, 1.85), facing +x.</summary>
internal static class HeadParts
{
    /// <summary>
    /// The crown is at Cy + Ry = 3.65 and the chin at 0.05. Many shapes below and in HatParts are
    /// fixed coordinates fitted to this ellipse, so changing one of these values moves the rims but
    /// not those shapes.
    /// </summary>
    public const float Cx = 0.1f, Cy = 1.85f, Rx = 1.95f, Ry = 1.8f;

    private static Pen NewPen() => new(Ink.FigureLine);

    /// <summary>Points on the head outline (optionally grown), from one angle to another (degrees, CCW).</summary>
    public static float[] Rim(float fromDeg, float toDeg, int steps, float grow = 0f) =>
        EllipseArc(Cx, Cy, Rx + grow, Ry + grow, fromDeg, toDeg, steps);

    /// <summary>
    /// Returns steps + 1 points as x, y pairs, both ends included; 0 to 180 in 4 steps gives 5
    /// points, 45 degrees apart. steps must be above zero or the division yields NaN. fromDeg may
    /// exceed toDeg, which runs the arc clockwise, as the mask in Face does.
    /// </summary>
    public static float[] EllipseArc(float cx, float cy, float rx, float ry, float fromDeg, float toDeg, int steps)
    {
        var xy = new float[(steps + 1) * 2];
        for (int i = 0; i <= steps; i++)
        {
            float a = (fromDeg + (toDeg - fromDeg) * i / steps) * MathF.PI / 180f;
            xy[i * 2] = cx + rx * MathF.Cos(a);
            xy[i * 2 + 1] = cy + ry * MathF.Sin(a);
        }

        return xy;
    }

    public static VectorPicture Head(FigureLook look)
    {
        var p = NewPen();
        p.Ellipse(Cx, Cy, Rx, Ry, p.Fill(look.SkinTone, look.SkinTone.Shade(-0.06f)));
        return p.Picture;
    }

    public static VectorPicture Face(FigureLook look)
    {
        var p = NewPen();
        var skin = look.SkinTone;
        // Ear on the far side of the face, then cheeks, nose and mouth.
        if (look.LongEars)
        {
            p.Ellipse(-0.8f, 1.15f, 0.36f, 0.78f, skin);
            p.Line(skin.Shade(-0.3f), 0.07f, -0.8f, 1.65f, -0.95f, 1.25f, -0.82f, 0.65f);
        }
        else
        {
            p.Ellipse(-0.78f, 1.5f, 0.3f, 0.4f, skin);
            p.Line(skin.Shade(-0.3f), 0.07f, -0.78f, 1.72f, -0.9f, 1.5f, -0.75f, 1.3f);
        }
        // Returns early: the mask hides cheeks, nose and mouth, so only the ear, the mask and the
        // brows are drawn.
        if (look.Face == FaceStyle.Masked)
        {
            // From -6 to -174 degrees the arc runs under the chin, and closing it gives a straight
            // upper edge at about y = 1.66, just below the eye centres at 1.7.
            p.Poly(p.Fill(Color.Hex("#262224"), Color.Hex("#151214")), Pen.Concat(Rim(-6f, -174f, 16, 0.05f)));
            p.Line(Color.Hex("#4a3f44"), 0.06f, 0.0f, 1.25f, 1.8f, 1.25f);
            Brows(p, look, fierce: true);
            return p.Picture;
        }

        var blush = Color.Hex("#f08a7a").WithAlpha(look.Face == FaceStyle.Gentle ? 0.45f : 0.28f);
        p.Dot(1.55f, 1.05f, 0.24f, blush);
        p.Dot(0.1f, 1.05f, 0.22f, blush);
        p.Line(skin.Shade(-0.35f), 0.07f, 1.62f, 1.38f, 1.72f, 1.22f, 1.6f, 1.15f);
        // Picks the mouth only. Plain, Stern and Young share the default one, and Stern is told
        // apart by its brows and eyes.
        switch (look.Face)
        {
            case FaceStyle.Fierce:
                p.Poly(Pen.Flat(Color.Hex("#5a1e1a")), 0.7f, 0.85f, 1.25f, 0.85f, 1.15f, 0.62f, 0.8f, 0.62f);
                p.Line(Color.White, 0.06f, 0.75f, 0.82f, 1.2f, 0.82f);
                break;
            case FaceStyle.Gentle:
                p.Ellipse(0.98f, 0.8f, 0.17f, 0.09f, new Paint(Color.Hex("#d2454a")));
                break;
            case FaceStyle.Cunning:
                p.Line(Ink.Line, 0.07f, 0.7f, 0.82f, 1.0f, 0.78f, 1.3f, 0.9f);
                break;
            default:
                p.Line(Ink.Line, 0.07f, 0.75f, 0.85f, 0.98f, 0.75f, 1.22f, 0.85f);
                break;
        }

        Brows(p, look, look.Face is FaceStyle.Fierce or FaceStyle.Stern);
        return p.Picture;
    }

    /// <summary>
    /// fierce is passed in, not worked out from look.Face, because Stern and Masked use it too. The
    /// strokes then slope down towards the nose, from 2.42 to 2.12, and are 0.16 wide instead of
    /// 0.11.
    /// </summary>
    private static void Brows(Pen p, FigureLook look, bool fierce)
    {
        var c = look.Face == FaceStyle.Gentle ? look.HairColor.Shade(0.15f) : look.HairColor;
        float w = look.Face == FaceStyle.Gentle ? 0.07f : fierce ? 0.16f : 0.11f;
        if (fierce)
        {
            p.Line(c, w, -0.05f, 2.42f, 0.55f, 2.12f);
            p.Line(c, w, 0.9f, 2.12f, 1.55f, 2.42f);
        }
        else
        {
            p.Line(c, w, 0.0f, 2.25f, 0.3f, 2.36f, 0.58f, 2.28f);
            p.Line(c, w, 0.92f, 2.28f, 1.22f, 2.36f, 1.52f, 2.25f);
        }
    }

    public static VectorPicture Eyes(FigureLook look)
    {
        var p = NewPen();
        if (look.Face is FaceStyle.Cunning or FaceStyle.Stern)
        {
            p.Poly(Pen.Flat(look.EyeColor), 0.05f, 1.72f, 0.32f, 1.84f, 0.55f, 1.7f, 0.3f, 1.62f);
            p.Poly(Pen.Flat(look.EyeColor), 0.95f, 1.7f, 1.22f, 1.84f, 1.48f, 1.72f, 1.22f, 1.62f);
            return p.Picture;
        }

        float ry = look.Face == FaceStyle.Fierce ? 0.24f : 0.3f;
        foreach (float x in new[] { 0.3f, 1.22f })
        {
            p.Ellipse(x, 1.7f, 0.19f, ry, Pen.Flat(look.EyeColor));
            p.Dot(x + 0.06f, 1.8f, 0.075f, Color.White);
            if (look.Face == FaceStyle.Gentle)
            {
                p.Line(Ink.Line, 0.06f, x - 0.2f, 1.92f, x + 0.05f, 2.05f, x + 0.28f, 1.96f);
            }
        }

        return p.Picture;
    }

    public static VectorPicture EyesClosed(FigureLook look)
    {
        var p = NewPen();
        // Lids in skin colour over the open eyes, with a lash line.
        foreach (float x in new[] { 0.3f, 1.22f })
        {
            // The lid, 0.26 by 0.36, is larger than the round open eye, 0.19 by at most 0.3, so no
            // edge of that eye shows around it. ClipKit.Blink swaps the two slots.
            p.Ellipse(x, 1.7f, 0.26f, 0.36f, Pen.Flat(look.SkinTone));
            p.Line(Ink.Line, 0.08f, x - 0.2f, 1.72f, x, 1.62f, x + 0.2f, 1.72f);
        }

        return p.Picture;
    }

    public static VectorPicture? Beard(FigureLook look)
    {
        var p = NewPen();
        var c = look.BeardColor;
        var strand = c.Shade(0.25f);
        switch (look.Beard)
        {
            case BeardStyle.Long:
                p.Poly(p.Fill(c, c.Shade(-0.2f)), 0.15f, 0.75f, 0.55f, 0.35f, 1.0f, 0.5f, 1.45f, 0.38f, 1.95f, 0.85f,
                    1.75f, -0.3f, 1.4f, -1.4f, 1.0f, -2.3f, 0.75f, -1.5f, 0.35f, -0.4f);
                p.Line(strand, 0.05f, 1.0f, 0.2f, 1.05f, -1.2f);
                p.Line(strand, 0.05f, 1.4f, 0.1f, 1.3f, -0.9f);
                p.Line(strand, 0.05f, 0.6f, 0.1f, 0.8f, -0.8f);
                Mustache(p, c, 0.12f);
                break;
            case BeardStyle.Bushy:
                p.Poly(p.Fill(c), Pen.Concat(new[] { -0.45f, 1.35f }, Jag(-0.35f, 0.9f, 2.05f, 0.95f, 8, 0.55f), new[] { 2.05f, 1.4f, 1.5f, 0.95f, 1.0f, 1.05f, 0.4f, 0.9f }));
                Mustache(p, c, 0.16f);
                break;
            case BeardStyle.Goatee:
                Mustache(p, c, 0.08f);
                p.Poly(p.Fill(c), 0.82f, 0.45f, 1.15f, 0.45f, 1.05f, -0.45f);
                break;
            case BeardStyle.Whiskers:
                p.Line(c, 0.07f, 1.05f, 1.05f, 0.7f, 0.8f, 0.35f, 0.2f);
                p.Line(c, 0.07f, 1.3f, 1.05f, 1.7f, 0.75f, 1.9f, 0.15f);
                p.Poly(p.Fill(c), 0.9f, 0.45f, 1.15f, 0.45f, 1.02f, -0.7f);
                break;
            case BeardStyle.Stubble:
                for (int i = 0; i < 9; i++)
                {
                    // Nine dots from x = 0.2 to 1.8. The sine shifts them by up to 0.12 to break
                    // up the row and is not random, so the same look gives the same picture each
                    // time.
                    p.Dot(0.2f + i * 0.2f, 0.55f + MathF.Sin(i * 1.3f) * 0.12f, 0.06f, c.WithAlpha(0.7f));
                }

                break;
            case BeardStyle.Full:
                p.Poly(p.Fill(c, c.Shade(-0.2f)), Pen.Concat(new[] { -0.6f, 1.5f }, Jag(-0.5f, 0.2f, 2.1f, 0.3f, 7, 0.9f), new[] { 2.05f, 1.45f, 1.5f, 1.0f, 1.0f, 1.1f, 0.4f, 0.95f }));
                Mustache(p, c, 0.16f);
                break;
            default:
                return null;
        }

        return p.Picture;
    }

    /// <summary>
    /// Two strokes from under the nose outward and down; w sets how heavy they look, from 0.08 for
    /// Goatee to 0.16 for Bushy and Full.
    /// </summary>
    private static void Mustache(Pen p, Color c, float w)
    {
        p.Line(c, w, 1.05f, 1.08f, 0.75f, 0.95f, 0.45f, 0.6f);
        p.Line(c, w, 1.3f, 1.08f, 1.65f, 0.95f, 1.95f, 0.6f);
    }

    /// <summary>A jagged lower edge from right to left: spikes hanging by <paramref name="depth"/>.</summary>
    private static float[] Jag(float x0, float y0, float x1, float y1, int spikes, float depth)
    {
        var xy = new List<float>();
        // Counts down so that the points run from x1 to x0. For Bushy, with 8 spikes from 2.05 to
        // -0.35, the first point is (2.05, 0.95) and the first tip about (1.9, 0.65), with a new
        // spike every 0.3.
        for (int i = spikes; i >= 0; i--)
        {
            float t = (float)i / spikes;
            float x = x0 + (x1 - x0) * t;
            float y = y0 + (y1 - y0) * t;
            // The edge sags most in the middle: with depth 0.55 it is 0.33 lower at t = 0.5 and
            // unchanged at both ends.
            float sag = MathF.Sin(t * MathF.PI) * depth * 0.6f;
            xy.Add(x);
            xy.Add(y - sag);
            if (i > 0)
            {
                float xm = x - (x1 - x0) / spikes * 0.5f;
                xy.Add(xm);
                xy.Add(y - sag - depth * 0.55f);
            }
        }

        return xy.ToArray();
    }

    public static VectorPicture? HairFront(FigureLook look)
    {
        var p = NewPen();
        // Tested before Bald, because the crown of the hood must be drawn whatever the hair is.
        if (look.Hat == Headgear.FurHood)
        {
            // The hood's crown covers the hair; the fur rim is drawn with the headgear.
            p.Poly(p.Fill(look.HatColor.Shade(0.1f), look.HatColor.Shade(-0.15f)), Pen.Concat(Rim(10f, 215f, 16, 0.3f), new[] { -1.4f, 1.4f, -0.5f, 2.6f, 0.8f, 2.8f, 2.0f, 2.4f }));
            return p.Picture;
        }

        if (look.Hair == HairStyle.Bald || look.Hat == Headgear.Hood)
        {
            return null;
        }

        var c = look.HairColor;
        // Each fringe runs from the back of the head to the brow, because it continues the rim
        // arc, which ends at about (-1.62, 0.85). The default fringe starts next to that at (-1.6,
        // 0.8) and finishes at (1.85, 2.8), near the arc's start at (1.89, 2.73), so the outline
        // closes with short joins.
        float[] fringe = look.Hair switch
        {
            HairStyle.Long or HairStyle.Buns or HairStyle.Ponytail => new[] { -1.55f, 0.6f, -0.9f, 1.6f, -0.2f, 2.5f, 0.35f, 2.2f, 0.85f, 2.62f, 1.35f, 2.45f, 1.85f, 2.75f },
            HairStyle.Wild => new[] { -1.7f, 0.5f, -1.2f, 1.4f, -0.3f, 2.3f, 0.2f, 2.75f, 0.7f, 2.45f, 1.2f, 2.85f, 1.9f, 2.7f },
            _ => new[] { -1.6f, 0.8f, -0.85f, 1.85f, -0.15f, 2.55f, 0.6f, 2.75f, 1.25f, 2.85f, 1.85f, 2.8f },
        };
        // Over the crown and down the back of the head, then forward along the fringe.
        p.Poly(p.Fill(c.Shade(0.1f), c.Shade(-0.1f)), Pen.Concat(Rim(28f, 212f, 18, 0.08f), fringe));
        p.Line(c.Shade(0.35f), 0.07f, Pen.Concat(Rim(70f, 120f, 5, -0.25f)));
        return p.Picture;
    }

    public static VectorPicture? HairBack(FigureLook look)
    {
        var p = NewPen();
        var c = look.HairColor;
        // A hood replaces the back hair, so these cases return before the hair switch: 琴类_王昭君 has
        // Long hair, but with a FurHood only the hood's back is drawn.
        switch (look.Hat)
        {
            case Headgear.Hood:
                p.Ellipse(Cx - 0.1f, Cy + 0.1f, Rx + 0.35f, Ry + 0.35f, p.Fill(Color.Hex("#2a2528"), Color.Hex("#161315")));
                p.Poly(p.Fill(Color.Hex("#2a2528")), -1.9f, 1.2f, -2.4f, -0.6f, -0.8f, 0.1f);
                return p.Picture;
            case Headgear.FurHood:
                p.Poly(p.Fill(look.HatColor, look.HatColor.Shade(-0.25f)), Pen.Concat(Rim(10f, 250f, 16, 0.45f), new[] { -1.2f, -1.6f, -2.6f, -1.8f }));
                return p.Picture;
        }

        switch (look.Hair)
        {
            case HairStyle.Topknot:
                // These hats enclose the crown, so the knot, which reaches 3.85 + 0.55 = 4.4, is
                // left out. Other headgear, such as Guan, keeps it.
                if (look.Hat is Headgear.Helmet or Headgear.PlumeHelmet or Headgear.IronHelmet or Headgear.BambooHat or Headgear.Turban or Headgear.DaoistHat)
                {
                    return null;
                }

                p.Circle(-0.2f, 3.85f, 0.55f, c);
                p.Line(look.HatAccent, 0.12f, -0.65f, 3.6f, 0.25f, 3.6f);
                return p.Picture;
            case HairStyle.Long:
                p.Poly(p.Fill(c, c.Shade(-0.2f)), Pen.Concat(Rim(40f, 220f, 12, 0.1f), new[] { -1.9f, -0.4f, -1.4f, -1.7f, -0.3f, -1.2f, 0.2f, 0.3f }));
                return p.Picture;
            case HairStyle.Buns:
                p.Circle(-1.05f, 3.5f, 0.7f, c);
                p.Circle(0.95f, 3.75f, 0.7f, c);
                p.Poly(p.Fill(c, c.Shade(-0.2f)), -1.6f, 1.6f, -2.0f, -0.6f, -1.2f, -1.3f, -0.8f, 1.0f);
                return p.Picture;
            case HairStyle.Ponytail:
                p.Circle(-0.9f, 3.35f, 0.45f, c);
                p.Poly(p.Fill(c, c.Shade(-0.2f)), -1.05f, 3.4f, -2.4f, 2.9f, -2.9f, 1.4f, -2.5f, 0.1f, -1.9f, 1.5f, -1.0f, 2.9f);
                p.Line(look.Accent, 0.16f, -1.25f, 3.65f, -0.75f, 3.05f);
                return p.Picture;
            case HairStyle.Wild:
                // The star's radii, 2.65 and 2.0, both exceed Rx, so the spikes stand out around
                // the head.
                p.Poly(p.Fill(c), Pen.Concat(Pen.Star(Cx - 0.2f, Cy + 0.35f, Rx + 0.7f, Rx + 0.05f, 9, 60f)));
                return p.Picture;
            default:
                // Short and Bald show nothing behind the head.
                return null;
        }
    }
}
