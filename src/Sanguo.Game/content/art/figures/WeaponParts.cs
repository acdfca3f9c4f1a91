/*
 * Turns a FigureLook into pictures of what the figure holds, plus the flashes and glows around it.
 * Each public picture method draws in the space of the bone that carries its slot, so the grip,
 * hand or torso is the origin. Main, Second, Shield, Arrow and Qin return null when the look has
 * no such part, while Strike and Aura always return a picture. The private helpers add shapes to
 * the pen they are given, and later shapes cover earlier ones, so the order of calls matters.
 */
using System.Numerics;
using Sanguo.Engine;

namespace Sanguo.Game.Content.Art.Figures;

/// <summary>Weapons (grip at the origin, pointing +y), shields, the nocked arrow, the qin and pipa, and strike effects.</summary>
internal static class WeaponParts
{
    // The back hand's twin leans back this far (radians), so it shows behind the shoulder.
    private const float TwinLean = 0.7f;

    /// <summary>
    /// A fresh pen for each picture, since a pen gathers its shapes into one Picture.
    /// </summary>
    private static Pen NewPen() => new(Ink.FigureLine);

    private static readonly Color Shaft = Color.Hex("#5b2a1c");
    /// <summary>
    /// The default of TasselAt, used when the caller passes no colour.
    /// </summary>
    private static readonly Color Tassel = Color.Hex("#d63a2a");

