using Sanguo.Engine;
using Sanguo.Game.Data;
using Sanguo.Game.Data.Saves;
using Vel.Event;

namespace Sanguo.Game.Managers.Audio;

/// <summary>
/// Plays all music and effects by list and clip name. Music shares one looping player, "[Audio_BGM]"; each
/// effect list has its own player, "[Audio_" + list + "]", on which effects overlap as one-shots. Volumes and
/// mutes come from the "other" save file at start-up and are written back on every change. Effects play at
/// the square of their setting (player volume times one-shot factor), music at its setting.
/// </summary>
public sealed partial class AudioManager : Singleton<AudioManager>, IManager
{
    /// <summary>Logged when a player could not be made for a created child.</summary>
    public const string NoPlayerError = "No AudioSource component found on the instantiated audio player!";

    /// <summary>Logged, followed by the clip name, when PlayBGM or PlaySFX finds no such clip.</summary>
    public const string NotFoundWarning = "No AudioData found with name: ";

    private SOData_Audio? _audioDatas;
    private List<AudioDataList> _bgmList = new();
    private List<AudioDataList> _sfxList = new();

    /// <summary>Music volume, 0–1.</summary>
    public float CurrentVolume_BGM { get; private set; } = 1f;

    /// <summary>Whether music is muted.</summary>
    public bool IsSoundOff_BGM { get; private set; }

    /// <summary>Effects volume, 0–1.</summary>
    public float CurrentVolume_SFX { get; private set; } = 1f;

    /// <summary>Whether effects are muted.</summary>
    public bool IsSoundOff_SFX { get; private set; }

    /// <summary>Sets up the players from the audio table and restores the saved settings.</summary>
    public void InitializeManager()
    {
        _audioDatas = DataManager.Instance?.SOData_Audio;
        var saved = SaveManager.Instance?.Other?.GetData();

        _bgmList = _audioDatas?.bgmDataLists ?? new List<AudioDataList>();
        var bgmPlayer = CreatePlayer("[Audio_BGM]", loop: true);
        if (bgmPlayer is not null)
        {
            foreach (var list in _bgmList)
            {
                list.audio = bgmPlayer;
            }
        }

        CurrentVolume_BGM = 1f;
        IsSoundOff_BGM = false;
        SetBGMVolume(saved?.MusicVolume_BGM ?? 1f);
        IsSoundOff_BGM = saved?.MusicSoundOff_BGM ?? false;
        ApplyMute(_bgmList, IsSoundOff_BGM);

        _sfxList = _audioDatas?.sfxDataLists ?? new List<AudioDataList>();
        foreach (var list in _sfxList)
        {
            list.audio = CreatePlayer("[Audio_" + list.audioListName + "]", loop: false);
        }

        CurrentVolume_SFX = 1f;
        IsSoundOff_SFX = false;
        SetSFXVolume(saved?.MusicVolume_SFX ?? 1f);
        IsSoundOff_SFX = saved?.MusicSoundOff_SFX ?? false;
        ApplyMute(_sfxList, IsSoundOff_SFX);
    }

    /// <summary>Starts a music clip on the shared player, replacing the one playing.</summary>
    public void PlayBGM(string bgmListName, string bgmName)
    {
        if (!TryFind(_bgmList, bgmListName, bgmName, out var list, out var data))
        {
            Log.Warning(NotFoundWarning + bgmName);
            return;
        }

        if (list.audio is AudioSource player)
        {
            player.clip = ClipOf(data);
            player.volume = CurrentVolume_BGM;
            player.Play();
        }
    }

    /// <summary>Plays an effect once over whatever its list's player is playing.</summary>
    public void PlaySFX(string sfxListName, string sfxName)
    {
        if (!TryPlayEffect(sfxListName, sfxName))
        {
            Log.Warning(NotFoundWarning + sfxName);
        }
    }

    /// <summary>Plays "name", "name_2" or "name_3", one chosen at random; a missing take is silence without a log.</summary>
    public void Play_Random_Audio(string sfxListName, string sfxName)
    {
        int take = CosmeticRandom.Range(1, 4);
        TryPlayEffect(sfxListName, TakeNames(sfxName)[take - 1]);
    }

