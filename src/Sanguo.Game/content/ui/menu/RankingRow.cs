using System.Numerics;
using Sanguo.Engine;
using static Sanguo.Game.Content.UI.Menu.MenuRows;

namespace Sanguo.Game.Content.UI.Menu;

/// <summary>The template "Prefabs/UI/Menu/InfoPanel_Ranking": one line of the leaderboard ("Text/Rank", "Text/Name", "Text/Camp", "Text/Score").</summary>
public static class RankingRow
{
    /// <summary>Resource path of the template.</summary>
    public const string Path = "Prefabs/UI/Menu/InfoPanel_Ranking";

    /// <summary>Size of a line.</summary>
    public static readonly Vector2 Size = new(1200f, 58f);

    private static readonly Vector2 Left = new(0f, 0.5f);

    /// <summary>The root of a new line.</summary>
    public static GameObject Build()
    {
        var row = Root("InfoPanel_Ranking", Size);
        var texts = Group("Text", row);
        foreach (var (node, x, width, align) in Columns)
        {
            var label = Text(node, texts, Left, new Vector2(x, 0f), new Vector2(width, 46f), string.Empty, 32f, MenuPalette.Ink, align);
            label.Wrap = false;
        }

        return row;
    }

    /// <summary>The columns of a line and of the header: node, left edge, width, alignment.</summary>
    public static readonly (string Node, float X, float Width, TextAnchor Align)[] Columns =
    {
        ("Rank", 30f, 130f, TextAnchor.MiddleCenter),
        ("Name", 210f, 420f, TextAnchor.MiddleLeft),
        ("Camp", 660f, 160f, TextAnchor.MiddleCenter),
        ("Score", 880f, 280f, TextAnchor.MiddleRight),
    };
}
