/*
 * Holds a table that maps each effect name to a drawing action, and wraps such an action into a
 * looping sprite. An action receives a Pen and the loop fraction t, and calls the EffectKit
 * building blocks, which add their shapes to that Pen. Calls within an action paint in order, so a
 * glow or swirl listed first lies behind the sparks after it. Nothing is remembered between
 * frames: a frame depends on t and on the constants in its entry.
 */
using Sanguo.Engine;
using static Sanguo.Game.Content.Art.Sprites.EffectKit;

namespace Sanguo.Game.Content.Art.Sprites;

/// <summary>
/// One short looping animation per child of the effect template ("Skill_" + name): every hero's skill
/// effect, the two bosses', the reset ("复位") and the level-up ("升级"). Registered as "Art/Effect/&lt;name&gt;".
/// </summary>
internal static class EffectArt
{
    /// <summary>
    /// Called inside the table's lambdas, so a colour string is parsed when a frame is drawn, not
    /// when the table is built; a bad string would therefore show up only once its effect is drawn.
    /// </summary>
    private static Color H(string hex) => Color.Hex(hex);

    /// <summary>
    /// Keys are compared ordinally and must match the effect name exactly. The last integer given
    /// to Burst, Rise, Bolts and the like is a seed that fixes the scatter, so changing it
    /// rearranges the motes. Shifted time is wrapped with % 1f to stay in range: at t = 0.95 the
    /// second slash of "关羽" runs at 0.03, already starting anew while the first fades. Passing 1f -
    /// t plays a block backwards, so the ring of "复位" shrinks from 100 to 30 while gaining opacity,
    /// and the arrows of "太史慈" sink. Gear accepts -t because it uses time only as an angle, which
    /// turns the second wheel the other way.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Action<Pen, float>> Effects = new Dictionary<string, Action<Pen, float>>(StringComparer.Ordinal)
    {
        ["复位"] = (p, t) => { Ring(p, 1f - t, H("#bfe6ff"), 30f, 100f, 8f, 0.4f); Swirl(p, t, H("#d8f0ff").WithAlpha(0.8f), 3, 70f, 4f, 0.45f); Rise(p, t, Color.White, 8, 60f, 120f, 7f, "star", 1); },
        ["升级"] = (p, t) => { Glow(p, t, H("#ffd86a"), 90f); p.Box(C - 34f, C - 110f, 68f, 180f, 20f, Pen.Gradient(H("#fff2b0").WithAlpha(0f), H("#ffd24a").WithAlpha(0.55f))); Rise(p, t, H("#ffcf3a"), 8, 40f, 170f, 12f, "chevron", 2); Burst(p, t, H("#fff2a0"), 10, 20f, 100f, 9f, 3); },
        ["赵云"] = (p, t) => { Swirl(p, t, Color.White.WithAlpha(0.7f), 4, 95f, 5f, 0.5f); Slash(p, t, H("#dfe8ef"), 90f, 200f, 220f, 16f); Rise(p, t, Color.White, 10, 70f, 140f, 7f, "star", 4); },
        ["关羽"] = (p, t) => { Slash(p, t, H("#3fbf6a"), 108f, 160f, 200f, 30f); Slash(p, (t + 0.08f) % 1f, H("#a8f0c0"), 84f, 170f, 180f, 10f); Burst(p, t, H("#7fe0a0"), 10, 40f, 110f, 8f, 5); },
        ["张飞"] = (p, t) => { Shock(p, t, H("#8a6a3a"), 6); Ring(p, t, H("#3a2a1a"), 30f, 110f, 6f); Stars(p, t, H("#ffe04a"), 40f); },
        ["孙策"] = (p, t) => { Slash(p, t, H("#ff8a2a"), 104f, 180f, 200f, 24f); Flames(p, t, H("#e8432a"), H("#ffc94a"), 5, 120f, 90f); },
        ["周瑜"] = (p, t) => { Flames(p, t, H("#d8321e"), H("#ffb02a"), 8, 200f, 170f); Burst(p, t, H("#ffd06a"), 12, 30f, 115f, 6f, 7); },
        ["甄洛"] = (p, t) => { Ring(p, t, H("#7fd8f0"), 10f, 110f, 6f, 0.4f); Ring(p, (t + 0.5f) % 1f, H("#bff0ff"), 10f, 110f, 4f, 0.4f); Rise(p, t, H("#ffd0e0"), 10, 70f, 150f, 8f, "petal", 8); },
        ["王昭君"] = (p, t) => { Glow(p, t, H("#ffd0a0"), 80f); Rise(p, t, H("#7fe07a"), 8, 60f, 150f, 10f, "plus", 9); Rise(p, t, H("#ffb0c8"), 8, 70f, 140f, 7f, "petal", 10); },
        ["貂蝉"] = (p, t) => { Swirl(p, t, H("#ff9ac0").WithAlpha(0.7f), 3, 85f, 4f, 0.5f); Hearts(p, t, H("#ff5a8a"), 9, 11); },
        ["黄月英"] = (p, t) => { Gear(p, t, H("#c9a24a"), C - 34f, C + 10f, 34f, 8, 1f); Gear(p, -t, H("#a87a3a"), C + 30f, C - 20f, 24f, 6, 1f); Bolts(p, t, H("#9ad8ff"), 2, 120f, 12); Stars(p, t, H("#ffe04a"), 46f); },
        ["诸葛亮"] = (p, t) => { Swirl(p, t, H("#dff4ff").WithAlpha(0.8f), 5, 110f, 6f, 0.55f); Swirl(p, (t + 0.1f) % 1f, H("#9ad0f0").WithAlpha(0.6f), 3, 70f, 4f, 0.55f); Rise(p, t, H("#8fbf5a"), 6, 90f, 160f, 8f, "petal", 13); },
        ["吕布"] = (p, t) => { Ring(p, t, H("#a86ad8"), 20f, 115f, 12f, 0.45f); Slash(p, t, H("#e0b44c"), 100f, 0f, 340f, 18f); Burst(p, t, H("#d8b0ff"), 12, 30f, 115f, 7f, 14); },
        ["孙尚香"] = (p, t) => { Flames(p, t, H("#f05a2a"), H("#ffd24a"), 4, 90f, 80f); Burst(p, t, H("#ffb04a"), 10, 10f, 90f, 6f, 15); },
        ["郭嘉"] = (p, t) => { Ring(p, t, H("#bfe8ff"), 20f, 110f, 8f, 0.45f); Snow(p, t, H("#e8f8ff"), 14, 16); Burst(p, t, H("#9ad8ff"), 8, 20f, 80f, 10f, 17); },
        ["曹操"] = (p, t) => { Glow(p, t, H("#3a66b0"), 90f); Ring(p, t, H("#6a9ae0"), 20f, 100f, 6f, 0.45f); Rise(p, t, H("#9ad0ff"), 10, 60f, 150f, 9f, "plus", 18); },
        ["刘备"] = (p, t) => { Glow(p, t, H("#5ab86a"), 85f); Ring(p, t, H("#7fd48a"), 20f, 100f, 7f, 0.45f); Rise(p, t, H("#c8f0a0"), 9, 60f, 150f, 11f, "chevron", 19); },
        ["孙权"] = (p, t) => { Glow(p, t, H("#d8432e"), 85f); Ring(p, t, H("#ff8a6a"), 20f, 100f, 7f, 0.45f); Rise(p, t, H("#ffd0a0"), 9, 70f, 160f, 10f, "chevron", 20); },
        ["太史慈"] = (p, t) => { Ring(p, t, H("#e0b44c"), 20f, 100f, 6f, 0.4f); Rise(p, 1f - t, H("#ffd24a"), 8, 70f, 150f, 9f, "arrow", 21); },
        ["典韦"] = (p, t) => { Glow(p, t, H("#8a949e"), 80f); p.Poly(new Paint(H("#5a6068").WithAlpha(0.5f), null, H("#c9d2d8").WithAlpha(0.8f), 4f), Pen.Star(C, C, 70f, 62f, 6, 0f)); Ring(p, t, H("#c03a2a"), 30f, 100f, 5f); },
        ["司马懿"] = (p, t) => { Swirl(p, t, H("#6a3a8a").WithAlpha(0.75f), 4, 90f, 6f, 0.5f); Rise(p, t, H("#b08ad0"), 10, 70f, 150f, 8f, "petal", 22); },
        ["袁绍"] = (p, t) => { Glow(p, t, H("#e0b44c"), 85f); Burst(p, t, H("#ffe9a0"), 12, 20f, 110f, 8f, 23); Rise(p, t, H("#ffd24a"), 6, 60f, 140f, 9f, "star", 24); },
        ["BOSS张角"] = (p, t) => { Glow(p, t, H("#ffe04a"), 100f); Bolts(p, t, H("#ffe04a"), 3, 190f, 25); Talismans(p, t, 5, 26); Ring(p, t, H("#ffd24a"), 20f, 115f, 6f, 0.4f); },
        ["BOSS董卓"] = (p, t) => { Shock(p, t, H("#a8261c"), 27); Burst(p, t, H("#5a3a2a"), 8, 10f, 110f, 10f, 28); Flames(p, t, H("#7a1f1f"), H("#e0412e"), 6, 160f, 60f); },
    };

    /// <summary>
    /// The canvas takes its Size from EffectKit, the same box the building blocks place their
    /// shapes in, so the two cannot drift apart. The name becomes the last part of the sprite's
    /// path.
    /// </summary>
    public static Sprite Sprite(string name, Action<Pen, float> draw) =>
        SpriteKit.Animated("Art/Effect/" + name, Size, Size, 1f, true, t =>
        {
            // A fresh Pen for each frame keeps the shapes of one frame from piling up in the next.
            var p = new Pen(0f);
            draw(p, t);
            return p.Picture;
        });
}
