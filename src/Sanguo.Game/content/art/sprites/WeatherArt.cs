/*
 * Draws looping full-screen weather, each kind as a function from loop position t to a picture
 * that is then clipped to the screen box. Nothing is remembered between frames: every streak,
 * bank, gust or leaf works out its place again from its index and t. Seeds must therefore depend
 * on the index alone, and motion must complete a whole cycle per loop, or the picture would jitter
 * or jump.
 */
using Sanguo.Engine;

namespace Sanguo.Game.Content.Art.Sprites;

/// <summary>Full-screen weather overlays (1920x1080, looping): rain streaks, a drifting fog veil, sun glow and wind lines.</summary>
internal static class WeatherArt
{
    private const float W = 1920f, H = 1080f;

    public static readonly string[] Kinds = { "暴雨", "大雾", "晴天", "大风" };

    /// <summary>
    /// Any kind not named here falls through to the wind overlay. Shorter, faster loops get higher
    /// frame rates: rain covers 0.8 s at 25 fps, fog 6 s at 10 fps.
    /// </summary>
    public static Sprite Overlay(string kind) => kind switch
    {
        "暴雨" => SpriteKit.Animated("Art/Weather/暴雨", W, H, 0.8f, true, t => Clip(Rain(t)), fps: 25),
        "大雾" => SpriteKit.Animated("Art/Weather/大雾", W, H, 6f, true, t => Clip(Fog(t)), fps: 10),
        "晴天" => SpriteKit.Animated("Art/Weather/晴天", W, H, 6f, true, t => Clip(Sun(t)), fps: 10),
        _ => SpriteKit.Animated("Art/Weather/大风", W, H, 2f, true, t => Clip(Wind(t)), fps: 20),
    };

    // The overlay may be shown in a smaller rectangle than the window: nothing may spill out of its box.
    private static VectorPicture Clip(VectorPicture picture) => PictureClip.ToBox(picture, System.Numerics.Vector2.Zero, new System.Numerics.Vector2(W, H));

    private static VectorPicture Rain(float t)
    {
        var p = new Pen(0f);
        p.Box(0f, 0f, W, H, 0f, Pen.Flat(Color.Hex("#1d2a3a").WithAlpha(0.22f)));
        for (int i = 0; i < 260; i++)
        {
            // Starts as far left as -200 because streaks drift right by 0.18 of their height,
            // about 194 px at the bottom, which would leave the lower left bare. Seed offsets step
            // by 1000, more than the 260 streaks, so no two properties share a seed.
            float x0 = Scatter.Range(i, -200f, W);
            float len = Scatter.Range(i + 1000, 40f, 80f);
            // Two passes per loop so the streaks move fast; each streak keeps its own phase.
            float y = ((Scatter.Hash(i + 2000) + t * 2f) % 1f) * (H + 200f) - 100f;
            // The same 0.18 slants the streak, so it moves along its own length. y runs from -100
            // to 1180 and a streak is at most 80 long, so it wraps out of sight.
            float x = x0 + y * 0.18f;
            p.Line(Color.Hex("#cfe3f5").WithAlpha(Scatter.Range(i + 3000, 0.35f, 0.7f)), Scatter.Range(i + 4000, 1.5f, 3f), x, y, x + len * 0.18f, y + len);
        }

        for (int i = 0; i < 40; i++)
        {
            // Phase drives both growth and fading: the ring widens from 6 to 20 px while its alpha
            // falls from 0.5 to 0, so it has vanished by the time it restarts.
            float phase = (Scatter.Hash(i + 5000) + t * 2f) % 1f;
            float x = Scatter.Range(i + 6000, 0f, W), y = Scatter.Range(i + 7000, H * 0.45f, H);
            p.Ellipse(x, y, 6f + phase * 14f, 2f + phase * 4f, new Paint(Color.Clear, null, Color.Hex("#dcecf8").WithAlpha(0.5f * (1f - phase)), 1.5f));
        }

        return p.Picture;
    }

