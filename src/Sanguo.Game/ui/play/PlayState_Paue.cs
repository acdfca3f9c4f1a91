using Sanguo.Engine;
using Sanguo.Game.Managers.Audio;
using Sanguo.Game.UI.Menu;

namespace Sanguo.Game.UI.Play;

/// <summary>The pause screen: game time stands still while it is shown; resume, restart, menu and the two volumes.</summary>
public sealed class PlayState_Paue : BattleScreenState
{
    private Button? _closeButton;

    /// <summary>Wires the buttons, then binds the volume sliders to the audio manager.</summary>
    public override void InitializeState()
    {
        base.InitializeState();
        MusicSettingHelper.MusicSettings(Panel, AudioManager.Instance);
    }

    /// <summary>Binds close (back to the battle), restart and return to the menu.</summary>
    public override void ButtonSetting()
    {
        base.ButtonSetting();
        _closeButton = BindButton("Button/Button_Close", () =>
        {
            ChangeState(UIStateType.MainPlay);
            UiSound.Play("解除暂停");
        });
    }

    /// <summary>Shows the panel and freezes game time.</summary>
    public override void Enter()
    {
        base.Enter();
        Time.TimeScale = 0f;
        UiSound.Play("暂停");
    }

    /// <summary>Lets game time run again.</summary>
    public override void Exit()
    {
        base.Exit();
        Time.TimeScale = 1f;
    }
}
