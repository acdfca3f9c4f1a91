/*
 * Synthesizes longer effects into a caller's sample buffer by stacking noise bursts, sweeps,
 * thumps, struck modes and plucked strings at chosen times in seconds. The Layers and Modes
 * helpers add to what the buffer already holds and drop whatever falls past its end, so its length
 * decides how much of an effect is heard. Wind instead computes each sample itself and overwrites
 * the buffer. The random source is passed by reference through the layers, so adding or reordering
 * draws changes the noise that later layers get. Fades run after the layers, since sound added
 * later would escape them.
 */
using Sanguo.Game.Content.Audio.Dsp;

namespace Sanguo.Game.Content.Audio;

/// <summary>Siege engines, falling stones, spells, instruments played as skills, and the wind.</summary>
public static class WorldSounds
{
    /// <summary>投石: the arm is wound back (ratchet clicks), released with a thunk, and the stone flies off.</summary>
    public static void CatapultThrow(Span<float> o, ref SynthRandom rng, int variant)
    {
        float at = 0f;
        // Allocated once outside the loop, because stack memory is released only when the method
        // returns; each pass refills both entries.
        Span<Partial> click = stackalloc Partial[2];
        for (int i = 0; i < 5; i++)
        {
            click[0] = new(rng.Range(900f, 1100f), 0.6f, 0.03f);
            click[1] = new(2300f, 0.25f, 0.02f);
            Modes.Strike(o, SynthMath.Frames(at), click, 0.5f, 0.0005f);
            // The gaps shrink from 0.09 s to 0.042 s, so clicks fall at 0, 0.09, 0.168, 0.234 and
            // 0.288 s, and the release below counts from 0.33 s.
            at += 0.09f - 0.012f * i;
        }

        Layers.Thump(o, at + 0.02f, 120f, 70f, 0.03f, 0.35f, 0.9f);
        Layers.NoiseBurst(o, at + 0.02f, 0.002f, 0.08f, Biquad.LowPass(900f), 0.5f, ref rng);
        Layers.Sweep(o, at + 0.05f, 0.45f, 220f, 700f, 1.5f, 0.45f, 0.6f, ref rng);
    }

    /// <summary>落石: a stone crashing down and gravel settling.</summary>
    public static void RockFall(Span<float> o, ref SynthRandom rng, int variant)
    {
        float shift = variant switch { 2 => 0.88f, 3 => 1.1f, _ => 1f };
        Layers.Thump(o, 0f, 110f * shift, 48f * shift, 0.04f, 0.5f, 1f);
        Layers.NoiseBurst(o, 0f, 0.001f, 0.25f, Biquad.LowPass(1200f * shift), 0.8f, ref rng);
        for (int i = 0; i < 22; i++)
        {
            // The exponent above 1 crowds the pebbles towards the impact: a draw of 0.5 gives
            // about 0.27 s, not 0.39 s.
            float t = 0.04f + 0.7f * MathF.Pow(rng.Next01(), 1.6f);
            // Later pebbles are quieter, from about 0.34 at 0.04 s down to 0.09 at 0.74 s.
            float level = 0.35f * (1f - t);
            Layers.NoiseBurst(o, t, 0.0005f, rng.Range(0.015f, 0.04f), Biquad.BandPass(rng.Range(1500f, 4500f) * shift, 2f), level, ref rng);
        }
    }

    /// <summary>技能 冻结: frost spreading over the field: a cold rush, crackles and a ringing crystal at the end.</summary>
    public static void FrostSpell(Span<float> o, ref SynthRandom rng, int variant)
    {
        Layers.Sweep(o, 0f, 1.1f, 300f, 1800f, 0.8f, 0.6f, 0.55f, ref rng);
        for (int i = 0; i < 26; i++)
        {
            float t = 0.05f + 1.0f * rng.Next01();
            Layers.NoiseBurst(o, t, 0.0003f, 0.01f, Biquad.HighPass(3500f), rng.Range(0.15f, 0.4f), ref rng);
        }

        // Bell walks the ratios and indexes the levels alongside, so levels needs at least as many
        // entries.
        ReadOnlySpan<float> ratios = stackalloc float[] { 1f, 2.76f, 5.4f };
        ReadOnlySpan<float> levels = stackalloc float[] { 1f, 0.3f, 0.1f };
        for (int i = 0; i < 12; i++)
        {
            float t = 0.15f + i * 0.07f;
            // Pitch range and loudness climb with each bell; the last starts at 0.92 s, just ahead
            // of the closing one.
            Layers.Bell(o, t, rng.Range(1800f, 3600f) * (1f + i * 0.03f), 0.12f + 0.015f * i, 0.5f, ratios, levels);
        }

        Layers.Bell(o, 1.0f, 2794f, 0.5f, 0.9f, ratios, levels);
        Signal.FadeOut(o, 0.3f);
    }

