/*
 * Checks the advertisement facade and its desktop service: when a rewarded video pays out, when it
 * does not, and which advertisement is logged in place of a real one. Each test starts from a
 * booted menu with one listener on placement 1001 that counts rewards. Time passes only through
 * Seconds, which steps the world.
 */
using Sanguo.Engine;
using Sanguo.Game.UI.Publisher;

namespace Sanguo.Tests.Ui;

public sealed class PublisherTests : MenuFixture
{
    private readonly DesktopPublisherService _service;
    private int _rewards;

    public PublisherTests()
    {
        // After the boot of the fixture, which starts the facade afresh.
        _service = (DesktopPublisherService)ADManager.Instance.Service;
        // One second is 60 steps, which the durations in the tests are chosen around.
        _service.VideoSeconds = 1f;
        ADManager.Instance.AddVideoListener("1001", () => _rewards++);
    }

    /// <summary>
    /// Runs whole frames at 60 to the second, rounding a part frame up: 0.9 seconds gives 54 steps,
    /// 0.2 gives 12.
    /// </summary>
    private static void Seconds(float seconds)
    {
        for (int i = 0; i < seconds * 60f; i++)
        {
            World.Step();
        }
    }

    [Fact]
    public void A_rewarded_video_tells_its_placement_once_when_it_ran_to_the_end_and_then_closes()
    {
        ADManager.Instance.ShowVideo("1001");
        // A second request while the first video is running must not lead to a second reward.
        ADManager.Instance.ShowVideo("1001");
        Seconds(0.9f);
        Assert.Equal(0, _rewards);

        // Brings the total to 66 frames, just past the 60 of the video.
        Seconds(0.2f);
        Assert.Equal(1, _rewards);
        Seconds(1f);
        Assert.Null(_service.Showing);
        Assert.Equal(1, _rewards);
    }

    [Fact]
    public void Closing_a_rewarded_video_early_grants_nothing()
    {
        ADManager.Instance.ShowVideo("1001");
        Seconds(0.5f);

        _service.Showing!.CloseButton!.Click();
        // Runs well past the video's full length, so a reward that was merely delayed would be
        // caught.
        Seconds(1f);

        Assert.Equal(0, _rewards);
        Assert.Contains("激励视频中途关闭，不发放奖励: 1001", Log.Texts());
    }

    [Fact]
    public void The_video_runs_on_while_game_time_is_frozen_and_other_placements_are_not_told()
    {
        int other = 0;
        ADManager.Instance.AddVideoListener("2002", () => other++);
        // Steps still run but game time stands still, so the video has to count real time to reach
        // its end.
        Time.TimeScale = 0f;

        ADManager.Instance.ShowVideo("1001");
        Seconds(1.2f);

        Assert.Equal((1, 0), (_rewards, other));
    }

    [Theory]
    [InlineData(0, "插页广告（桌面版不显示）")]
    [InlineData(ADManager.VideoInterstitialPlatform, "插页视频广告（桌面版不显示）")]
    public void The_black_advertisement_is_a_video_only_on_its_platform(int platform, string logged)
    {
        ADManager.Instance.PlatformType = platform;
        // Clears what the boot logged, so the list compared below holds this one call.
        Log.Clear();

        ADManager.Instance.ShowBlackAd();

        Assert.Equal(new[] { logged }, Log.Texts());
    }

    [Fact]
    public void A_show_black_object_shows_its_advertisement_each_time_it_becomes_active()
    {
        var go = new GameObject("Panel");
        go.AddComponent<ShowBlack>();
        go.SetActive(false);
        go.SetActive(true);

        // One comes from adding the component to an active object, the other from switching the
        // object off and on.
        Assert.Equal(2, Log.Texts().Count(t => t == "插页广告（桌面版不显示）"));
    }
}
