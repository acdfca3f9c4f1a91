/*
 * Draws the parts of a figure other than its head and weapon as separate pictures, each in the
 * local space of the part it belongs to. Every method takes a fresh pen, adds shapes from back to
 * front and returns the pen's picture; all but Shadow read their colours or style from a
 * FigureLook. The body style picks the shapes, so one style must agree across Torso, Belt, Collar,
 * Skirt and Arm for the pieces to meet. CraneRobe uses fixed colours in those methods where other
 * styles take robe and trim from the look.
 */
using Sanguo.Engine;

namespace Sanguo.Game.Content.Art.Figures;

/// <summary>Torso, belt, collar, lower robe, legs, arms, hands and back items.</summary>
internal static class BodyParts
{
    /// <summary>
    /// A pen owns its picture, so sharing one between parts would pile their shapes together.
    /// </summary>
    private static Pen NewPen() => new(Ink.FigureLine);

    /// <summary>
    /// Decides the belt's hanging end and, together with Robe, the wide sleeves. Robe itself is
    /// left out, so it gets wide sleeves but no hanging end.
    /// </summary>
    private static bool IsLong(FigureLook l) => l.Body is BodyStyle.LongRobe or BodyStyle.Dress or BodyStyle.CraneRobe or BodyStyle.Daoist or BodyStyle.Tyrant;

    private static bool IsArmoured(FigureLook l) => l.Body == BodyStyle.Armor;

    /// <summary>Torso space: hip at the origin, neck at (0.05, 2.05).</summary>
    public static VectorPicture Torso(FigureLook look)
    {
        var p = NewPen();
        var robe = look.Robe;
        // The tyrant has its own wider outline with a belly ellipse over it, and returns before
        // the style details below.
        if (look.Body == BodyStyle.Tyrant)
        {
            p.Poly(p.Fill(robe, look.RobeShade), -1.3f, -0.1f, 1.5f, -0.1f, 1.25f, 1.6f, 0.9f, 2.1f, -0.8f, 2.1f, -1.2f, 1.5f);
            p.Ellipse(0.45f, 0.75f, 1.35f, 1.1f, p.Fill(robe.Shade(0.1f), look.RobeShade));
            return p.Picture;
        }

        var top = look.Body == BodyStyle.CraneRobe ? Color.Hex("#f4f1e8") : robe;
        var bottom = look.Body == BodyStyle.CraneRobe ? Color.Hex("#d8d4c8") : look.RobeShade;
        p.Poly(p.Fill(top, bottom), -1.05f, -0.1f, 1.15f, -0.1f, 1.05f, 1.35f, 0.85f, 2.1f, -0.75f, 2.1f, -0.95f, 1.35f);
        switch (look.Body)
        {
            case BodyStyle.Armor:
                p.Poly(p.Fill(look.Metal, look.Metal.Shade(-0.3f)), -0.85f, 0.2f, 1.0f, 0.2f, 0.9f, 1.75f, -0.7f, 1.75f);
                for (int row = 0; row < 4; row++)
                {
                    float y = 0.45f + row * 0.33f;
                    for (int i = 0; i < 5; i++)
                    {
                        // Odd rows shift by 0.18, half the 0.36 spacing, so the scales interlock:
                        // row 0 starts at -0.6 and row 1 at -0.42. Each arc runs from 200 to 340
                        // degrees through 270, which draws only the lower curve of a scale.
                        float x = -0.6f + i * 0.36f + (row % 2) * 0.18f;
                        p.Line(look.Metal.Shade(-0.45f), 0.05f, Pen.Arc(x, y, 0.17f, 200f, 340f, 4));
                    }
                }

                // Added after the scales so that the disc covers the arcs behind it.
                p.Circle(0.45f, 1.2f, 0.34f, look.Trim);
                p.Dot(0.45f, 1.2f, 0.18f, look.Metal.Shade(0.3f));
                break;
            case BodyStyle.Vest:
                // The outline dips to (0.05, 0.9) between its two upper edges, leaving a V-shaped
                // opening through which the robe shows.
                p.Poly(p.Fill(look.Under, look.Under.Shade(-0.25f)), -0.8f, 0.1f, 0.95f, 0.1f, 0.8f, 1.8f, 0.25f, 1.8f, 0.05f, 0.9f, -0.35f, 1.8f, -0.65f, 1.8f);
                p.Circle(0.55f, 1.05f, 0.3f, look.Trim);
                break;
            case BodyStyle.Peasant:
                p.Box(-0.6f, 0.7f, 0.55f, 0.5f, 0.1f, look.Robe.Shade(0.2f));
                p.Line(look.Robe.Shade(-0.45f), 0.05f, -0.55f, 0.75f, -0.1f, 1.15f);
                break;
            case BodyStyle.Daoist:
                for (int i = 0; i < 3; i++)
                {
                    // Bars 0.12 high at 0.75, 1.03 and 1.31, which leaves gaps of 0.16.
                    float y = 0.75f + i * 0.28f;
                    p.Box(0.05f, y, 0.8f, 0.12f, 0.03f, Pen.Flat(Ink.Line));
                }

                break;
        }

        return p.Picture;
    }