    /// <summary>
    /// Draws the front hand's weapon. Kinds without a case give null, Qin and Pipa among them,
    /// because those are drawn by Qin in the space of the Prop bone.
    /// </summary>
    public static VectorPicture? Main(FigureLook look)
    {
        var p = NewPen();
        var steel = look.WeaponColor;
        switch (look.Weapon)
        {
            case WeaponKind.Sword:
            case WeaponKind.TwinSwords:
                Sword(p, steel, look.Accent, 1f);
                break;
            case WeaponKind.BigSword:
                // The same sword at 1.65 times the size. Its tip reaches 3.15 × 1.65 ≈ 5.2, the
                // radius Strike uses for this kind.
                Sword(p, steel, look.Accent, 1.65f);
                break;
            case WeaponKind.TwinHalberds:
                ShortHalberd(p, steel);
                break;
            case WeaponKind.Glaive:
                // The shaft runs on to 5.3, well past the blade's foot at 3.0, so the blade sits
                // along it and must be drawn after it.
                Pole(p, Shaft, 5.3f);
                p.Poly(p.Fill(steel.Shade(0.2f), steel.Shade(-0.15f)), -0.12f, 3.0f, -0.18f, 4.9f, 0.15f, 5.9f, 0.95f, 5.1f, 1.2f, 4.0f, 0.85f, 3.3f, 0.35f, 3.0f);
                p.Line(Color.Hex("#2f8a57"), 0.12f, 0.1f, 3.3f, 0.6f, 3.8f, 0.4f, 4.4f, 0.8f, 4.9f);
                p.Poly(p.Fill(Color.Hex("#2f8a57")), 0.9f, 3.35f, 1.3f, 3.3f, 1.05f, 3.7f);
                p.Box(-0.22f, 2.8f, 0.5f, 0.3f, 0.08f, p.Fill(Ink.Gold));
                TasselAt(p, 0.0f, 2.8f);
                break;
            case WeaponKind.SnakeSpear:
                Pole(p, Color.Hex("#2b2626"), 4.2f);
                // The outline climbs one edge to the tip at y 6.3 and returns down the other,
                // stepping left and right by turns to make the blade wavy. Both ends rest on the
                // pole's top at 4.2.
                p.Poly(p.Fill(steel.Shade(0.2f), steel.Shade(-0.2f)), -0.2f, 4.2f, 0.15f, 4.6f, -0.16f, 5.0f, 0.16f, 5.4f, -0.06f, 5.8f, 0.02f, 6.3f,
                    0.26f, 5.75f, 0.04f, 5.4f, 0.32f, 5.0f, 0.02f, 4.6f, 0.24f, 4.2f);
                TasselAt(p, 0.0f, 4.1f);
                break;
            case WeaponKind.Spear:
                Pole(p, Color.Hex("#cfd6de"), 4.2f);
                p.Poly(p.Fill(Color.White, steel), -0.24f, 4.35f, 0.0f, 5.9f, 0.24f, 4.35f, 0.0f, 4.1f);
                p.Box(-0.2f, 4.0f, 0.4f, 0.22f, 0.06f, p.Fill(Ink.Gold));
                TasselAt(p, 0.0f, 4.0f, Color.White);
                break;
            case WeaponKind.Halberd:
                Pole(p, Color.Hex("#8a2a1c"), 4.3f);
                p.Poly(p.Fill(steel.Shade(0.2f), steel), -0.14f, 4.3f, 0.0f, 6.1f, 0.14f, 4.3f);
                // The two side blades mirror each other: the same points with x negated. Change
                // both together.
                p.Poly(p.Fill(steel.Shade(0.2f), steel.Shade(-0.2f)), 0.1f, 4.45f, 0.95f, 5.25f, 1.1f, 4.4f, 0.8f, 3.8f, 0.1f, 4.15f);
                p.Poly(p.Fill(steel.Shade(0.2f), steel.Shade(-0.2f)), -0.1f, 4.45f, -0.95f, 5.25f, -1.1f, 4.4f, -0.8f, 3.8f, -0.1f, 4.15f);
                p.Box(-0.22f, 3.9f, 0.44f, 0.25f, 0.06f, p.Fill(Ink.Gold));
                TasselAt(p, 0.0f, 3.9f);
                break;
            case WeaponKind.Pike:
                Pole(p, Ink.Wood, 3.9f);
                p.Poly(p.Fill(steel.Shade(0.15f), steel.Shade(-0.2f)), -0.18f, 3.95f, 0.0f, 5.0f, 0.18f, 3.95f);
                TasselAt(p, 0.0f, 3.85f);
                break;
            case WeaponKind.Hoe:
                // A plain shaft of its own rather than Pole, which would add gold fittings.
                p.Box(-0.09f, -1.2f, 0.18f, 4.4f, 0.08f, p.Fill(Ink.Wood));
                p.Poly(p.Fill(Color.Hex("#9aa0a2"), Color.Hex("#6c7274")), 0.0f, 3.25f, 1.25f, 3.05f, 1.45f, 2.15f, 1.1f, 2.3f, 0.05f, 2.75f);
                break;
            case WeaponKind.FeatherFan:
                FeatherFan(p, look.WeaponColor, look.Accent);
                break;
            case WeaponKind.RoundFan:
                p.Box(-0.07f, -0.35f, 0.14f, 1.1f, 0.05f, p.Fill(Ink.WoodDark));
                p.Circle(0f, 1.45f, 0.85f, look.WeaponColor);
                HatParts.Blossom(p, 0.15f, 1.55f, 0.3f, look.Accent);
                p.Line(Ink.Line, 0.05f, -0.4f, 1.1f, -0.1f, 1.3f, 0.35f, 1.2f);
                TasselAt(p, 0f, -0.35f, look.Accent);
                break;
            case WeaponKind.FoldingFan:
                // The grip point followed by an arc from 40 to 140 degrees closes into the wedge
                // of the open fan.
                p.Poly(p.Fill(look.WeaponColor, look.WeaponColor.Shade(-0.15f)), Pen.Concat(new[] { 0f, 0f }, Pen.Arc(0f, 0f, 2.2f, 40f, 140f, 10)));
                for (int i = 0; i <= 6; i++)
                {
                    // Seven ribs split the same 100 degrees into six steps: i = 0 lies on the edge
                    // at 40, i = 3 stands upright at 90 and i = 6 lies on the edge at 140. Keep
                    // these angles equal to those of the wedge.
                    float a = (40f + i * 100f / 6f) * MathF.PI / 180f;
                    p.Line(Ink.WoodDark, 0.05f, 0f, 0f, 2.2f * MathF.Cos(a), 2.2f * MathF.Sin(a));
                }

                p.Line(Ink.Line, 0.07f, Pen.Arc(0f, 0f, 1.2f, 55f, 125f, 5));
                break;
            case WeaponKind.Bow:
                Bow(p, look.WeaponColor);
                break;
            default:
                return null;
        }

        return p.Picture;
    }