    private static VectorPicture Fog(float t)
    {
        var p = new Pen(0f);
        p.Box(0f, 0f, W, H, 0f, Pen.Flat(Color.Hex("#e8ecef").WithAlpha(0.18f)));
        for (int i = 0; i < 16; i++)
        {
            // Whole passes per loop keep the loop seamless; banks differ by their start.
            float x = ((Scatter.Hash(i) + t) % 1f) * (W + 800f) - 400f;
            float y = Scatter.Range(i + 200, 80f, H - 80f);
            float rx = Scatter.Range(i + 300, 260f, 460f), ry = rx * 0.28f;
            for (int k = 0; k < 3; k++)
            {
                // Three ellipses at full, 0.75 and 0.5 size stack their 0.09 alpha, giving about
                // 0.25 in the middle and a soft edge without a blur.
                p.Ellipse(x, y, rx * (1f - k * 0.25f), ry * (1f - k * 0.25f), Pen.Flat(Color.Hex("#f4f6f8").WithAlpha(0.09f)));
            }
        }

        return p.Picture;
    }

    private static VectorPicture Sun(float t)
    {
        var p = new Pen(0f);
        var warm = Color.Hex("#ffe7a0");
        for (int k = 0; k < 6; k++)
        {
            float r = 140f + k * 110f;
            // Discs from 140 to 690 px share one centre, so the glow is strongest where all six
            // overlap.
            p.Ellipse(W - 120f, 90f, r, r, Pen.Flat(warm.WithAlpha(0.09f)));
        }

        for (int i = 0; i < 12; i++)
        {
            // Rays are 30 degrees apart and turn 30 degrees per loop, so each ends where the next
            // began and the slow turn looks endless.
            float a = (i * 30f + t * 30f) * MathF.PI / 180f;
            float a2 = a + 0.06f;
            float r0 = 180f, r1 = 900f;
            p.Poly(Pen.Flat(warm.WithAlpha(0.08f)), W - 120f + MathF.Cos(a) * r0, 90f + MathF.Sin(a) * r0, W - 120f + MathF.Cos(a) * r1, 90f + MathF.Sin(a) * r1,
                W - 120f + MathF.Cos(a2) * r1, 90f + MathF.Sin(a2) * r1, W - 120f + MathF.Cos(a2) * r0, 90f + MathF.Sin(a2) * r0);
        }

        p.Ellipse(W - 120f, 90f, 90f, 90f, Pen.Flat(Color.Hex("#fff4c8").WithAlpha(0.6f)));
        return p.Picture;
    }

    private static VectorPicture Wind(float t)
    {
        var p = new Pen(0f);
        for (int i = 0; i < 22; i++)
        {
            float x = ((Scatter.Hash(i) + t) % 1f) * (W + 600f) - 300f;
            float y = Scatter.Range(i + 50, 40f, H - 40f);
            float len = Scatter.Range(i + 90, 160f, 320f);
            var pts = new List<float>();
            for (int k = 0; k <= 12; k++)
            {
                float u = k / 12f;
                pts.Add(x + len * u);
                // Adding i shifts the wave by that many radians, so gusts do not ripple in step.
                pts.Add(y + MathF.Sin(u * MathF.PI * 2f + i) * 10f);
            }

            // A curl at the head of some gusts.
            if (i % 3 == 0)
            {
                // Joins the same point list, so the curl is part of one stroke. The arc starts at
                // its left side, x + len - 2, close to the gust's end.
                pts.AddRange(Pen.Arc(x + len + 12f, y - 2f, 14f, 180f, 450f, 8));
            }

            p.Line(Color.White.WithAlpha(0.55f), 3f, pts.ToArray());
        }

        for (int i = 0; i < 14; i++)
        {
            float x = ((Scatter.Hash(i + 500) + t * 2f) % 1f) * (W + 200f) - 100f;
            // Two full bobs per loop, matching the two passes across and the 720 degrees of spin
            // below, bring each leaf back to its starting pose.
            float y = Scatter.Range(i + 600, 60f, H - 60f) + MathF.Sin(t * MathF.Tau * 2f + i) * 30f;
            p.Poly(new Paint(Color.Hex("#8fbf5a"), null, Ink.GrassDark, 1.5f), Pen.Star(x, y, 12f, 5f, 2, t * 720f + i * 40f));
        }

        return p.Picture;
    }
}
