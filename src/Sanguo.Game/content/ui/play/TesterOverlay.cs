using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Managers.Diagnostics;
using static Sanguo.Game.Content.UI.UiBuild;

namespace Sanguo.Game.Content.UI.Play;

/// <summary>
/// The testers' overlay of the battle scene: a root canvas "Exception_handle" above the battle screens whose
/// panel holds the last error and the tester buttons "Button_GameSpeed", "Button_SSS" and "Button_Fight".
/// </summary>
public static class TesterOverlay
{
    /// <summary>Name of the overlay's root object.</summary>
    public const string Name = "Exception_handle";

    /// <summary>The text before the first error.</summary>
    public const string NoErrorYet = "暂无错误。";

    private static readonly Vector2 PanelSize = new(640f, 470f);
    private static readonly Vector2 ButtonSize = new(180f, 56f);
    private static readonly Color Ink = Color.Hex("#1e1a17");
    private static readonly Color Lacquer = Color.Hex("#7a1f1a");
    private static readonly Color Gold = Color.Hex("#f6dc9a");

    /// <summary>Scene part: adds the overlay, switched off.</summary>
    public static void AddToScene(Scene scene) => Build();

    /// <summary>Builds the overlay and returns its component.</summary>
    public static Exception_handle Build()
    {
        var root = RootCanvas(Name, 90);
        var panel = Placed("Panel", root, new Vector2(0f, 0.5f), new Vector2(PanelSize.X / 2f + 24f, 40f), PanelSize);
        Image(panel, null, Ink.WithAlpha(0.78f));

        var title = Placed("Title", panel, new Vector2(0.5f, 1f), new Vector2(0f, -30f), new Vector2(PanelSize.X - 40f, 44f));
        var caption = Label(title, "测试面板（F9 开关）", 28f, Gold);
        caption.Bold = true;
        caption.Wrap = false;
        caption.Alignment = TextAnchor.MiddleLeft;

        var text = Placed("Text", panel, new Vector2(0.5f, 0.5f), new Vector2(0f, 14f), new Vector2(PanelSize.X - 40f, PanelSize.Y - 150f));
        var error = Label(text, NoErrorYet, 20f, PaperText);
        error.Alignment = TextAnchor.UpperLeft;
        error.MinFontSize = 12f;

        var handle = root.AddComponent<Exception_handle>();
        handle.Panel = panel;
        handle.exepat_txt = error;
        handle.SpeedCaption = Button("Button_GameSpeed", panel, new Vector2(-200f, 44f), "5倍速", handle.GameSpeed);
        handle.sss = Button("Button_SSS", panel, new Vector2(0f, 44f), "恢复", handle.SSS);
        Button("Button_Fight", panel, new Vector2(200f, 44f), "开战", () => handle.StartFight());
        // The component woke before its fields were set: hide the panel now that it is known.
        panel.SetActive(handle.Switched);
        return handle;
    }

    private static Label Button(string name, GameObject panel, Vector2 offsetFromBottom, string caption, Action onClick)
    {
        var go = Placed(name, panel, new Vector2(0.5f, 0f), offsetFromBottom, ButtonSize);
        Image(go, null, Lacquer, raycastTarget: true);
        go.AddComponent<Engine.Button>().OnClick.AddListener(onClick);
        var label = TextChild(go, caption, 26f, Gold);
        label.Wrap = false;
        return label;
    }
}
