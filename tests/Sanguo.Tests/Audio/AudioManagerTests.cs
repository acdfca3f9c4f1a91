/*
 * Tests the audio manager from its calls and messages down to the voices the mixer starts. Most
 * tests build a manager over small clip tables with the fixture's helpers, play by list and clip
 * name, then read Started, the log or a mixed block. The fixture's clips hold the constant value
 * 1, so a mixed sample equals the gain. The message test boots the whole game instead and also
 * checks the saved settings.
 */
using Sanguo.Engine;
using Sanguo.Game.Data;
using Sanguo.Game.Managers;
using Sanguo.Game.Managers.Audio;
using Vel.Event;

namespace Sanguo.Tests.Audio;

public sealed class AudioManagerTests : AudioFixture
{
    /// <summary>
    /// One music list and two effect lists. 武器 holds only the plain name 刀, which the random-take
    /// tests depend on.
    /// </summary>
    private AudioManager Standard() => Manager(
        new[] { List("BGM", AudioType.BGM, 2f, "主界面BGM", "关卡BGM") },
        new[] { List("UI", AudioType.SFX, 1f, "单击", "选中"), List("武器", AudioType.SFX, 1f, "刀") });

    [Theory]
    [InlineData(true, 0.5f, 0.25f)]
    [InlineData(true, 1f, 1f)]
    [InlineData(false, 0.5f, 0.5f)]
    [InlineData(false, 0.2f, 0.2f)]
    public void Effects_sound_at_the_square_of_their_setting_and_music_at_its_setting(bool effect, float setting, float heard)
    {
        var audio = Standard();
        if (effect)
        {
            audio.SetSFXVolume(setting);
            audio.PlaySFX("UI", "单击");
        }
        else
        {
            audio.SetBGMVolume(setting);
            audio.PlayBGM("BGM", "关卡BGM");
        }

        // With one clip playing, each sample is its gain: an effect set to 0.5 is heard at 0.5 *
        // 0.5 = 0.25, music set to 0.5 at 0.5.
        Assert.All(MixBlock(), s => Assert.Equal(heard, s, 4));
    }

    [Fact]
    public void The_players_are_one_looping_music_player_and_one_per_effect_list()
    {
        var audio = Standard();

        var names = Enumerable.Range(0, audio.Transform.ChildCount).Select(i => audio.Transform.GetChild(i).GameObject.Name);
        Assert.Equal(new[] { "[Audio_BGM]", "[Audio_UI]", "[Audio_武器]" }, names);
        Assert.True(audio.Transform.Find("[Audio_BGM]")!.GameObject.GetComponent<AudioSource>()!.loop);
        Assert.False(audio.Transform.Find("[Audio_UI]")!.GameObject.GetComponent<AudioSource>()!.loop);

        audio.PlayBGM("BGM", "主界面BGM");
        // The second call must replace the clip on the same player, since music has just one.
        audio.PlayBGM("BGM", "关卡BGM");
        var music = audio.Transform.Find("[Audio_BGM]")!.GameObject.GetComponent<AudioSource>()!;
        Assert.Equal("关卡BGM", music.clip!.Name);
        Assert.True(music.isPlaying);
    }

    [Fact]
    public void A_random_take_of_a_list_holding_only_the_plain_name_plays_one_time_in_three()
    {
        var audio = Standard();
        GameRandom.Seed(5);
        const int tries = 3000;
        for (int i = 0; i < tries; i++)
        {
            audio.Play_Random_Audio("武器", "刀");
        }

        Assert.All(Started, s => Assert.Equal(("[Audio_武器]", "刀"), (s.Player.Name, s.Clip)));
        // 1000 plays are expected out of 3000, with a standard deviation of about 26, so 80 either
        // way leaves roughly three deviations of room.
        Assert.InRange(Started.Count, tries / 3 - 80, tries / 3 + 80);
        // Takes that pick a name missing from the list must pass without a warning.
        Assert.Empty(Log.Entries);
    }

    [Fact]
    public void Random_takes_and_the_music_order_leave_the_game_stream_where_it_was()
    {
        var bgm = List("BGM", AudioType.BGM, 0.5f, "甲", "乙", "丙");
        var audio = Manager(new[] { bgm }, new[] { List("武器", AudioType.SFX, 1f, "刀") });
        GameRandom.Seed(11);
        var expected = new[] { GameRandom.NextUInt(), GameRandom.NextUInt(), GameRandom.NextUInt() };
        // Seeds again after the expected values are drawn, so the audio work below starts from the
        // same point; one draw taken by it would shift the comparison.
        GameRandom.Seed(11);

        for (int i = 0; i < 100; i++)
        {
            audio.Play_Random_Audio("武器", "刀");
        }

        audio.PlayRandomBGM(bgm.audioDataList.ToArray());
        // Five seconds outlast several half-second tracks, so the choice of the next track is
        // covered too.
        HeadlessHost.RunSeconds(5f);

        Assert.Equal(expected, new[] { GameRandom.NextUInt(), GameRandom.NextUInt(), GameRandom.NextUInt() });
        // Shows that something did play, as silence would leave the stream untouched as well.
        Assert.NotEmpty(Started);
    }

