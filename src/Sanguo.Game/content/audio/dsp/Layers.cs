using System.Runtime.CompilerServices;

namespace Sanguo.Game.Content.Audio.Dsp;

/// <summary>The building blocks the effect recipes are layered from.</summary>
public static class Layers
{
    /// <summary>Filtered noise with a linear attack and an exponential decay.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void NoiseBurst(Span<float> o, float startSeconds, float attackSeconds, float t60Seconds, Biquad filter, float amplitude, ref SynthRandom rng)
    {
        int start = SynthMath.Frames(startSeconds);
        int attack = Math.Max(1, SynthMath.Frames(attackSeconds));
        float decay = SynthMath.DecayPerSample(t60Seconds);
        float env = amplitude;
        for (int n = start; n < o.Length && n >= 0; n++)
        {
            int age = n - start;
            float a = age < attack ? amplitude * age / attack : env;
            if (age >= attack)
            {
                env *= decay;
                if (env < 1e-5f)
                {
                    break;
                }
            }

            o[n] += filter.Process(rng.Noise()) * a;
        }
    }

    /// <summary>
    /// A whoosh: band-passed noise whose centre glides from <paramref name="fromHz"/> to <paramref name="toHz"/>
    /// under a smooth hump lasting <paramref name="seconds"/>, the loudest point at <paramref name="peakAt"/> (0–1).
    /// </summary>
    public static void Sweep(Span<float> o, float startSeconds, float seconds, float fromHz, float toHz, float q, float peakAt, float amplitude, ref SynthRandom rng)
    {
        int start = SynthMath.Frames(startSeconds);
        int length = Math.Max(2, SynthMath.Frames(seconds));
        // Two band-pass sections in a row: a single one leaves too much hiss far above the centre.
        var filter = Biquad.BandPass(fromHz, q);
        var second = Biquad.BandPass(fromHz, q);
        for (int i = 0; i < length; i++)
        {
            int n = start + i;
            if (n >= o.Length)
            {
                break;
            }

            float t = i / (float)(length - 1);
            if ((i & 31) == 0)
            {
                float centre = fromHz * MathF.Pow(toHz / fromHz, t);
                filter.Retune(centre, q, bandPass: true);
                second.Retune(centre, q, bandPass: true);
            }

            float env = t < peakAt ? Smooth(t / peakAt) : Smooth((1f - t) / (1f - peakAt));
            if (n >= 0)
            {
                o[n] += second.Process(filter.Process(rng.Noise())) * env * amplitude * 2f;
            }
        }
    }

    /// <summary>A body blow or drum: a sine falling from <paramref name="fromHz"/> to <paramref name="toHz"/> with an exponential decay.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Thump(Span<float> o, float startSeconds, float fromHz, float toHz, float glideSeconds, float t60Seconds, float amplitude)
    {
        const int retuneEvery = 16;
        int start = Math.Max(0, SynthMath.Frames(startSeconds));
        if (start >= o.Length)
        {
            return;
        }

        var span = o[start..];
        float decay = SynthMath.DecayPerSample(t60Seconds);
        float glide = MathF.Exp(-retuneEvery / (Math.Max(1e-3f, glideSeconds) * SynthMath.SampleRate));
        float offset = fromHz - toHz, re = 0f, im = amplitude, c = 0f, s = 0f;
        int attack = SynthMath.Frames(0.0015f);
        int end = Math.Min(span.Length, SynthMath.Frames(t60Seconds * 1.35f));
        for (int n = 0; n < end; n++)
        {
            if (n % retuneEvery == 0)
            {
                float w = 2f * MathF.PI * (toHz + offset) / SynthMath.SampleRate;
                c = MathF.Cos(w) * decay;
                s = MathF.Sin(w) * decay;
                offset *= glide;
            }

            span[n] += n < attack ? re * n / attack : re;
            float nr = re * c + im * s;
            im = im * c - re * s;
            re = nr;
        }
    }

    /// <summary>One pluck of a string at <paramref name="hz"/>, starting at <paramref name="startSeconds"/>.</summary>
    public static void Pluck(Span<float> o, float startSeconds, float hz, float amplitude, StringTone tone, ref SynthRandom rng)
    {
        int start = SynthMath.Frames(startSeconds);
        if (start < o.Length)
        {
            PluckedString.Render(o[start..], hz, amplitude, tone, ref rng);
        }
    }

    /// <summary>A bell-like tone: given partial ratios and levels above <paramref name="hz"/>, upper ones dying faster.</summary>
    public static void Bell(Span<float> o, float startSeconds, float hz, float amplitude, float t60Seconds, ReadOnlySpan<float> ratios, ReadOnlySpan<float> levels)
    {
        Span<Partial> partials = stackalloc Partial[ratios.Length];
        for (int i = 0; i < ratios.Length; i++)
        {
            partials[i] = new Partial(hz * ratios[i], levels[i], t60Seconds / (1f + 0.6f * i));
        }

        Modes.Strike(o, SynthMath.Frames(startSeconds), partials, amplitude);
    }

    private static float Smooth(float x)
    {
        x = Math.Clamp(x, 0f, 1f);
        return x * x * (3f - 2f * x);
    }
}
