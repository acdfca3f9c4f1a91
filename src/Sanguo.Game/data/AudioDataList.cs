using System.Text.Json.Serialization;
using Sanguo.Engine;

namespace Sanguo.Game.Data;

/// <summary>A named list of clips; <see cref="audio"/> is the player the audio manager assigns at run time.</summary>
public class AudioDataList
{
    public string audioListName = string.Empty;
    public AudioType audioType;
    public List<AudioData> audioDataList = new();

    [JsonIgnore]
    public AudioSource? audio;
}
