namespace Sanguo.Game.UI.Menu;

/// <summary>
/// Which skin of the unit skeleton shows a card, which idle animation it stands in and which side machine stands
/// with it — the same choices the battle makes for the card's unit. Props have no figure.
/// </summary>
public static class CardFigures
{
    /// <summary>The skin of a card, or none (props, unknown names).</summary>
    public static string? SkinOf(string cardName) => Content.Art.CardCatalogue.SkinOf(cardName);

    /// <summary>The side machine a card's soldier works beside (the catapult, the supply cart), or none.</summary>
    public static string? MachineOf(string cardName) => cardName switch
    {
        "投石兵" => "投石车",
        "后勤兵" => "粮草车",
        _ => null,
    };

    /// <summary>The idle animation of a card's figure.</summary>
    public static string IdleOf(string cardName) => cardName switch
    {
        "周瑜" or "诸葛亮" or "郭嘉" or "黄月英" => "待机_扇子类",
        "投石兵" or "后勤兵" => "待机_投石兵",
        // 甄洛 plays the zither her card names, so she sits at it like the other musicians.
        "甄洛" or "貂蝉" or "王昭君" => "待机_琴类",
        _ => "待机",
    };
}
