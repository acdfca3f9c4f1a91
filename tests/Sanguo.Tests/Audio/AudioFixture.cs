using Sanguo.Engine;
using Sanguo.Game.Data;
using Sanguo.Game.Managers;
using Sanguo.Game.Managers.Audio;
using Sanguo.Tests.Data;

namespace Sanguo.Tests.Audio;

/// <summary>
/// An audio manager over a small table of constant-level clips, with a fresh save folder, and a record of
/// every clip the mixer is asked to start.
/// </summary>
public abstract class AudioFixture : IDisposable
{
    private static int _lists;

    protected AudioFixture()
    {
        World.Reset(11);
        TestDataDirectory.Fresh();
        Log = new LogCapture();
        AudioMixer.VoiceStarted += (source, clip, scale) => Started.Add((source, clip.Name, source.EffectiveGain * scale));
    }

    /// <summary>Started voices: player, clip name, gain the listener hears.</summary>
    protected List<(AudioSource Player, string Clip, float Gain)> Started { get; } = new();

    protected LogCapture Log { get; }

    public void Dispose() => Log.Dispose();

    /// <summary>A list of clips, each registered as a full-scale constant clip of <paramref name="seconds"/>.</summary>
    protected static AudioDataList List(string name, AudioType type, float seconds, params string[] clips)
    {
        var list = new AudioDataList { audioListName = name, audioType = type };
        foreach (var clip in clips)
        {
            string path = "Test/Audio/" + (++_lists) + "/" + clip;
            var samples = Enumerable.Repeat(1f, (int)(seconds * AudioMixer.SampleRate)).ToArray();
            Resources.RegisterAsset(path, new AudioClip(clip, samples, AudioMixer.SampleRate, 1));
            list.audioDataList.Add(new AudioData { audioCliName = clip, audioClip = new AudioClipRef { Path = path } });
        }

        return list;
    }

    /// <summary>Builds the managers the audio manager needs, then the audio manager itself.</summary>
    protected static AudioManager Manager(IEnumerable<AudioDataList> bgm, IEnumerable<AudioDataList> sfx)
    {
        EventManager.Instance = null;
        var data = new GameObject("Data").AddComponent<DataManager>();
        data.SOData_Audio = new SOData_Audio { bgmDataLists = bgm.ToList(), sfxDataLists = sfx.ToList() };
        new GameObject("Save").AddComponent<SaveManager>().InitializeManager();
        var audio = new GameObject("Audio").AddComponent<AudioManager>();
        audio.InitializeManager();
        return audio;
    }

    protected static float[] MixBlock()
    {
        var block = new float[512];
        AudioMixer.Mix(block);
        return block;
    }
}
