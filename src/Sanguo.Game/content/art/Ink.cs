using Sanguo.Engine;

namespace Sanguo.Game.Content.Art;

/// <summary>The shared palette of the ink-and-paper look: outlines, paper, lacquer, gold, seal red, camp colours.</summary>
internal static class Ink
{
    public static readonly Color Line = Color.Hex("#2a1c14");
    public static readonly Color Paper = Color.Hex("#f1e3c4");
    public static readonly Color PaperDark = Color.Hex("#d9c39a");
    public static readonly Color Lacquer = Color.Hex("#6b1d17");
    public static readonly Color LacquerDark = Color.Hex("#3e100c");
    public static readonly Color Gold = Color.Hex("#e0b44c");
    public static readonly Color GoldDark = Color.Hex("#9c7224");
    public static readonly Color Seal = Color.Hex("#c23a2b");
    public static readonly Color SealDark = Color.Hex("#8a2119");
    public static readonly Color Steel = Color.Hex("#c9d2d8");
    public static readonly Color SteelDark = Color.Hex("#7d8a94");
    public static readonly Color Wood = Color.Hex("#8a5a32");
    public static readonly Color WoodDark = Color.Hex("#5a3a20");
    public static readonly Color Skin = Color.Hex("#f6d2ad");
    public static readonly Color SkinShade = Color.Hex("#e6b48c");
    public static readonly Color Hair = Color.Hex("#2b2421");
    public static readonly Color Grass = Color.Hex("#7fa356");
    public static readonly Color GrassDark = Color.Hex("#5d8040");
    public static readonly Color Water = Color.Hex("#4f94c4");
    public static readonly Color WaterLight = Color.Hex("#a9d8f0");

    /// <summary>Outline width of figures, in skeleton units.</summary>
    public const float FigureLine = 0.13f;

    /// <summary>The main colour of a camp by its Chinese name (蜀 魏 吴 汉 兵 器, and the two enemy sides).</summary>
    public static Color Camp(string camp) => camp switch
    {
        "蜀" => Color.Hex("#3f8a4a"),
        "魏" => Color.Hex("#3a66b0"),
        "吴" => Color.Hex("#c0392b"),
        "汉" => Color.Hex("#d4a72c"),
        "兵" => Color.Hex("#8c7b6a"),
        "器" => Color.Hex("#7d4fa3"),
        "黄巾" => Color.Hex("#e3b928"),
        "西凉" => Color.Hex("#7a1f1f"),
        _ => Color.Hex("#8c7b6a"),
    };
}