    /// <summary>Fans are held up before the face; every other weapon is drawn behind the head.</summary>
    public static bool InFrontOfFace(WeaponKind weapon) => weapon is WeaponKind.FeatherFan or WeaponKind.RoundFan or WeaponKind.FoldingFan;

    /// <summary>The second blade of twin weapons, held in the back hand and leaning back so it shows.</summary>
    public static VectorPicture? Second(FigureLook look)
    {
        var p = NewPen();
        switch (look.Weapon)
        {
            case WeaponKind.TwinSwords:
                Sword(p, look.WeaponColor.Shade(-0.1f), look.Accent, 0.9f);
                break;
            case WeaponKind.TwinHalberds:
                ShortHalberd(p, look.WeaponColor.Shade(-0.15f));
                break;
            default:
                return null;
        }

        // Turns the finished picture about the grip, so the blade helpers can draw upright. A
        // point at (0, 3) moves to about (-1.93, 2.29), up and behind the hand.
        return PictureTransform.Transformed(p.Picture, Matrix3x2.CreateRotation(TwinLean));
    }

    /// <summary>
    /// Size scales the shape but not the line widths or corner radii, so a large sword keeps the
    /// same line weight as a small one.
    /// </summary>
    private static void Sword(Pen p, Color steel, Color accent, float size)
    {
        float s = size;
        p.Box(-0.1f * s, -0.45f * s, 0.2f * s, 0.8f * s, 0.06f, p.Fill(Color.Hex("#3a2a22")));
        p.Circle(0f, -0.5f * s, 0.14f * s, Ink.Gold);
        p.Poly(p.Fill(steel.Shade(0.3f), steel.Shade(-0.15f)), -0.15f * s, 0.45f * s, 0.15f * s, 0.45f * s, 0.15f * s, 2.7f * s, 0f, 3.15f * s, -0.15f * s, 2.7f * s);
        p.Line(steel.Shade(-0.35f), 0.05f, 0f, 0.55f * s, 0f, 2.7f * s);
        // The guard comes after the blade to cover its joint with the grip. At size 1 the grip
        // ends at y 0.35 and the blade starts at 0.45, and the guard spans 0.3 to 0.5.
        p.Box(-0.42f * s, 0.3f * s, 0.84f * s, 0.2f * s, 0.08f, p.Fill(Ink.Gold, Ink.GoldDark));
        p.Line(accent, 0.1f, 0f, -0.6f * s, -0.25f * s, -1.1f * s, -0.1f * s, -1.3f * s);
    }

    // A short 戟: a spear point with a crescent blade at its side, on a shaft a little longer than an arm.
    private static void ShortHalberd(Pen p, Color steel)
    {
        // The shaft ends at y 3.25, a little above the base of the point at 3.15, so no gap shows
        // between them.
        p.Box(-0.08f, -0.7f, 0.16f, 3.95f, 0.06f, p.Fill(Shaft));
        p.Poly(p.Fill(steel.Shade(0.25f), steel.Shade(-0.1f)), -0.15f, 3.15f, 0.0f, 4.1f, 0.15f, 3.15f);
        p.Poly(p.Fill(steel.Shade(0.2f), steel.Shade(-0.25f)), 0.08f, 3.1f, 0.55f, 3.2f, 0.95f, 2.9f, 1.08f, 2.45f, 0.88f, 2.05f,
            0.72f, 2.45f, 0.55f, 2.72f, 0.08f, 2.78f);
        p.Box(-0.14f, 2.95f, 0.28f, 0.18f, 0.05f, p.Fill(Ink.Gold, Ink.GoldDark));
        p.Poly(p.Fill(Tassel, Tassel.Shade(-0.3f)), -0.06f, 2.9f, -0.38f, 2.45f, -0.24f, 2.2f, 0.02f, 2.6f);
    }

