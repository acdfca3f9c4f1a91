/*
 * Supplies the moving parts from which effects are composed. Each method appends shapes to the
 * caller's Pen and keeps no state, so the order of calls decides only what covers what. Motion
 * comes from t, and variety from Scatter values keyed by seed and index, which stay the same from
 * frame to frame. Loops close because motion repeats a whole number of times per loop or because
 * shapes have faded out when they jump back. Rise, Flames and Bolts share a ground line at C + 70.
 */
using Sanguo.Engine;

namespace Sanguo.Game.Content.Art.Sprites;

/// <summary>
/// Building blocks of the effect animations, each a function of the loop fraction t in [0, 1): rings,
/// bursts, rising motes, slashes, swirls, flames, bolts, snow, gears, hearts and shock waves. Pixel box
/// of <see cref="Size"/>, y down, centre <see cref="C"/>.
/// </summary>
internal static class EffectKit
{
    /// <summary>
    /// C must stay half of Size, or the effects leave the middle of their canvas.
    /// </summary>
    public const float Size = 240f, C = 120f;

    /// <summary>
    /// Climbs from 0 to 1 by t = 0.15, then falls to 0 at t = 1; 0.575 gives 0.5. Being 0 at both
    /// ends, it hides the jump of a mote whose phase wraps.
    /// </summary>
    private static float Fade(float t) => t < 0.15f ? t / 0.15f : 1f - (t - 0.15f) / 0.85f;

    public static void Ring(Pen p, float t, Color c, float r0, float r1, float width, float squash = 1f)
    {
        // Going from 20 to 115, the radius is 67.5 at t = 0.5, with half the opacity left. A
        // squash below 1 flattens the ring as if it lay on the ground.
        float r = r0 + (r1 - r0) * t;
        p.Ellipse(C, C + 30f, r, r * squash, new Paint(Color.Clear, null, c.WithAlpha(c.A * (1f - t)), width));
    }

    public static void Glow(Pen p, float t, Color c, float radius, float squash = 1f)
    {
        // Pulses between 0.5 and 1 once per loop. Four nested discs of low alpha then overlap,
        // giving a soft edge without a gradient.
        float pulse = 0.75f + 0.25f * MathF.Sin(t * MathF.Tau);
        for (int k = 0; k < 4; k++)
        {
            float r = radius * pulse * (1f - k * 0.2f);
            p.Ellipse(C, C + 30f * (1f - squash), r, r * squash, Pen.Flat(c.WithAlpha(c.A * 0.12f)));
        }
    }

    public static void Burst(Pen p, float t, Color c, int count, float r0, float r1, float size, int seed)
    {
        for (int i = 0; i < count; i++)
        {
            // Each spark gets its own slice of the circle, and the hash moves it within that
            // slice, so the burst looks uneven but leaves no large gap.
            float a = (i + Scatter.Hash(seed + i) * 0.6f) / count * MathF.Tau;
            float r = r0 + (r1 - r0) * t * Scatter.Range(seed + i + 50, 0.7f, 1.1f);
            float x = C + MathF.Cos(a) * r, y = C + MathF.Sin(a) * r;
            // The factor 57.3 turns radians into the degrees that Pen.Star takes, so a point of
            // the star follows its ray.
            p.Poly(Pen.Flat(c.WithAlpha(c.A * (1f - t))), Pen.Star(x, y, size * (1f - t * 0.5f), size * 0.35f, 4, a * 57.3f));
        }
    }

    /// <summary>Motes rising from the ground, each on its own phase: "star", "plus", "chevron", "petal" or "arrow".</summary>
    public static void Rise(Pen p, float t, Color c, int count, float spread, float height, float size, string kind, int seed)
    {
        for (int i = 0; i < count; i++)
        {
            // The hash gives each mote a fixed head start, so they rise one after another instead
            // of in a row. The added 50, 100 or 200 in other Scatter keys keeps position and size
            // from following the phase.
            float phase = (t + Scatter.Hash(seed + i)) % 1f;
            float x = C + Scatter.Range(seed + i + 100, -spread, spread) + MathF.Sin(phase * MathF.Tau + i) * 6f;
            float y = C + 70f - phase * height;
            var col = c.WithAlpha(c.A * Fade(phase));
            float s = size * Scatter.Range(seed + i + 200, 0.7f, 1.2f);
            switch (kind)
            {
                case "plus":
                    p.Line(col, s * 0.45f, x - s, y, x + s, y);
                    p.Line(col, s * 0.45f, x, y - s, x, y + s);
                    break;
                case "chevron":
                    p.Line(col, s * 0.4f, x - s, y + s * 0.6f, x, y - s * 0.4f, x + s, y + s * 0.6f);
                    break;
                case "petal":
                    p.Ellipse(x, y, s * 0.55f, s, Pen.Flat(col));
                    break;
                case "arrow":
                    p.Line(col, s * 0.25f, x, y - s * 1.6f, x, y + s);
                    p.Poly(Pen.Flat(col), x - s * 0.5f, y + s * 0.6f, x, y + s * 1.5f, x + s * 0.5f, y + s * 0.6f);
                    break;
                // Draws "star" and also any unknown kind, so a misspelt name yields stars and no
                // error.
                default:
                    p.Poly(Pen.Flat(col), Pen.Star(x, y, s, s * 0.35f, 4));
                    break;
            }
        }
    }

