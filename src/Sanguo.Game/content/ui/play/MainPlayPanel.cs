using System.Numerics;
using Sanguo.Engine;
using static Sanguo.Game.Content.UI.Play.PlayWidgets;
using static Sanguo.Game.Content.UI.UiBuild;

namespace Sanguo.Game.Content.UI.Play;

/// <summary>
/// The "MainPlay" panel: the status bar "P_Finghting", the Ready overlay "P_Ready" (store, tip panel and hero
/// information panel), the pause button "Button/Button_Paue" and the sliding notices. Laid out at 1920 x 1080
/// around the board, which fills the middle of the screen; only the controls catch the pointer.
/// </summary>
public static class MainPlayPanel
{
    /// <summary>Fills the panel.</summary>
    public static void Build(GameObject mainPlay)
    {
        StatusBar.Build(mainPlay);
        BattleNotices.Build(mainPlay);
        LevelBanner.Build(mainPlay);

        var ready = Node("P_Ready", mainPlay);
        Rect(ready).Stretch();
        StorePanel.Build(ready);
        HeroInfoPanel.Build(ready);
        TipDialog.Build(ready);

        var buttons = Node("Button", mainPlay);
        Rect(buttons).Stretch();
        Tablet("Button_Paue", buttons, Vector2.One, new Vector2(-114f, -44f), new Vector2(168f, 70f), "暂停", 32f);
    }
}