    /// <summary>
    /// Top is the height of the shaft's upper end above the grip. The lower end stays at -2.3, so
    /// the length is top + 2.3: a top of 4.2 gives 6.5.
    /// </summary>
    private static void Pole(Pen p, Color c, float top)
    {
        p.Box(-0.09f, -2.3f, 0.18f, top + 2.3f, 0.08f, p.Fill(c, c.Shade(-0.2f)));
        p.Poly(p.Fill(Ink.Gold), -0.12f, -2.25f, 0.12f, -2.25f, 0.0f, -2.75f);
        // These two rings sit below and above the origin, framing the place where the hand grips.
        p.Box(-0.13f, -0.55f, 0.26f, 0.14f, 0.04f, Pen.Flat(Ink.Gold));
        p.Box(-0.13f, 0.45f, 0.26f, 0.14f, 0.04f, Pen.Flat(Ink.Gold));
    }

    /// <summary>
    /// (x, y) is the knot; the tassel hangs down from it and toward -x. A null colour means the
    /// default red.
    /// </summary>
    private static void TasselAt(Pen p, float x, float y, Color? color = null)
    {
        var c = color ?? Tassel;
        p.Poly(p.Fill(c, c.Shade(-0.3f)), x - 0.05f, y, x - 0.5f, y - 0.55f, x - 0.35f, y - 0.95f, x + 0.05f, y - 0.35f);
    }

    private static void FeatherFan(Pen p, Color c, Color accent)
    {
        p.Box(-0.08f, -0.4f, 0.16f, 1.0f, 0.05f, p.Fill(Ink.WoodDark));
        p.Poly(p.Fill(c, c.Shade(-0.12f)), 0f, 0.5f, -0.8f, 1.2f, -0.95f, 2.2f, -0.5f, 2.9f, 0f, 3.1f, 0.5f, 2.9f, 0.95f, 2.2f, 0.8f, 1.2f);
        for (int i = -2; i <= 2; i++)
        {
            // Five quills fan out from the handle, the outer ones shorter to follow the rounded
            // edge: i = 0 ends at (0, 2.75) and i = ±2 at (±0.64, 2.25).
            p.Line(c.Shade(-0.3f), 0.05f, 0f, 0.55f, i * 0.32f, 2.75f - MathF.Abs(i) * 0.25f);
        }

        p.Line(accent, 0.12f, 0f, -0.4f, -0.1f, -0.9f);
    }

    private static void Bow(Pen p, Color wood)
    {
        // A flat list of x, y pairs. The circle's centre lies behind the hand, so the limb bulges
        // toward +x, reaching 0.85 at the middle, with its tips near (-0.16, ±1.82).
        var limb = Pen.Arc(-1.3f, 0f, 2.15f, -58f, 58f, 14);
        // The string joins the first and last points of the limb, so it follows any change to the
        // arc.
        p.Line(Color.Hex("#e8e0cc"), 0.05f, limb[0], limb[1], limb[^2], limb[^1]);
        // The same curve twice: the wider dark stroke leaves a 0.06 border on each side of the
        // wood.
        p.Line(Ink.Line, 0.3f, limb);
        p.Line(wood, 0.18f, limb);
        p.Box(0.72f, -0.3f, 0.26f, 0.6f, 0.08f, p.Fill(Color.Hex("#3a2a22")));
    }

