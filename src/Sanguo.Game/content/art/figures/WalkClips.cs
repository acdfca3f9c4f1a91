/*
 * Builds the looping walks that UnitSkeleton.Build adds to the skeleton data. Stride lays down the
 * motion common to them, legs, bob, back and wheels, and returns an open ClipKit; each entry then
 * adds its own arm and torso tracks and takes the clip. Those tracks must end at the cycle length
 * passed to Stride, on their starting value, to keep the loop smooth. The root bone is not keyed,
 * so the figure walks on the spot.
 */
using Sanguo.Engine.Animation;
using static Sanguo.Game.Content.Art.Figures.UnitRig;

namespace Sanguo.Game.Content.Art.Figures;

/// <summary>Walks: a stride with legs, the commander's march, the long-robe glide, the shield advance and the bosses' heavy step.</summary>
internal static class WalkClips
{
    public static IEnumerable<SkeletonClip> All(SkeletonData d)
    {
        // Each arm swings against the leg of its own side: ArmF starts at -18 while LegF starts at
        // +28.
        yield return Stride(d, "行走_有腿", 0.7f, 28f, 0.16f)
            .Rot(ArmF, (0f, -18f), (0.35f, 24f), (0.7f, -18f))
            .Rot(ArmB, (0f, 24f), (0.35f, -18f), (0.7f, 24f))
            .Rot(Torso, (0f, -5f), (0.7f, -5f))
            .Clip;

        yield return Stride(d, "行走_统帅", 0.9f, 22f, 0.12f)
            .Rot(ArmF, (0f, 38f), (0.45f, 48f), (0.9f, 38f))
            .Rot(Weapon, (0f, -25f), (0.45f, -32f), (0.9f, -25f))
            .Rot(ArmB, (0f, 18f), (0.45f, -14f), (0.9f, 18f))
            .Rot(Torso, (0f, 2f), (0.45f, 3f), (0.9f, 2f))
            .Rot(Head, (0f, 3f), (0.9f, 3f))
            .Clip;

        // The legs swing only 10 degrees, and the swaying skirt carries the motion.
        yield return Stride(d, "行走_长衣和女性", 1.0f, 10f, 0.06f)
            .Rot(Skirt, (0f, -3f), (0.5f, 3f), (1.0f, -3f))
            .Rot(ArmF, (0f, 4f), (0.5f, 14f), (1.0f, 4f))
            .Rot(ArmB, (0f, 12f), (0.5f, 2f), (1.0f, 12f))
            .Rot(Torso, (0f, -2f), (0.5f, 1f), (1.0f, -2f))
            .Rot(Head, (0f, 2f), (0.5f, -2f), (1.0f, 2f))
            .Clip;

        // ArmB stays between 72 and 78 degrees to keep the shield raised. Two equal torso keys
        // hold a constant forward lean.
        yield return Stride(d, "行走_盾兵", 0.8f, 24f, 0.12f)
            .Rot(ArmB, (0f, 72f), (0.4f, 78f), (0.8f, 72f))
            .Rot(ArmF, (0f, 12f), (0.4f, 20f), (0.8f, 12f))
            .Rot(Torso, (0f, -7f), (0.8f, -7f))
            .Clip;

        yield return Stride(d, "行走", 1.2f, 18f, 0.22f)
            .Rot(Torso, (0f, -4f), (0.6f, 4f), (1.2f, -4f))
            .Rot(ArmF, (0f, 22f), (0.6f, 34f), (1.2f, 22f))
            .Rot(ArmB, (0f, 10f), (0.6f, -8f), (1.2f, 10f))
            .Rot(Head, (0f, -3f), (0.6f, 3f), (1.2f, -3f))
            .Clip;
    }

    /// <summary>Legs swinging in opposition, a bob twice a cycle, the cape lifting and the wheels turning.</summary>
    private static ClipKit Stride(SkeletonData d, string name, float cycle, float swing, float bob)
    {
        // The body is lowest when the legs are furthest apart (0 and h) and highest as they pass
        // (q and h + q). A 0.7 s cycle puts the peaks at 0.175 and 0.525 s.
        float h = cycle / 2f, q = cycle / 4f;
        return new ClipKit(d, name, cycle)
            .Rot(LegF, (0f, swing), (h, -swing), (cycle, swing))
            .Rot(LegB, (0f, -swing), (h, swing), (cycle, -swing))
            .Move(Body, (0f, 0f, 0f), (q, 0f, bob), (h, 0f, 0f), (h + q, 0f, bob), (cycle, 0f, 0f))
            .Rot(Back, (0f, 6f), (h, 11f), (cycle, 6f))
            .Rot(WheelF, CurveType.Linear, (0f, 0f), (cycle, -360f))
            .Rot(WheelB, CurveType.Linear, (0f, 0f), (cycle, -360f));
    }
}
