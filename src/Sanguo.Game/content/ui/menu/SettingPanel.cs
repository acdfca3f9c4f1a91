using System.Numerics;
using Sanguo.Engine;
using static Sanguo.Game.Content.UI.UiBuild;

namespace Sanguo.Game.Content.UI.Menu;

/// <summary>The "Setting" panel: the two volume sliders of "Panel/MusicVolume" and a note that changes are kept.</summary>
public static class SettingPanel
{
    /// <summary>Fills the panel.</summary>
    public static void Build(GameObject panel)
    {
        MenuWidgets.ScreenScroll(panel, "设置");
        VolumePanel.Build(panel, new Vector2(0f, 40f));
        var note = Placed("Note", panel, new Vector2(0.5f, 0.5f), new Vector2(0f, -300f), new Vector2(1100f, 50f));
        Label(note, "拖动滑块即可调整音量，改动立即生效并自动保存。", 30f, MenuPalette.InkSoft).Wrap = false;
    }
}
