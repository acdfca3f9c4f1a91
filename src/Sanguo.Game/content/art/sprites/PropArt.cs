/*
 * Builds each prop as a vector picture chosen by its Chinese name, and wraps that picture as a
 * still sprite when one is asked for. The picture can also be taken on its own, without a sprite
 * path. Shapes are painted in call order, so every case works from back to front, starting from a
 * ground shadow they share. Moving a call up or down changes what covers what.
 */
using Sanguo.Engine;

namespace Sanguo.Game.Content.Art.Sprites;

/// <summary>The eight props, drawn in a 128 px box (y down): icons, card pictures and the markers on units.</summary>
internal static class PropArt
{
    private static readonly Color Jade = Color.Hex("#7fc4a0");

    /// <summary>
    /// The name is both the drawing key and the end of the sprite path, so renaming a prop means
    /// changing the matching case in Draw as well.
    /// </summary>
    public static Sprite Sprite(string name) => SpriteKit.Still("Art/Prop/" + name, 128f, 128f, Draw(name));

    /// <summary>
    /// An unknown name does not throw: no case matches, and the picture comes back holding just the
    /// ground shadow.
    /// </summary>
    public static VectorPicture Draw(string name)
    {
        var p = new Pen(3f);
        // Painted before the switch so that the prop stands on top of its shadow.
        p.Ellipse(64f, 112f, 44f, 8f, Pen.Flat(Color.Black.WithAlpha(0.18f)));
        switch (name)
        {
            case "诸葛连弩":
                // Side view: stock pointing right, the bow across its front, the bolt magazine on top.
                p.Line(Color.Hex("#efe4c8"), 2f, 99f, 26f, 70f, 64f, 99f, 102f);
                // The same arc is stroked twice, 10 px dark and then 6 px wood, which leaves a 2
                // px outline on each side. Both calls must keep identical arc arguments or the
                // outline drifts off the bow.
                p.Line(Ink.Line, 10f, Pen.Arc(62f, 64f, 42f, -65f, 65f, 14));
                p.Line(Ink.WoodDark, 6f, Pen.Arc(62f, 64f, 42f, -65f, 65f, 14));
                p.Box(16f, 58f, 98f, 13f, 5f, p.Fill(Ink.Wood, Ink.WoodDark));
                p.Poly(p.Fill(Ink.WoodDark), 16f, 62f, 30f, 62f, 24f, 92f, 10f, 92f);
                p.Box(50f, 34f, 34f, 24f, 4f, p.Fill(Color.Hex("#a87440"), Ink.WoodDark));
                for (int i = 0; i < 3; i++)
                {
                    // Bolts stand at x = 56, 66 and 76, inside the magazine's span of 50 to 84.
                    // Their shafts start at y = 36, 2 px below its top edge, so they look seated
                    // in it.
                    float x = 56f + i * 10f;
                    p.Line(Ink.Steel, 3f, x, 36f, x, 20f);
                    p.Poly(p.Fill(Ink.Seal), x - 4f, 22f, x, 12f, x + 4f, 22f);
                }

                p.Poly(p.Fill(Ink.Steel), 112f, 58f, 122f, 64f, 112f, 71f);
                p.Line(Ink.Gold, 3f, 40f, 64f, 48f, 64f);
                break;
            case "空城计":
                p.Box(14f, 58f, 100f, 50f, 3f, p.Fill(Color.Hex("#b9ab94"), Color.Hex("#8d806c")));
                p.Box(50f, 74f, 28f, 34f, 12f, p.Fill(Color.Hex("#2e2620")));
                // The last two points turn back along y = 52, above the eave tips at y = 60, which
                // gives the roof its upswept corners.
                p.Poly(p.Fill(Ink.Lacquer, Ink.LacquerDark), 6f, 60f, 64f, 26f, 122f, 60f, 104f, 52f, 24f, 52f);
                p.Box(34f, 40f, 60f, 14f, 2f, p.Fill(Ink.Seal));
                p.Line(Ink.Line, 2f, 22f, 70f, 42f, 70f);
                p.Line(Ink.Line, 2f, 86f, 70f, 106f, 70f);
                p.Text("空", 64f, 47f, 12f, Ink.Gold);
                break;
            case "传国玉玺":
                p.Box(26f, 62f, 76f, 42f, 6f, p.Fill(Jade.Shade(0.2f), Jade.Shade(-0.25f)));
                // Reaches y = 106, 2 px below the jade block's bottom edge at 104, so the red face
                // shows as a rim underneath.
                p.Box(26f, 96f, 76f, 10f, 3f, p.Fill(Ink.Seal));
                p.Poly(p.Fill(Jade, Jade.Shade(-0.2f)), 38f, 62f, 40f, 40f, 54f, 26f, 72f, 24f, 88f, 36f, 90f, 62f);
                p.Dot(60f, 36f, 3f, Ink.Line);
                p.Line(Jade.Shade(-0.45f), 2.5f, 46f, 50f, 64f, 44f, 82f, 52f);
                p.Line(Ink.Gold, 3f, 30f, 66f, 98f, 66f);
                break;
            case "太平要术":
                p.Box(20f, 34f, 88f, 62f, 4f, p.Fill(Color.Hex("#f3dc8a"), Color.Hex("#d8b85a")));
                // Each roller overlaps the sheet by 4 px (the sheet starts at x = 20, this roller
                // ends at 24) and is painted later, hiding the sheet's edge.
                p.Box(10f, 28f, 14f, 74f, 6f, p.Fill(Ink.Wood, Ink.WoodDark));
                p.Box(104f, 28f, 14f, 74f, 6f, p.Fill(Ink.Wood, Ink.WoodDark));
                p.Text("太平", 64f, 56f, 22f, Ink.SealDark);
                for (int i = 0; i < 4; i++)
                {
                    // Columns of writing at x = 34, 50, 66 and 82, kept below the title.
                    p.Line(Ink.Line.WithAlpha(0.5f), 2f, 34f + i * 16f, 74f, 34f + i * 16f, 90f);
                }

                p.Line(Ink.Seal, 4f, 64f, 96f, 58f, 116f);
                p.Line(Ink.Seal, 4f, 64f, 96f, 72f, 114f);
                break;
            case "木流牛马":
                p.Box(28f, 52f, 70f, 34f, 8f, p.Fill(Ink.Wood, Ink.WoodDark));
                foreach (float x in new[] { 34f, 50f, 76f, 90f })
                {
                    // Legs start at y = 82 while the body ends at 86; the 4 px overlap avoids a
                    // gap at the joint.
                    p.Box(x, 82f, 8f, 24f, 3f, p.Fill(Ink.WoodDark));
                }

                p.Box(88f, 34f, 26f, 24f, 6f, p.Fill(Ink.Wood.Shade(0.1f), Ink.WoodDark));
                p.Line(Color.Hex("#e8dcc0"), 4f, 96f, 34f, 90f, 22f);
                p.Line(Color.Hex("#e8dcc0"), 4f, 108f, 34f, 114f, 22f);
                p.Dot(104f, 44f, 3f, Ink.Line);
                p.Circle(52f, 66f, 9f, Color.Hex("#c9a66b"));
                p.Line(Ink.WoodDark, 3f, 14f, 60f, 28f, 64f);
                break;
            case "赤兔马":
                p.Poly(p.Fill(Color.Hex("#d2432e"), Color.Hex("#8a2119")), 36f, 108f, 44f, 70f, 58f, 42f, 78f, 22f, 96f, 24f, 112f, 46f, 110f, 58f, 96f, 56f, 80f, 52f, 74f, 76f, 72f, 108f);
                // Painted over the body so the mane covers the back of the neck; the ear, eye and
                // bridle follow so that they stay visible.
                p.Poly(p.Fill(Ink.Line), 56f, 44f, 70f, 18f, 84f, 20f, 76f, 30f, 68f, 50f, 62f, 76f, 48f, 76f);
                p.Poly(p.Fill(Color.Hex("#d2432e")), 76f, 22f, 80f, 8f, 88f, 20f);
                p.Dot(92f, 34f, 3.5f, Ink.Line);
                p.Line(Ink.Gold, 3f, 84f, 44f, 104f, 50f);
                p.Dot(108f, 50f, 2.5f, Ink.Line);
                break;
            case "青囊书":
                p.Box(26f, 30f, 76f, 78f, 6f, p.Fill(Color.Hex("#3f8a5a"), Color.Hex("#285e3c")));
                p.Box(32f, 36f, 20f, 66f, 3f, p.Fill(Color.Hex("#e8dcc0")));
                p.Text("青囊", 76f, 58f, 18f, Ink.Paper);
                p.Line(Ink.Gold, 3f, 28f, 70f, 100f, 70f);
                p.Line(Color.Hex("#c23a2b"), 3f, 42f, 102f, 36f, 118f);
                break;
            case "拒马":
                p.Line(Ink.Line, 12f, 20f, 100f, 108f, 40f);
                p.Line(Ink.Wood, 8f, 20f, 100f, 108f, 40f);
                // The crossings sit close to the beam, which runs from (20, 100) to (108, 40): at
                // x = 64 the beam is at y = 70 and the crossing at 72. Move these points together
                // with the beam.
                foreach (var (x, y) in new[] { (34f, 94f), (64f, 72f), (94f, 52f) })
                {
                    p.Line(Ink.Line, 8f, x - 16f, y - 24f, x + 16f, y + 18f);
                    p.Line(Ink.WoodDark, 5f, x - 16f, y - 24f, x + 16f, y + 18f);
                    p.Poly(p.Fill(Ink.Steel), x - 20f, y - 22f, x - 18f, y - 34f, x - 12f, y - 26f);
                    // The second stake comes after the first one's wood and tip, so its dark
                    // outline cuts across the first and shows which lies in front.
                    p.Line(Ink.Line, 8f, x + 14f, y - 26f, x - 14f, y + 18f);
                    p.Line(Ink.WoodDark, 5f, x + 14f, y - 26f, x - 14f, y + 18f);
                    p.Poly(p.Fill(Ink.Steel), x + 12f, y - 26f, x + 20f, y - 36f, x + 18f, y - 22f);
                }

                break;
        }

        return p.Picture;
    }
}
