/*
 * Draws the headgear of a look as one picture, or gives null when there is none. Hat makes a pen,
 * picks the case for look.Hat and draws from back to front, since later shapes cover earlier ones.
 * Shapes that must follow the skull take their outline from HeadParts.Rim, and the helmets and
 * cloth wraps share private helpers. HeadParts tests look.Hat too, to hide or replace hair, so a
 * new Headgear value may need a branch in both classes.
 */
using Sanguo.Engine;

namespace Sanguo.Game.Content.Art.Figures;

/// <summary>Headgear in head space (top of the head near y = 3.65, brow near y = 2.7).</summary>
internal static class HatParts
{
    public static VectorPicture? Hat(FigureLook look)
    {
        var p = new Pen(Ink.FigureLine);
        var c = look.HatColor;
        var a = look.HatAccent;
        switch (look.Hat)
        {
            case Headgear.Helmet:
            case Headgear.PlumeHelmet:
                Helmet(p, c, a);
                if (look.Hat == Headgear.PlumeHelmet)
                {
                    // The plume goes over the helmet but under the ellipse at (0.1, 4.55), which
                    // covers the spot where it meets the spike.
                    p.Poly(p.Fill(look.Accent, look.Accent.Shade(-0.3f)), 0.0f, 4.4f, -0.9f, 5.3f, -2.4f, 5.2f, -3.2f, 4.2f, -2.0f, 4.55f, -0.6f, 4.2f);
                }

                p.Ellipse(0.1f, 4.55f, 0.3f, 0.38f, look.Accent);
                break;
            case Headgear.IronHelmet:
                Helmet(p, c, a);
                p.Poly(p.Fill(c.Shade(-0.2f)), 1.55f, 2.4f, 2.05f, 2.3f, 1.95f, 1.2f, 1.6f, 1.5f);
                p.Poly(p.Fill(look.Accent), -0.2f, 4.3f, 0.4f, 4.3f, 0.7f, 5.1f, 0.1f, 4.8f, -0.5f, 5.2f);
                break;
            case Headgear.PheasantCrown:
                // Two pheasant tail feathers arching back over the crown, kept within the figure's cell.
                Feather(p, 0.0f, 3.6f, -1.4f, 5.6f, -3.3f, 5.2f, look.HatColor);
                Feather(p, 0.5f, 3.7f, -0.4f, 6.2f, -2.3f, 6.3f, look.HatColor);
                p.Box(-1.05f, 3.0f, 2.5f, 0.62f, 0.2f, p.Fill(a, a.Shade(-0.25f)));
                p.Poly(p.Fill(a), -0.7f, 3.55f, -0.45f, 4.2f, -0.15f, 3.55f, 0.25f, 4.35f, 0.65f, 3.55f, 0.95f, 4.15f, 1.2f, 3.55f);
                p.Circle(0.25f, 3.3f, 0.22f, look.Accent);
                p.Circle(-0.35f, 4.25f, 0.42f, look.Accent);
                break;
            case Headgear.ScholarCap:
                // The two ribbons come first so that the cap covers their upper ends.
                p.Line(c.Shade(0.2f), 0.22f, -1.5f, 3.1f, -2.1f, 1.9f, -2.5f, 0.9f);
                p.Line(c.Shade(0.2f), 0.22f, -1.3f, 3.0f, -1.7f, 1.6f, -1.8f, 0.7f);
                p.Poly(p.Fill(c.Shade(0.15f), c), -1.7f, 2.7f, -1.5f, 3.9f, -0.6f, 4.5f, 0.5f, 4.45f, 1.3f, 3.95f, 1.85f, 2.85f, 0.6f, 3.1f);
                p.Line(c.Shade(0.35f), 0.08f, -1.1f, 3.9f, -0.2f, 3.3f, 0.9f, 3.5f);
                p.Line(c.Shade(0.35f), 0.08f, -0.6f, 4.35f, 0.1f, 3.6f);
                break;
            case Headgear.Guan:
                p.Box(-0.75f, 3.35f, 1.3f, 0.95f, 0.25f, p.Fill(c.Shade(0.1f), c));
                // The pin runs past both sides of the box, which spans -0.75 to 0.55, and crosses
                // the topknot that HeadParts.HairBack leaves in place for this hat.
                p.Line(a, 0.13f, -1.25f, 3.8f, 1.05f, 3.8f);
                p.Circle(1.05f, 3.8f, 0.13f, a);
                p.Line(c, 0.07f, -0.7f, 3.4f, -1.4f, 1.7f);
                break;
            case Headgear.TallCap:
                p.Poly(p.Fill(c.Shade(0.15f), c), -1.25f, 3.05f, -1.45f, 5.1f, -0.9f, 5.2f, 1.05f, 4.35f, 1.25f, 3.1f);
                p.Box(-1.4f, 2.85f, 2.8f, 0.45f, 0.15f, p.Fill(a));
                p.Line(a, 0.08f, -1.2f, 4.9f, 0.95f, 4.1f);
                break;
            case Headgear.Headscarf:
                Cloth(p, c);
                p.Circle(-1.6f, 3.2f, 0.45f, c.Shade(-0.1f));
                p.Poly(p.Fill(c, c.Shade(-0.25f)), -1.8f, 3.3f, -3.0f, 2.6f, -3.3f, 1.4f, -2.4f, 2.2f, -1.7f, 2.9f);
                p.Poly(p.Fill(c.Shade(-0.1f)), -1.8f, 3.1f, -2.5f, 1.6f, -2.2f, 0.6f, -1.7f, 1.9f);
                break;
            case Headgear.Turban:
                Cloth(p, c);
                p.Line(c.Shade(-0.25f), 0.09f, -1.3f, 3.2f, 0.2f, 2.95f, 1.7f, 3.1f);
                p.Line(c.Shade(-0.25f), 0.09f, -0.9f, 3.8f, 0.4f, 3.55f, 1.3f, 3.75f);
                p.Circle(-1.55f, 3.4f, 0.42f, c);
                p.Poly(p.Fill(c, c.Shade(-0.25f)), -1.75f, 3.4f, -2.8f, 3.2f, -3.1f, 2.2f, -2.3f, 2.7f);
                break;
            case Headgear.Headband:
                p.Line(c, 0.38f, Pen.Concat(HeadParts.Rim(20f, 190f, 12, 0.02f)));
                p.Poly(p.Fill(c, c.Shade(-0.25f)), -1.8f, 2.5f, -2.9f, 2.1f, -3.3f, 1.2f, -2.5f, 1.7f);
                p.Poly(p.Fill(c), -1.8f, 2.3f, -2.6f, 1.2f, -2.3f, 0.6f, -1.8f, 1.6f);
                break;
            case Headgear.BambooHat:
                p.Poly(p.Fill(c.Shade(0.15f), c.Shade(-0.1f)), -2.7f, 2.9f, 0.15f, 5.0f, 2.9f, 2.9f, 1.6f, 2.65f, -1.4f, 2.65f);
                p.Line(c.Shade(-0.3f), 0.06f, -1.35f, 3.75f, 1.65f, 3.75f);
                p.Line(c.Shade(-0.3f), 0.06f, 0.15f, 4.95f, 0.15f, 2.7f);
                p.Line(c.Shade(-0.3f), 0.06f, 0.15f, 4.95f, -1.4f, 2.7f);
                p.Line(c.Shade(-0.3f), 0.06f, 0.15f, 4.95f, 1.6f, 2.7f);
                p.Line(Ink.Line, 0.05f, 1.6f, 2.7f, 1.3f, 0.4f);
                break;
            case Headgear.Hood:
                // HatColor is not read: this hex must match the one in HeadParts.HairBack, which
                // draws the back of the hood, or the two halves differ in shade.
                p.Poly(p.Fill(Color.Hex("#2a2528")), Pen.Concat(HeadParts.Rim(25f, 205f, 14, 0.3f), new[] { -1.4f, 1.5f, -0.5f, 2.55f, 0.8f, 2.75f, 1.95f, 2.6f }));
                p.Line(look.Accent, 0.14f, -0.4f, 2.7f, 0.8f, 2.9f, 1.95f, 2.7f);
                break;
            case Headgear.HairPins:
                p.Line(a, 0.1f, -1.6f, 3.2f, 0.3f, 4.0f);
                p.Circle(0.3f, 4.0f, 0.14f, a);
                p.Line(a, 0.05f, -1.3f, 3.35f, -1.45f, 2.6f);
                p.Dot(-1.45f, 2.5f, 0.12f, look.Accent);
                Blossom(p, -1.0f, 3.85f, 0.36f, look.Accent);
                break;
            case Headgear.FurHood:
                p.Line(Color.Hex("#fbf7ee"), 0.55f, Pen.Concat(HeadParts.Rim(-25f, 215f, 20, 0.3f)));
                p.Circle(0.15f, 4.25f, 0.28f, a);
                break;
            case Headgear.DaoistHat:
                p.Poly(p.Fill(c.Shade(0.1f), c.Shade(-0.15f)), -1.2f, 3.1f, -0.85f, 5.3f, 1.05f, 5.3f, 1.4f, 3.1f);
                p.Box(-1.45f, 2.8f, 3.1f, 0.45f, 0.15f, p.Fill(a));
                p.Circle(0.1f, 4.2f, 0.5f, Color.White);
                // With angles read as in Rim, the three arcs join end to end: down the left side
                // from (0.1, 4.7) to (0.1, 3.7), up to the centre (0.1, 4.2) by a bulge to the
                // left, then back to the start by a bulge to the right. That leaves the dark half
                // of a yin-yang disc on the white circle.
                p.Poly(Pen.Flat(Ink.Line), Pen.Concat(Pen.Arc(0.1f, 4.2f, 0.5f, 90f, 270f, 10), Pen.Arc(0.1f, 3.95f, 0.25f, 270f, 90f, 6), Pen.Arc(0.1f, 4.45f, 0.25f, 270f, 450f, 6)));
                break;
            case Headgear.Mian:
                // A black cap under a flat board, tipped forward, with short strings of beads at its ends above the brow.
                p.Box(-0.95f, 3.15f, 1.9f, 1.0f, 0.2f, p.Fill(c.Shade(0.15f), c));
                p.Line(a, 0.14f, -1.0f, 3.45f, 0.95f, 3.45f);
                p.Poly(p.Fill(c.Shade(0.2f), c.Shade(-0.1f)), -2.0f, 4.15f, 2.25f, 4.5f, 2.25f, 4.78f, -2.0f, 4.43f);
                p.Line(a, 0.07f, -2.0f, 4.43f, 2.25f, 4.78f);
                foreach (float x in new[] { 1.55f, 1.9f, 2.2f, -1.9f, -1.55f })
                {
                    // Follows the slanted lower edge of the board, which rises from 4.15 at x = -2
                    // to 4.5 at x = 2.25, or about 0.082 per unit. At x = 1.55 the string starts
                    // at 4.15 + 3.55 * 0.082 = 4.44 and ends at 3.69.
                    float top = 4.15f + (x + 2.0f) * 0.082f;
                    p.Line(a, 0.04f, x, top, x, top - 0.75f);
                    p.Dot(x, top - 0.3f, 0.09f, look.Accent);
                    p.Dot(x, top - 0.62f, 0.09f, Color.Hex("#3a9a6a"));
                }

                break;
            case Headgear.Crown:
                p.Poly(p.Fill(a, a.Shade(-0.3f)), -1.2f, 3.0f, -1.3f, 4.1f, -0.7f, 3.6f, -0.1f, 4.5f, 0.5f, 3.6f, 1.1f, 4.2f, 1.3f, 3.0f);
                p.Circle(-0.1f, 3.45f, 0.2f, look.Accent);
                p.Dot(-0.75f, 3.3f, 0.1f, Color.Hex("#3a9a6a"));
                p.Dot(0.75f, 3.3f, 0.1f, Color.Hex("#3a9a6a"));
                break;
            // Reached for None: null, not an empty picture, makes FigurePainter.Fill clear the
            // slot.
            default:
                return null;
        }

        return p.Picture;
    }

