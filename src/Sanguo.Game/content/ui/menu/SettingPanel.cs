using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.UI.Settings;
using static Sanguo.Game.Content.UI.UiBuild;

namespace Sanguo.Game.Content.UI.Menu;

/// <summary>
/// The "Setting" panel: the two volume sliders and mute switches of "Panel/MusicVolume", the full-screen switch
/// "Display/FullScreen" and a note that changes are kept.
/// </summary>
public static class SettingPanel
{
    /// <summary>Fills the panel.</summary>
    public static void Build(GameObject panel)
    {
        MenuWidgets.ScreenScroll(panel, "设置");
        VolumePanel.Build(panel, new Vector2(0f, 110f));

        var display = Placed("Display", panel, new Vector2(0.5f, 0.5f), new Vector2(0f, -165f), new Vector2(1100f, 130f));
        Image(display, MenuSprites.Sized("RowCard", new Vector2(1100f, 130f), MenuArt.RowCard), Color.White);
        var caption = Placed("Caption", display, new Vector2(0.5f, 0.5f), new Vector2(-430f, 0f), new Vector2(200f, 60f));
        var captionLabel = Label(caption, "显示", 40f, MenuPalette.Ink);
        captionLabel.Bold = true;
        captionLabel.Wrap = false;
        // The switch lines up with the mute switches above.
        var fullScreen = MenuWidgets.Switch("FullScreen", display, new Vector2(0.5f, 0.5f), new Vector2(465f, 0f), "全屏", 70f);
        fullScreen.GameObject.AddComponent<FullScreenSwitch>();
        var hint = Placed("Hint", display, new Vector2(0.5f, 0.5f), new Vector2(-50f, 0f), new Vector2(500f, 50f));
        var hintLabel = Label(hint, "随时按 F11 也可切换全屏", 28f, MenuPalette.InkSoft);
        hintLabel.Wrap = false;
        hintLabel.Alignment = TextAnchor.MiddleCenter;

        var note = Placed("Note", panel, new Vector2(0.5f, 0.5f), new Vector2(0f, -300f), new Vector2(1100f, 50f));
        Label(note, "拖动滑块调整音量，点方框静音或全屏；改动立即生效并自动保存。", 30f, MenuPalette.InkSoft).Wrap = false;
    }
}
