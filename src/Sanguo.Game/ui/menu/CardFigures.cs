namespace Sanguo.Game.UI.Menu;

/// <summary>
/// Which skin of the unit skeleton shows a card, and which idle animation it stands in — the same choice the
/// battle makes for the card's unit. Props have no figure.
/// </summary>
public static class CardFigures
{
    private static readonly Dictionary<string, string> Skins = new(StringComparer.Ordinal)
    {
        ["刘备"] = "双剑_刘备", ["关羽"] = "长戟类_关羽", ["张飞"] = "长戟类_张飞", ["赵云"] = "长戟类_赵云",
        ["诸葛亮"] = "扇子类_诸葛亮", ["黄月英"] = "扇子类_黄月英", ["曹操"] = "单剑类_曹操", ["典韦"] = "双剑类_典韦",
        ["司马懿"] = "单剑类_司马懿", ["甄洛"] = "扇子类_甄洛", ["郭嘉"] = "扇子类_郭嘉", ["孙权"] = "单剑类_孙权",
        ["太史慈"] = "弓类_太史慈", ["孙尚香"] = "弓类_孙尚香", ["周瑜"] = "扇子类_周瑜", ["孙策"] = "长戟类_孙策",
        ["吕布"] = "长戟类_吕布", ["袁绍"] = "单剑类_袁绍", ["貂蝉"] = "琴类_貂蝉", ["王昭君"] = "琴类_王昭君",
        ["弓兵"] = "弓类_弓兵", ["盾兵"] = "盾类_盾兵", ["长枪兵"] = "长戟类_长枪兵_投石兵", ["投石兵"] = "长戟类_长枪兵_投石兵",
        ["后勤兵"] = "长戟类_长枪兵_投石兵",
    };

    /// <summary>The skin of a card, or none (props, unknown names).</summary>
    public static string? SkinOf(string cardName) => Skins.GetValueOrDefault(cardName);

    /// <summary>The idle animation of a card's figure.</summary>
    public static string IdleOf(string cardName) => cardName switch
    {
        "周瑜" or "甄洛" or "诸葛亮" or "郭嘉" or "黄月英" => "待机_扇子类",
        "投石兵" or "后勤兵" => "待机_投石兵",
        "貂蝉" or "王昭君" => "待机_琴类",
        _ => "待机",
    };
}
