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
    /// <summary>Adds the modes into <paramref name="output"/> from sample <paramref name="start"/>, with a short attack.</summary>
    public static void Strike(Span<float> output, int start, ReadOnlySpan<Partial> partials, float amplitude, float attackSeconds = 0.002f, float phase = 0f)
    {
        int attack = Math.Max(1, SynthMath.Frames(attackSeconds));
        foreach (var p in partials)
        {
            float decay = SynthMath.DecayPerSample(p.DecaySeconds);
            float env = p.Level * amplitude;
            float hz = p.Hz;
            float glide = 1f + p.GlidePerSecond / SynthMath.SampleRate;
            float ph = phase;
            for (int n = start; n < output.Length; n++)
            {
                int age = n - start;
                float a = age < attack ? env * age / attack : env;
                output[n] += a * MathF.Sin(ph);
                ph += 2f * MathF.PI * hz / SynthMath.SampleRate;
                if (ph > 2f * MathF.PI)
                {
                    ph -= 2f * MathF.PI;
                }

                hz *= glide;
                env *= decay;
                if (env < 1e-5f)
                {
                    break;
                }
            }
        }
    }
}