    private static void Helmet(Pen p, Color c, Color a)
    {
        // The rim arc, grown by 0.22, tops out at 1.85 + 1.8 + 0.22 = 3.87, above the skull at
        // 3.65. It runs from front to back, and the four extra points come back along the neck and
        // brow to close the shape.
        p.Poly(p.Fill(c.Shade(0.25f), c.Shade(-0.15f)), Pen.Concat(HeadParts.Rim(12f, 198f, 16, 0.22f), new[] { -1.9f, 1.3f, -1.3f, 1.5f, -1.1f, 2.55f, 1.95f, 2.55f }));
        p.Box(-1.95f, 2.35f, 4.1f, 0.45f, 0.2f, p.Fill(a, a.Shade(-0.3f)));
        p.Line(c.Shade(0.45f), 0.09f, -0.4f, 3.9f, 0.6f, 4.0f);
        p.Poly(p.Fill(a), -0.05f, 3.8f, 0.25f, 3.8f, 0.1f, 4.5f);
    }

    /// <summary>
    /// Grown by 0.28 against the 0.08 of HeadParts.HairFront, so the cloth lies outside the hair.
    /// </summary>
    private static void Cloth(Pen p, Color c) =>
        p.Poly(p.Fill(c.Shade(0.15f), c.Shade(-0.1f)), Pen.Concat(HeadParts.Rim(14f, 205f, 16, 0.28f), new[] { -1.5f, 1.6f, -0.6f, 2.7f, 0.6f, 2.6f, 1.95f, 2.75f }));

