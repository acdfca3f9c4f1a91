/*
 * Checks the audio manager in two setups: booted with the whole game through Boot, where volumes
 * come from the save file and players from the audio table, and built by the Manager helper from
 * small lists made in the test. Boot may run twice in one test; the second call stands for a
 * restart that has to read back what the first run saved. Results are read from the manager, its
 * AudioSource children, the save data, the log and the Started list of sounds.
 */
using Sanguo.Engine;
using Sanguo.Game;
using Sanguo.Game.Data;
using Sanguo.Game.Managers;
using Sanguo.Game.Managers.Audio;
using Sanguo.Tests.Data;

namespace Sanguo.Tests.Audio;

public sealed class AudioSettingsTests : AudioFixture
{
    /// <summary>
    /// Each call starts a new run, so a caller that boots again must replace its old reference with
    /// the returned one, as the restart test does.
    /// </summary>
    private static AudioManager Boot()
    {
        GameBoot.Start(9);
        World.Step();
        return AudioManager.Instance!;
    }

    private static AudioSource Player(AudioManager audio, string name) =>
        audio.Transform.Find(name)!.GameObject.GetComponent<AudioSource>()!;

    [Fact]
    public void Volumes_and_mutes_set_in_one_run_are_in_force_after_a_restart()
    {
        var audio = Boot();
        audio.SetBGMVolume(0.3f);
        audio.SetSFXVolume(0.6f);
        // Only the music is muted, so the true and false expected below show that the two mutes
        // are stored apart.
        audio.SetBGMMute();

        audio = Boot();
        Assert.Equal((0.3f, true, 0.6f, false), (audio.CurrentVolume_BGM, audio.IsSoundOff_BGM, audio.CurrentVolume_SFX, audio.IsSoundOff_SFX));
        Assert.Equal((0.3f, true), (Player(audio, "[Audio_BGM]").volume, Player(audio, "[Audio_BGM]").mute));
        Assert.Equal((0.6f, false), (Player(audio, "[Audio_受击]").volume, Player(audio, "[Audio_受击]").mute));

        // Restoring the volume rewrites the file; the mute saved beside it must survive that.
        var saved = SaveManager.Instance!.Other!.GetData();
        Assert.Equal((0.3f, true, 0.6f, false), (saved.MusicVolume_BGM, saved.MusicSoundOff_BGM, saved.MusicVolume_SFX, saved.MusicSoundOff_SFX));
    }

    [Fact]
    public void The_game_boots_with_every_list_of_the_table_on_its_player_and_runs_without_an_audio_warning()
    {
        var audio = Boot();
        HeadlessHost.Run(120);

        var expected = new[] { "[Audio_BGM]", "[Audio_UI]", "[Audio_武器]", "[Audio_单位]", "[Audio_技能]", "[Audio_乐器]", "[Audio_自然]", "[Audio_受击]" };
        var names = Enumerable.Range(0, audio.Transform.ChildCount).Select(i => audio.Transform.GetChild(i).GameObject.Name);
        // The order counts as well as the names, and an extra child would fail too.
        Assert.Equal(expected, names);
        Assert.Equal("Audio", audio.Transform.Parent!.GetChild(audio.Transform.Parent.ChildCount - 1).GameObject.Name);
        // Other subsystems may still lack content; nothing about sound may be reported.
        string[] audioLines = { AudioManager.NotFoundWarning, AudioManager.NoPlayerError, "音频", "音量", "音乐缓存", "随机背景音乐" };
        // Info lines are exempt. A warning or error fails the test only if its text begins with
        // one of these prefixes.
        Assert.DoesNotContain(Log.Entries, e => e.Kind != LogKind.Info && audioLines.Any(a => e.Text.StartsWith(a, StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(7f, 1f)]
    [InlineData(-2f, 0f)]
    public void A_saved_volume_outside_the_range_is_brought_into_it_with_a_warning(float stored, float used)
    {
        // The fresh folder and the file in it must exist before Boot, which reads the save during
        // the start.
        var dir = TestDataDirectory.Fresh();
        // With two dollar signs, single braces are plain JSON and double braces insert the value.
        // The invariant culture keeps the number valid JSON on every machine.
        File.WriteAllText(Path.Combine(dir, "ArchiveData_Other.json"),
            $$"""{"MusicSoundOff_BGM":false,"MusicSoundOff_SFX":false,"MusicVolume_BGM":1,"MusicVolume_SFX":{{stored.ToString(System.Globalization.CultureInfo.InvariantCulture)}}}""");

        var audio = Boot();
        Assert.Equal(used, audio.CurrentVolume_SFX);
        Assert.Equal(used, SaveManager.Instance!.Other!.GetData().MusicVolume_SFX);
        // The stored music volume of 1 is in range, so only the effects volume gives a warning.
        Assert.Single(Log.Texts(LogKind.Warning), t => t.StartsWith("音量 ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_table_row_whose_clip_is_not_registered_warns_once_and_stays_silent()
    {
        var ui = List("UI", AudioType.SFX, 1f, "单击");
        ui.audioDataList.Add(new AudioData { audioCliName = "失踪", audioClip = new AudioClipRef { Path = "Test/Audio/无此资源" } });
        var audio = Manager(Array.Empty<AudioDataList>(), new[] { ui });

        audio.PlaySFX("UI", "失踪");
        audio.PlaySFX("UI", "失踪");

        Assert.Empty(Started);
        Assert.Equal(new[] { "音频资源缺失: 失踪 (Test/Audio/无此资源)" }, Log.Texts(LogKind.Warning));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_random_music_sequence_refuses_fewer_than_two_clips(int clips)
    {
        var bgm = List("BGM", AudioType.BGM, 1f, "甲");
        var audio = Manager(new[] { bgm }, Array.Empty<AudioDataList>());

        // The list holds one clip, so Take yields an empty array for 0 and that single clip for 1.
        audio.PlayRandomBGM(bgm.audioDataList.Take(clips).ToArray());
        HeadlessHost.Run(10);

        Assert.Equal(new[] { AudioManager.RandomBgmTooShortWarning }, Log.Texts(LogKind.Warning));
        Assert.Empty(Started);
    }

    [Fact]
    public void The_random_music_sequence_never_repeats_a_clip_and_goes_on_while_the_game_is_paused()
    {
        var bgm = List("BGM", AudioType.BGM, 0.5f, "甲", "乙", "丙");
        bgm.audioDataList[1].volume = 0.4f;
        var audio = Manager(new[] { bgm }, Array.Empty<AudioDataList>());

        audio.PlayRandomBGM(bgm.audioDataList.ToArray());
        // With game time stopped, the sequence can only advance on real time.
        Time.TimeScale = 0f;
        HeadlessHost.RunSeconds(10.2f);

        var clips = Started.Select(s => s.Clip).ToArray();
        // Half-second clips over 10.2 seconds give about 20 starts; the range leaves room for
        // frames lost between clips.
        Assert.InRange(clips.Length, 19, 21);
        Assert.All(clips.Zip(clips.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
        Assert.Equal(3, clips.Distinct().Count());
        Assert.All(Started, s => Assert.Equal(s.Clip == "乙" ? 0.4f : 1f, s.Gain));
        Assert.Equal("[Audio_RandomBGM]", Started[0].Player.Name);
    }
}
