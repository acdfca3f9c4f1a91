using Sanguo.Engine;

namespace Sanguo.Tests.Engine;

public sealed class FrameClockTests
{
    // Frames run for one draw after a given wall time: a normal 60 Hz draw owes speed × 1 frame, a stall is
    // cut at four draws' worth of the speed (it used to be four at every speed, so nothing above 4 sped up).
    [Theory]
    [InlineData(1.0, 1 / 60.0, 1)]
    [InlineData(1.0, 0.3, 4)]
    [InlineData(0.5, 1 / 30.0, 1)]
    [InlineData(16.0, 1 / 60.0, 16)]
    [InlineData(64.0, 1 / 60.0, 64)]
    [InlineData(64.0, 1 / 30.0, 128)]
    [InlineData(64.0, 0.3, 256)]
    public void Frames_due_for_one_draw_follow_the_speed(double speed, double wallSeconds, int frames)
    {
        var clock = new FrameClock(speed);

        Assert.Equal(frames, clock.Advance(wallSeconds));
    }

    [Fact]
    public void Over_many_draws_game_time_keeps_pace_with_the_scaled_wall_clock()
    {
        var clock = new FrameClock(2.5);
        int frames = 0;
        for (int draw = 0; draw < 600; draw++)
        {
            frames += clock.Advance(1 / 60.0);
        }

        Assert.InRange(frames, 1499, 1500);
    }
}
