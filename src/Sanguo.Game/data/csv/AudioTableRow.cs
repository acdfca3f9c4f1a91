namespace Sanguo.Game.Data.Csv;

/// <summary>One line of the audio table file: a clip and the list it belongs to.</summary>
public sealed class AudioTableRow
{
    public string list = string.Empty;
    public AudioType type;
    public int id;
    public string audioCliName = string.Empty;
    public AudioClipRef audioClip = new();
    public float volume = 1f;
}
