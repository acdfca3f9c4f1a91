using Sanguo.Engine;
using Vel.Event;

namespace Sanguo.Game.UI.Play;

/// <summary>A screen of the battle root that can leave the battle: restart it, or return to the menu.</summary>
public abstract class BattleScreenState : UIBaseState
{
    protected Button? _restartButton;
    protected Button? _returnMenuButton;

    /// <summary>Binds "Button/Button_Restart" and "Button/Button_ReturnMenu".</summary>
    public override void ButtonSetting()
    {
        _restartButton = BindButton("Button/Button_Restart", () =>
        {
            VelEGameManager.ChangeToRestartState.SendEventMessage();
            UiSound.Play("选中");
        });
        _returnMenuButton = BindButton("Button/Button_ReturnMenu", () =>
        {
            VelEGameManager.ChangeToMenuState.SendEventMessage();
            UiSound.Play("选中");
        });
    }
}