    public static void Slash(Pen p, float t, Color c, float radius, float fromDeg, float sweepDeg, float width)
    {
        // The blade opens during the first 35% of the loop, then keeps its full sweep and fades:
        // from 160 with sweep 200, t = 0.175 reaches 260 degrees.
        float grow = MathF.Min(1f, t / 0.35f);
        float alpha = t < 0.35f ? 1f : 1f - (t - 0.35f) / 0.65f;
        float to = fromDeg + sweepDeg * grow;
        var outer = Pen.Arc(C, C, radius, fromDeg, to, 18);
        // Runs backwards, from the tip to the start, so that joined to the outer arc it traces one
        // outline; in the same direction the shape would cross itself.
        var inner = Pen.Arc(C, C, radius - width, to, fromDeg, 18);
        p.Poly(Pen.Flat(c.WithAlpha(c.A * alpha)), Pen.Concat(outer, inner));
        p.Line(Color.White.WithAlpha(alpha * 0.8f), width * 0.18f, Pen.Arc(C, C, radius - width * 0.3f, fromDeg + sweepDeg * grow * 0.3f, to, 12));
    }

    public static void Swirl(Pen p, float t, Color c, int arms, float radius, float width, float squash = 1f)
    {
        for (int a = 0; a < arms; a++)
        {
            var pts = new List<float>();
            // Arms are evenly spaced and make one full turn per loop, so the last frame leads into
            // the first.
            float start = a * 360f / arms + t * 360f;
            for (int k = 0; k <= 16; k++)
            {
                float u = k / 16f;
                float ang = (start + u * 220f) * MathF.PI / 180f;
                float r = radius * (0.25f + 0.75f * u);
                pts.Add(C + MathF.Cos(ang) * r);
                pts.Add(C + MathF.Sin(ang) * r * squash);
            }

            p.Line(c, width, pts.ToArray());
        }
    }

    public static void Flames(Pen p, float t, Color outer, Color inner, int count, float width, float height)
    {
        for (int i = 0; i < count; i++)
        {
            float x = C - width / 2f + width * (i + 0.5f) / count;
            float flicker = 0.7f + 0.3f * MathF.Sin((t * 3f + Scatter.Hash(i + 900)) * MathF.Tau);
            // Flames get lower away from the centre: with 5 flames over width 120 the outermost
            // stand 48 off centre and keep 60% of the height. The alpha of the given colours is
            // replaced below, not scaled.
            float h = height * flicker * (1f - MathF.Abs(x - C) / width);
            float w = width / count * 0.9f;
            float sway = MathF.Sin((t * 2f + i * 0.3f) * MathF.Tau) * 6f;
            p.Poly(Pen.Flat(outer.WithAlpha(0.85f)), x - w, C + 70f, x + sway, C + 70f - h, x + w, C + 70f);
            p.Poly(Pen.Flat(inner.WithAlpha(0.9f)), x - w * 0.5f, C + 70f, x + sway * 0.6f, C + 70f - h * 0.6f, x + w * 0.5f, C + 70f);
        }
    }

    public static void Bolts(Pen p, float t, Color c, int count, float height, int seed)
    {
        for (int i = 0; i < count; i++)
        {
            // Runs twice per loop, and the test below shows a bolt only for the first 45% of each
            // run, so it flashes.
            float phase = (t * 2f + Scatter.Hash(seed + i)) % 1f;
            if (phase > 0.45f)
            {
                continue;
            }

            float x = C + Scatter.Range(seed + i + 10, -70f, 70f);
            var pts = new List<float> { x, C + 70f - height };
            for (int k = 1; k <= 6; k++)
            {
                // The key leaves out t, so a bolt holds its zigzag while visible; the step of 7
                // per bolt keeps the six offsets of neighbours apart.
                pts.Add(x + Scatter.Range(seed + i * 7 + k, -16f, 16f));
                pts.Add(C + 70f - height + height * k / 6f);
            }

            var arr = pts.ToArray();
            p.Line(c.WithAlpha(0.5f), 9f, arr);
            p.Line(Color.White, 3.5f, arr);
        }
    }