    public static VectorPicture Belt(FigureLook look)
    {
        var p = NewPen();
        // A peasant wears a rope, one line across and one hanging end, so the band and buckle
        // below are skipped.
        if (look.Body == BodyStyle.Peasant)
        {
            p.Line(Color.Hex("#c9a66b"), 0.2f, -1.0f, 0.45f, 1.15f, 0.5f);
            p.Line(Color.Hex("#c9a66b"), 0.12f, 0.8f, 0.5f, 1.0f, -0.3f);
            return p.Picture;
        }

        bool tyrant = look.Body == BodyStyle.Tyrant;
        var c = look.Body == BodyStyle.CraneRobe ? Color.Hex("#2b2b33") : look.Trim.Shade(-0.35f);
        // The widths follow the torso: the tyrant's band runs from -1.25 to 1.5, the others' from
        // -1.02 to 1.13, close to their lower right corners at 1.5 and 1.15. A change to the torso
        // outline needs one here as well.
        p.Box(tyrant ? -1.25f : -1.02f, 0.3f, tyrant ? 2.75f : 2.15f, tyrant ? 0.5f : 0.34f, 0.1f, p.Fill(tyrant ? Ink.Gold : c));
        p.Box(0.3f, tyrant ? 0.28f : 0.25f, 0.45f, tyrant ? 0.55f : 0.44f, 0.1f, p.Fill(Ink.Gold));
        if (IsLong(look))
        {
            p.Line(c, 0.1f, 0.55f, 0.3f, 0.45f, -0.8f);
        }

        return p.Picture;
    }

    /// <summary>
    /// Works in torso space, with its upper edge at the neckline near y = 2.1. Every path returns a
    /// picture, although the return type allows null.
    /// </summary>
    public static VectorPicture? Collar(FigureLook look)
    {
        var p = NewPen();
        var trim = look.Body == BodyStyle.CraneRobe ? Color.Hex("#2b2b33") : look.Trim;
        switch (look.Body)
        {
            case BodyStyle.Armor:
                p.Poly(p.Fill(look.Under), -0.35f, 2.1f, 0.65f, 2.1f, 0.2f, 1.7f);
                p.Ellipse(-0.45f, 1.85f, 0.55f, 0.35f, p.Fill(look.Metal, look.Metal.Shade(-0.3f)));
                break;
            case BodyStyle.Vest:
            case BodyStyle.Peasant:
                p.Poly(p.Fill(look.Under.Shade(0.2f)), -0.3f, 2.1f, 0.6f, 2.1f, 0.15f, 1.6f);
                break;
            default:
                // The crossed collar of a robe, left over right.
                p.Poly(p.Fill(trim), -0.5f, 2.12f, -0.15f, 2.12f, 0.9f, 0.55f, 0.55f, 0.45f);
                p.Poly(p.Fill(look.Under), -0.15f, 2.12f, 0.65f, 2.12f, 0.3f, 1.35f);
                // Traces the right edge of the triangle just added, so it has to come after it.
                p.Line(trim, 0.12f, 0.65f, 2.1f, 0.3f, 1.4f);
                break;
        }

        return p.Picture;
    }

