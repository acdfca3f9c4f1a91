using Sanguo.Engine;
using Sanguo.Game.Managers.Audio;

namespace Sanguo.Game.UI.Menu;

/// <summary>The settings screen: the music and effect volume sliders.</summary>
public sealed class MenuState_Setting : UIBaseState
{
    private Button? _closeButton;

    /// <summary>Wires the close button, then binds the volume sliders to the audio manager.</summary>
    public override void InitializeState()
    {
        base.InitializeState();
        MusicSettingHelper.MusicSettings(Panel, AudioManager.Instance);
    }

    /// <inheritdoc />
    public override void ButtonSetting() => _closeButton = BindCloseButton(clickSound: true);
}
