namespace Sanguo.Engine;

/// <summary>
/// A player of clips on a scene object (data only: the host's mixer makes the sound). It has one main clip
/// (<see cref="Play"/>, <see cref="Stop"/>, optionally looping) and any number of overlapping one-shots
/// (<see cref="PlayOneShot"/>). Volume and mute apply to both at once, also to sounds already playing.
/// Playback advances with real (unscaled) time, so a paused game still plays its sounds.
/// Lower-case member names are the ones the game's code uses.
/// </summary>
public class AudioSource : Behaviour
{
    private float _volume = 1f;

    internal double MainPosition;
    internal float MixGain = -1f;

    /// <summary>The main clip, played by <see cref="Play"/>.</summary>
    public AudioClip? clip { get; set; }

    /// <summary>Volume factor of everything this source plays, 0 to 1.</summary>
    public float volume
    {
        get => _volume;
        set => _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Whether the main clip starts over when it ends.</summary>
    public bool loop { get; set; }

    /// <summary>Silences the source; its sounds keep advancing.</summary>
    public bool mute { get; set; }

    /// <summary>Whether the main clip is playing (one-shots do not count).</summary>
    public bool isPlaying { get; internal set; }

    /// <summary>Position in the main clip, seconds.</summary>
    public float time
    {
        get => clip is null ? 0f : (float)(MainPosition / clip.SampleRate);
        set
        {
            if (clip is not null)
            {
                MainPosition = Math.Clamp(value, 0f, clip.Length) * (double)clip.SampleRate;
            }
        }
    }

    /// <summary>The gain the mixer applies now: volume, or 0 when muted.</summary>
    public float EffectiveGain => mute ? 0f : _volume;

    /// <summary>Starts the main clip from its beginning (nothing happens without a clip).</summary>
    public void Play()
    {
        if (clip is null)
        {
            return;
        }

        MainPosition = 0;
        AudioMixer.StartMain(this, clip);
    }

    /// <summary>Plays a clip once over whatever is playing, at <paramref name="volumeScale"/> times the source volume.</summary>
    public void PlayOneShot(AudioClip? oneShotClip, float volumeScale = 1f)
    {
        if (oneShotClip is not null)
        {
            AudioMixer.StartOneShot(this, oneShotClip, float.IsNaN(volumeScale) ? 0f : Math.Max(0f, volumeScale));
        }
    }

    /// <summary>Stops the main clip and every one-shot of this source.</summary>
    public void Stop() => AudioMixer.StopSource(this);

    /// <inheritdoc />
    protected override void OnDisable() => Stop();
}