    /// <summary>Sets and saves the music volume.</summary>
    public void SetBGMVolume(float volume)
    {
        CurrentVolume_BGM = ValidVolume(volume);
        ApplyVolume(_bgmList, CurrentVolume_BGM);
        float saved = CurrentVolume_BGM;
        Save(d => d.MusicVolume_BGM = saved);
    }

    /// <summary>Sets and saves the effects volume.</summary>
    public void SetSFXVolume(float volume)
    {
        CurrentVolume_SFX = ValidVolume(volume);
        ApplyVolume(_sfxList, CurrentVolume_SFX);
        float saved = CurrentVolume_SFX;
        Save(d => d.MusicVolume_SFX = saved);
    }

    /// <summary>Toggles and saves the music mute.</summary>
    public void SetBGMMute()
    {
        IsSoundOff_BGM = !IsSoundOff_BGM;
        ApplyMute(_bgmList, IsSoundOff_BGM);
        if (audio_RandomBGM is not null)
        {
            audio_RandomBGM.mute = IsSoundOff_BGM;
        }

        bool saved = IsSoundOff_BGM;
        Save(d => d.MusicSoundOff_BGM = saved);
    }

    /// <summary>Toggles and saves the effects mute.</summary>
    public void SetSFXMute()
    {
        IsSoundOff_SFX = !IsSoundOff_SFX;
        ApplyMute(_sfxList, IsSoundOff_SFX);
        bool saved = IsSoundOff_SFX;
        Save(d => d.MusicSoundOff_SFX = saved);
    }

    /// <summary>The bus handler of the four audio messages.</summary>
    public void OnHandleEventMessage(IEventMessage? message)
    {
        switch (message)
        {
            case VelEAudioMnager.SetBGMMute:
                SetBGMMute();
                break;
            case VelEAudioMnager.SetBGMVolume m:
                SetBGMVolume(m.Volume);
                break;
            case VelEAudioMnager.SetSFXMute:
                SetSFXMute();
                break;
            case VelEAudioMnager.SetSFXVolume m:
                SetSFXVolume(m.Volume);
                break;
        }
    }

    /// <inheritdoc />
    protected override void Start()
    {
        var events = EventManager.Instance;
        if (events is null)
        {
            return;
        }

        events.AddListener<VelEAudioMnager.SetBGMMute>(OnHandleEventMessage);
        events.AddListener<VelEAudioMnager.SetBGMVolume>(OnHandleEventMessage);
        events.AddListener<VelEAudioMnager.SetSFXMute>(OnHandleEventMessage);
        events.AddListener<VelEAudioMnager.SetSFXVolume>(OnHandleEventMessage);
    }

    private bool TryPlayEffect(string listName, string clipName)
    {
        if (!TryFind(_sfxList, listName, clipName, out var list, out var data))
        {
            return false;
        }

        if (list.audio is AudioSource player)
        {
            player.PlayOneShot(ClipOf(data), CurrentVolume_SFX);
        }

        return true;
    }

    // Lists of one name are searched one after the other; the first matching clip wins.
    private static bool TryFind(List<AudioDataList> lists, string listName, string clipName, out AudioDataList list, out AudioData data)
    {
        foreach (var candidate in lists)
        {
            if (candidate.audioListName != listName)
            {
                continue;
            }

            foreach (var entry in candidate.audioDataList)
            {
                if (entry.audioCliName == clipName)
                {
                    list = candidate;
                    data = entry;
                    return true;
                }
            }
        }

        list = null!;
        data = null!;
        return false;
    }

    private AudioSource? CreatePlayer(string name, bool loop)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(Transform, false);
        var player = child.AddComponent<AudioSource>();
        if (child.GetComponent<AudioSource>() is null)
        {
            Log.Error(NoPlayerError);
            return null;
        }

        player.loop = loop;
        return player;
    }

    private static void ApplyVolume(List<AudioDataList> lists, float volume)
    {
        foreach (var list in lists)
        {
            if (list.audio is AudioSource player)
            {
                player.volume = volume;
            }
        }
    }

    private static void ApplyMute(List<AudioDataList> lists, bool muted)
    {
        foreach (var list in lists)
        {
            if (list.audio is AudioSource player)
            {
                player.mute = muted;
            }
        }
    }

    private static void Save(Action<SaveData_Other> change) => SaveManager.Instance?.Other?.SetData(change);
}
