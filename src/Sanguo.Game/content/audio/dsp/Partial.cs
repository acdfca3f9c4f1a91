using System.Runtime.CompilerServices;

namespace Sanguo.Game.Content.Audio.Dsp;

/// <summary>One mode of a struck body: frequency, level, 60 dB decay time, and a glide of its frequency.</summary>
/// <param name="Hz">Frequency at the strike.</param>
/// <param name="Level">Linear amplitude.</param>
/// <param name="DecaySeconds">Time to fall by 60 dB.</param>
/// <param name="GlidePerSecond">Relative frequency change per second (negative bends down, as big gongs do).</param>
public readonly record struct Partial(float Hz, float Level, float DecaySeconds, float GlidePerSecond = 0f);

/// <summary>Struck bodies (gongs, bells, blades, wood) as sums of exponentially decaying sines.</summary>
public static class Modes
{
    private const int RetuneEvery = 32;

    /// <summary>Adds the modes into <paramref name="output"/> from sample <paramref name="start"/>, with a short attack.</summary>
    public static void Strike(Span<float> output, int start, ReadOnlySpan<Partial> partials, float amplitude, float attackSeconds = 0.002f, float phase = 0f)
    {
        if (start >= output.Length)
        {
            return;
        }

        int attack = Math.Max(1, SynthMath.Frames(attackSeconds));
        var o = output[Math.Max(0, start)..];
        Span<Mode> modes = stackalloc Mode[4];
        int i = 0;
        // Four modes at a time where they ring together: their rotations are independent, so the processor
        // overlaps them. Each sample still takes the modes in their order, so the sum is the same as one by one.
        for (; i + 3 < partials.Length; i += 4)
        {
            int together = o.Length;
            for (int k = 0; k < 4; k++)
            {
                modes[k] = new Mode(partials[i + k], partials[i + k].Level * amplitude, attack, phase, o.Length);
                together = Math.Min(together, modes[k].End);
            }

            RingFour(o, modes, attack, together);
            for (int k = 0; k < 4; k++)
            {
                RingOn(o, ref modes[k], attack, together);
            }
        }

        for (; i < partials.Length; i++)
        {
            var mode = new Mode(partials[i], partials[i].Level * amplitude, attack, phase, o.Length);
            RingOn(o, ref mode, attack, 0);
        }
    }

    // The four modes from sample 0 to the first of their ends, retuned every block.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void RingFour(Span<float> o, Span<Mode> m, int attack, int end)
    {
        for (int block = 0; block < end; block += RetuneEvery)
        {
            m[0].Retune();
            m[1].Retune();
            m[2].Retune();
            m[3].Retune();
            var (r0, i0, c0, s0) = (m[0].Re, m[0].Im, m[0].C, m[0].S);
            var (r1, i1, c1, s1) = (m[1].Re, m[1].Im, m[1].C, m[1].S);
            var (r2, i2, c2, s2) = (m[2].Re, m[2].Im, m[2].C, m[2].S);
            var (r3, i3, c3, s3) = (m[3].Re, m[3].Im, m[3].C, m[3].S);
            int stop = Math.Min(end, block + RetuneEvery);
            for (int n = block; n < stop; n++)
            {
                float sum = o[n];
                sum += n < attack ? r0 * n / attack : r0;
                sum += n < attack ? r1 * n / attack : r1;
                sum += n < attack ? r2 * n / attack : r2;
                sum += n < attack ? r3 * n / attack : r3;
                o[n] = sum;
                float n0 = r0 * c0 + i0 * s0;
                i0 = i0 * c0 - r0 * s0;
                r0 = n0;
                float n1 = r1 * c1 + i1 * s1;
                i1 = i1 * c1 - r1 * s1;
                r1 = n1;
                float n2 = r2 * c2 + i2 * s2;
                i2 = i2 * c2 - r2 * s2;
                r2 = n2;
                float n3 = r3 * c3 + i3 * s3;
                i3 = i3 * c3 - r3 * s3;
                r3 = n3;
            }

            (m[0].Re, m[0].Im, m[1].Re, m[1].Im) = (r0, i0, r1, i1);
            (m[2].Re, m[2].Im, m[3].Re, m[3].Im) = (r2, i2, r3, i3);
        }
    }

    // One mode from sample <paramref name="from"/> to its end (a decaying sine by complex rotation: four multiplies a sample).
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void RingOn(Span<float> o, ref Mode m, int attack, int from)
    {
        float re = m.Re, im = m.Im, c = m.C, s = m.S;
        for (int n = from; n < m.End; n++)
        {
            if (n % RetuneEvery == 0)
            {
                m.Retune();
                (c, s) = (m.C, m.S);
            }

            o[n] += n < attack ? re * n / attack : re;
            float nr = re * c + im * s;
            im = im * c - re * s;
            re = nr;
        }
    }

    /// <summary>The state of one ringing mode: its phasor, its rotation for the current block and its glide.</summary>
    private struct Mode
    {
        public float Re, Im, C, S;
        public int End;
        private float _hz;
        private readonly float _decay, _glidePerBlock;

        public Mode(Partial p, float level, int attack, float phase, int length)
        {
            _decay = SynthMath.DecayPerSample(p.DecaySeconds);
            _glidePerBlock = MathF.Pow(1f + p.GlidePerSecond / SynthMath.SampleRate, RetuneEvery);
            _hz = p.Hz;
            Re = MathF.Sin(phase) * level;
            Im = MathF.Cos(phase) * level;
            End = Math.Min(length, SynthMath.Frames(p.DecaySeconds * 1.35f) + attack);
            C = S = 0f;
        }

        // The rotation for the next block: the frequency as glided so far, times the decay per sample.
        public void Retune()
        {
            float w = 2f * MathF.PI * Math.Min(_hz, SynthMath.SampleRate * 0.49f) / SynthMath.SampleRate;
            C = MathF.Cos(w) * _decay;
            S = MathF.Sin(w) * _decay;
            _hz *= _glidePerBlock;
        }
    }
}
