/*
 * Builds the one-off clips: two boss skills, three deaths and two catapult throws, which
 * UnitSkeleton.Build adds to the skeleton data. Fall and Throw hold the motion that several clips
 * share. Fall returns an open ClipKit, so its callers add arm, head and fade tracks before taking
 * the clip, while Throw returns a finished one. The aura and fx slots are hidden in the setup
 * pose, so a clip that needs them has to show them itself.
 */
using Sanguo.Engine;
using Sanguo.Engine.Animation;
using static Sanguo.Game.Content.Art.Figures.UnitRig;

namespace Sanguo.Game.Content.Art.Figures;

/// <summary>The bosses' skills, the deaths, and the catapult's two throws.</summary>
internal static class SpecialClips
{
    /// <summary>
    /// Raised by the two skill clips together with the attack event, both at 0.8 s.
    /// </summary>
    public const string SkillEvent = "Event_Skill";

    public static IEnumerable<SkeletonClip> All(SkeletonData d)
    {
        // The arms stay raised from 0.6 to 1.2 s. The aura's tint peaks at 0.8 s, the moment of
        // both events, and its first and last keys match the flash window of 0.45 to 1.3 s.
        yield return new ClipKit(d, "技能_张角", 1.6f)
            .Rot(ArmF, (0f, 10f), (0.6f, 170f), (1.2f, 170f), (1.6f, 10f))
            .Rot(Weapon, (0f, 0f), (0.6f, -15f), (1.2f, -15f), (1.6f, 0f))
            .Rot(ArmB, (0f, 0f), (0.6f, 155f), (1.2f, 155f), (1.6f, 0f))
            .Rot(Head, (0f, 0f), (0.6f, 8f), (1.2f, 8f), (1.6f, 0f))
            .Move(Body, (0f, 0f, 0f), (0.7f, 0f, 0.35f), (1.2f, 0f, 0.35f), (1.6f, 0f, 0f))
            .Flash("aura", 0.45f, 1.3f)
            .Tint("aura", (0.45f, Color.White.WithAlpha(0.4f)), (0.8f, Color.White), (1.3f, Color.White.WithAlpha(0.3f)))
            .Event(AttackClips.AttackEvent, 0.8f)
            .Event(SkillEvent, 0.8f).Clip;

        // A leap and a smash: the body peaks at 0.55 s and lands in a crouch at 0.8 s, just as the
        // weapon reaches -120 and the events fire. The two flashes start slightly earlier, so they
        // are already visible on impact.
        yield return new ClipKit(d, "技能_董卓", 1.6f)
            .Rot(ArmF, (0f, 10f), (0.5f, 160f), (0.8f, 20f), (1.6f, 10f))
            .Rot(Weapon, (0f, 0f), (0.5f, 0f), (0.8f, -120f), (1.6f, 0f))
            .Rot(ArmB, (0f, 0f), (0.5f, 120f), (0.8f, 20f), (1.6f, 0f))
            .Move(Body, (0f, 0f, 0f), (0.55f, 0f, 0.65f), (0.8f, 0.2f, -0.18f), (1.0f, 0.2f, 0f), (1.6f, 0f, 0f))
            .Rot(Torso, (0f, 0f), (0.55f, 8f), (0.8f, -14f), (1.6f, 0f))
            .Flash("aura", 0.75f, 1.3f)
            .Flash("fx", 0.74f, 0.95f)
            .Event(AttackClips.AttackEvent, 0.8f)
            .Event(SkillEvent, 0.8f).Clip;

        // The limb keys at 0.15 and 0.55 s match the start and landing times of Fall; move them
        // together.
        yield return Fall(d, "死亡", 1.0f, 80f, 0.55f)
            .Rot(ArmF, (0f, 0f), (0.15f, 40f), (0.55f, 120f))
            .Rot(ArmB, (0f, 0f), (0.15f, -30f), (0.55f, -50f))
            .Rot(Weapon, (0f, 0f), (0.55f, -50f))
            .Rot(Head, (0f, 0f), (0.15f, 12f), (0.55f, 10f))
            .Fade(0.6f, 1.0f).Clip;

        // This death sinks in place instead of using Fall: the body drops 0.75 while the legs fold
        // apart. The aura flickers and stays off from 0.6 s, before the fade begins.
        yield return new ClipKit(d, "死亡_张角", 1.6f)
            .Move(Body, (0f, 0f, 0f), (0.6f, 0.1f, -0.75f), (1.6f, 0.1f, -0.8f))
            .Rot(LegF, (0f, 0f), (0.6f, 70f))
            .Rot(LegB, (0f, 0f), (0.6f, -40f))
            .Rot(Torso, (0f, 0f), (0.2f, 10f), (0.7f, -22f))
            .Rot(Head, (0f, 0f), (0.7f, -18f))
            .Rot(ArmF, (0f, 10f), (0.7f, -10f))
            .Rot(Weapon, (0f, 0f), (0.7f, -70f))
            .Rot(ArmB, (0f, 0f), (0.7f, 15f))
            .EyesShut(0.3f)
            .Show("aura", (0f, true), (0.1f, false), (0.2f, true), (0.35f, false), (0.5f, true), (0.6f, false))
            .Fade(0.8f, 1.6f).Clip;

        // The negative angle falls forward. The 0.5 s stagger delays the landing to 1.1 s, where
        // the fade starts.
        yield return Fall(d, "死亡_董卓", 1.6f, -85f, 1.1f, 0.5f)
            .Rot(ArmF, (0f, 10f), (0.5f, 140f), (1.1f, 170f))
            .Rot(ArmB, (0f, 0f), (0.5f, 120f), (1.1f, 160f))
            .Rot(Head, (0f, 0f), (0.5f, 10f), (1.1f, -10f))
            .Fade(1.1f, 1.6f).Clip;

        yield return Throw(d, "攻击_投石车_石头", "cartLoad", "cartBomb");
        yield return Throw(d, "攻击_投石车_炸弹", "cartBomb", "cartLoad");
    }

