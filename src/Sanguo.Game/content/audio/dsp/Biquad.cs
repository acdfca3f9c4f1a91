namespace Sanguo.Game.Content.Audio.Dsp;

/// <summary>A second-order filter section (the usual audio-cookbook designs), direct form I.</summary>
public struct Biquad
{
    private float _b0, _b1, _b2, _a1, _a2;
    private float _x1, _x2, _y1, _y2;

    /// <summary>Low-pass at <paramref name="hz"/>.</summary>
    public static Biquad LowPass(float hz, float q = 0.707f) => Design(hz, q, Kind.LowPass);

    /// <summary>High-pass at <paramref name="hz"/>.</summary>
    public static Biquad HighPass(float hz, float q = 0.707f) => Design(hz, q, Kind.HighPass);

    /// <summary>Band-pass around <paramref name="hz"/> with unit gain at the centre.</summary>
    public static Biquad BandPass(float hz, float q) => Design(hz, q, Kind.BandPass);

    /// <summary>Filters one sample.</summary>
    public float Process(float x)
    {
        float y = _b0 * x + _b1 * _x1 + _b2 * _x2 - _a1 * _y1 - _a2 * _y2;
        _x2 = _x1;
        _x1 = x;
        _y2 = _y1;
        _y1 = y;
        return y;
    }

    /// <summary>Moves the centre or cut-off while keeping the filter's memory (for sweeps).</summary>
    public void Retune(float hz, float q, bool bandPass)
    {
        var fresh = Design(hz, q, bandPass ? Kind.BandPass : Kind.LowPass);
        _b0 = fresh._b0;
        _b1 = fresh._b1;
        _b2 = fresh._b2;
        _a1 = fresh._a1;
        _a2 = fresh._a2;
    }

    /// <summary>Filters a buffer in place.</summary>
    public void Process(Span<float> buffer)
    {
        for (int i = 0; i < buffer.Length; i++)
        {
            buffer[i] = Process(buffer[i]);
        }
    }

    private enum Kind
    {
        LowPass,
        HighPass,
        BandPass,
    }

    private static Biquad Design(float hz, float q, Kind kind)
    {
        float w = 2f * MathF.PI * Math.Clamp(hz, 10f, SynthMath.SampleRate * 0.45f) / SynthMath.SampleRate;
        float cos = MathF.Cos(w);
        float alpha = MathF.Sin(w) / (2f * Math.Max(0.05f, q));
        float a0 = 1f + alpha;
        float b0, b1, b2;
        switch (kind)
        {
            case Kind.LowPass:
                b0 = (1f - cos) / 2f;
                b1 = 1f - cos;
                b2 = b0;
                break;
            case Kind.HighPass:
                b0 = (1f + cos) / 2f;
                b1 = -(1f + cos);
                b2 = b0;
                break;
            default:
                b0 = alpha;
                b1 = 0f;
                b2 = -alpha;
                break;
        }

        return new Biquad
        {
            _b0 = b0 / a0,
            _b1 = b1 / a0,
            _b2 = b2 / a0,
            _a1 = -2f * cos / a0,
            _a2 = (1f - alpha) / a0,
        };
    }
}
