/*
 * Lays out the ranking table and writes its lines. Build places the header, then instantiates one
 * template per entry plus a spare, adding a highlight and a medal to each before passing it to
 * ShowLine. ShowLine finds those parts by node name, so it works only on rows that Build has
 * prepared. It sets the text, colours and visibility of the parts on each call, so a row can be
 * rewritten, but it leaves the row's own active state to the caller.
 */
using System.Globalization;
using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Content.Art;
using static Sanguo.Game.Content.UI.UiBuild;

namespace Sanguo.Game.Content.UI.Menu;

/// <summary>
/// The "Leaderboard" panel: the table of the realm's best commanders, built from the ranking line template,
/// with one spare line below them ("Rank_11", hidden) for the player's own best score at its rank.
/// </summary>
public static class LeaderboardPanel
{
    /// <summary>The panel's own table, best first.</summary>
    public static readonly IReadOnlyList<(string Name, string Camp, int Score)> Entries = new[]
    {
        ("卧龙先生", "蜀", 98600), ("常山子龙", "蜀", 91250), ("江东小霸王", "吴", 87400), ("虎痴许仲康", "魏", 80320),
        ("白衣渡江", "吴", 76810), ("锦马超", "汉", 71500), ("凤雏庞士元", "蜀", 68240), ("鬼才奉孝", "魏", 63900),
        ("美周郎", "吴", 59760), ("飞将军", "汉", 55180),
    };

    /// <summary>Vertical distance between two lines.</summary>
    public const float RowStep = 60f;

    /// <summary>
    /// Indexed by rank - 1. The length also decides how many ranks get a medal and the darker rank
    /// number.
    /// </summary>
    private static readonly Color[] Medals = { MenuPalette.Gold, MenuPalette.Silver, MenuPalette.Bronze };

    /// <summary>Fills the panel.</summary>
    public static void Build(GameObject panel)
    {
        MenuWidgets.ScreenScroll(panel, "排行榜");
        var table = Placed("Table", panel, new Vector2(0.5f, 0.5f), MenuWidgets.ContentCentre + new Vector2(0f, 10f), new Vector2(RankingRow.Size.X, 740f));
        var header = Placed("Header", table, new Vector2(0.5f, 1f), new Vector2(0f, -30f), new Vector2(RankingRow.Size.X, 56f));
        string[] captions = { "名次", "名号", "阵营", "战功" };
        // The loop counts the template's columns, so captions needs one entry per column in the
        // same order. Position, width and alignment come from the row's own columns, which keeps
        // the headings over their values.
        for (int i = 0; i < RankingRow.Columns.Length; i++)
        {
            var (_, x, width, align) = RankingRow.Columns[i];
            var label = MenuRows.Text("H" + i.ToString(CultureInfo.InvariantCulture), header, new Vector2(0f, 0.5f), new Vector2(x, 0f), new Vector2(width, 48f),
                captions[i], 34f, MenuPalette.SealRed, align);
            label.Bold = true;
            label.Wrap = false;
        }

        var template = new Prefab("InfoPanel_Ranking", RankingRow.Build);
        // The <= adds the spare line: ten entries give rows Rank_1 to Rank_11.
        for (int i = 0; i <= Entries.Count; i++)
        {
            var row = template.Instantiate(table.Transform);
            row.Name = "Rank_" + (i + 1).ToString(CultureInfo.InvariantCulture);
            // Lines hang from the table's top edge, starting at 70 to clear the header: Rank_1 is
            // at -70, Rank_11 at -70 - 10 * 60 = -670.
            Rect(row).Place(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -70f - i * RowStep), RankingRow.Size);
            // The highlight marks the player's line; the medal sits under the first three ranks.
            var highlight = Placed("Highlight", row, new Vector2(0.5f, 0.5f), Vector2.Zero, RankingRow.Size);
            Image(highlight, MenuSprites.Sized("Highlight", RankingRow.Size, MenuArt.Highlight), Color.White);
            // Later siblings draw on top, and this node was added after the template's texts.
            // Moving it to 0 and then the medal to 1 gives the order highlight, medal, texts.
            highlight.Transform.SetSiblingIndex(0);
            var medal = Placed("Medal", row, new Vector2(0f, 0.5f), new Vector2(95f, 0f), new Vector2(46f, 46f));
            Image(medal, MenuSprites.Load(MenuSprites.Medal), Color.White);
            medal.Transform.SetSiblingIndex(1);
            if (i < Entries.Count)
            {
                var (name, camp, score) = Entries[i];
                ShowLine(row, i + 1, name, camp, score, player: false);
            }
            else
            {
                ShowLine(row, i + 1, string.Empty, string.Empty, 0, player: false);
                // ShowLine does not activate the row, so whoever fills in the player's score must
                // also switch it on.
                row.SetActive(false);
            }
        }
    }

    /// <summary>Writes one line of the table: its rank (on a medal for the first three), name, camp and score.</summary>
    public static void ShowLine(GameObject row, int rank, string name, string camp, int score, bool player)
    {
        var medal = row.Transform.Find("Medal")!.GameObject;
        // This range check also guards the lookup below: rank 3 reads index 2, while rank 4 hides
        // the medal and skips the colour.
        medal.SetActive(rank >= 1 && rank <= Medals.Length);
        if (medal.ActiveSelf)
        {
            medal.GetComponent<Image>()!.Color = Medals[rank - 1];
        }

        row.Transform.Find("Highlight")!.GameObject.SetActive(player);
        SetText(row, "Rank", rank.ToString(CultureInfo.InvariantCulture), rank <= Medals.Length ? MenuPalette.Ink : MenuPalette.InkSoft);
        SetText(row, "Name", name, player ? MenuPalette.SealRed : MenuPalette.Ink);
        SetText(row, "Camp", camp, Ink.Camp(camp));
        // N0 with the invariant culture groups thousands by commas whatever the system language,
        // so 98600 reads 98,600.
        SetText(row, "Score", score.ToString("N0", CultureInfo.InvariantCulture), player ? MenuPalette.SealRed : MenuPalette.Ink);
    }

    /// <summary>
    /// The column must be the name of a Label node under the row's "Text" node. Bold is set again
    /// on each call from the column name alone, so it does not depend on what the row showed
    /// before.
    /// </summary>
    private static void SetText(GameObject row, string column, string text, Color color)
    {
        var label = row.Transform.Find("Text/" + column)!.GameObject.GetComponent<Label>()!;
        label.Text = text;
        label.Color = color;
        label.Bold = column is "Rank" or "Score";
    }
}
