/*
 * Checks that the battle screen pays its reward only for its own placement's video, watched to the
 * end while the battle is still on; the kind of each payment is collected through the
 * VideoReward_F event.
 */
using Sanguo.Engine;
using Sanguo.Game.Battlefield.Flow;
using Sanguo.Game.UI.Publisher;
using Vel.Event;

namespace Sanguo.Tests.Battlefield;

public sealed class RewardVideoTests : PlayFixture
{
    private readonly List<bool> _paid = new();

    public RewardVideoTests() => Flow.VideoReward_F += _paid.Add;

    private static DesktopPublisherService Service => (DesktopPublisherService)ADManager.Instance.Service;

    // Watching takes the video's length, then its overlay lingers a moment before it closes.
    private static void Watch(string placement)
    {
        ADManager.Instance.ShowVideo(placement);
        HeadlessHost.RunSeconds(Service.VideoSeconds + 1.5f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_video_of_placement_1001_watched_to_the_end_tells_the_battle_screen_what_it_pays(bool coins)
    {
        Flow.Reward_isGetCoin = coins;

        // The other placement runs first and must leave the list empty, so the one entry found
        // later can only come from RewardPlacement.
        Watch("1002");
        Assert.Empty(_paid);
        Watch(GamePlayManager.RewardPlacement);

        Assert.Equal(new[] { coins }, _paid);
    }

    [Fact]
    public void A_video_closed_early_or_finished_after_the_battle_was_left_pays_nothing()
    {
        ADManager.Instance.ShowVideo(GamePlayManager.RewardPlacement);
        Service.Showing!.Close();
        HeadlessHost.RunSeconds(Service.VideoSeconds + 1.5f);
        Assert.Empty(_paid);

        VelEGameManager.ChangeToMenuState.SendEventMessage();
        HeadlessHost.Run(3);
        // This video runs to its full length, so leaving the battle is the only thing that can
        // hold the payment back.
        Watch(GamePlayManager.RewardPlacement);
        Assert.Empty(_paid);
        Assert.DoesNotContain(Log.Entries, e => e.Kind == LogKind.Error);
    }
}