    /// <summary>Body space (hip at the origin): the lower robe, armour skirt or tunic.</summary>
    public static VectorPicture? Skirt(FigureLook look)
    {
        var p = NewPen();
        var robe = look.Body == BodyStyle.CraneRobe ? Color.Hex("#eeeae0") : look.Robe;
        var shade = look.Body == BodyStyle.CraneRobe ? Color.Hex("#cfcabc") : look.RobeShade;
        var hem = look.Body == BodyStyle.CraneRobe ? Color.Hex("#2b2b33") : look.Trim;
        switch (look.Body)
        {
            case BodyStyle.Armor:
                p.Poly(p.Fill(robe, shade), -1.1f, 0.25f, 1.2f, 0.25f, 1.3f, -1.1f, -1.2f, -1.1f);
                p.Poly(p.Fill(look.Metal, look.Metal.Shade(-0.3f)), -1.0f, 0.3f, 0.05f, 0.3f, -0.05f, -0.75f, -1.15f, -0.65f);
                p.Poly(p.Fill(look.Metal, look.Metal.Shade(-0.3f)), 0.15f, 0.3f, 1.15f, 0.3f, 1.3f, -0.65f, 0.2f, -0.75f);
                break;
            case BodyStyle.Vest:
            case BodyStyle.Peasant:
                p.Poly(p.Fill(robe, shade), -1.05f, 0.25f, 1.15f, 0.25f, 1.25f, -0.7f, -1.15f, -0.7f);
                if (look.Body == BodyStyle.Peasant)
                {
                    // A flat triangle standing on the hem at y = -0.7, in the shade colour and
                    // without the pen's outline.
                    p.Poly(Pen.Flat(shade), -0.5f, -0.7f, -0.2f, -0.4f, 0.1f, -0.7f);
                }

                break;
            case BodyStyle.Robe:
                p.Poly(p.Fill(robe, shade), -1.1f, 0.25f, 1.2f, 0.25f, 1.4f, -1.2f, -1.3f, -1.2f);
                // At width 0.16 and centred on -1.12, the trim reaches down exactly to the robe's
                // edge at -1.2.
                p.Line(hem, 0.16f, -1.25f, -1.12f, 1.35f, -1.12f);
                break;
            default:
                // Half-width of the hem, shared by the robe and its trim. With 1.55 the robe ends
                // at -1.45 and 1.55, and the trim runs from -1.4 to 1.5, just inside the corners.
                float w = look.Body == BodyStyle.Tyrant ? 1.85f : 1.55f;
                p.Poly(p.Fill(robe, shade), -1.15f, 0.25f, 1.25f, 0.25f, w, -1.62f, -w + 0.1f, -1.62f);
                p.Line(hem, 0.2f, -w + 0.15f, -1.52f, w - 0.05f, -1.52f);
                p.Line(shade.Shade(-0.2f), 0.07f, 0.2f, 0.1f, 0.35f, -1.4f);
                break;
        }

        return p.Picture;
    }

    /// <summary>Leg space: hip joint at the origin, sole at y = -1.75, toes towards +x.</summary>
    public static VectorPicture Leg(FigureLook look, bool front)
    {
        var p = NewPen();
        // front only changes the shade of Under, setting the far leg apart from the near one; a
        // peasant's legs are alike.
        var cloth = look.Body == BodyStyle.Peasant ? look.Robe.Shade(-0.15f) : look.Under.Shade(front ? -0.35f : -0.5f);
        p.Box(-0.3f, -1.4f, 0.6f, 1.45f, 0.25f, p.Fill(cloth));
        var boot = look.Body == BodyStyle.Peasant ? Color.Hex("#c9a66b") : Color.Hex("#2e2622");
        // The boot reaches up to -1.28 while the trouser ends at -1.4, so the overlap leaves no
        // gap at the ankle.
        p.Poly(p.Fill(boot), -0.34f, -1.77f, 0.6f, -1.77f, 0.62f, -1.5f, 0.3f, -1.28f, -0.34f, -1.28f);
        return p.Picture;
    }

