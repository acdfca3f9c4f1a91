using Sanguo.Engine;
using Sanguo.Game.Campaign;
using Sanguo.Game.Content.UI.Menu;
using Sanguo.Game.Managers;

namespace Sanguo.Game.UI.Campaign;

/// <summary>The player's best score as one highlighted line of the leaderboard, at its rank among the panel's own.</summary>
public static class LeaderboardStanding
{
    /// <summary>The name the player's line carries.</summary>
    public const string PlayerName = "主公（你）";

    /// <summary>The camp column of the player's line.</summary>
    public const string PlayerCamp = "—";

    /// <summary>The best score of every saved map the table knows (0 without any).</summary>
    public static int BestScore()
    {
        var chain = CampaignManager.Instance.IsAlive() ? CampaignManager.Instance!.Chain : null;
        int best = 0;
        foreach (var map in SaveManager.Instance?.Map?.LoadData().maps ?? new())
        {
            if (chain?.Contains(map.MapName) != false)
            {
                best = Math.Max(best, map.HighestScore);
            }
        }

        return best;
    }

    /// <summary>The player's rank (1-based) with a score: behind every line that scored more or the same.</summary>
    public static int RankOf(int score)
    {
        int rank = 1;
        foreach (var entry in LeaderboardPanel.Entries)
        {
            rank += entry.Score >= score ? 1 : 0;
        }

        return rank;
    }

    /// <summary>Rewrites the lines of the table below "Table" with the player's line in its place.</summary>
    public static void Show(GameObject? panel, int score)
    {
        var table = UiFind.Node(panel, "Table");
        if (table is null)
        {
            return;
        }

        int playerRank = RankOf(score);
        var entries = LeaderboardPanel.Entries;
        for (int rank = 1; rank <= entries.Count + 1; rank++)
        {
            var row = UiFind.Node(table, "Rank_" + rank.ToString(System.Globalization.CultureInfo.InvariantCulture));
            if (row is null)
            {
                continue;
            }

            row.SetActive(true);
            if (rank == playerRank)
            {
                LeaderboardPanel.ShowLine(row, rank, PlayerName, PlayerCamp, score, player: true);
            }
            else
            {
                var (name, camp, points) = entries[rank < playerRank ? rank - 1 : rank - 2];
                LeaderboardPanel.ShowLine(row, rank, name, camp, points, player: false);
            }
        }
    }
}
