using Sanguo.Engine;

namespace Sanguo.Game.Content.UI.Menu;

/// <summary>The colours of the role badges and of the camp tags of the encyclopedia.</summary>
public static class RoleColors
{
    /// <summary>The colour of a role's badge.</summary>
    public static Color Of(string role) => role switch
    {
        "统帅" => Color.Hex("#b8862a"),
        "乐师" => Color.Hex("#8a4f9e"),
        "护卫" => Color.Hex("#4a6b8a"),
        "特殊" => Color.Hex("#5c7a5a"),
        "猛将" => Color.Hex("#a8352a"),
        "神射" => Color.Hex("#3f7f7a"),
        "谋士" => Color.Hex("#3e4f8f"),
        "道具" => Color.Hex("#7a5a3a"),
        _ => Color.Gray,
    };

    /// <summary>The colour of a camp (蜀 green, 魏 blue, 吴 red, 汉 gold, 兵 brown-grey, 器 purple).</summary>
    public static Color OfCamp(string camp) => camp switch
    {
        "蜀" => Color.Hex("#3f7a4a"),
        "魏" => Color.Hex("#35568f"),
        "吴" => Color.Hex("#b03a2e"),
        "汉" => Color.Hex("#b8902a"),
        "兵" => Color.Hex("#7a6a58"),
        "器" => Color.Hex("#7a4a8f"),
        _ => Color.Hex("#555555"),
    };
}
