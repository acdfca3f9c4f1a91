using System.Globalization;
using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Content.Art;
using static Sanguo.Game.Content.UI.UiBuild;

namespace Sanguo.Game.Content.UI.Menu;

/// <summary>
/// The "Leaderboard" panel: a fixed table of the realm's best commanders, built from the ranking line
/// template; the panel's content is its own and nothing on it changes.
/// </summary>
public static class LeaderboardPanel
{
    private static readonly (string Name, string Camp, int Score)[] Entries =
    {
        ("卧龙先生", "蜀", 98600), ("常山子龙", "蜀", 91250), ("江东小霸王", "吴", 87400), ("虎痴许仲康", "魏", 80320),
        ("白衣渡江", "吴", 76810), ("锦马超", "汉", 71500), ("凤雏庞士元", "蜀", 68240), ("鬼才奉孝", "魏", 63900),
        ("美周郎", "吴", 59760), ("飞将军", "汉", 55180),
    };

    private static readonly Color[] Medals = { MenuPalette.Gold, MenuPalette.Silver, MenuPalette.Bronze };

    /// <summary>Fills the panel.</summary>
    public static void Build(GameObject panel)
    {
        MenuWidgets.ScreenScroll(panel, "排行榜");
        var table = Placed("Table", panel, new Vector2(0.5f, 0.5f), MenuWidgets.ContentCentre + new Vector2(0f, 10f), new Vector2(RankingRow.Size.X, 720f));
        var header = Placed("Header", table, new Vector2(0.5f, 1f), new Vector2(0f, -30f), new Vector2(RankingRow.Size.X, 56f));
        string[] captions = { "名次", "名号", "阵营", "战功" };
        for (int i = 0; i < RankingRow.Columns.Length; i++)
        {
            var (_, x, width, align) = RankingRow.Columns[i];
            var label = MenuRows.Text("H" + i.ToString(CultureInfo.InvariantCulture), header, new Vector2(0f, 0.5f), new Vector2(x, 0f), new Vector2(width, 48f),
                captions[i], 34f, MenuPalette.SealRed, align);
            label.Bold = true;
            label.Wrap = false;
        }

        var template = new Prefab("InfoPanel_Ranking", RankingRow.Build);
        for (int i = 0; i < Entries.Length; i++)
        {
            var (name, camp, score) = Entries[i];
            var row = template.Instantiate(table.Transform);
            row.Name = "Rank_" + (i + 1).ToString(CultureInfo.InvariantCulture);
            Rect(row).Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -70f - i * 64f), RankingRow.Size);
            if (i < Medals.Length)
            {
                // The first three ranks sit on a medal of their metal.
                var medal = Placed("Medal", row, new Vector2(0f, 0.5f), new Vector2(95f, 0f), new Vector2(46f, 46f));
                Image(medal, MenuSprites.Load(MenuSprites.Medal), Medals[i]);
                medal.Transform.SetSiblingIndex(0);
            }

            SetText(row, "Rank", (i + 1).ToString(CultureInfo.InvariantCulture), i < Medals.Length ? MenuPalette.Ink : MenuPalette.InkSoft);
            SetText(row, "Name", name, MenuPalette.Ink);
            SetText(row, "Camp", camp, Ink.Camp(camp));
            SetText(row, "Score", score.ToString("N0", CultureInfo.InvariantCulture), MenuPalette.Ink);
        }
    }

    private static void SetText(GameObject row, string column, string text, Color color)
    {
        var label = row.Transform.Find("Text/" + column)!.GameObject.GetComponent<Label>()!;
        label.Text = text;
        label.Color = color;
        label.Bold = column is "Rank" or "Score";
    }
}
