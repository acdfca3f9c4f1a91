using System.Text.Json.Serialization;

namespace Sanguo.Game.Data.Saves;

/// <summary>"ArchiveData_Other.json": the audio settings.</summary>
public class SaveData_Other : ISaveRecord
{
    [JsonRequired]
    public bool MusicSoundOff_BGM;
    [JsonRequired]
    public bool MusicSoundOff_SFX;
    [JsonRequired]
    public float MusicVolume_BGM;
    [JsonRequired]
    public float MusicVolume_SFX;

    /// <summary>A volume outside 0–1 is brought into it by the audio manager, with a warning; only a non-number is a fault.</summary>
    public string? FindFault() =>
        new SaveCheck()
            .That(float.IsFinite(MusicVolume_BGM), $"MusicVolume_BGM 不是有限的数（{MusicVolume_BGM}）")
            .That(float.IsFinite(MusicVolume_SFX), $"MusicVolume_SFX 不是有限的数（{MusicVolume_SFX}）")
            .Fault;
}
