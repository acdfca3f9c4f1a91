using System.Globalization;
using Sanguo.Engine;
using Sanguo.Game.UI.Widgets;
using Vel.FSM;

namespace Sanguo.Game.UI;

/// <summary>
/// Base of every screen: a state of a UI root's <see cref="UIManager"/> that shows its own panel and hides
/// the others of the same root. Screens find their controls in <see cref="ButtonSetting"/>, which runs once
/// when the root is created.
/// </summary>
public class UIBaseState : BaseFSMState<UIStateType>
{
    /// <summary>The drawing switch (canvas) of every panel of the root, by screen.</summary>
    protected Dictionary<UIStateType, Canvas> uiPanels = new();

    /// <summary>The key this screen is registered under.</summary>
    public UIStateType StateType => (UIStateType)StateID;

    /// <summary>This screen's own panel node, or none when the root has no usable panel for it.</summary>
    public GameObject? Panel => uiPanels.TryGetValue(StateType, out var canvas) ? canvas.GameObject : null;

    /// <summary>Takes the canvas of every panel; a panel without one is reported and left out.</summary>
    public void InitializeState_UIPanels(Dictionary<UIStateType, GameObject> panels)
    {
        uiPanels = new Dictionary<UIStateType, Canvas>();
        foreach (var (type, node) in panels)
        {
            var canvas = node.GetComponent<Canvas>();
            if (canvas is null)
            {
                Log.Warning(string.Format(CultureInfo.InvariantCulture, "面板 {0} 上未找到 Canvas 组件！", type));
                continue;
            }

            uiPanels.Add(type, canvas);
        }
    }

    /// <summary>Hides every panel, then shows the one of <paramref name="stateType"/> (all stay hidden when it has none).</summary>
    public void ChangeUIPanel(UIStateType stateType)
    {
        foreach (var canvas in uiPanels.Values)
        {
            canvas.Enabled = false;
        }

        if (uiPanels.TryGetValue(stateType, out var shown))
        {
            shown.Enabled = true;
        }
        else
        {
            Log.Warning(string.Format(CultureInfo.InvariantCulture, "未找到对应状态的面板: {0}", stateType));
        }
    }

    /// <inheritdoc />
    public override void InitializeState()
    {
        base.InitializeState();
        ButtonSetting();
    }

    /// <summary>Records the entry time and shows this screen's panel.</summary>
    public override void Enter()
    {
        base.Enter();
        ChangeUIPanel(StateType);
    }

    /// <summary>Finds the screen's controls and attaches their click handlers; nothing in the base.</summary>
    public virtual void ButtonSetting()
    {
    }

    /// <summary>Shows a short notice over this screen's UI root (when the root has one).</summary>
    protected void ShowNotice(string text) => NoticeBanner.Of(Panel)?.Show(text);

    /// <summary>Switches the root to another screen.</summary>
    protected void ChangeState(UIStateType stateType) => StateMachine?.ChangeState(stateType);

    /// <summary>The button at a path below the panel with <paramref name="onClick"/> attached, or none (reported).</summary>
    protected Button? BindButton(string path, Action onClick)
    {
        var button = UiFind.Component<Button>(Panel, path);
        button?.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>Binds "Button/Button_Close", which returns to the main menu (with the click sound when asked).</summary>
    protected Button? BindCloseButton(bool clickSound) => BindButton("Button/Button_Close", () =>
    {
        ChangeState(UIStateType.MainMenu);
        if (clickSound)
        {
            UiSound.Play("单击");
        }
    });
}
