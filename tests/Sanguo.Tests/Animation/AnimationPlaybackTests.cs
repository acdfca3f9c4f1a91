/*
 * Pins down how clips advance, loop, raise events, finish and replace one another. Some tests step
 * a bare AnimationState holding hand-made clips, so the event times that a step crosses are known
 * exactly. Others use the fixture's player and either step its state directly or let the headless
 * host run frames. Expected values for the player rest on the lengths and event times of the
 * fixture's "wave" and "fall", so changing those clips breaks tests here.
 */
using Sanguo.Engine;
using Sanguo.Engine.Animation;

namespace Sanguo.Tests.Animation;

public sealed class AnimationPlaybackTests
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so every InlineData row also starts from a
    /// reset world; the event times below are measured from game time zero.
    /// </summary>
    public AnimationPlaybackTests() => World.Reset();

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void An_event_fires_once_per_pass_at_its_time(float timeScale)
    {
        var player = SkeletonFixture.Player();
        var fired = new List<float>();
        player.Event += (_, e) => fired.Add(Time.GameTime);
        player.SetAnimation("wave", true);
        player.TimeScale = timeScale;

        HeadlessHost.RunSeconds(3.05f);

        // "wave" lasts one second with its event halfway. At speed 2, 3.05 s plays 6.1 passes, so
        // six events fire, the last due at 2.75 s.
        int passes = (int)(3f * timeScale);
        Assert.Equal(passes, fired.Count);
        for (int k = 0; k < passes; k++)
        {
            // Raised on the first frame at or past the event's time.
            float due = (k + 0.5f) / timeScale;
            Assert.InRange(fired[k], due - 0.001f, due + 2 * Time.FrameSeconds);
        }
    }

    [Fact]
    public void A_step_across_the_loop_boundary_raises_the_events_of_both_passes_in_order()
    {
        var clip = new SkeletonClip("loop", 1f);
        clip.AddEvent("late", 0.98f);
        clip.AddEvent("early", 0.02f);
        var state = new AnimationState();
        var names = new List<string>();
        state.Event += (_, e) => names.Add(e.Name);
        state.SetAnimation(clip, loop: true);

        state.Update(0.95f);
        Assert.Equal(new[] { "early" }, names);
        // Moves from 0.95 to 1.05, crossing "late" at 0.98 and then the next pass's "early" at
        // 1.02.
        state.Update(0.1f);
        Assert.Equal(new[] { "early", "late", "early" }, names);
        // A step of zero length must not raise again what the previous step already raised.
        state.Update(0f);
        Assert.Equal(3, names.Count);
    }

    [Fact]
    public void A_one_shot_animation_raises_its_events_once_and_never_again()
    {
        var clip = new SkeletonClip("once", 1f);
        clip.AddEvent("hit", 0.5f);
        clip.AddEvent("end", 1f);
        var state = new AnimationState();
        var names = new List<string>();
        state.Event += (_, e) => names.Add(e.Name);
        state.SetAnimation(clip, loop: false);

        // "hit" falls in the second step (0.4 to 0.8) and "end", placed exactly on the clip's end,
        // in the third (0.8 to 1.2). The other seven steps must stay silent.
        for (int i = 0; i < 10; i++)
        {
            state.Update(0.4f);
        }

        Assert.Equal(new[] { "hit", "end" }, names);
    }

    /// <summary>
    /// A looping clip counts as complete after its first pass although it plays on: "wave" is
    /// incomplete at 0.9 s and complete at 1.2 s.
    /// </summary>
    [Theory]
    [InlineData("fall", false, 0.5f, false)]
    [InlineData("fall", false, 0.7f, true)]
    [InlineData("wave", true, 0.9f, false)]
    [InlineData("wave", true, 1.2f, true)]
    public void The_completion_test_turns_true_once_the_animation_reached_its_end(string name, bool loop, float seconds, bool complete)
    {
        var player = SkeletonFixture.Player();
        player.SetAnimation(name, loop);
        player.AnimationState!.Update(seconds);
        Assert.Equal(complete, player.IsComplete);
    }

    [Fact]
    public void A_finished_one_shot_holds_its_last_pose_and_a_new_animation_is_not_complete()
    {
        var player = SkeletonFixture.Player();
        player.SetAnimation("fall", false);
        player.AnimationState!.Update(5f);
        // Only the state was stepped, without the host, so the pose is evaluated by hand before
        // the bone is read.
        player.EvaluatePose();
        Assert.Equal(-90f, player.Skeleton!.FindBone("body")!.Rotation, 3);

        player.SetAnimation("wave", true);
        Assert.False(player.IsComplete);
        Assert.False(new SkeletonAnimation().IsComplete);
    }

    [Fact]
    public void Setting_the_playing_animation_again_keeps_its_time()
    {
        var player = SkeletonFixture.Player();
        var entry = player.SetAnimation("wave", true);
        player.AnimationState!.Update(0.3f);
        // The track reuses its entry even when clips change, so the kept time is what proves there
        // was no restart. The loop flag still takes the new value.
        Assert.Same(entry, player.SetAnimation("wave", false));
        Assert.Equal(0.3, entry!.TrackTime, 5);
        Assert.False(entry.Loop);
    }

    [Fact]
    public void Asking_for_an_animation_the_skeleton_lacks_leaves_the_current_one_playing()
    {
        var player = SkeletonFixture.Player();
        player.SetAnimation("wave", true);
        player.AnimationState!.Update(0.25f);
        using var log = new LogCapture();

        // Repeats the request as code setting the name each frame would; three attempts may log
        // just one warning.
        for (int frame = 0; frame < 3; frame++)
        {
            player.AnimationName = "攻击_不存在";
        }

        Assert.Equal("wave", player.AnimationName);
        Assert.Equal(0.25, player.AnimationState.Current!.TrackTime, 5);
        Assert.Single(log.Entries, e => e.Kind == LogKind.Warning && e.Text.Contains("攻击_不存在"));
    }

    [Fact]
    public void A_handler_that_switches_animation_drops_the_old_passes_remaining_events()
    {
        var clip = new SkeletonClip("double", 1f);
        clip.AddEvent("first", 0.2f);
        clip.AddEvent("second", 0.4f);
        var other = new SkeletonClip("other", 1f);
        var state = new AnimationState();
        var names = new List<string>();
        state.Event += (_, e) =>
        {
            names.Add(e.Name);
            state.SetAnimation(other, true);
        };
        state.SetAnimation(clip, true);

        // The step crosses both events, but the handler replaces the clip at "first", so "second"
        // must not follow.
        state.Update(0.5f);

        Assert.Equal(new[] { "first" }, names);
        Assert.Same(other, state.Current!.Animation);
    }

    [Fact]
    public void Changing_clips_starts_each_afresh_on_the_tracks_one_entry_without_allocating()
    {
        var walk = new SkeletonClip("walk", 1f);
        var strike = new SkeletonClip("strike", 0.5f);
        var state = new AnimationState();
        var entry = state.SetAnimation(walk, loop: true);
        entry.TimeScale = 2f;
        state.Update(0.3f);
        int start = entry.Start;
        state.SetAnimation(strike, loop: false);
        state.SetAnimation(walk, loop: true);

        // Both clips have been started by now, so first-use costs stay out of the measurement.
        // Walk is current and the loop begins with strike, making every call a real change.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            state.SetAnimation(i % 2 == 0 ? strike : walk, loop: true);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Same(entry, state.Current);
        // Start rises by one per change: two before the loop and 100 inside it.
        Assert.Equal(start + 102, entry.Start);
        // Each start begins at its clip's beginning, at speed 1.
        Assert.Equal((0d, 1f), (entry.TrackTime, entry.TimeScale));
    }

    [Fact]
    public void A_clip_restarted_under_a_skill_state_counts_its_pass_from_the_new_start()
    {
        var player = SkeletonFixture.Player();
        player.SetAnimation("wave", true);
        HeadlessHost.RunSeconds(0.8f);
        var pass = new Sanguo.Game.Characters.States.ClipPass();
        pass.Begin(player);
        // Going through "fall" forces a restart, since setting "wave" while it plays would keep
        // its time.
        player.SetAnimation("fall", false);
        player.SetAnimation("wave", true);
        HeadlessHost.RunSeconds(0.5f);

        // Counted from where the first "wave" stood at Begin (0.8 s in), 0.5 s more would be a whole pass;
        // the restart counts from 0, so half a pass has played.
        Assert.False(pass.IsComplete(player));
        // Brings the restarted clip to about 1.05 s, just past one full pass.
        HeadlessHost.RunSeconds(0.55f);
        Assert.True(pass.IsComplete(player));
    }
}
