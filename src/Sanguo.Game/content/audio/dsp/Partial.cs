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
        int attack = Math.Max(1, SynthMath.Frames(attackSeconds));
        foreach (var p in partials)
        {
            if (start < output.Length)
            {
                Ring(output[Math.Max(0, start)..], p, p.Level * amplitude, attack, phase);
            }
        }
    }

    // A decaying sine by complex rotation: four multiplies a sample instead of a sine call.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Ring(Span<float> o, Partial p, float level, int attack, float phase)
    {
        float decay = SynthMath.DecayPerSample(p.DecaySeconds);
        float glidePerBlock = MathF.Pow(1f + p.GlidePerSecond / SynthMath.SampleRate, RetuneEvery);
        float hz = p.Hz;
        float re = MathF.Sin(phase) * level, im = MathF.Cos(phase) * level;
        int end = Math.Min(o.Length, SynthMath.Frames(p.DecaySeconds * 1.35f) + attack);
        float c = 0f, s = 0f;
        for (int n = 0; n < end; n++)
        {
            if (n % RetuneEvery == 0)
            {
                float w = 2f * MathF.PI * Math.Min(hz, SynthMath.SampleRate * 0.49f) / SynthMath.SampleRate;
                c = MathF.Cos(w) * decay;
                s = MathF.Sin(w) * decay;
                hz *= glidePerBlock;
            }

            o[n] += n < attack ? re * n / attack : re;
            float nr = re * c + im * s;
            im = im * c - re * s;
            re = nr;
        }
    }
}
