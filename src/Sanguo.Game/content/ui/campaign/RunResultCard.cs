using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Content.UI.Menu;
using Sanguo.Game.UI.Campaign;
using static Sanguo.Game.Content.UI.UiBuild;

namespace Sanguo.Game.Content.UI.Campaign;

/// <summary>
/// The result block "RunResult" of the victory and defeat panels: the run's map, levels and time, the score's
/// three parts and total, the shop coins granted, and the maps unlocked and trophies reached.
/// </summary>
public static class RunResultCard
{
    /// <summary>Size of the block.</summary>
    public static readonly Vector2 Size = new(1000f, 300f);

    /// <summary>Adds the block to a panel at an offset from its centre.</summary>
    public static GameObject Build(GameObject panel, Vector2 offset)
    {
        var card = Placed("RunResult", panel, new Vector2(0.5f, 0.5f), offset, Size);
        var top = new Vector2(0f, 1f);
        var view = card.AddComponent<RunResultView>();
        view.Summary = MenuRows.Text("Summary", card, top, new Vector2(0f, 0f), new Vector2(Size.X, 44f), string.Empty, 32f, MenuPalette.InkSoft, TextAnchor.MiddleCenter);
        view.Parts = MenuRows.Text("Parts", card, top, new Vector2(40f, -52f), new Vector2(520f, 120f), string.Empty, 26f, MenuPalette.Ink, TextAnchor.UpperLeft);
        view.Parts.LineSpacing = 1.3f;
        view.Total = MenuRows.Text("Total", card, new Vector2(1f, 1f), new Vector2(-40f, -56f), new Vector2(400f, 60f), string.Empty, 46f, MenuPalette.SealRed, TextAnchor.MiddleRight);
        view.Total.Bold = true;
        view.Coins = MenuRows.Text("Coins", card, new Vector2(1f, 1f), new Vector2(-40f, -124f), new Vector2(400f, 44f), string.Empty, 30f, MenuPalette.GoldDark, TextAnchor.MiddleRight);
        view.Coins.Bold = true;
        view.Rewards = MenuRows.Text("Rewards", card, new Vector2(0f, 0f), new Vector2(40f, 0f), new Vector2(Size.X - 80f, 96f), string.Empty, 26f, MenuPalette.Jade, TextAnchor.LowerLeft);
        view.Rewards.LineSpacing = 1.3f;
        foreach (var label in new[] { view.Summary, view.Total, view.Coins })
        {
            label.Wrap = false;
        }

        return card;
    }
}