    /// <summary>Hand space of the back hand.</summary>
    public static VectorPicture? Shield(FigureLook look)
    {
        // Null when the look's shield kind has no case here.
        var p = NewPen();
        var c = look.ShieldColor;
        switch (look.Shield)
        {
            case ShieldKind.Round:
                p.Circle(0.35f, 0.1f, 1.15f, c);
                p.Line(c.Shade(-0.35f), 0.08f, Pen.Arc(0.35f, 0.1f, 0.85f, 0f, 360f, 20));
                p.Circle(0.35f, 0.1f, 0.3f, look.Metal);
                break;
            case ShieldKind.Tower:
            case ShieldKind.Tiger:
                // Tower and Tiger share this body and differ only in the emblem.
                p.Box(-0.55f, -1.35f, 1.75f, 2.9f, 0.35f, p.Fill(c.Shade(0.1f), c.Shade(-0.2f)));
                // A metal border inset by 0.2 on each side, so its box is 0.4 smaller in both
                // directions. The clear fill leaves the face visible.
                p.Box(-0.35f, -1.15f, 1.35f, 2.5f, 0.25f, new Paint(Color.Clear, null, look.Metal, 0.12f));
                if (look.Shield == ShieldKind.Tiger)
                {
                    p.Circle(0.33f, 0.25f, 0.55f, Ink.Gold);
                    p.Dot(0.13f, 0.4f, 0.1f, Ink.Line);
                    p.Dot(0.53f, 0.4f, 0.1f, Ink.Line);
                    p.Line(Ink.Line, 0.08f, 0.08f, 0.05f, 0.33f, 0.15f, 0.58f, 0.05f);
                    p.Line(Ink.Line, 0.07f, 0.33f, 0.8f, 0.33f, 0.6f);
                }
                else
                {
                    p.Circle(0.33f, 0.15f, 0.42f, look.Accent);
                }

                break;
            default:
                return null;
        }

        return p.Picture;
    }

    public static VectorPicture? Arrow(FigureLook look)
    {
        // Only bows have an arrow. Its slot is hidden in the setup pose, so a clip has to show it.
        if (look.Weapon != WeaponKind.Bow)
        {
            return null;
        }

        // Along -y of the drawing hand, so it points forward when the arm is raised level.
        var p = NewPen();
        // A dark stroke under a thinner light one gives the shaft its outline.
        p.Line(Ink.Line, 0.14f, 0f, 0.3f, 0f, -2.4f);
        p.Line(Ink.Wood.Shade(0.3f), 0.07f, 0f, 0.3f, 0f, -2.4f);
        p.Poly(p.Fill(Ink.Steel), 0.17f, -2.3f, 0f, -2.8f, -0.17f, -2.3f);
        p.Poly(p.Fill(look.Accent), 0.2f, 0.45f, 0f, 0f, -0.2f, 0.45f, 0f, 0.2f);
        return p.Picture;
    }

    /// <summary>Prop space: the qin lies across the front of the figure; the pipa is held upright against it.</summary>
    public static VectorPicture? Qin(FigureLook look) => look.Weapon switch
    {
        WeaponKind.Qin => Zither(look),
        WeaponKind.Pipa => Pipa(look),
        _ => null,
    };

