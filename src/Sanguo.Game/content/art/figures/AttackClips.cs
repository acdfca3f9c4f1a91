/*
 * Defines the attack animations as key lists, where each key is a time in seconds followed by its
 * value. A ClipKit is created with a name and length, tracks are chained onto it, and Clip yields
 * the finished result. Every rotation, move and scale track ends on the value it started with, so
 * the figure returns to its opening pose. The strike time ties the tracks together: Event falls
 * within the times given to Flash, and shifting one means shifting the others.
 */
using Sanguo.Engine.Animation;
using static Sanguo.Game.Content.Art.Figures.UnitRig;

namespace Sanguo.Game.Content.Art.Figures;

/// <summary>Attacks by weapon class; each raises "Event_Attack" at its strike.</summary>
internal static class AttackClips
{
    public const string AttackEvent = "Event_Attack";

    /// <summary>
    /// Runs lazily: a clip is built when the caller's enumeration reaches it, and enumerating again
    /// builds new ones.
    /// </summary>
    public static IEnumerable<SkeletonClip> All(SkeletonData d)
    {
        // The wind-up takes 0.35 s and the blow only 0.15 s, in which ArmF drops from 160 to 20
        // while Weapon, still until then, turns to -120. Body draws back 0.15 and then lunges.
        yield return new ClipKit(d, "攻击_单剑类", 0.9f)
            .Rot(ArmF, (0f, 10f), (0.35f, 160f), (0.5f, 20f), (0.9f, 10f))
            .Rot(Weapon, (0f, 0f), (0.35f, 0f), (0.5f, -120f), (0.9f, 0f))
            .Rot(ArmB, (0f, 0f), (0.35f, -25f), (0.5f, 30f), (0.9f, 0f))
            .Rot(Torso, (0f, 0f), (0.35f, 8f), (0.5f, -12f), (0.9f, 0f))
            .Move(Body, (0f, 0f, 0f), (0.35f, -0.15f, 0f), (0.5f, 0.35f, -0.1f), (0.9f, 0f, 0f))
            .Flash("fx", 0.44f, 0.62f)
            .Event(AttackEvent, 0.5f).Clip;

        // The arms are staggered: ArmB peaks at 0.2 and lands at 0.55, ArmF peaks at 0.3 and lands
        // at 0.45. The single event at 0.5 falls between the two landings.
        yield return new ClipKit(d, "攻击_双剑类", 0.9f)
            .Rot(ArmF, (0f, 10f), (0.3f, 160f), (0.45f, 15f), (0.9f, 10f))
            .Rot(Weapon, (0f, 0f), (0.3f, 0f), (0.45f, -115f), (0.9f, 0f))
            .Rot(ArmB, (0f, 0f), (0.2f, 150f), (0.55f, 10f), (0.9f, 0f))
            .Rot(Torso, (0f, 0f), (0.3f, 8f), (0.5f, -12f), (0.9f, 0f))
            .Move(Body, (0f, 0f, 0f), (0.3f, -0.1f, 0f), (0.5f, 0.35f, -0.1f), (0.9f, 0f, 0f))
            .Flash("fx", 0.42f, 0.64f)
            .Event(AttackEvent, 0.5f).Clip;

        // ArmF and Weapon add up to -65 at 0.38, 0.5 and 0.68 (60 - 125, then 95 - 160), so the
        // arm's rise is cancelled by the weapon's turn. The keys at 0.68 hold the thrust before
        // the return.
        yield return new ClipKit(d, "攻击_长戟类", 1.0f)
            .Rot(ArmF, (0f, 10f), (0.38f, 60f), (0.5f, 95f), (0.68f, 95f), (1.0f, 10f))
            .Rot(Weapon, (0f, 0f), (0.38f, -125f), (0.5f, -160f), (0.68f, -160f), (1.0f, 0f))
            .Rot(ArmB, (0f, 0f), (0.38f, 70f), (0.5f, 85f), (0.68f, 80f), (1.0f, 0f))
            .Rot(Torso, (0f, 0f), (0.38f, 6f), (0.5f, -10f), (0.68f, -8f), (1.0f, 0f))
            .Move(Body, (0f, 0f, 0f), (0.38f, -0.35f, 0f), (0.5f, 0.5f, -0.05f), (0.68f, 0.45f, 0f), (1.0f, 0f, 0f))
            .Flash("fx", 0.46f, 0.64f)
            .Event(AttackEvent, 0.5f).Clip;

        // ArmB comes up first, at 0.3, with Body already moving forward instead of drawing back;
        // ArmF strikes after it.
        yield return new ClipKit(d, "攻击_单剑类_盾类", 0.9f)
            .Rot(ArmB, (0f, 10f), (0.3f, 85f), (0.5f, 45f), (0.9f, 10f))
            .Rot(ArmF, (0f, 10f), (0.35f, 150f), (0.5f, 25f), (0.9f, 10f))
            .Rot(Weapon, (0f, 0f), (0.35f, 0f), (0.5f, -115f), (0.9f, 0f))
            .Rot(Torso, (0f, 0f), (0.3f, -6f), (0.5f, -10f), (0.9f, 0f))
            .Move(Body, (0f, 0f, 0f), (0.3f, 0.25f, 0f), (0.5f, 0.3f, -0.08f), (0.9f, 0f, 0f))
            .Flash("fx", 0.44f, 0.62f)
            .Event(AttackEvent, 0.5f).Clip;

        // Three things meet at 0.55: the arrow is hidden, the flash begins and the event fires,
        // while HandB, pulled 0.75 by 0.5, snaps back by 0.56. Move them together.
        yield return new ClipKit(d, "攻击_弓类_孙尚香", 1.0f)
            .Rot(ArmF, (0f, 10f), (0.25f, 88f), (0.55f, 88f), (0.7f, 80f), (1.0f, 10f))
            .Rot(Weapon, (0f, 0f), (0.25f, -63f), (0.55f, -63f), (0.7f, -55f), (1.0f, 0f))
            .Rot(ArmB, (0f, 0f), (0.25f, 86f), (0.55f, 92f), (0.7f, 70f), (1.0f, 0f))
            .Move(HandB, (0f, 0f, 0f), (0.25f, 0f, 0f), (0.5f, 0f, 0.75f), (0.56f, 0f, 0f), (1.0f, 0f, 0f))
            .Rot(Torso, (0f, 0f), (0.5f, 5f), (0.6f, -3f), (1.0f, 0f))
            .Show("arrow", (0f, false), (0.22f, true), (0.55f, false))
            .Flash("fx", 0.55f, 0.66f)
            .Event(AttackEvent, 0.55f).Clip;

        // Opens and closes at 60 and -10, not at the sword clips' 10 and 0, and leaves Body
        // without a track.
        yield return new ClipKit(d, "攻击_扇子类", 1.0f)
            .Rot(ArmF, (0f, 60f), (0.35f, 125f), (0.5f, 40f), (1.0f, 60f))
            .Rot(Weapon, (0f, -10f), (0.35f, 25f), (0.5f, -55f), (1.0f, -10f))
            .Rot(Torso, (0f, 0f), (0.35f, 6f), (0.5f, -8f), (1.0f, 0f))
            .Rot(Head, (0f, 0f), (0.35f, 5f), (0.5f, -4f), (1.0f, 0f))
            .Flash("fx", 0.46f, 0.8f)
            .Event(AttackEvent, 0.5f).Clip;

        // Both arms drop together on the strike, and Prop swells to 1.06 by 1.12 at that moment,
        // settling by 0.7.
        yield return new ClipKit(d, "攻击_琴类", 1.0f)
            .Rot(ArmF, (0f, 56f), (0.3f, 72f), (0.5f, 48f), (1.0f, 56f))
            .Rot(ArmB, (0f, 62f), (0.3f, 70f), (0.5f, 44f), (1.0f, 62f))
            .Rot(Head, (0f, -5f), (0.3f, 2f), (0.5f, -8f), (1.0f, -5f))
            .Scale(Prop, (0f, 1f, 1f), (0.5f, 1.06f, 1.12f), (0.7f, 1f, 1f))
            .Flash("fx", 0.45f, 0.85f)
            .Event(AttackEvent, 0.5f).Clip;

        // A longer wind-up puts the strike at 0.65 instead of 0.5, so flash and event move with
        // it. Only ArmF names a curve type.
        yield return new ClipKit(d, "攻击_董卓", 1.2f)
            .Rot(ArmF, CurveType.EaseOut, (0f, 10f), (0.5f, 170f), (0.65f, 20f), (1.2f, 10f))
            .Rot(Weapon, (0f, 0f), (0.5f, 0f), (0.65f, -120f), (1.2f, 0f))
            .Rot(ArmB, (0f, 0f), (0.5f, 140f), (0.65f, 30f), (1.2f, 0f))
            .Rot(Torso, (0f, 0f), (0.5f, 10f), (0.65f, -15f), (1.2f, 0f))
            .Move(Body, (0f, 0f, 0f), (0.5f, -0.2f, 0.1f), (0.65f, 0.4f, -0.2f), (1.2f, 0f, 0f))
            .Flash("fx", 0.58f, 0.8f)
            .Event(AttackEvent, 0.65f).Clip;
    }
}