    private static void Feather(Pen p, float x0, float y0, float x1, float y1, float x2, float y2, Color c)
    {
        var pts = Bezier(x0, y0, x1, y1, x2, y2, 14);
        // The same curve is stroked twice: the wider dark line shows 0.06 on each side of the
        // coloured one as an outline.
        p.Line(Ink.Line, 0.36f, pts);
        p.Line(c, 0.24f, pts);
        // Bars across the feather.
        for (int i = 3; i < 14; i += 2)
        {
            // pts holds x and y in turn, so point i sits at i * 2. The bars fall on points 3, 5,
            // 7, 9, 11 and 13; the 14 in the loop is the step count passed to Bezier and must
            // change with it.
            p.Dot(pts[i * 2], pts[i * 2 + 1], 0.09f, Ink.Line);
        }
    }

    /// <summary>
    /// Quadratic curve from the first point to the last, pulled towards the middle one without
    /// reaching it. The feather (0, 3.6), (-1.4, 5.6), (-3.3, 5.2) passes (-1.525, 5.0) at t = 0.5.
    /// steps must be above zero, as 0 / 0 would give NaN.
    /// </summary>
    private static float[] Bezier(float x0, float y0, float x1, float y1, float x2, float y2, int steps)
    {
        var xy = new float[(steps + 1) * 2];
        for (int i = 0; i <= steps; i++)
        {
            float t = (float)i / steps, u = 1f - t;
            xy[i * 2] = u * u * x0 + 2 * u * t * x1 + t * t * x2;
            xy[i * 2 + 1] = u * u * y0 + 2 * u * t * y1 + t * t * y2;
        }

        return xy;
    }

    public static void Blossom(Pen p, float x, float y, float r, Color c)
    {
        for (int i = 0; i < 5; i++)
        {
            // Five petals 72 degrees apart, the first towards +x. With r = 0.36 their centres lie
            // 0.216 out and their radius is 0.162, so neighbours overlap and the flower reaches
            // 0.378, slightly past r.
            float ang = i * 72f * MathF.PI / 180f;
            p.Circle(x + MathF.Cos(ang) * r * 0.6f, y + MathF.Sin(ang) * r * 0.6f, r * 0.45f, c);
        }

        p.Dot(x, y, r * 0.3f, Ink.Gold);
    }
}
