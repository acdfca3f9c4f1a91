/*
 * Checks the settings screen from control to effect to storage: the volumes, the mute switches,
 * full screen and the settings file. Volumes and mutes are kept with the saves, while full screen
 * lives in the separate settings file. Most tests change a control, check the running game and the
 * stored value, then call Restart and read the new screen. Objects fetched before a Restart belong
 * to the old world, so they are looked up again afterwards.
 */
using Sanguo.Engine;
using Sanguo.Game.Data.Saves;
using Sanguo.Game.Managers;
using Sanguo.Game.Managers.Audio;
using Sanguo.Game.UI.Menu;
using Sanguo.Tests.Engine;

namespace Sanguo.Tests.Ui;

public sealed class SettingScreenTests : MenuFixture
{
    private const string MusicSlider = "Setting/" + MusicSettingHelper.BGM_SLIDER_PATH;
    private const string EffectsSlider = "Setting/" + MusicSettingHelper.SFX_SLIDER_PATH;

    [Theory]
    [InlineData(0.5f, "50", 0.53f)]
    [InlineData(1f, "100", 1f)]
    [InlineData(0f, "0", 0.03f)]
    [InlineData(0.25f, "25", 0.28f)]
    public void A_volume_is_shown_as_whole_percent_with_the_fill_a_little_ahead(float value, string label, float fill)
    {
        var slider = new GameObject("S").AddComponent<Slider>();
        var image = new GameObject("I").AddComponent<Image>();
        var text = new GameObject("T").AddComponent<Label>();

        // The fill runs 0.03 ahead of the value and stops at 1: 0.25 fills to 0.28, 0 still shows
        // 0.03, and 1 stays 1.
        MusicSettingHelper.SetUIValue(slider, image, text, value);

        Assert.Equal((value, label), (slider.Value, text.Text));
        Assert.Equal(fill, image.FillAmount, 4);
    }

    [Fact]
    public void Moving_the_music_slider_applies_and_saves_that_volume_at_once()
    {
        Click("Main/Button/Setting");

        // Setting the value raises the slider's change handler, so no frame is needed before the
        // checks.
        Get<Slider>(MusicSlider).Value = 0.25f;

        Assert.Equal("25", Text("Setting/" + MusicSettingHelper.BGM_VOLUME_TEXT_PATH));
        Assert.Equal(0.28f, Get<Image>("Setting/" + MusicSettingHelper.BGM_IMAGE_PATH).FillAmount, 4);
        Assert.Equal(0.25f, AudioManager.Instance!.CurrentVolume_BGM);
        Assert.Equal(0.25f, SaveManager.Instance!.Other!.GetData().MusicVolume_BGM);
        // The other channel keeps its default, which shows that saving one volume does not
        // overwrite its neighbour.
        Assert.Equal(1f, SaveManager.Instance.Other.GetData().MusicVolume_SFX);
    }

    [Fact]
    public void Pressing_along_the_effects_groove_sets_the_effect_volume_from_the_pointer()
    {
        Click("Main/Button/Setting");
        // Takes the node that holds the slider, whose rectangle is the groove that the pointer
        // position is measured against.
        var rect = Get<RectTransform>(EffectsSlider.Replace("/Slider", string.Empty));
        var screen = rect.ScreenRect;

        // A press at 40 percent of the width should give about 0.4; the check allows for pixel
        // rounding.
        Pointer.Press(screen.X + screen.Width * 0.4f, screen.Center.Y);
        Pointer.Release(screen.X + screen.Width * 0.4f, screen.Center.Y);

        Assert.Equal(0.4f, AudioManager.Instance!.CurrentVolume_SFX, 2);
        Assert.Equal("40", Text("Setting/" + MusicSettingHelper.SFX_VOLUME_TEXT_PATH));
        // Compared exactly: the stored volume has to be the one in use, not a rounded copy taken
        // from the label.
        Assert.Equal(AudioManager.Instance.CurrentVolume_SFX, SaveManager.Instance!.Other!.GetData().MusicVolume_SFX);
    }

    [Fact]
    public void After_a_restart_the_settings_screen_shows_the_saved_volumes()
    {
        Click("Main/Button/Setting");
        Get<Slider>(MusicSlider).Value = 0.6f;
        Get<Slider>(EffectsSlider).Value = 0.2f;

        // Both volumes must come back from the save, since the sliders below belong to a newly
        // built menu.
        Restart();

        Assert.Equal((0.6f, "60"), (Get<Slider>(MusicSlider).Value, Text("Setting/" + MusicSettingHelper.BGM_VOLUME_TEXT_PATH)));
        Assert.Equal((0.2f, "20"), (Get<Slider>(EffectsSlider).Value, Text("Setting/" + MusicSettingHelper.SFX_VOLUME_TEXT_PATH)));
        // The saved 0.2 plus the 0.03 lead of the fill.
        Assert.Equal(0.23f, Get<Image>("Setting/" + MusicSettingHelper.SFX_IMAGE_PATH).FillAmount, 4);
    }

