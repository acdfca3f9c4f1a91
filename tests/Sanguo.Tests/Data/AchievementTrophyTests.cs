/*
 * Moves one achievement's score across the thresholds 10, 20 and 30 and checks which single flag
 * is set; each step builds on the state before it.
 */
using Sanguo.Game.Data;

namespace Sanguo.Tests.Data;

public sealed class AchievementTrophyTests
{
    [Fact]
    public void The_single_trophy_flag_follows_the_highest_threshold_reached_and_is_never_cleared()
    {
        var a = new AchievementData { levelScore_1 = 10, levelScore_2 = 20, levelScore_3 = 30 };

        a.IncreaseScore(25);
        Assert.Equal((25, false, true, false), (a.currentScore, a.unlocked_Level_1, a.unlocked_Level_2, a.unlocked_Level_3));

        a.DecreaseScore(10);
        Assert.Equal((15, true, false, false), (a.currentScore, a.unlocked_Level_1, a.unlocked_Level_2, a.unlocked_Level_3));

        // 15 - 100 stops at 0, and the first flag stays although 0 is below its threshold of 10.
        a.DecreaseScore(100);
        Assert.Equal((0, true, false, false), (a.currentScore, a.unlocked_Level_1, a.unlocked_Level_2, a.unlocked_Level_3));

        a.IncreaseScore(40);
        Assert.Equal((40, false, false, true), (a.currentScore, a.unlocked_Level_1, a.unlocked_Level_2, a.unlocked_Level_3));
    }
}