    /// <summary>古筝: a sweep down the zither strings ending on an open chord.</summary>
    public static void Zither(Span<float> o, ref SynthRandom rng, int variant)
    {
        var tone = new StringTone(2.6f, 0.72f, 0.12f);
        ReadOnlySpan<int> gliss = stackalloc int[] { 86, 83, 81, 78, 76, 74, 71, 69, 66, 64, 62 };
        for (int i = 0; i < gliss.Length; i++)
        {
            Layers.Pluck(o, i * 0.04f, SynthMath.MidiToHz(gliss[i]), 0.35f, tone, ref rng);
        }

        // Eleven notes at 0.04 s put the chord at 0.56 s. Plucked strings render to the buffer's
        // end, so the run still rings beneath it.
        float at = gliss.Length * 0.04f + 0.12f;
        Layers.Pluck(o, at, SynthMath.MidiToHz(50), 0.7f, tone, ref rng);
        Layers.Pluck(o, at + 0.02f, SynthMath.MidiToHz(57), 0.6f, tone, ref rng);
        Layers.Pluck(o, at + 0.04f, SynthMath.MidiToHz(62), 0.6f, tone, ref rng);
        Layers.Pluck(o, at + 0.06f, SynthMath.MidiToHz(69), 0.5f, tone, ref rng);
        Signal.FadeOut(o, 0.5f);
    }

    /// <summary>琵琶: a fast tremolo on one string, then a strum across all four.</summary>
    public static void Lute(Span<float> o, ref SynthRandom rng, int variant)
    {
        var tone = new StringTone(1.1f, 0.78f, 0.09f);
        float hz = SynthMath.MidiToHz(69);
        for (int i = 0; i < 16; i++)
        {
            // Half a sine arch: level 0.3 at the first pluck, 0.8 at the ninth, about 0.4 at the
            // last, before the random variation.
            float swell = 0.3f + 0.5f * MathF.Sin(MathF.PI * i / 16f);
            Layers.Pluck(o, i * 0.045f, hz, swell * rng.Range(0.85f, 1f), tone, ref rng);
        }

        float at = 16 * 0.045f + 0.05f;
        ReadOnlySpan<int> strum = stackalloc int[] { 45, 52, 57, 62 };
        var open = new StringTone(1.6f, 0.75f, 0.12f);
        for (int i = 0; i < strum.Length; i++)
        {
            Layers.Pluck(o, at + i * 0.018f, SynthMath.MidiToHz(strum[i]), 0.75f, open, ref rng);
        }

        Signal.FadeOut(o, 0.45f);
    }

    /// <summary>风呼啸: wind howling through a pass: two whistling resonances drifting over a low roar.</summary>
    public static void Wind(Span<float> o, ref SynthRandom rng, int variant)
    {
        var low = Biquad.LowPass(350f);
        var howl1 = Biquad.BandPass(500f, 9f);
        var howl2 = Biquad.BandPass(1400f, 12f);
        float drift1 = rng.Range(0f, 6.28f), drift2 = rng.Range(0f, 6.28f);
        for (int n = 0; n < o.Length; n++)
        {
            float t = n / (float)SynthMath.SampleRate;
            // Retuning every 64 samples spares the trigonometry in between. It also happens at
            // sample 0, so the centres given above are replaced before any sound; the filters'
            // memory survives each retune, which keeps the glide continuous.
            if ((n & 63) == 0)
            {
                howl1.Retune(480f + 220f * MathF.Sin(drift1 + 2.1f * t) + 80f * MathF.Sin(5.3f * t), 9f, bandPass: true);
                howl2.Retune(1350f + 380f * MathF.Sin(drift2 + 1.3f * t), 12f, bandPass: true);
            }

            // Stays between 0.3 and 1, so the wind never drops to silence before the fades.
            float gust = 0.65f + 0.35f * MathF.Sin(1.7f * t + drift1) * MathF.Sin(0.9f * t + drift2);
            // One draw feeds all three filters, so roar and howls are shaped from the same noise.
            float x = rng.Noise();
            o[n] = (low.Process(x) * 0.5f + howl1.Process(x) * 1.6f + howl2.Process(x) * 0.9f) * gust;
        }

        Signal.FadeIn(o, 0.6f);
        Signal.FadeOut(o, 0.9f);
    }
}
