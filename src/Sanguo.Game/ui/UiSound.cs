using Sanguo.Game.Managers.Audio;

namespace Sanguo.Game.UI;

/// <summary>The sounds of the screens: effects from the list "UI", music from the list "BGM".</summary>
public static class UiSound
{
    /// <summary>Plays a clip of the list "UI" once.</summary>
    public static void Play(string clip) => AudioManager.Instance?.PlaySFX("UI", clip);

    /// <summary>Starts a clip of the list "BGM".</summary>
    public static void PlayMusic(string clip) => AudioManager.Instance?.PlayBGM("BGM", clip);
}
