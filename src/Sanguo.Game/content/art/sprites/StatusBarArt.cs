/*
 * Yields the health bar pieces, the level badge and the heart one at a time. It is a lazy
 * iterator, so nothing is drawn until it is enumerated, and enumerating it again builds the
 * sprites again.
 */
using Sanguo.Engine;

namespace Sanguo.Game.Content.Art.Sprites;

/// <summary>Health bar pieces (back and fills, shown with a horizontal fill amount), the level label badge and the base-health heart.</summary>
internal static class StatusBarArt
{
    public static IEnumerable<Sprite> All()
    {
        var back = new Pen(2f);
        back.Box(1f, 1f, 118f, 14f, 7f, new Paint(Color.Hex("#2a1c14").WithAlpha(0.85f), null, Ink.Gold, 2f));
        yield return SpriteKit.Still("Art/UI/HealthBar/Back", 120f, 16f, back.Picture);
        yield return Fill("Art/UI/HealthBar/Fill_Hero", Color.Hex("#7fd45a"), Color.Hex("#3f8a2a"));
        yield return Fill("Art/UI/HealthBar/Fill_Enemy", Color.Hex("#f0644a"), Color.Hex("#a8261c"));

        var label = new Pen(2.5f);
        label.Poly(new Paint(Ink.Gold, Ink.GoldDark, Ink.Line, 2f), Pen.Star(20f, 20f, 19f, 16f, 8, 22.5f));
        label.Ellipse(20f, 20f, 14f, 14f, new Paint(Ink.Lacquer, Ink.LacquerDark, Ink.GoldDark, 1.5f));
        yield return SpriteKit.Still("Art/UI/LevelLabel", 40f, 40f, label.Picture);

        var heart = new Pen(3f);
        // The two lobes meet near (32, 15.8) and the added point (32, 58) closes the tip. Changing
        // a centre, radius or inner angle opens or crosses the notch.
        heart.Poly(new Paint(Color.Hex("#e8483a"), Color.Hex("#9a1f16"), Ink.Line, 3f), Pen.Concat(Pen.Arc(21f, 26f, 15f, 150f, 317f, 12), Pen.Arc(43f, 26f, 15f, 223f, 390f, 12), new[] { 32f, 58f }));
        heart.Ellipse(22f, 20f, 5f, 3.5f, Pen.Flat(Color.White.WithAlpha(0.6f)));
        yield return SpriteKit.Still("Art/UI/Heart", 64f, 64f, heart.Picture);
    }

    /// <summary>
    /// Uses the same 120 by 16 canvas as the back piece, inset 3 px, so the two line up when
    /// stacked and the gold rim stays visible.
    /// </summary>
    private static Sprite Fill(string name, Color top, Color bottom)
    {
        var p = new Pen(0f);
        p.Box(3f, 3f, 114f, 10f, 5f, Pen.Gradient(top, bottom));
        p.Line(Color.White.WithAlpha(0.45f), 1.5f, 8f, 5.5f, 112f, 5.5f);
        return SpriteKit.Still(name, 120f, 16f, p.Picture);
    }
}
