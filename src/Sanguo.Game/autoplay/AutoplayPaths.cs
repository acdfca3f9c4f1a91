namespace Sanguo.Game.Autoplay;

/// <summary>The nodes the bot points at, by the paths a script would use.</summary>
public static class AutoplayPaths
{
    /// <summary>The menu's start button.</summary>
    public const string PlayButton = "Canvas_Menu(Clone)/Main/Button/Play";

    private const string Ready = "Canvas_Play(Clone)/MainPlay/P_Ready";

    /// <summary>The store panel.</summary>
    public const string Store = Ready + "/P_商店";

    /// <summary>Parent of the offered cards.</summary>
    public const string CardList = Store + "/CardList/List";

    /// <summary>The refresh button.</summary>
    public const string Refresh = Store + "/Button/B_刷新";

    /// <summary>The store upgrade button.</summary>
    public const string Upgrade = Store + "/Button/B_升级";

    /// <summary>The fight button.</summary>
    public const string Fight = Store + "/Button/B_开始战斗";

    /// <summary>The tip panel (opened by a refused refresh or upgrade) and its close button.</summary>
    public const string TipPanel = Ready + "/TipPanel";

    /// <summary>The tip panel's close button.</summary>
    public const string TipClose = TipPanel + "/Button_Close";

    /// <summary>The zone a lifted hero is sold over.</summary>
    public const string SellZone = "Canvas_Play(Clone)/MainPlay/P_出售";

    /// <summary>The return button of the victory or defeat screen.</summary>
    public static string ReturnToMenu(bool won) => "Canvas_Play(Clone)/" + (won ? "Win" : "Lose") + "/Button/Button_ReturnMenu";
}
