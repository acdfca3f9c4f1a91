using Sanguo.Game.Content.Audio.Dsp;

namespace Sanguo.Game.Content.Audio.Music;

/// <summary>
/// The bamboo flute: a bright, reedy tone read from a wavetable (the membrane adds upper partials), a vibrato
/// that grows in on held notes, breath noise tuned to the note and a puff of air at the onset.
/// </summary>
public static class Dizi
{
    private const int TableSize = 4096;
    private static readonly float[] _table = BuildTable();

    /// <summary>Seconds a note sounds past its written length.</summary>
    public const float ReleaseSeconds = 0.14f;

    /// <summary>Renders one note into <paramref name="o"/> (its written length plus the release).</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    public static void Render(Span<float> o, in NoteEvent note, ref SynthRandom rng)
    {
        const int controlEvery = 32;
        int hold = SynthMath.Frames(note.Seconds);
        int attack = SynthMath.Frames(note.GlideFromHz > 0 ? 0.03f : 0.07f);
        int release = SynthMath.Frames(ReleaseSeconds);
        float vibratoRate = rng.Range(4.8f, 5.6f);
        var breath = Biquad.BandPass(note.Hz * 2.2f, 1.2f);
        var air = Biquad.HighPass(4500f);
        float glide = note.GlideFromHz > 0 ? note.GlideFromHz - note.Hz : 0f;
        float glideDecay = MathF.Exp(-controlEvery / (0.035f * SynthMath.SampleRate));
        float phase = 0f, step = 0f, level = 0f;
        int total = Math.Min(o.Length, hold + release);
        for (int n = 0; n < total; n++)
        {
            if (n % controlEvery == 0)
            {
                // Pitch and loudness change slowly: work them out at a control rate.
                float t = n / (float)SynthMath.SampleRate;
                float depth = Math.Clamp((t - 0.22f) / 0.4f, 0f, 1f) * 0.006f;
                float hz = (note.Hz + glide) * (1f + depth * MathF.Sin(2f * MathF.PI * vibratoRate * t));
                glide *= glideDecay;
                step = hz / SynthMath.SampleRate;
                level = (0.92f + 0.08f * MathF.Sin(MathF.PI * Math.Min(1f, t / Math.Max(0.2f, note.Seconds)))) * note.Velocity;
            }

            float env = n < attack ? n / (float)attack : 1f;
            if (n >= hold)
            {
                float r = (n - hold) / (float)release;
                env *= (1f - r) * (1f - r);
            }

            phase += step;
            if (phase >= 1f)
            {
                phase -= 1f;
            }

            float tone = _table[(int)(phase * TableSize) & (TableSize - 1)];
            float noise = rng.Noise();
            float chiff = n < attack * 2 ? air.Process(noise) * 0.35f * (1f - n / (2f * attack)) : 0f;
            o[n] += (tone * level + (breath.Process(noise) * 0.09f + chiff) * note.Velocity) * env;
        }
    }

    private static float[] BuildTable()
    {
        ReadOnlySpan<float> harmonics = stackalloc float[] { 1f, 0.42f, 0.3f, 0.14f, 0.1f, 0.06f, 0.045f, 0.02f };
        var table = new float[TableSize];
        float peak = 0f;
        for (int i = 0; i < TableSize; i++)
        {
            float x = 2f * MathF.PI * i / TableSize;
            float s = 0f;
            for (int h = 0; h < harmonics.Length; h++)
            {
                s += harmonics[h] * MathF.Sin((h + 1) * x + 0.3f * h);
            }

            table[i] = s;
            peak = Math.Max(peak, Math.Abs(s));
        }

        for (int i = 0; i < TableSize; i++)
        {
            table[i] /= peak;
        }

        return table;
    }
}
