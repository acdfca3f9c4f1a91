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
    public static readonly Vector2 Size = new(1000f, 260f);

    /// <summary>Adds the block to a panel at an offset from its centre.</summary>
    public static GameObject Build(GameObject panel, Vector2 offset)
    {
        var card = Placed("RunResult", panel, new Vector2(0.5f, 0.5f), offset, Size);
        Image(card, null, MenuPalette.PaperEdge.WithAlpha(0.12f));
        var view = card.AddComponent<RunResultView>();
        var top = new Vector2(0f, 1f);
        var topRight = new Vector2(1f, 1f);
        view.Summary = Line("Summary", card, top, new Vector2(0f, -4f), new Vector2(Size.X, 40f), 30f, MenuPalette.InkSoft, TextAnchor.MiddleCenter);
        view.Parts = Line("Parts", card, top, new Vector2(40f, -52f), new Vector2(560f, 110f), 26f, MenuPalette.Ink, TextAnchor.UpperLeft);
        view.Total = Line("Total", card, topRight, new Vector2(-40f, -48f), new Vector2(400f, 60f), 46f, MenuPalette.SealRed, TextAnchor.MiddleRight);
        view.Coins = Line("Coins", card, topRight, new Vector2(-40f, -114f), new Vector2(400f, 44f), 30f, MenuPalette.GoldDark, TextAnchor.MiddleRight);
        view.Rewards = Line("Rewards", card, Vector2.Zero, new Vector2(40f, 8f), new Vector2(Size.X - 80f, 76f), 26f, MenuPalette.JadeDark, TextAnchor.LowerLeft);
        view.Parts.Wrap = view.Rewards.Wrap = true;
        view.Parts.LineSpacing = view.Rewards.LineSpacing = 1.25f;
        view.Total.Bold = view.Coins.Bold = true;
        return card;
    }

    private static Label Line(string name, GameObject card, Vector2 corner, Vector2 offset, Vector2 size, float fontSize, Color color, TextAnchor alignment)
    {
        var label = MenuRows.Text(name, card, corner, offset, size, string.Empty, fontSize, color, alignment);
        label.Wrap = false;
        return label;
    }
}