    public static void Snow(Pen p, float t, Color c, int count, int seed)
    {
        for (int i = 0; i < count; i++)
        {
            float phase = (t + Scatter.Hash(seed + i)) % 1f;
            float x = C + Scatter.Range(seed + i + 30, -90f, 90f) + MathF.Sin(phase * MathF.Tau * 2f) * 8f;
            float y = C - 90f + phase * 170f;
            float s = Scatter.Range(seed + i + 60, 6f, 11f);
            var col = c.WithAlpha(Fade(phase));
            // Three strokes through the centre, 60 degrees apart, make a six-armed flake that
            // makes a quarter turn as it falls.
            for (int k = 0; k < 3; k++)
            {
                float a = (k * 60f + phase * 90f) * MathF.PI / 180f;
                p.Line(col, 2f, x - MathF.Cos(a) * s, y - MathF.Sin(a) * s, x + MathF.Cos(a) * s, y + MathF.Sin(a) * s);
            }
        }
    }

    public static void Gear(Pen p, float t, Color c, float x, float y, float r, int teeth, float turns)
    {
        var pts = new List<float>();
        for (int k = 0; k < teeth * 4; k++)
        {
            // Time moves the wheel by turns / teeth of a circle, so turns = 1 advances it one
            // tooth and the loop closes on an identical outline; keep turns whole. Each tooth has
            // four points, two on the rim and two at 78% of it.
            float a = (k / (teeth * 4f) + t * turns / teeth) * MathF.Tau;
            float rr = (k % 4) < 2 ? r : r * 0.78f;
            pts.Add(x + MathF.Cos(a) * rr);
            pts.Add(y + MathF.Sin(a) * rr);
        }

        p.Poly(new Paint(c, c.Shade(-0.3f), Ink.Line, 2.5f), pts.ToArray());
        p.Circle(x, y, r * 0.3f, c.Shade(0.3f));
    }

    public static void Hearts(Pen p, float t, Color c, int count, int seed)
    {
        for (int i = 0; i < count; i++)
        {
            float phase = (t + Scatter.Hash(seed + i)) % 1f;
            float x = C + Scatter.Range(seed + i + 40, -70f, 70f);
            float y = C + 60f - phase * 150f;
            float s = Scatter.Range(seed + i + 80, 8f, 14f);
            var col = c.WithAlpha(Fade(phase));
            // With y down, both arcs pass over the top and form the lobes, left then right; the
            // single last point is the tip, which closes the heart.
            p.Poly(Pen.Flat(col), Pen.Concat(Pen.Arc(x - s * 0.5f, y, s * 0.55f, 150f, 360f, 8), Pen.Arc(x + s * 0.5f, y, s * 0.55f, 180f, 390f, 8), new[] { x, y + s * 1.4f }));
        }
    }

    public static void Stars(Pen p, float t, Color c, float radius)
    {
        for (int i = 0; i < 3; i++)
        {
            float a = (t + i / 3f) * MathF.Tau;
            // The 0.35 on the vertical flattens the orbit, so the stars seem to circle above a
            // head.
            p.Poly(new Paint(c, null, Ink.Line, 1.5f), Pen.Star(C + MathF.Cos(a) * radius, C - 60f + MathF.Sin(a) * radius * 0.35f, 11f, 5f, 5));
        }
    }

    public static void Shock(Pen p, float t, Color c, int seed)
    {
        Ring(p, t, c, 20f, 115f, 10f, 0.35f);
        // Half a loop apart from the first ring, so one is in mid-spread when the other starts
        // again.
        Ring(p, (t + 0.5f) % 1f, c, 20f, 115f, 6f, 0.35f);
        float alpha = 1f - t;
        for (int i = 0; i < 6; i++)
        {
            float a = (i / 6f + Scatter.Hash(seed + i) * 0.1f) * MathF.Tau;
            // Cracks grow from 40 to 90 and are full length at a third of the loop; their vertical
            // factor 0.35 matches the squash of the rings.
            float len = 40f + 50f * MathF.Min(1f, t * 3f);
            p.Line(Ink.Line.WithAlpha(alpha * 0.8f), 3f, C, C + 30f, C + MathF.Cos(a) * len * 0.5f, C + 30f + MathF.Sin(a) * len * 0.18f, C + MathF.Cos(a) * len, C + 30f + MathF.Sin(a) * len * 0.35f);
        }
    }

    public static void Talismans(Pen p, float t, int count, int seed)
    {
        for (int i = 0; i < count; i++)
        {
            // The cast matters: integer division would give 0 for every i and stack the slips in
            // one place.
            float a = (t + i / (float)count) * MathF.Tau;
            float x = C + MathF.Cos(a) * 80f, y = C + MathF.Sin(a) * 40f - 10f;
            p.Box(x - 8f, y - 14f, 16f, 28f, 2f, new Paint(Color.Hex("#f6dc6a"), null, Ink.Line, 1.5f));
            p.Line(Ink.Seal, 2f, x, y - 10f, x - 4f, y - 2f, x + 4f, y + 4f, x, y + 10f);
        }
    }
}
