/*
 * Paints the still pictures of the cards: seal icon, camp frame, star and portrait. Each method
 * starts its own Pen, lays shapes from back to front on a canvas of fixed size and hands the
 * picture to SpriteKit.Still under a path name, so the methods share no state and may run in any
 * order. Icon and Picture take colour and name from the catalogue entry; Picture also needs the
 * skeleton data to pose a figure.
 */
using System.Numerics;
using Sanguo.Engine;
using Sanguo.Engine.Animation;
using Sanguo.Game.Content.Art.Figures;

namespace Sanguo.Game.Content.Art.Sprites;

/// <summary>Card icons (round seals), card pictures (portraits), card frames per camp and the star overlay.</summary>
internal static class CardArt
{
    public static Sprite Icon(CardCatalogue.Entry card)
    {
        var p = new Pen(3f);
        var (lead, small) = CardCatalogue.SealCharacters(card.Name);
        var color = CardCatalogue.SealColor(card);
        p.Circle(64f, 64f, 60f, Ink.Seal.Shade(0.1f));
        p.Ellipse(64f, 64f, 60f, 60f, new Paint(Ink.Seal, Ink.SealDark, Ink.SealDark.Shade(-0.3f), 3f));
        p.Ellipse(64f, 64f, 49f, 49f, new Paint(Ink.Paper, Ink.PaperDark, Ink.SealDark, 2f));
        // An arc of 360 degrees ends where it began, so the slice drops the last two floats, one x
        // and y pair, to keep Loop from getting the first point twice.
        p.Loop(Ink.Seal.WithAlpha(0.55f), 2f, Pen.Arc(64f, 64f, 44f, 0f, 360f, 40)[..^2]);
        // Light camp colours are deepened so the character stands out on the paper.
        var ink = card.Camp is "汉" or "兵" || card.Name.StartsWith("黄巾", StringComparison.Ordinal) || card.Name == "BOSS张角" ? color.Shade(-0.35f) : color;
        p.Add(new TextShape(lead, new Vector2(62f, 60f), 62f, new Paint(ink, null, Ink.Paper, 2f)));
        p.Box(86f, 86f, 32f, 32f, 5f, new Paint(Ink.Seal, null, Ink.Paper, 2f));
        p.Text(small, 102f, 101.5f, 22f, Ink.Paper);
        return SpriteKit.Still("Art/Icon/" + card.Name, 128f, 128f, p.Picture);
    }

    public static Sprite Frame(string camp)
    {
        // The enemy camp borrows the band colour of "西凉", yet its sprite is still named after the
        // camp passed in.
        var band = camp == "敌人" ? Ink.Camp("西凉") : Ink.Camp(camp);
        var p = new Pen(3f);
        p.Box(4f, 4f, 248f, 352f, 18f, new Paint(Ink.Lacquer, Ink.LacquerDark, Ink.Line, 3f));
        p.Box(14f, 14f, 228f, 332f, 12f, new Paint(band.Shade(0.1f), band.Shade(-0.3f), Ink.GoldDark, 3f));
        p.Box(24f, 24f, 208f, 312f, 8f, new Paint(Ink.Paper, Ink.PaperDark, Ink.GoldDark, 2f));
        // These are the corners of the paper panel above (24 + 208 = 232, 24 + 312 = 336); move
        // them together with it.
        foreach (var (x, y) in new[] { (24f, 24f), (232f, 24f), (24f, 336f), (232f, 336f) })
        {
            p.Poly(new Paint(Ink.Gold, Ink.GoldDark, Ink.Line, 1.5f), Pen.Star(x, y, 13f, 5f, 4, 45f));
        }

        p.Line(Ink.Gold, 3f, 44f, 248f, 212f, 248f);
        p.Dot(128f, 248f, 6f, Ink.Gold);
        return SpriteKit.Still("Art/Card/Background/" + camp, 256f, 360f, p.Picture);
    }

    public static Sprite Star()
    {
        var p = new Pen(2.5f);
        p.Poly(new Paint(Color.Hex("#ffe27a"), Ink.GoldDark, Ink.Line, 2.5f), Pen.Star(32f, 33f, 29f, 12f, 5, -90f));
        p.Poly(Pen.Flat(Color.White.WithAlpha(0.55f)), Pen.Star(27f, 26f, 8f, 3f, 4, 45f));
        return SpriteKit.Still("Art/Card/Star", 64f, 64f, p.Picture);
    }

    /// <summary>A portrait: the figure from the hips up before a halo in its camp colour; a prop's own picture for prop cards.</summary>
    public static Sprite Picture(CardCatalogue.Entry card, SkeletonData data)
    {
        var p = new Pen(0f);
        var halo = CardCatalogue.SealColor(card);
        p.Box(0f, 0f, 256f, 256f, 16f, Pen.Flat(Ink.Paper));
        for (int i = 0; i < 4; i++)
        {
            // Radii fall 118, 96, 74, 52 while alpha climbs from 0.12 to 0.27, so the overlapping
            // discs build up towards the middle.
            p.Ellipse(128f, 120f, 118f - i * 22f, 118f - i * 22f, Pen.Flat(halo.WithAlpha(0.12f + i * 0.05f)));
        }

        if (card.Skin is null)
        {
            // Scaling comes first, so the shift of 19 is not enlarged: a point at 64 lands at 64 *
            // 1.7 + 19 = 127.8, about the middle of the canvas.
            PictureTransform.AppendTo(p.Picture, PropArt.Draw(card.Name), Matrix3x2.CreateScale(1.7f) * Matrix3x2.CreateTranslation(19f, 19f), Color.White);
        }
        else
        {
            bool machine = card.Skin == "粮草车";
            float scale = FigureLooks.Find(card.Skin)?.Scale ?? 1f;
            float ppu = 30f / scale;
            // Since ppu is 30 / scale, ppu * scale stays 30 and the feet lie at 100 + 169.5 =
            // 269.5 for every look, below the 256 canvas. The cart is placed whole, at 200.
            var feet = machine ? new Vector2(128f, 200f) : new Vector2(128f, 100f + 5.65f * ppu * scale);
            var figure = SkeletonSnapshot.Picture(data, card.Skin, null, 0f, feet, ppu, slot => slot is not ("shadow" or "legB" or "legF"));
            foreach (var shape in PictureClip.ToBox(figure, new Vector2(6f, 6f), new Vector2(250f, 250f)).Shapes)
            {
                p.Add(shape);
            }
        }

        // The border comes last so that it covers the edges of halo and figure.
        p.Box(2f, 2f, 252f, 252f, 16f, new Paint(Color.Clear, null, Ink.GoldDark, 4f));
        return SpriteKit.Still("Art/Card/" + card.Name, 256f, 256f, p.Picture);
    }
}
