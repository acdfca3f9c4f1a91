namespace Sanguo.Engine;

/// <summary>
/// PCM sound data: float samples in [-1, 1], interleaved by channel. A clip can be made from ready samples or
/// from a render function that runs on first use (or earlier on a worker through <see cref="LoadInBackground"/>),
/// so expensive clips cost nothing until they are needed.
/// </summary>
public sealed class AudioClip
{
    private readonly Lazy<float[]> _samples;
    private Task? _backgroundLoad;

    /// <summary>A clip of ready samples.</summary>
    public AudioClip(string name, float[] samples, int sampleRate, int channels)
        : this(name, ValidFrames(samples, channels), sampleRate, channels, () => samples)
    {
        _ = _samples.Value;
    }

    /// <summary>A clip whose <paramref name="frames"/> frames are rendered on first use.</summary>
    public AudioClip(string name, int frames, int sampleRate, int channels, Func<float[]> render)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(frames);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        if (channels is not (1 or 2))
        {
            throw new ArgumentOutOfRangeException(nameof(channels), "Clips are mono or stereo.");
        }

        Name = name;
        Frames = frames;
        SampleRate = sampleRate;
        Channels = channels;
        _samples = new Lazy<float[]>(() => CheckedRender(render), LazyThreadSafetyMode.ExecutionAndPublication);
    }

    /// <summary>Name of the clip.</summary>
    public string Name { get; }

    /// <summary>Samples per channel.</summary>
    public int Frames { get; }

    /// <summary>Frames per second.</summary>
    public int SampleRate { get; }

    /// <summary>1 (mono) or 2 (stereo, left first).</summary>
    public int Channels { get; }

    /// <summary>Duration in seconds.</summary>
    public float Length => Frames / (float)SampleRate;

    /// <summary>Whether the samples exist already (no render is pending).</summary>
    public bool IsLoaded => _samples.IsValueCreated;

    /// <summary>The interleaved samples; renders them now if they do not exist yet.</summary>
    public float[] Samples => _samples.Value;

    /// <summary>Starts rendering on a worker thread (once); the returned task ends when the samples exist.</summary>
    public Task LoadInBackground()
    {
        if (IsLoaded)
        {
            return Task.CompletedTask;
        }

        lock (_samples)
        {
            return _backgroundLoad ??= Task.Run(() => { _ = _samples.Value; });
        }
    }

    /// <summary>
    /// The samples when they can be had without waiting for a worker: ready ones, or rendered here when nobody
    /// is rendering them yet. False while a background render is still running.
    /// </summary>
    public bool TryGetSamples(out float[] samples)
    {
        if (IsLoaded || _backgroundLoad is null)
        {
            samples = _samples.Value;
            return true;
        }

        samples = Array.Empty<float>();
        return false;
    }

    /// <inheritdoc />
    public override string ToString() => Name;

    private float[] CheckedRender(Func<float[]> render)
    {
        var samples = render();
        if (samples.Length != Frames * Channels)
        {
            throw new InvalidOperationException($"Clip '{Name}' rendered {samples.Length} samples, expected {Frames * Channels}.");
        }

        return samples;
    }

    private static int ValidFrames(float[] samples, int channels)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (channels <= 0 || samples.Length % channels != 0)
        {
            throw new ArgumentException("Sample count must be a whole number of frames.", nameof(samples));
        }

        return samples.Length / channels;
    }
}
