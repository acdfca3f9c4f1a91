/*
 * Draws shop collectibles and achievement trophies as 128 px stills. A collectible is either a
 * weapon borrowed from the figure art and fitted into the box by a matrix, or a picture drawn here
 * by hand. Trophies share one cup whose metal, star and dots depend on the level.
 */
using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Content.Art.Figures;

namespace Sanguo.Game.Content.Art.Sprites;

/// <summary>Pictures of the meta shop's collectibles ("Art/Shop/&lt;name&gt;") and the achievement trophies per level.</summary>
internal static class ShopArt
{
    public static readonly string[] Items = { "青龙偃月刀", "丈八蛇矛", "方天画戟", "白羽扇", "焦尾琴", "锦囊", "汉室帅旗", "铜雀台模型" };

    public static Sprite Item(string name)
    {
        var p = new Pen(3f);
        p.Ellipse(64f, 64f, 58f, 58f, Pen.Flat(Ink.Gold.WithAlpha(0.18f)));
        // Each tuple holds the weapon kind, its scale in pixels per weapon unit, and a tilt that
        // is 1 for polearms and 0 for things shown upright. None sends the name on to the
        // hand-drawn branches.
        var weapon = name switch
        {
            "青龙偃月刀" => (WeaponKind.Glaive, 12f, 1f),
            "丈八蛇矛" => (WeaponKind.SnakeSpear, 12f, 1f),
            "方天画戟" => (WeaponKind.Halberd, 12f, 1f),
            "白羽扇" => (WeaponKind.FeatherFan, 26f, 0f),
            "焦尾琴" => (WeaponKind.Qin, 22f, 0f),
            _ => (WeaponKind.None, 0f, 0f),
        };
        if (weapon.Item1 != WeaponKind.None)
        {
            var look = new FigureLook("shop") { Weapon = weapon.Item1, WeaponColor = weapon.Item1 == WeaponKind.FeatherFan ? Color.Hex("#fbf9f2") : weapon.Item1 == WeaponKind.Qin ? Color.Hex("#5a2a1e") : Ink.Steel, Accent = Ink.Seal };
            // The null-forgiving marks only quiet the compiler, so a kind added to the switch
            // needs a picture from the method chosen here.
            var picture = weapon.Item1 == WeaponKind.Qin ? WeaponParts.Qin(look)! : WeaponParts.Main(look)!;
            // The negative y scale below turns y-up into y-down, then 0.75 radians (about 43
            // degrees) leans polearms right. A point one unit above a glaive's grip goes to (0,
            // -12), then (8.2, -8.8), and lands at about (42.2, 91.2).
            float s = weapon.Item2;
            // Weapon space is y up with the grip at the origin: lay polearms diagonally across the box.
            var place = Matrix3x2.CreateScale(s, -s) * Matrix3x2.CreateRotation(weapon.Item3 * 0.75f) * Matrix3x2.CreateTranslation(weapon.Item3 > 0f ? 34f : 64f, weapon.Item3 > 0f ? 100f : weapon.Item1 == WeaponKind.Qin ? 64f : 110f);
            PictureTransform.AppendTo(p.Picture, picture, place, Color.White);
        }
        else if (name == "锦囊")
        {
            p.Poly(p.Fill(Color.Hex("#c0392b"), Color.Hex("#7a1f1a")), 34f, 56f, 94f, 56f, 106f, 100f, 92f, 114f, 36f, 114f, 22f, 100f);
            p.Poly(p.Fill(Color.Hex("#d8543a")), 40f, 56f, 50f, 34f, 78f, 34f, 88f, 56f);
            p.Line(Ink.Gold, 5f, 36f, 58f, 92f, 58f);
            p.Text("锦", 64f, 86f, 28f, Ink.Gold);
        }
        else if (name == "汉室帅旗")
        {
            p.Line(Ink.WoodDark, 6f, 34f, 120f, 34f, 10f);
            p.Poly(p.Fill(Color.Hex("#c0392b"), Color.Hex("#8a1f1a")), 36f, 14f, 112f, 20f, 104f, 52f, 112f, 84f, 36f, 78f);
            p.Line(Ink.Gold, 4f, 38f, 16f, 38f, 78f);
            p.Text("汉", 72f, 48f, 40f, Ink.Gold);
        }
        else
        {
            // This last branch draws "铜雀台模型", but also takes any unrecognised name, which then
            // gets the tower under its own path.
            p.Box(30f, 86f, 68f, 24f, 3f, p.Fill(Color.Hex("#b9ab94"), Color.Hex("#8d806c")));
            p.Box(42f, 56f, 44f, 30f, 2f, p.Fill(Ink.Lacquer));
            p.Poly(p.Fill(Color.Hex("#4a6a5a")), 22f, 88f, 40f, 74f, 88f, 74f, 106f, 88f);
            p.Poly(p.Fill(Color.Hex("#4a6a5a")), 30f, 60f, 50f, 42f, 78f, 42f, 98f, 60f);
            p.Poly(p.Fill(Ink.Gold), 58f, 42f, 64f, 18f, 70f, 42f);
            p.Dot(64f, 16f, 5f, Ink.Gold);
        }

        return SpriteKit.Still("Art/Shop/" + name, 128f, 128f, p.Picture);
    }

    public static Sprite Trophy(int level)
    {
        var metal = level switch { 1 => Color.Hex("#c08040"), 2 => Color.Hex("#d8dee4"), 3 => Color.Hex("#f0c040"), _ => Color.Hex("#b8b0a0") };
        var p = new Pen(3f);
        // Level 0 is the faint, unearned look. Levels outside 0 to 3 get solid grey metal.
        var paint = level == 0 ? new Paint(metal.WithAlpha(0.35f), null, Ink.Line.WithAlpha(0.5f), 3f) : new Paint(metal.Shade(0.25f), metal.Shade(-0.3f), Ink.Line, 3f);
        // The handles go first so that the cup covers their open ends.
        p.Line(Ink.Line, 9f, Pen.Arc(30f, 46f, 14f, 90f, 270f, 8));
        p.Line(Ink.Line, 9f, Pen.Arc(98f, 46f, 14f, -90f, 90f, 8));
        p.Poly(paint, 28f, 26f, 100f, 26f, 94f, 62f, 76f, 80f, 52f, 80f, 34f, 62f);
        p.Box(56f, 80f, 16f, 18f, 2f, paint);
        p.Box(38f, 96f, 52f, 16f, 4f, paint);
        if (level > 0)
        {
            p.Poly(Pen.Flat(Color.White.WithAlpha(0.7f)), Pen.Star(64f, 48f, 12f, 5f, 5, -90f));
            for (int i = 0; i < level; i++)
            {
                // Centres the row on x = 64: level 2 gives 58 and 70, level 3 gives 52, 64 and 76.
                // Dividing by 2f keeps the half step.
                p.Dot(64f + (i - (level - 1) / 2f) * 12f, 104f, 3f, Ink.Seal);
            }
        }

        return SpriteKit.Still("Art/Achievement/Trophy_" + level, 128f, 128f, p.Picture);
    }
}
