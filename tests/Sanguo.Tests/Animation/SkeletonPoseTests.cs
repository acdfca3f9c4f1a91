/*
 * Covers how a skeleton turns skins, bones, timelines and slot state into draw items, and how the
 * player component wraps that work. Most cases start a fixture player, set a clip, advance its
 * time with Update and call EvaluatePose to get the result. The bone chain and curve cases use the
 * lower-level types directly, so their numbers can be checked by hand.
 */
using System.Numerics;
using Sanguo.Engine;
using Sanguo.Engine.Animation;

namespace Sanguo.Tests.Animation;

public sealed class SkeletonPoseTests
{
    public SkeletonPoseTests() => World.Reset();

    [Fact]
    public void A_skin_switch_swaps_attachments_and_returns_slots_to_the_setup_pose()
    {
        var player = SkeletonFixture.Player();
        player.SetAnimation("wave", true);
        // At half a second the clip has tinted the arm red and hidden the body, so there is state
        // for the skin switch to undo.
        player.AnimationState!.Update(0.5f);
        player.EvaluatePose();
        var arm = player.Skeleton!.FindSlot("arm")!;
        var body = player.Skeleton.FindSlot("body")!;
        Assert.Equal(new Color(1f, 0f, 0f), arm.Color);
        Assert.False(body.Visible);

        Assert.True(player.SetSkin("red"));

        // Checked without posing again, so the switch itself must have reset the slots and applied
        // the skin's colour.
        Assert.Equal(SkeletonFixture.SkinArmColor, arm.Color);
        Assert.True(body.Visible);
        Assert.Equal("red arm", arm.Attachment!.Name);
        Assert.Equal("plain body", body.Attachment!.Name);
    }

    [Fact]
    public void An_unknown_skin_keeps_the_current_one()
    {
        var player = SkeletonFixture.Player();
        player.SetSkin("red");
        using var log = new LogCapture();
        Assert.False(player.SetSkin("blue"));
        Assert.Equal("red", player.Skeleton!.Skin!.Name);
        Assert.Single(log.Texts(LogKind.Warning));
    }

    [Fact]
    public void Child_bones_follow_their_parents_rotation_translation_and_the_skin_scale()
    {
        var data = new SkeletonData("chain");
        data.AddBone("root", null);
        var upper = data.AddBone("upper", "root", 1f, 0f, 90f);
        upper.ScaleX = 2f;
        data.AddBone("lower", "upper", 1f, 0f);
        data.AddSkin("big").Scale = 3f;
        var skeleton = new Skeleton(data);

        skeleton.UpdateWorldTransform();
        var lower = Vector2.Transform(Vector2.Zero, skeleton.FindBone("lower")!.World);
        // Upper sits at (1, 0), turned 90 degrees and stretched by 2. Lower's offset (1, 0)
        // becomes (2, 0), then turns to (0, 2), which gives (1, 2).
        Assert.Equal(1f, lower.X, 4);
        Assert.Equal(2f, lower.Y, 4);

        skeleton.SetSkin("big");
        skeleton.UpdateWorldTransform();
        lower = Vector2.Transform(Vector2.Zero, skeleton.FindBone("lower")!.World);
        // A skin scale of 3 multiplies the whole chain, root offsets included: (1, 2) becomes (3,
        // 6).
        Assert.Equal(3f, lower.X, 4);
        Assert.Equal(6f, lower.Y, 4);
    }

    /// <summary>
    /// Degrees are 90 times the eased fraction. EaseIn squares it: 0.5 gives 0.25, so 22.5.
    /// EaseInOut follows t * t * (3 - 2t): 0.25 gives 0.15625, so 14.0625.
    /// </summary>
    [Theory]
    [InlineData(CurveType.Linear, 0.25f, 22.5f)]
    [InlineData(CurveType.Stepped, 0.99f, 0f)]
    [InlineData(CurveType.EaseIn, 0.5f, 22.5f)]
    [InlineData(CurveType.EaseOut, 0.5f, 67.5f)]
    [InlineData(CurveType.EaseInOut, 0.25f, 14.0625f)]
    public void Keys_travel_along_their_curve(CurveType curve, float time, float degrees)
    {
        var timeline = new RotateTimeline(0);
        // The curve belongs to the key that starts a segment, so here it shapes the stretch from 0
        // to 1 second.
        timeline.Add(0f, 0f, curve).Add(1f, 90f).Add(2f, 0f);
        Assert.Equal(degrees, timeline.Evaluate(time), 3);
        Assert.Equal(90f, timeline.Evaluate(1f), 3);
        // Past the last key the last value holds.
        Assert.Equal(0f, timeline.Evaluate(5f), 3);
    }

    [Fact]
    public void Hidden_and_transparent_slots_are_not_drawn()
    {
        var player = SkeletonFixture.Player();
        player.SetAnimation("wave", true);
        var items = player.EvaluatePose();
        // The clip hides slot 0, the body, which leaves slot 1, the arm.
        Assert.Equal(new[] { 1 }, items.ToArray().Select(i => i.SlotIndex));

        player.Skeleton!.Slots[1].Color = Color.Clear;
        // Collects directly, because evaluating the pose again would let the clip's colour key
        // overwrite the clear colour.
        Assert.True(player.Skeleton.CollectDrawItems().IsEmpty);
    }

    [Fact]
    public void Playing_and_posing_allocate_nothing_per_frame()
    {
        var player = SkeletonFixture.Player();
        player.SetAnimation("wave", true);
        player.Event += (_, _) => { };
        // One pass before measuring, so that one-time costs are not counted.
        player.AnimationState!.Update(0.3f);
        player.EvaluatePose();

        long before = GC.GetAllocatedBytesForCurrentThread();
        // 200 steps of 1/60 second run from 0.3 to about 3.63 seconds, so the one-second clip
        // loops and passes its event at 0.5 four times.
        for (int i = 0; i < 200; i++)
        {
            player.AnimationState.Update(1f / 60f);
            player.EvaluatePose();
            // Naming the clip that is already playing must cost nothing either.
            player.AnimationName = "wave";
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void The_player_brings_a_renderer_that_sorts_and_switches_off()
    {
        var player = SkeletonFixture.Player();
        var renderer = player.Renderer;
        Assert.Same(renderer, player.GetComponent<SkeletonRenderer>());
        Assert.Same(player, renderer.Animation);
        Assert.Contains(renderer, RendererRegistry.Active);

        renderer.SortingOrder = 6;
        renderer.Enabled = false;
        Assert.DoesNotContain(renderer, RendererRegistry.Active);
        Assert.Equal(6, renderer.SortKey.Order);
    }

    [Fact]
    public void A_player_without_data_stays_empty_and_ignores_requests()
    {
        var player = new GameObject("empty").AddComponent<SkeletonAnimation>();
        Assert.False(player.Valid);
        Assert.Null(player.SetAnimation("wave", true));
        Assert.False(player.SetSkin("red"));
        Assert.True(player.EvaluatePose().IsEmpty);
    }
}
