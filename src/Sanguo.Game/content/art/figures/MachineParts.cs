/*
 * Draws the catapult and the supply cart as separate pictures, one for each part that moves on its
 * own. Each part is drawn around the origin of its bone in UnitRig, so turning the bone spins the
 * wheel about its hub or swings the arm about its pivot. The methods share only the colours and
 * the pennant helper, and each starts its own pen. Coordinates that meet across parts, such as the
 * pivot pin and the cup, have to agree with the bone offsets in UnitRig.Create.
 */
using Sanguo.Engine;

namespace Sanguo.Game.Content.Art.Figures;

/// <summary>The side machines: catapult (投石车) and supply cart (粮草车). Cart space: ground centre at the origin.</summary>
internal static class MachineParts
{
    private static Pen NewPen() => new(Ink.FigureLine);

    private static readonly Color Timber = Color.Hex("#9a6a3c");
    private static readonly Color TimberDark = Color.Hex("#6a4424");

    public static VectorPicture Wheel()
    {
        // Centred on the hub, because the walk clips turn the wheel bones. With the bones 0.8
        // above the ground, the 0.85 rim reaches just below the ground line.
        var p = NewPen();
        p.Circle(0f, 0f, 0.85f, TimberDark);
        p.Circle(0f, 0f, 0.62f, Timber);
        for (int i = 0; i < 6; i++)
        {
            // Six spokes 60 degrees apart; i = 1 ends at (0.31, 0.54), on the edge of the lighter
            // disc.
            float a = i * 60f * MathF.PI / 180f;
            p.Line(TimberDark, 0.12f, 0f, 0f, MathF.Cos(a) * 0.62f, MathF.Sin(a) * 0.62f);
        }

        // Drawn last to cover the point where the spokes meet.
        p.Circle(0f, 0f, 0.2f, Ink.SteelDark);
        return p.Picture;
    }

    public static VectorPicture Frame(MachineKind kind)
    {
        var p = NewPen();
        // Any kind other than Catapult gets the supply cart.
        if (kind == MachineKind.Catapult)
        {
            p.Poly(p.Fill(Timber, TimberDark), -1.7f, 1.0f, -1.35f, 1.0f, -0.35f, 2.35f, -0.65f, 2.4f);
            p.Poly(p.Fill(Timber, TimberDark), 0.55f, 1.0f, 0.9f, 1.0f, -0.3f, 2.4f, -0.6f, 2.3f);
            p.Box(1.15f, 1.0f, 0.3f, 2.5f, 0.08f, p.Fill(Timber, TimberDark));
            p.Box(0.85f, 3.3f, 0.9f, 0.38f, 0.15f, p.Fill(Color.Hex("#b8a07a")));
            // The beam spans y 0.55 to 1.05 and comes after the posts, so it covers their feet at
            // y 1.0.
            p.Box(-2.5f, 0.55f, 5.0f, 0.5f, 0.12f, p.Fill(Timber, TimberDark));
            // The pin marks the arm's pivot and must stay at (-0.5, 2.1), the offset of the Arm
            // bone from the Cart bone.
            p.Circle(-0.5f, 2.1f, 0.22f, Ink.SteelDark);
            Pennant(p, -2.2f, 1.0f, Ink.Camp("器"), null);
        }
        else
        {
            p.Line(TimberDark, 0.2f, 2.3f, 1.3f, 3.6f, 0.7f);
            p.Box(-2.4f, 0.8f, 4.8f, 0.75f, 0.12f, p.Fill(Timber, TimberDark));
            p.Ellipse(-1.4f, 1.95f, 1.0f, 0.6f, Color.Hex("#d9bf86"));
            p.Ellipse(1.3f, 1.95f, 1.0f, 0.6f, Color.Hex("#d9bf86"));
            // The middle sack follows the outer two because it overlaps both and lies in front.
            p.Ellipse(0.0f, 2.3f, 1.2f, 0.75f, Color.Hex("#e6cf98"));
            p.Line(Color.Hex("#a58a55"), 0.08f, -0.45f, 2.85f, 0.45f, 2.85f);
            p.Text("粮", 0f, 2.2f, 0.9f, Ink.SealDark);
            Pennant(p, -2.2f, 1.5f, Ink.Camp("器"), null);
        }

        return p.Picture;
    }

