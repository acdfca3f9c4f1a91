namespace Sanguo.Game.UI.Menu;

/// <summary>
/// Which skin of the unit skeleton shows a card, and which idle animation it stands in — the same choice the
/// battle makes for the card's unit. Props have no figure.
/// </summary>
public static class CardFigures
{
    /// <summary>The skin of a card, or none (props, unknown names).</summary>
    public static string? SkinOf(string cardName) => Content.Art.CardCatalogue.SkinOf(cardName);

    /// <summary>The idle animation of a card's figure.</summary>
    public static string IdleOf(string cardName) => cardName switch
    {
        "周瑜" or "甄洛" or "诸葛亮" or "郭嘉" or "黄月英" => "待机_扇子类",
        "投石兵" or "后勤兵" => "待机_投石兵",
        "貂蝉" or "王昭君" => "待机_琴类",
        _ => "待机",
    };
}
