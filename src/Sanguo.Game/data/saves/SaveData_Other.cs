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

    /// <inheritdoc />
    public bool IsWellFormed() => float.IsFinite(MusicVolume_BGM) && float.IsFinite(MusicVolume_SFX);
}