    // A long lacquered zither with a raised head, seven strings and gold studs along the near edge.
    private static VectorPicture Zither(FigureLook look)
    {
        var p = NewPen();
        var wood = look.WeaponColor;
        p.Poly(p.Fill(wood.Shade(0.2f), wood.Shade(-0.3f)), -2.5f, -0.3f, 2.3f, -0.3f, 2.55f, 0.05f, 2.35f, 0.45f, -1.9f, 0.4f, -2.45f, 0.2f);
        p.Box(1.7f, -0.42f, 0.55f, 0.95f, 0.12f, p.Fill(Ink.Gold, Ink.GoldDark));
        for (int i = 0; i < 7; i++)
        {
            // The strings start at y -0.16 and step by 0.075, so the seventh starts at 0.29, still
            // on the board.
            float y = -0.16f + i * 0.075f;
            p.Line(Color.Hex("#f6ecd0"), 0.035f, -2.2f, y, 1.75f, y + 0.04f);
        }

        for (int i = 0; i < 9; i++)
        {
            // Nine studs from x -1.8 to 1.56, stopping short of the gold head piece that begins at
            // 1.7.
            p.Dot(-1.8f + i * 0.42f, -0.23f, 0.05f, Ink.Gold);
        }

        p.Line(look.Accent, 0.12f, -2.35f, -0.1f, -2.7f, -0.8f, -2.5f, -1.15f);
        p.Poly(p.Fill(look.Accent), -2.62f, -1.0f, -2.35f, -1.05f, -2.45f, -1.5f);
        return p.Picture;
    }

    // A pear-shaped lute, its neck tipped back toward the shoulder and ending below the chin.
    private static VectorPicture Pipa(FigureLook look)
    {
        var p = NewPen();
        var wood = look.WeaponColor;
        // Two overlapping ellipses, the wide one below the narrow one, make the pear shape. The
        // instrument is drawn upright here and tipped only at the end.
        p.Ellipse(0f, -0.3f, 0.66f, 0.82f, p.Fill(wood.Shade(0.25f), wood.Shade(-0.2f)));
        p.Ellipse(0f, 0.25f, 0.42f, 0.55f, p.Fill(wood.Shade(0.3f), wood.Shade(0.05f)));
        p.Box(-0.1f, 0.6f, 0.2f, 0.85f, 0.05f, p.Fill(wood.Shade(-0.25f)));
        for (int i = 0; i < 4; i++)
        {
            p.Line(Ink.Gold, 0.05f, -0.13f, 0.72f + i * 0.19f, 0.13f, 0.72f + i * 0.19f);
        }

        p.Poly(p.Fill(wood.Shade(-0.3f)), -0.1f, 1.42f, 0.1f, 1.42f, -0.05f, 1.75f, -0.3f, 1.7f);
        p.Line(Ink.Gold, 0.07f, -0.32f, 1.55f, 0.12f, 1.62f);
        p.Box(-0.32f, -0.78f, 0.64f, 0.12f, 0.04f, p.Fill(Ink.WoodDark));
        foreach (float x in new[] { -0.09f, -0.03f, 0.03f, 0.09f })
        {
            // The strings draw together up the neck: the outer ones lie 0.2 from the middle at the
            // bridge and 0.06 at the top.
            p.Line(Color.Hex("#f6ecd0"), 0.025f, x * 2.2f, -0.72f, x * 0.7f, 1.42f);
        }

        p.Line(look.Accent, 0.1f, 0.35f, -0.95f, 0.55f, -1.45f);
        // The steps apply from left to right: enlarge, tip back by about 26 degrees, then shift.
        // Moving the shift earlier would scale and turn the offset too. The neck's top at (0,
        // 1.42) ends near (-0.9, 1.51).
        return PictureTransform.Transformed(p.Picture, Matrix3x2.CreateScale(1.3f) * Matrix3x2.CreateRotation(0.45f) * Matrix3x2.CreateTranslation(-0.1f, -0.15f));
    }

