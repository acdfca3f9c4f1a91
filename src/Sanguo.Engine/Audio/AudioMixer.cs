namespace Sanguo.Engine;

/// <summary>
/// The voice list of every playing <see cref="AudioSource"/>. Each engine frame advances every voice by
/// <see cref="FramesPerEngineFrame"/> frames of real time; when a host has set <see cref="Output"/>, those
/// frames are also mixed to stereo and handed over. Without an output nothing is mixed, so headless runs pay
/// nothing for sound, yet clips still end on time.
/// </summary>
public static class AudioMixer
{
    /// <summary>Output frames per second.</summary>
    public const int SampleRate = 44100;

    /// <summary>Output frames per engine frame (1/60 s).</summary>
    public const int FramesPerEngineFrame = SampleRate / 60;

    /// <summary>Overlapping one-shots kept at most; a new one replaces the one nearest its end.</summary>
    public const int MaxOneShots = 48;

    private struct OneShot
    {
        public AudioSource Source;
        public AudioClip Clip;
        public double Position;
        public float Scale;
    }

    private static readonly List<AudioSource> _playing = new(32);
    private static readonly OneShot[] _oneShots = new OneShot[MaxOneShots];
    private static readonly float[] _block = new float[FramesPerEngineFrame * 2];
    private static readonly SoftLimiter _limiter = new();
    private static int _oneShotCount;

    static AudioMixer() => ResetRegistry.Register("Mixer", Reset);

    /// <summary>The host's device, or null (headless: voices only advance).</summary>
    public static IAudioOutput? Output { get; set; }

    /// <summary>Raised whenever a clip starts: the source, the clip and the volume scale (1 for the main clip).</summary>
    public static event Action<AudioSource, AudioClip, float>? VoiceStarted;

    /// <summary>Playing main clips plus one-shots.</summary>
    public static int ActiveVoiceCount => _playing.Count + _oneShotCount;

    /// <summary>End of frame: one engine frame of sound to the host's device, or only the voices advanced without one.</summary>
    internal static void EndFrame()
    {
        var output = Output;
        if (output is null)
        {
            Advance(FramesPerEngineFrame);
            return;
        }

        Mix(_block);
        output.Write(_block);
    }

    /// <summary>
    /// Mixes the next frames of every voice into <paramref name="stereo"/> (interleaved, overwritten) and
    /// advances the voices by as many frames.
    /// </summary>
    public static void Mix(Span<float> stereo)
    {
        stereo.Clear();
        int frames = stereo.Length / 2;
        for (int i = _playing.Count - 1; i >= 0; i--)
        {
            var source = _playing[i];
            var clip = source.clip;
            if (clip is null || !source.isPlaying)
            {
                RemovePlayingAt(i);
                continue;
            }

            float gain = RampStart(source);
            bool ended = VoiceRenderer.Render(stereo, frames, clip, ref source.MainPosition, source.loop, gain, source.EffectiveGain);
            if (ended)
            {
                RemovePlayingAt(i);
            }
        }

        for (int i = _oneShotCount - 1; i >= 0; i--)
        {
            ref var shot = ref _oneShots[i];
            float gain = RampStart(shot.Source) * shot.Scale;
            if (VoiceRenderer.Render(stereo, frames, shot.Clip, ref shot.Position, false, gain, shot.Source.EffectiveGain * shot.Scale))
            {
                RemoveOneShotAt(i);
            }
        }

        EndRamps();
        _limiter.Process(stereo);
    }

    /// <summary>Advances every voice by <paramref name="frames"/> output frames without mixing.</summary>
    public static void Advance(int frames)
    {
        for (int i = _playing.Count - 1; i >= 0; i--)
        {
            var source = _playing[i];
            if (source.clip is null || !source.isPlaying || VoiceRenderer.Skip(frames, source.clip, ref source.MainPosition, source.loop))
            {
                RemovePlayingAt(i);
            }
        }

        for (int i = _oneShotCount - 1; i >= 0; i--)
        {
            ref var shot = ref _oneShots[i];
            if (VoiceRenderer.Skip(frames, shot.Clip, ref shot.Position, false))
            {
                RemoveOneShotAt(i);
            }
        }
    }

    internal static void StartMain(AudioSource source, AudioClip clip)
    {
        if (!_playing.Contains(source))
        {
            _playing.Add(source);
        }

        BeginSource(source);
        source.isPlaying = true;
        VoiceStarted?.Invoke(source, clip, 1f);
    }

    internal static void StartOneShot(AudioSource source, AudioClip clip, float scale)
    {
        BeginSource(source);
        int slot = _oneShotCount;
        if (slot == MaxOneShots)
        {
            slot = NearestToEnd();
        }
        else
        {
            _oneShotCount++;
        }

        _oneShots[slot] = new OneShot { Source = source, Clip = clip, Position = 0, Scale = scale };
        VoiceStarted?.Invoke(source, clip, scale);
    }

    internal static void StopSource(AudioSource source)
    {
        source.isPlaying = false;
        _playing.Remove(source);
        for (int i = _oneShotCount - 1; i >= 0; i--)
        {
            if (_oneShots[i].Source == source)
            {
                RemoveOneShotAt(i);
            }
        }

        source.MixGain = -1f;
    }

    private static void Reset()
    {
        foreach (var source in _playing)
        {
            source.isPlaying = false;
        }

        _playing.Clear();
        Array.Clear(_oneShots);
        _oneShotCount = 0;
        _limiter.Reset();
        VoiceStarted = null;
    }

    // A source that starts from silence takes its gain at once; one that is already sounding ramps to it
    // over a block, so volume changes do not click.
    private static void BeginSource(AudioSource source)
    {
        if (!IsSounding(source))
        {
            source.MixGain = source.EffectiveGain;
        }
    }

    private static bool IsSounding(AudioSource source)
    {
        if (source.isPlaying)
        {
            return true;
        }

        for (int i = 0; i < _oneShotCount; i++)
        {
            if (_oneShots[i].Source == source)
            {
                return true;
            }
        }

        return false;
    }

    private static float RampStart(AudioSource source) => source.MixGain < 0f ? source.EffectiveGain : source.MixGain;

    private static void EndRamps()
    {
        for (int i = 0; i < _playing.Count; i++)
        {
            _playing[i].MixGain = _playing[i].EffectiveGain;
        }

        for (int i = 0; i < _oneShotCount; i++)
        {
            _oneShots[i].Source.MixGain = _oneShots[i].Source.EffectiveGain;
        }
    }

    private static int NearestToEnd()
    {
        int best = 0;
        double bestLeft = double.MaxValue;
        for (int i = 0; i < _oneShotCount; i++)
        {
            double left = _oneShots[i].Clip.Frames - _oneShots[i].Position;
            if (left < bestLeft)
            {
                bestLeft = left;
                best = i;
            }
        }

        return best;
    }

    private static void RemovePlayingAt(int index)
    {
        _playing[index].isPlaying = false;
        _playing.RemoveAt(index);
    }

    private static void RemoveOneShotAt(int index)
    {
        _oneShotCount--;
        _oneShots[index] = _oneShots[_oneShotCount];
        _oneShots[_oneShotCount] = default;
    }
}
