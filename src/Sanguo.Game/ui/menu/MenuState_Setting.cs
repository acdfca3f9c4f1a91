using Sanguo.Engine;
using Sanguo.Game.Managers.Audio;
using Sanguo.Game.UI.Settings;

namespace Sanguo.Game.UI.Menu;

/// <summary>The settings screen: the music and effect volumes and mutes, and full screen.</summary>
public sealed class MenuState_Setting : UIBaseState
{
    private Button? _closeButton;

    /// <summary>Wires the close button, binds the sound controls to the audio manager and asks for the saved window mode.</summary>
    public override void InitializeState()
    {
        base.InitializeState();
        MusicSettingHelper.MusicSettings(Panel, AudioManager.Instance);
        DisplaySettings.ApplySaved();
    }

    /// <inheritdoc />
    public override void ButtonSetting() => _closeButton = BindCloseButton(clickSound: true);
}