    /// <summary>
    /// A fall about the feet: the hip is rotated by <paramref name="degrees"/> (positive falls backwards)
    /// and moved so that the feet stay put; an optional stagger comes first.
    /// </summary>
    private static ClipKit Fall(SkeletonData d, string name, float seconds, float degrees, float landAt, float stagger = 0f)
    {
        // Must equal the height of the Body bone above the root in UnitRig.Create.
        const float hip = 1.75f;
        float rad = degrees * MathF.PI / 180f;
        // Rotating about the hip would swing the feet to (hip·sin, -hip·cos), so the hip shifts by
        // the difference to bring them back under the origin. For 80 degrees that is about (-1.72,
        // -1.45).
        float x = -hip * MathF.Sin(rad), y = -hip + hip * MathF.Cos(rad);
        float start = stagger > 0f ? stagger : 0.15f;
        // Key times must rise, so landAt has to be later than start, and landAt + 0.2 has to fit
        // within seconds. The body rebounds to 94% of the angle (80 becomes 75.2) and settles
        // again.
        var kit = new ClipKit(d, name, seconds)
            .Rot(Body, CurveType.EaseIn, (0f, 0f), (start, stagger > 0f ? 6f : 0f), (landAt, degrees), (landAt + 0.1f, degrees * 0.94f), (landAt + 0.2f, degrees))
            .Move(Body, CurveType.EaseIn, (0f, 0f, 0f), (start, stagger > 0f ? -0.3f : 0f, 0f), (landAt, x, y), (landAt + 0.2f, x, y))
            .Rot(LegF, (0f, 0f), (landAt, 20f))
            .EyesShut(0.15f);
        return kit;
    }

    /// <summary>
    /// The arm winds back, then whips over by 0.62 s. The load vanishes at 0.6 s with the attack
    /// event and is back at 1.2 s. The other load is hidden explicitly because cartLoad is visible
    /// in the setup pose.
    /// </summary>
    private static SkeletonClip Throw(SkeletonData d, string name, string shown, string hidden) =>
        new ClipKit(d, name, 1.4f)
            .Rot(Arm, (0f, 0f), (0.45f, 12f), (0.62f, -80f), (0.75f, -70f), (1.4f, 0f))
            .Move(Cart, (0f, 0f, 0f), (0.62f, -0.15f, 0f), (0.85f, 0f, 0f))
            .Show(shown, (0f, true), (0.6f, false), (1.2f, true))
            .Show(hidden, (0f, false))
            .Event(AttackClips.AttackEvent, 0.6f).Clip;
}
