/*
 * Builds the looping rest poses that UnitSkeleton.Build adds to the shared skeleton data. Each
 * yielded clip chains bone tracks on a ClipKit and takes the finished clip from it. A track's last
 * key sits at the clip's length and repeats its first value, so the loop closes without a jump;
 * change both together.
 */
using Sanguo.Engine.Animation;
using static Sanguo.Game.Content.Art.Figures.UnitRig;

namespace Sanguo.Game.Content.Art.Figures;

/// <summary>Standing animations: 待机 and its variants for fans, throwers (and the reserve row) and the qin.</summary>
internal static class IdleClips
{
    public static IEnumerable<SkeletonClip> All(SkeletonData d)
    {
        // One breath: the body sinks 0.09 by 0.8 s, half of 1.6, and is back at the end.
        yield return new ClipKit(d, "待机", 1.6f)
            .Move(Body, (0f, 0f, 0f), (0.8f, 0f, -0.09f), (1.6f, 0f, 0f))
            .Rot(Torso, (0f, 0f), (0.8f, 1.5f), (1.6f, 0f))
            .Rot(Head, (0f, 0f), (0.8f, -2.5f), (1.6f, 0f))
            .Rot(ArmF, (0f, 8f), (0.8f, 13f), (1.6f, 8f))
            .Rot(ArmB, (0f, -6f), (0.8f, -10f), (1.6f, -6f))
            .Rot(Back, (0f, 0f), (0.8f, 4f), (1.6f, 0f))
            .Blink(1.25f).Clip;

        // The weapon bone flaps twice (peaks at 0.5 and 1.5 s) during one slow arm sway.
        yield return new ClipKit(d, "待机_扇子类", 2.0f)
            .Move(Body, (0f, 0f, 0f), (1.0f, 0f, -0.07f), (2.0f, 0f, 0f))
            .Rot(Head, (0f, 2f), (1.0f, -3f), (2.0f, 2f))
            .Rot(ArmF, (0f, 60f), (1.0f, 72f), (2.0f, 60f))
            .Rot(Weapon, (0f, -15f), (0.5f, 12f), (1.0f, -15f), (1.5f, 12f), (2.0f, -15f))
            .Rot(ArmB, (0f, 25f), (1.0f, 30f), (2.0f, 25f))
            .Blink(1.6f).Clip;

        yield return new ClipKit(d, "待机_投石兵", 1.6f)
            .Move(Body, (0f, 0f, 0f), (0.8f, 0f, -0.06f), (1.6f, 0f, 0f))
            .Rot(Torso, (0f, -2f), (0.8f, -3f), (1.6f, -2f))
            .Rot(Head, (0f, -3f), (0.8f, 1f), (1.6f, -3f))
            .Rot(ArmF, (0f, -4f), (0.8f, -1f), (1.6f, -4f))
            .Rot(ArmB, (0f, 5f), (0.8f, 2f), (1.6f, 5f))
            .Blink(0.6f).Clip;

        // The arms pluck in opposition: at 0.4 s one reaches 63 while the other drops to 55.
        yield return new ClipKit(d, "待机_琴类", 1.6f)
            .Move(Body, (0f, 0f, 0f), (0.8f, 0f, -0.06f), (1.6f, 0f, 0f))
            .Rot(Head, (0f, -5f), (0.8f, -2f), (1.6f, -5f))
            .Rot(ArmF, (0f, 56f), (0.4f, 63f), (0.8f, 56f), (1.2f, 63f), (1.6f, 56f))
            .Rot(ArmB, (0f, 62f), (0.4f, 55f), (0.8f, 62f), (1.2f, 55f), (1.6f, 62f))
            .Blink(1.0f).Clip;
    }
}