    [Theory]
    [InlineData(MusicSettingHelper.BGM_TOGGLE_PATH, true)]
    [InlineData(MusicSettingHelper.SFX_TOGGLE_PATH, false)]
    public void A_mute_switch_mutes_its_players_saves_it_and_shows_it_after_a_restart(string path, bool music)
    {
        Click("Main/Button/Setting");
        var audio = AudioManager.Instance!;
        Assert.False(Get<Toggle>("Setting/" + path).IsOn);

        Get<Toggle>("Setting/" + path).IsOn = true;

        // Exactly one of the pair may be set, so a switch wired to the wrong channel, or to both,
        // fails.
        Assert.Equal((music, !music), (audio.IsSoundOff_BGM, audio.IsSoundOff_SFX));
        var saved = SaveManager.Instance!.Other!.GetData();
        Assert.Equal((music, !music), (saved.MusicSoundOff_BGM, saved.MusicSoundOff_SFX));
        var player = audio.Transform.Find(music ? "[Audio_BGM]" : "[Audio_UI]")!.GameObject.GetComponent<AudioSource>()!;
        // The flag alone would not silence anything; the channel's own player has to be muted as
        // well.
        Assert.True(player.mute);

        Restart();
        Assert.True(Get<Toggle>("Setting/" + path).IsOn);
        // Switching back after the restart shows that the new switch is wired up, not just drawn
        // in the right position.
        Get<Toggle>("Setting/" + path).IsOn = false;
        Assert.False(music ? AudioManager.Instance!.IsSoundOff_BGM : AudioManager.Instance!.IsSoundOff_SFX);
    }

    [Fact]
    public void Full_screen_follows_the_switch_and_f11_and_is_asked_for_again_after_a_restart()
    {
        const string Switch = "Setting/Display/FullScreen";
        Click("Main/Button/Setting");

        Get<Toggle>(Switch).IsOn = true;
        Assert.True(Application.FullScreen);
        Assert.True(SettingsFile.Load().FullScreen);

        // Down and up fall before the same step, so a quick tap within one frame has to count as a
        // press.
        Input.SetKey(Key.F11, true);
        Input.SetKey(Key.F11, false);
        World.Step();
        World.Step();
        Assert.False(Application.FullScreen);
        // The key bypasses the switch on screen, which has to follow the window's state.
        Assert.False(Get<Toggle>(Switch).IsOn);
        Assert.False(SettingsFile.Load().FullScreen);

        // Back to full screen by key, so the restart below also proves that a change made by key
        // was saved.
        Input.SetKey(Key.F11, true);
        Input.SetKey(Key.F11, false);
        World.Step();
        Restart();
        Assert.True(Application.FullScreen);
        Assert.True(Get<Toggle>(Switch).IsOn);
    }

    [Fact]
    public void A_broken_settings_file_reads_as_the_defaults_once_warned_and_is_kept_aside_only_when_a_setting_changes()
    {
        File.WriteAllText(SettingsFile.Path, "{ not json");
        // The file is broken before this boot, so both the boot and the settings screen meet it;
        // together they may warn only once.
        Restart();
        Click("Main/Button/Setting");
        Assert.False(Application.FullScreen);
        Assert.Single(Log.Texts(LogKind.Warning), w => w.Contains("设置文件无法读取"));
        // Reading must leave the player's text as it was, so a hand-made mistake can still be
        // corrected.
        Assert.Equal("{ not json", File.ReadAllText(SettingsFile.Path));

        Get<Toggle>("Setting/Display/FullScreen").IsOn = true;

        Assert.True(SettingsFile.Load().FullScreen);
        // The first change writes a good file, and the unreadable one survives beside it under a
        // new name.
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(SettingsFile.Path)!, SettingsFile.FileName + ".corrupt-*"));
    }

    // The saves' strict reader requires every key; the settings file is written by hand, so only that rule is
    // relaxed for it: a misspelt, repeated or null key still makes the file unreadable.
    [Theory]
    [InlineData("""{"GuideVideoAddress":"https://video.example.org/sanguo"}""", true)]
    [InlineData("""{}""", true)]
    [InlineData("""{"FullScreen":true,"GuideVideoAddress":""}""", true)]
    [InlineData("""{"Fullscreen":true}""", false)]
    [InlineData("""{"FullScreen":true,"FullScreen":false}""", false)]
    [InlineData("""{"GuideVideoAddress":null}""", false)]
    [InlineData("""{"FullScreen":true} // mine""", false)]
    public void The_settings_file_may_leave_keys_out_but_is_otherwise_read_strictly(string text, bool readable)
    {
        // An empty object is readable because both keys may be missing. A key that differs only in
        // case, a repeated key, a null value or a trailing comment is refused.
        Assert.Equal(readable, SaveSystem.TryParse<SaveData_Settings>(System.Text.Encoding.UTF8.GetBytes(text), out _, out _));
        // The contrast: the same empty object is refused for a save, where every key is required.
        Assert.False(SaveSystem.TryParse<SaveData_Other>("{}"u8, out _, out _));
    }
}