    [Fact]
    public void Playing_effects_in_battle_allocates_nothing_once_warm()
    {
        var audio = Standard();
        // Warms up players and voices, with world steps between, before anything is measured.
        for (int i = 0; i < 50; i++)
        {
            audio.Play_Random_Audio("武器", "刀");
            audio.PlaySFX("UI", "选中");
            World.Step();
        }

        // The fixture's own record must not grow while measuring. Warm-up adds at most 100 entries
        // and the loop at most 400, so 1000 is enough.
        Started.Capacity = 1000;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++)
        {
            audio.Play_Random_Audio("武器", "刀");
            audio.PlaySFX("UI", "选中");
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// 共 is in both UI lists and must come from the first; 独 is only in the second, so the search
    /// has to go on past the first list of that name.
    /// </summary>
    [Fact]
    public void Lists_of_one_name_are_searched_in_order_and_the_first_matching_clip_wins()
    {
        var firstUi = List("UI", AudioType.SFX, 1f, "共");
        var secondUi = List("UI", AudioType.SFX, 1f, "共", "独");
        var firstBgm = List("BGM", AudioType.BGM, 1f, "甲");
        var secondBgm = List("BGM", AudioType.BGM, 2f, "甲", "乙");
        var audio = Manager(new[] { firstBgm, secondBgm }, new[] { firstUi, secondUi });

        audio.PlaySFX("UI", "共");
        audio.PlaySFX("UI", "独");
        audio.PlayBGM("BGM", "甲");

        Assert.Equal(new[] { firstUi.audio, secondUi.audio, firstBgm.audio }, Started.Select(s => (Component)s.Player));
        Assert.NotSame(firstUi.audio, secondUi.audio);
        // Music lists share one player, whereas effect lists have their own even under the same
        // name.
        Assert.Same(firstBgm.audio, secondBgm.audio);
        // The two clips named 甲 last 1 and 2 seconds, so the length tells which was chosen.
        Assert.Equal(1f, ((AudioSource)firstBgm.audio!).clip!.Length);
    }

    /// <summary>
    /// The last case names a clip that exists, but in an effect list, which a music request must
    /// not search.
    /// </summary>
    [Theory]
    [InlineData("sfx", "UI", "没有")]
    [InlineData("sfx", "没有", "单击")]
    [InlineData("bgm", "BGM", "没有")]
    [InlineData("bgm", "UI", "单击")]
    public void A_clip_that_is_not_in_the_table_gives_the_warning(string kind, string list, string clip)
    {
        var audio = Standard();
        if (kind == "sfx")
        {
            audio.PlaySFX(list, clip);
        }
        else
        {
            audio.PlayBGM(list, clip);
        }

        Assert.Equal(new[] { AudioManager.NotFoundWarning + clip }, Log.Texts(LogKind.Warning));
        Assert.Empty(Started);
    }

    [Fact]
    public void A_random_take_of_a_missing_clip_is_silent_and_logs_nothing()
    {
        var audio = Standard();
        // Repeated because a take picks at random: a warning given for the plain name, one pick in
        // three, would escape 30 tries only about five times in a million.
        for (int i = 0; i < 30; i++)
        {
            audio.Play_Random_Audio("UI", "没有");
        }

        Assert.Empty(Started);
        Assert.Empty(Log.Entries);
    }

    [Fact]
    public void Mutes_silence_their_players_and_toggle_back()
    {
        var audio = Standard();
        audio.SetSFXMute();
        audio.SetBGMMute();
        audio.PlaySFX("UI", "单击");
        audio.PlayBGM("BGM", "主界面BGM");
        // The same call switches the mute off again, so the next two plays are heard at full gain.
        audio.SetSFXMute();
        audio.SetBGMMute();
        audio.PlaySFX("UI", "单击");
        audio.PlayBGM("BGM", "主界面BGM");

        // Muted plays still start a voice, at gain 0, which is why four entries are expected.
        Assert.Equal(new[] { 0f, 0f, 1f, 1f }, Started.Select(s => s.Gain));
        Assert.False(audio.IsSoundOff_SFX || audio.IsSoundOff_BGM);
    }

    /// <summary>
    /// Each row holds a message and the four settings expected after it: music volume, effect
    /// volume, music mute, effect mute. Just one differs from the defaults of 1, 1, false, false.
    /// </summary>
    public static TheoryData<IEventMessage, float, float, bool, bool> Messages => new()
    {
        { new VelEAudioMnager.SetBGMVolume { Volume = 0.3f }, 0.3f, 1f, false, false },
        { new VelEAudioMnager.SetSFXVolume { Volume = 0.6f }, 1f, 0.6f, false, false },
        { new VelEAudioMnager.SetBGMMute(), 1f, 1f, true, false },
        { new VelEAudioMnager.SetSFXMute(), 1f, 1f, false, true },
    };

    [Theory]
    [MemberData(nameof(Messages))]
    public void The_four_audio_messages_reach_the_setters_once_the_manager_has_started(IEventMessage message, float bgm, float sfx, bool bgmOff, bool sfxOff)
    {
        // Clears the world again so that the game's own boot creates the managers.
        World.Reset(3);
        Sanguo.Game.GameBoot.Start(3);
        // Messages count only once the manager has started, so the world is stepped before one is
        // sent.
        World.Step();
        World.Step();
        var audio = AudioManager.Instance!;

        VelEvent.SendMessage(message);
        // A null message must leave the settings as the message above set them.
        audio.OnHandleEventMessage(null);

        Assert.Equal((bgm, sfx, bgmOff, sfxOff), (audio.CurrentVolume_BGM, audio.CurrentVolume_SFX, audio.IsSoundOff_BGM, audio.IsSoundOff_SFX));
        var saved = SaveManager.Instance!.Other!.GetData();
        // The same four values must also have reached the save data, not just the live manager.
        Assert.Equal((bgm, sfx, bgmOff, sfxOff), (saved.MusicVolume_BGM, saved.MusicVolume_SFX, saved.MusicSoundOff_BGM, saved.MusicSoundOff_SFX));
    }
}
