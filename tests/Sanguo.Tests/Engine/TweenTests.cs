/*
 * Checks easing curves and the life of tweens: progress, completion, delay, time scale, killing
 * and reset. The tests start a tween, advance the engine with HeadlessHost.Run and compare the
 * value reached. Their numbers rest on 60 frames making one second, so a one-second tween is half
 * done after 30 frames. The constructor resets the engine so that tweens and time scale from
 * another test do not interfere.
 */
using System.Numerics;
using Sanguo.Engine;

namespace Sanguo.Tests.Engine;

public sealed class TweenTests
{
    public TweenTests() => UiFixture.Reset();

    /// <summary>
    /// The out curves mirror the in curves: 0.5 squared is 0.25 and its mirror 0.75, 0.5 cubed is
    /// 0.125 and its mirror 0.875. OutBack overshoots the target before settling, so its midpoint
    /// lies above 1.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f)]
    [InlineData(Ease.InQuad, 0.25f)]
    [InlineData(Ease.OutQuad, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.5f)]
    [InlineData(Ease.InCubic, 0.125f)]
    [InlineData(Ease.OutCubic, 0.875f)]
    [InlineData(Ease.OutBack, 1.0876975f)]
    [InlineData(Ease.InOutSine, 0.5f)]
    public void Eases_start_at_zero_end_at_one_and_pass_their_midpoint(Ease ease, float mid)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
        Assert.Equal(mid, Easing.Evaluate(ease, 0.5f), 5);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
    }

    [Fact]
    public void Out_quadratic_move_is_three_quarters_there_at_half_time_and_completes_exactly_once()
    {
        var go = new GameObject("Banner");
        go.Transform.LocalPosition = new Vector3(0, 1920, 0);
        int completed = 0;
        var tween = Tween.LocalMove(go.Transform, Vector3.Zero, 1f, Ease.OutQuad).OnComplete(() => completed++);

        HeadlessHost.Run(30);
        // OutQuad has covered 0.75 of the way from 1920 to 0, which leaves 480.
        Assert.Equal(480f, go.Transform.LocalPosition.Y, 2);
        // After 59 frames the tween must still be running; the 60th ends it exactly on the target.
        HeadlessHost.Run(29);
        Assert.True(tween.IsActive);
        HeadlessHost.Run(1);
        Assert.Equal(Vector3.Zero, go.Transform.LocalPosition);
        Assert.False(tween.IsActive);
        // Extra frames would reveal a second completion call.
        HeadlessHost.Run(10);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Anchor_moves_and_local_moves_both_slide_a_rect_element()
    {
        var canvas = UiFixture.Canvas();
        var panel = UiFixture.Node("Panel", canvas.Transform, Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(100, 100));
        Tween.AnchorMove(panel, new Vector2(50, 0), 0.3f);
        // 18 frames are 0.3 seconds, the whole duration.
        HeadlessHost.Run(18);
        Assert.Equal(new Vector2(50, 0), panel.AnchoredPosition);
        // The anchor is the canvas's bottom-left corner, (-960, -540) from its centre, so an
        // anchored x of 50 gives a local x of -910.
        Assert.Equal(new Vector3(-910, -540, 0), panel.LocalPosition);

        Tween.LocalMove(panel, new Vector3(-960, -540, 0), 0.3f, Ease.Linear);
        HeadlessHost.Run(9);
        Assert.Equal(25f, panel.AnchoredPosition.X, 3);
        HeadlessHost.Run(9);
        Assert.Equal(Vector2.Zero, panel.AnchoredPosition);
    }

    [Fact]
    public void Time_scale_zero_freezes_tweens_except_unscaled_ones()
    {
        var scaled = new GameObject("Scaled");
        var unscaled = new GameObject("Unscaled");
        Tween.LocalMove(scaled.Transform, Vector3.UnitX, 1f, Ease.Linear);
        Tween.LocalMove(unscaled.Transform, Vector3.UnitX, 1f, Ease.Linear).SetUnscaled();

        Time.TimeScale = 0f;
        HeadlessHost.Run(30);

        Assert.Equal(0f, scaled.Transform.LocalPosition.X);
        Assert.Equal(0.5f, unscaled.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void A_tween_ends_silently_when_its_target_is_destroyed_or_it_is_killed()
    {
        var doomed = new GameObject("Doomed");
        var kept = new GameObject("Kept");
        var finished = new GameObject("Finished");
        var calls = new List<string>();
        var onDoomed = Tween.LocalMove(doomed.Transform, Vector3.One, 1f).OnComplete(() => calls.Add("doomed"));
        var onKept = Tween.LocalMove(kept.Transform, Vector3.One, 1f).OnComplete(() => calls.Add("kept"));
        Tween.LocalMove(finished.Transform, Vector3.One, 1f).OnComplete(() => calls.Add("finished"));

        HeadlessHost.Run(6);
        World.Destroy(doomed);
        onKept.Kill();
        // With complete set, the tween jumps to its end and runs its callback, unlike the plain
        // Kill above.
        Assert.Equal(1, Tween.KillTweensOf(finished.Transform, complete: true));
        HeadlessHost.Run(120);

        Assert.False(onDoomed.IsActive);
        Assert.Equal(new[] { "finished" }, calls);
        Assert.Equal(Vector3.One, finished.Transform.LocalPosition);
        // The kept object stays where six frames had brought it; a live tween would have reached 1
        // during the 120 frames.
        Assert.True(kept.Transform.LocalPosition.X is > 0f and < 0.5f);
    }

    [Fact]
    public void Float_tweens_with_a_delay_read_their_start_when_the_delay_ends_and_reset_clears_them()
    {
        float value = 0f;
        Tween.Float(() => value, v => value = v, 10f, 0.5f, Ease.Linear).SetDelay(0.5f);
        HeadlessHost.Run(15);
        // Only 0.25 of the 0.5 seconds of delay have passed, so this 4 becomes the start value.
        // The next 30 frames end the delay and run half the tween: 4 + 6 * 0.5 = 7.
        value = 4f;
        HeadlessHost.Run(30);
        Assert.Equal(7f, value, 3);

        World.Reset();
        // A tween that survived the reset would have reached 10 by now.
        HeadlessHost.Run(60);
        Assert.Equal(7f, value, 3);
    }
}