    /// <summary>Torso space: the strike flash shown at the attack event (arc, thrust streak, gust or notes).</summary>
    public static VectorPicture? Strike(FigureLook look)
    {
        // The flash has a pen width of 0 instead of the figure's outline width. Its slot stays
        // hidden until a clip flashes it.
        var p = new Pen(0f);
        var white = Color.White.WithAlpha(0.75f);
        switch (look.Weapon)
        {
            case WeaponKind.Glaive:
            case WeaponKind.SnakeSpear:
            case WeaponKind.Spear:
            case WeaponKind.Halberd:
            case WeaponKind.Pike:
                // Pole weapons share a streak pointing along +x, mirrored about y 1.6, with a
                // shorter yellow core inside it.
                p.Poly(Pen.Flat(white), 1.5f, 1.25f, 7.0f, 1.45f, 7.6f, 1.6f, 7.0f, 1.75f, 1.5f, 1.95f);
                p.Poly(Pen.Flat(Color.Hex("#fff2b0").WithAlpha(0.6f)), 3.0f, 1.4f, 6.2f, 1.55f, 6.6f, 1.6f, 6.2f, 1.65f, 3.0f, 1.8f);
                break;
            case WeaponKind.FeatherFan:
            case WeaponKind.RoundFan:
            case WeaponKind.FoldingFan:
                for (int i = 0; i < 3; i++)
                {
                    // Three curls move forward, sink and shrink, with centres at x 3.2, 4.4 and
                    // 5.6 and radii 0.7, 0.6 and 0.5. Each sweeps 290 degrees, so it stays open.
                    p.Line(Color.Hex("#d8f3ff").WithAlpha(0.8f), 0.16f, Pen.Arc(3.2f + i * 1.2f, 2.2f - i * 0.3f, 0.7f - i * 0.1f, 180f, 470f, 14));
                }

                break;
            case WeaponKind.Qin:
            case WeaponKind.Pipa:
                foreach (var (x, y) in new[] { (2.6f, 2.4f), (3.6f, 3.3f), (4.4f, 2.1f) })
                {
                    p.Ellipse(x, y, 0.28f, 0.22f, Pen.Flat(Ink.Gold));
                    // The stem rises from the right of the note head and ends in a short flag.
                    p.Line(Ink.Gold, 0.09f, x + 0.24f, y, x + 0.24f, y + 0.9f, x + 0.55f, y + 0.7f);
                }

                break;
            case WeaponKind.Bow:
                p.Poly(Pen.Flat(white), 2.2f, -0.15f + 1.9f, 4.5f, 1.9f, 2.2f, 2.05f);
                break;
            default:
                // The remaining kinds get a swung crescent, so this method does not return null.
                // The longer blade needs the wider radius.
                float r = look.Weapon == WeaponKind.BigSword ? 5.2f : 3.6f;
                var outer = Pen.Arc(0.6f, 1.7f, r, 120f, -40f, 16);
                // The inner arc runs the opposite way to the outer one, so the joined points trace
                // a closed band. With the same direction, the outline would cross itself. At r =
                // 3.6 the inner radius is about 2.81.
                var inner = Pen.Arc(0.6f, 1.7f, r * 0.78f, -40f, 120f, 16);
                p.Poly(Pen.Flat(white), Pen.Concat(outer, inner));
                break;
        }

        return p.Picture;
    }

    /// <summary>Torso space: a skill glow around the figure (bosses and heroes casting).</summary>
    public static VectorPicture Aura(FigureLook look)
    {
        var p = new Pen(0f);
        var c = look.Accent;
        // Two faint ellipses share a centre, so the glow is stronger inside the smaller one, where
        // they overlap.
        p.Ellipse(0.1f, 1.6f, 3.6f, 4.3f, Pen.Flat(c.WithAlpha(0.18f)));
        p.Ellipse(0.1f, 1.6f, 2.8f, 3.4f, Pen.Flat(c.WithAlpha(0.18f)));
        for (int i = 0; i < 6; i++)
        {
            float a = i * 60f * MathF.PI / 180f;
            // Six stars on an ellipse that lies between the edges of the two glows: i = 0 sits at
            // (3.4, 1.6) and i = 1 near (1.75, 4.98).
            float x = 0.1f + MathF.Cos(a) * 3.3f, y = 1.6f + MathF.Sin(a) * 3.9f;
            p.Poly(Pen.Flat(Ink.Gold.WithAlpha(0.9f)), Pen.Star(x, y, 0.45f, 0.15f, 4));
        }

        return p.Picture;
    }
}
