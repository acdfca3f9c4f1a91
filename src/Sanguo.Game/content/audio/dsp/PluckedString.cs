namespace Sanguo.Game.Content.Audio.Dsp;

/// <summary>How a plucked string sounds: decay, brightness, where it is plucked.</summary>
/// <param name="DecaySeconds">Time for the fundamental to fall by 60 dB.</param>
/// <param name="Brightness">0 (soft finger, dull) to 1 (nail or plectrum, bright); also slows the loss of highs.</param>
/// <param name="PluckPosition">Fraction of the string length from the bridge (small values: thin, nasal).</param>
public readonly record struct StringTone(float DecaySeconds, float Brightness, float PluckPosition);

/// <summary>
/// A plucked string by the delay-line method: a burst of filtered noise circulates in a delay line one period
/// long, losing a little energy and a little treble on every pass. An all-pass section tunes the fractional
/// part of the period so high notes stay in tune.
/// </summary>
public static class PluckedString
{
    /// <summary>Adds one pluck of <paramref name="hz"/> at <paramref name="amplitude"/> into <paramref name="output"/>.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    public static void Render(Span<float> output, float hz, float amplitude, StringTone tone, ref SynthRandom rng)
    {
        float period = SynthMath.SampleRate / Math.Clamp(hz, 20f, 5000f);
        // The two-point loop filter delays by half a sample; the all-pass covers the rest of the fraction.
        float loopSmoothing = 0.5f - 0.42f * Math.Clamp(tone.Brightness, 0f, 1f);
        int delay = (int)MathF.Floor(period - loopSmoothing - 0.1f);
        float fraction = period - loopSmoothing - delay;
        float allpass = (1f - fraction) / (1f + fraction);
        float loss = MathF.Pow(0.001f, 1f / (hz * Math.Max(0.05f, tone.DecaySeconds)));

        var line = new float[delay];
        Excite(line, tone, ref rng);

        float prev = 0f, apIn = 0f, apOut = 0f;
        int index = 0;
        int count = output.Length;
        // A finger or plectrum takes a moment to release the string; an instant step would click.
        int attack = SynthMath.Frames(0.0025f);
        for (int n = 0; n < count; n++)
        {
            float y = line[index];
            float smoothed = (1f - loopSmoothing) * y + loopSmoothing * prev;
            prev = y;
            float tuned = allpass * smoothed + apIn - allpass * apOut;
            apIn = smoothed;
            apOut = tuned;
            line[index] = tuned * loss;
            output[n] += n < attack ? y * amplitude * n / attack : y * amplitude;
            if (++index == delay)
            {
                index = 0;
            }
        }
    }

    private static void Excite(float[] line, StringTone tone, ref SynthRandom rng)
    {
        // Noise shaped by the brightness, then a comb for the pluck position, then centred.
        float smooth = 0.85f - 0.8f * Math.Clamp(tone.Brightness, 0f, 1f);
        float state = 0f;
        for (int i = 0; i < line.Length; i++)
        {
            state = state * smooth + rng.Noise() * (1f - smooth);
            line[i] = state;
        }

        int offset = Math.Clamp((int)(tone.PluckPosition * line.Length), 1, Math.Max(1, line.Length - 1));
        var copy = (float[])line.Clone();
        float mean = 0f, peak = 1e-6f;
        for (int i = 0; i < line.Length; i++)
        {
            line[i] = copy[i] - copy[(i + offset) % line.Length];
            mean += line[i];
        }

        mean /= line.Length;
        for (int i = 0; i < line.Length; i++)
        {
            line[i] -= mean;
            peak = Math.Max(peak, Math.Abs(line[i]));
        }

        for (int i = 0; i < line.Length; i++)
        {
            line[i] /= peak;
        }
    }
}
