using System.Collections;
using Sanguo.Engine;
using Sanguo.Game.Data;

namespace Sanguo.Game.Managers.Audio;

/// <summary>Clip resolution, volume checks and the random music sequence.</summary>
public sealed partial class AudioManager
{
    /// <summary>Logged when the random music sequence is given fewer than two clips.</summary>
    public const string RandomBgmTooShortWarning = "随机背景音乐至少需要两首曲目";

    private const float ShortestWaitSeconds = 0.5f;

    private readonly HashSet<string> _missingClips = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string[]> _takes = new(StringComparer.Ordinal);
    private Coroutine? _randomBgm;

    /// <summary>The player of the random music sequence (made on first use).</summary>
    public AudioSource? audio_RandomBGM;

    /// <summary>The clips of the random music sequence.</summary>
    public AudioData[]? randomBgmList;

    /// <summary>Index of the clip the sequence played last; −1 before the first.</summary>
    public int lastBGMIndex = -1;

    /// <summary>Name of the clip the sequence is playing.</summary>
    public string bgmName = string.Empty;

    /// <summary>
    /// Plays the clips in random order, one after another, never the same twice in a row. Fewer than two clips
    /// are refused with a warning (the redraw could never find a different one). A new call replaces a running
    /// sequence.
    /// </summary>
    public void PlayRandomBGM(AudioData[]? audioData)
    {
        if (audioData is null || audioData.Length < 2)
        {
            Log.Warning(RandomBgmTooShortWarning);
            return;
        }

        audio_RandomBGM ??= CreatePlayer("[Audio_RandomBGM]", loop: false);
        if (audio_RandomBGM is null)
        {
            return;
        }

        audio_RandomBGM.mute = IsSoundOff_BGM;
        randomBgmList = audioData;
        StopCoroutine(_randomBgm);
        _randomBgm = StartCoroutine(RandomBgmSequence(audioData));
    }

    private IEnumerator RandomBgmSequence(AudioData[] clips)
    {
        while (true)
        {
            int index;
            do
            {
                index = CosmeticRandom.Range(0, clips.Length);
            }
            while (index == lastBGMIndex);

            lastBGMIndex = index;
            var data = clips[index];
            var clip = data is null ? null : ClipOf(data);
            var player = audio_RandomBGM!;
            player.clip = clip;
            player.volume = data?.volume ?? 0f;
            bgmName = data?.audioCliName ?? string.Empty;
            player.Play();

            // The music plays in real time, also while the game is paused, so its end is waited for in real time.
            yield return new WaitForSecondsRealtime(Math.Max(ShortestWaitSeconds, clip?.Length ?? 0f));
        }
    }

    // Blows land every frame in a battle: the take names are built once per base name, not per blow.
    private string[] TakeNames(string name)
    {
        if (!_takes.TryGetValue(name, out var names))
        {
            names = new[] { name, name + "_2", name + "_3" };
            _takes[name] = names;
        }

        return names;
    }

    private AudioClip? ClipOf(AudioData data)
    {
        var clip = data.audioClip.Load<AudioClip>();
        if (clip is null && _missingClips.Add(data.audioClip.Path))
        {
            Log.Warning("音频资源缺失: " + data.audioCliName + " (" + data.audioClip.Path + ")");
        }

        return clip;
    }

    // Settings outside 0–1 (a hand-edited save) would play louder than full; they are brought into range.
    private static float ValidVolume(float volume)
    {
        if (float.IsFinite(volume) && volume is >= 0f and <= 1f)
        {
            return volume;
        }

        float valid = float.IsFinite(volume) ? Math.Clamp(volume, 0f, 1f) : 1f;
        Log.Warning($"音量 {volume} 超出 0–1，改为 {valid}");
        return valid;
    }
}