    /// <summary>Arm space: shoulder at the origin, hand at (0, -1.25).</summary>
    public static VectorPicture Arm(FigureLook look, bool front)
    {
        var p = NewPen();
        var sleeve = look.Body == BodyStyle.CraneRobe ? Color.Hex("#f2eee4") : look.Robe;
        if (!front)
        {
            sleeve = sleeve.Shade(-0.15f);
        }

        bool wide = IsLong(look) || look.Body == BodyStyle.Robe;
        // A short sleeve ending at -0.55 over a bare forearm that starts at -0.4; the overlap
        // hides the join.
        if (look.Body == BodyStyle.Peasant)
        {
            p.Poly(p.Fill(sleeve), -0.36f, 0.25f, 0.38f, 0.25f, 0.4f, -0.55f, -0.38f, -0.55f);
            p.Box(-0.27f, -1.15f, 0.54f, 0.75f, 0.22f, look.SkinTone);
            return p.Picture;
        }

        if (wide)
        {
            p.Poly(p.Fill(sleeve, sleeve.Shade(-0.2f)), -0.38f, 0.28f, 0.4f, 0.28f, 0.62f, -1.05f, 0.5f, -1.3f, -0.55f, -1.3f, -0.62f, -1.05f);
            p.Line(look.Body == BodyStyle.CraneRobe ? Color.Hex("#2b2b33") : look.Trim, 0.18f, -0.58f, -1.2f, 0.55f, -1.2f);
        }
        else
        {
            // Armour shows the under-garment on the arm, so the shading chosen from front above
            // does not apply to it.
            p.Poly(p.Fill(IsArmoured(look) ? look.Under : sleeve), -0.35f, 0.25f, 0.37f, 0.25f, 0.38f, -1.05f, -0.36f, -1.05f);
            p.Box(-0.4f, -1.1f, 0.8f, 0.28f, 0.1f, p.Fill(IsArmoured(look) ? look.Metal : look.Trim.Shade(-0.2f)));
        }

        // The shoulder plate comes last so that it lies over the top of the sleeve.
        if (IsArmoured(look))
        {
            p.Ellipse(0.02f, 0.05f, 0.58f, 0.45f, p.Fill(look.Metal, look.Metal.Shade(-0.35f)));
            p.Line(look.Trim, 0.1f, Pen.Arc(0.02f, 0.05f, 0.5f, 200f, 340f, 6));
        }

        return p.Picture;
    }

    /// <summary>
    /// Centred on its own origin; Arm draws no hand, only the sleeve or forearm leading to it.
    /// </summary>
    public static VectorPicture Hand(FigureLook look)
    {
        var p = NewPen();
        p.Circle(0f, 0f, 0.3f, look.SkinTone);
        return p.Picture;
    }

    /// <summary>Back space (behind the shoulders, (-0.4, 1.2) in the torso).</summary>
    public static VectorPicture? Back(FigureLook look)
    {
        var p = NewPen();
        var c = look.BackColor;
        switch (look.Back)
        {
            case BackItem.Cape:
                p.Poly(p.Fill(c, c.Shade(-0.35f)), -0.3f, 0.95f, 0.9f, 0.95f, 0.6f, -1.2f, 0.2f, -2.7f, -1.2f, -2.9f, -1.9f, -2.3f, -1.0f, -0.5f);
                p.Line(c.Shade(-0.45f), 0.07f, -0.2f, 0.5f, -0.9f, -2.5f);
                return p.Picture;
            case BackItem.Quiver:
                p.Poly(p.Fill(Ink.Wood, Ink.WoodDark), -0.55f, -0.6f, 0.05f, -0.8f, 0.65f, 1.5f, 0.05f, 1.7f);
                // Each dx places one arrow. For 0.3 the shaft runs from (0.3, 1.6) to (0.55, 2.3),
                // with its fletching round the upper end in BackColor; the quiver itself is always
                // wood.
                foreach (float dx in new[] { 0.05f, 0.3f, 0.52f })
                {
                    p.Line(Ink.Wood.Shade(0.3f), 0.07f, dx, 1.6f, dx + 0.25f, 2.3f);
                    p.Poly(p.Fill(c), dx + 0.2f, 2.2f, dx + 0.5f, 2.65f, dx + 0.05f, 2.5f);
                }

                return p.Picture;
            case BackItem.Banner:
                p.Line(Ink.WoodDark, 0.16f, -0.2f, -1.8f, -0.2f, 5.8f);
                p.Poly(p.Fill(c, c.Shade(-0.25f)), -0.2f, 5.6f, -2.3f, 5.35f, -2.1f, 3.2f, -0.2f, 3.4f);
                p.Line(Ink.Gold, 0.1f, -2.2f, 5.3f, -2.3f, 3.2f);
                // The text sits near the average of the cloth's four corners, about (-1.2, 4.39);
                // without BannerText the cloth stays blank.
                if (look.BannerText is { } text)
                {
                    p.Text(text, -1.2f, 4.4f, 1.2f, Ink.Line);
                }

                return p.Picture;
            default:
                return null;
        }
    }

    /// <summary>Ground shadow, root space.</summary>
    public static VectorPicture Shadow(float halfWidth)
    {
        var p = NewPen();
        // The height follows the width at 0.22, so a halfWidth of 1.5 gives a vertical radius of
        // 0.33.
        p.Ellipse(0.1f, 0.02f, halfWidth, halfWidth * 0.22f, Pen.Flat(Color.Black.WithAlpha(0.22f)));
        return p.Picture;
    }
}
