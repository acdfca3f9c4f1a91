namespace Sanguo.Game.Content.Audio.Dsp;

/// <summary>Buffer operations used by the recipes: levels, fades, mixing.</summary>
public static class Signal
{
    /// <summary>Largest absolute sample.</summary>
    public static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0f;
        foreach (var s in samples)
        {
            peak = Math.Max(peak, Math.Abs(s));
        }

        return peak;
    }

    /// <summary>Root mean square of the samples.</summary>
    public static float Rms(ReadOnlySpan<float> samples)
    {
        if (samples.IsEmpty)
        {
            return 0f;
        }

        double sum = 0;
        foreach (var s in samples)
        {
            sum += s * (double)s;
        }

        return (float)Math.Sqrt(sum / samples.Length);
    }

    /// <summary>Scales the buffer so its peak sits at <paramref name="peakDb"/> dBFS (silence stays silent).</summary>
    public static void Normalize(Span<float> samples, float peakDb)
    {
        float peak = Peak(samples);
        if (peak <= 1e-9f)
        {
            return;
        }

        Scale(samples, SynthMath.DbToGain(peakDb) / peak);
    }

    /// <summary>Multiplies every sample.</summary>
    public static void Scale(Span<float> samples, float gain)
    {
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] *= gain;
        }
    }

    /// <summary>Linear fade-in over the first seconds.</summary>
    public static void FadeIn(Span<float> samples, float seconds)
    {
        int n = Math.Min(samples.Length, SynthMath.Frames(seconds));
        for (int i = 0; i < n; i++)
        {
            samples[i] *= i / (float)n;
        }
    }

    /// <summary>Raised-cosine fade-out over the last seconds, ending in exact silence.</summary>
    public static void FadeOut(Span<float> samples, float seconds)
    {
        int n = Math.Min(samples.Length, SynthMath.Frames(seconds));
        int start = samples.Length - n;
        for (int i = 0; i < n; i++)
        {
            float t = (i + 1) / (float)n;
            samples[start + i] *= 0.5f + 0.5f * MathF.Cos(MathF.PI * t);
        }
    }

    /// <summary>Adds <paramref name="source"/> times <paramref name="gain"/> into <paramref name="target"/> from <paramref name="offset"/>, cut at the end.</summary>
    public static void AddInto(Span<float> target, ReadOnlySpan<float> source, int offset, float gain = 1f)
    {
        for (int i = 0; i < source.Length; i++)
        {
            int j = offset + i;
            if (j >= target.Length)
            {
                break;
            }

            if (j >= 0)
            {
                target[j] += source[i] * gain;
            }
        }
    }

    /// <summary>Gentle saturation: linear near zero, never beyond ±1.</summary>
    public static float SoftClip(float x) => x / (1f + Math.Abs(x));

    /// <summary>Removes a DC offset with a first-order high-pass at about 20 Hz.</summary>
    public static void RemoveDc(Span<float> samples)
    {
        float r = 1f - 2f * MathF.PI * 20f / SynthMath.SampleRate;
        float x1 = 0f, y1 = 0f;
        for (int i = 0; i < samples.Length; i++)
        {
            float y = samples[i] - x1 + r * y1;
            x1 = samples[i];
            y1 = y;
            samples[i] = y;
        }
    }
}