    /// <summary>
    /// (x, y) is the foot of a staff 3 units tall. The flag trails toward -x, behind a machine that
    /// faces +x; null text leaves it plain.
    /// </summary>
    private static void Pennant(Pen p, float x, float y, Color c, string? text)
    {
        p.Line(TimberDark, 0.12f, x, y, x, y + 3.0f);
        p.Poly(p.Fill(c, c.Shade(-0.3f)), x, y + 3.0f, x - 1.3f, y + 2.7f, x, y + 2.2f);
        if (text is not null)
        {
            p.Text(text, x - 0.5f, y + 2.6f, 0.5f, Ink.Paper);
        }
    }

    /// <summary>Arm space: pivot at the origin, cup at (0, 3.5).</summary>
    public static VectorPicture Arm()
    {
        var p = NewPen();
        p.Box(-0.6f, -1.55f, 1.2f, 0.85f, 0.15f, p.Fill(Color.Hex("#5d5a58"), Color.Hex("#3c3a39")));
        p.Poly(p.Fill(Timber, TimberDark), -0.14f, -0.8f, 0.14f, -0.8f, 0.12f, 3.3f, -0.12f, 3.3f);
        // The cup is a single outline: the outer arc runs under the bowl from left to right, and
        // the inner arc returns from right to left. Its floor is 0.22 thick, from y 2.93 to 3.15.
        p.Poly(p.Fill(TimberDark), Pen.Concat(Pen.Arc(0f, 3.55f, 0.62f, 180f, 360f, 8), new[] { 0.45f, 3.6f }, Pen.Arc(0f, 3.6f, 0.45f, 0f, -180f, 8)));
        return p.Picture;
    }

    /// <summary>Load space: a stone in the cup.</summary>
    public static VectorPicture Stone()
    {
        var p = NewPen();
        p.Circle(0f, 0.35f, 0.5f, Color.Hex("#9b968e"));
        p.Line(Color.Hex("#6d6861"), 0.06f, -0.2f, 0.5f, 0.05f, 0.3f, 0.25f, 0.45f);
        p.Dot(0.15f, 0.55f, 0.1f, Color.Hex("#c1bcb3"));
        return p.Picture;
    }

    /// <summary>Load space: a bomb with a lit fuse.</summary>
    // The fire pot the 西凉 throwers load: a clay jar bound with rope, burning at its stuffed mouth.
    public static VectorPicture Bomb()
    {
        var p = NewPen();
        // The jar, the neck and the flames stack upward: the neck ends at y 0.92, where both
        // flames begin.
        p.Ellipse(0f, 0.38f, 0.5f, 0.46f, p.Fill(Color.Hex("#b5652f"), Color.Hex("#6e3518")));
        p.Box(-0.2f, 0.72f, 0.4f, 0.2f, 0.06f, p.Fill(Color.Hex("#8a4a22")));
        p.Line(Color.Hex("#d9c08a"), 0.07f, -0.46f, 0.5f, 0.46f, 0.5f);
        p.Line(Color.Hex("#d9c08a"), 0.07f, -0.3f, 0.05f, 0.0f, 0.82f, 0.3f, 0.05f);
        p.Poly(Pen.Flat(Color.Hex("#ff8a2a")), -0.22f, 0.92f, -0.28f, 1.25f, -0.08f, 1.15f, 0.02f, 1.5f, 0.12f, 1.15f, 0.3f, 1.28f, 0.22f, 0.92f);
        p.Poly(Pen.Flat(Color.Hex("#ffd23a")), -0.1f, 0.92f, -0.06f, 1.12f, 0.02f, 1.3f, 0.1f, 1.12f, 0.12f, 0.92f);
        return p.Picture;
    }
}
