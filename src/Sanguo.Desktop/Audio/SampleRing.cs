namespace Sanguo.Desktop.Audio;

/// <summary>
/// A fixed ring of interleaved stereo samples between the engine (one block per frame) and the device (one
/// buffer when it asks). When the engine runs ahead the oldest samples are dropped, keeping latency bounded.
/// </summary>
public sealed class SampleRing
{
    private readonly float[] _samples;
    private int _read;
    private int _count;

    /// <summary>A ring holding up to <paramref name="frames"/> stereo frames.</summary>
    public SampleRing(int frames) => _samples = new float[frames * 2];

    /// <summary>Stereo frames waiting.</summary>
    public int Frames => _count / 2;

    /// <summary>Appends samples, dropping the oldest when full.</summary>
    public void Write(ReadOnlySpan<float> stereo)
    {
        if (stereo.Length > _samples.Length)
        {
            stereo = stereo[^_samples.Length..];
        }

        int overflow = _count + stereo.Length - _samples.Length;
        if (overflow > 0)
        {
            _read = (_read + overflow) % _samples.Length;
            _count -= overflow;
        }

        int write = (_read + _count) % _samples.Length;
        int first = Math.Min(stereo.Length, _samples.Length - write);
        stereo[..first].CopyTo(_samples.AsSpan(write));
        stereo[first..].CopyTo(_samples);
        _count += stereo.Length;
    }

    /// <summary>Fills <paramref name="stereo"/> with the oldest samples; false (and nothing taken) when not enough are waiting.</summary>
    public bool TryRead(Span<float> stereo)
    {
        if (stereo.Length > _count)
        {
            return false;
        }

        int first = Math.Min(stereo.Length, _samples.Length - _read);
        _samples.AsSpan(_read, first).CopyTo(stereo);
        _samples.AsSpan(0, stereo.Length - first).CopyTo(stereo[first..]);
        _read = (_read + stereo.Length) % _samples.Length;
        _count -= stereo.Length;
        return true;
    }
}
