using System.Globalization;
using Sanguo.Engine;
using Sanguo.Game.Managers.Audio;

namespace Sanguo.Game.UI.Menu;

/// <summary>
/// Binds the music and effect volume sliders and mute switches of a panel (settings screen, pause screen) to
/// the audio manager: each shows the current setting, and changing it applies and saves the new one at once.
/// </summary>
public static class MusicSettingHelper
{
    public const string BGM_IMAGE_PATH = "Panel/MusicVolume/BGMImage";
    public const string BGM_SLIDER_PATH = "Panel/MusicVolume/BGMImage/Slider";
    public const string BGM_VOLUME_TEXT_PATH = "Panel/MusicVolume/BGMImage/VolumeText";
    public const string BGM_TOGGLE_PATH = "Panel/MusicVolume/BGMImage/Toggle";
    public const string SFX_IMAGE_PATH = "Panel/MusicVolume/SFXImage";
    public const string SFX_SLIDER_PATH = "Panel/MusicVolume/SFXImage/Slider";
    public const string SFX_VOLUME_TEXT_PATH = "Panel/MusicVolume/SFXImage/VolumeText";
    public const string SFX_TOGGLE_PATH = "Panel/MusicVolume/SFXImage/Toggle";

    /// <summary>Shows both volumes of <paramref name="audioManager"/> below <paramref name="parent"/> and binds the sliders.</summary>
    public static void MusicSettings(GameObject? parent, AudioManager? audioManager)
    {
        var bgmImage = UiFind.Component<Image>(parent, BGM_IMAGE_PATH);
        var bgmSlider = UiFind.Component<Slider>(parent, BGM_SLIDER_PATH);
        var bgmText = UiFind.Component<Label>(parent, BGM_VOLUME_TEXT_PATH);
        var sfxImage = UiFind.Component<Image>(parent, SFX_IMAGE_PATH);
        var sfxSlider = UiFind.Component<Slider>(parent, SFX_SLIDER_PATH);
        var sfxText = UiFind.Component<Label>(parent, SFX_VOLUME_TEXT_PATH);
        if (audioManager is null)
        {
            return;
        }

        SetUIValue(bgmSlider, bgmImage, bgmText, audioManager.CurrentVolume_BGM);
        bgmSlider?.OnValueChanged.AddListener(value =>
        {
            SetUIValue(bgmSlider, bgmImage, bgmText, value);
            audioManager.SetBGMVolume(value);
        });

        SetUIValue(sfxSlider, sfxImage, sfxText, audioManager.CurrentVolume_SFX);
        sfxSlider?.OnValueChanged.AddListener(value =>
        {
            SetUIValue(sfxSlider, sfxImage, sfxText, value);
            audioManager.SetSFXVolume(value);
        });

        // The audio manager keeps each mute as a flip; a switch asks for a state, so flip only when they differ.
        BindMute(parent, BGM_TOGGLE_PATH, () => audioManager.IsSoundOff_BGM, audioManager.SetBGMMute);
        BindMute(parent, SFX_TOGGLE_PATH, () => audioManager.IsSoundOff_SFX, audioManager.SetSFXMute);
    }

    private static void BindMute(GameObject? parent, string path, Func<bool> isOff, Action flip)
    {
        // The mute switches are an addition of this game: a panel without them simply has none.
        if (parent?.Transform.Find(path)?.GameObject.GetComponent<Toggle>() is not { } toggle)
        {
            return;
        }

        toggle.SetIsOnWithoutNotify(isOff());
        toggle.OnValueChanged.AddListener(on =>
        {
            if (on != isOff())
            {
                flip();
            }
        });
    }

    /// <summary>Shows one volume: the slider at it, the fill a little past it (under the handle), the label in whole percent.</summary>
    public static void SetUIValue(Slider? slider, Image? image, Label? text, float value)
    {
        if (slider is not null)
        {
            slider.Value = value;
        }

        if (image is not null)
        {
            image.FillAmount = value + 0.03f;
        }

        if (text is not null)
        {
            text.Text = ((int)(value * 100f)).ToString(CultureInfo.InvariantCulture);
        }
    }
}
