namespace Sanguo.Game.Data;

/// <summary>One clip entry of an audio list.</summary>
public class AudioData
{
    public int id;
    public string audioCliName = string.Empty;
    public AudioClipRef audioClip = new();
    public float volume = 1f;
}
