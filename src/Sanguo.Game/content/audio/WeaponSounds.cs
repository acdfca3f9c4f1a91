using Sanguo.Game.Content.Audio.Dsp;

namespace Sanguo.Game.Content.Audio;

/// <summary>Blades, shields and bows. Each has three takes that differ in pitch, speed and ring.</summary>
public static class WeaponSounds
{
    /// <summary>刀: a heavy sweep of air and the ring of a broad blade.</summary>
    public static void Saber(Span<float> o, ref SynthRandom rng, int variant)
    {
        float shift = Take(variant, 1f, 0.86f, 1.14f);
        float speed = Take(variant, 1f, 1.15f, 0.9f);
        Layers.Sweep(o, 0f, 0.2f * speed, 500f * shift, 2400f * shift, 1.6f, 0.65f, 0.9f, ref rng);
        float ringAt = 0.13f * speed;
        Span<Partial> ring = stackalloc Partial[]
        {
            new(2950f * shift, 0.35f, 0.3f),
            new(4710f * shift, 0.22f, 0.22f),
            new(6830f * shift, 0.12f, 0.14f),
        };
        Modes.Strike(o, SynthMath.Frames(ringAt), ring, 0.6f, 0.002f);
        Layers.NoiseBurst(o, ringAt, 0.001f, 0.05f, Biquad.BandPass(3500f * shift, 1.2f), 0.35f, ref rng);
    }

    /// <summary>剑: a thin, fast swish and a long bright ring.</summary>
    public static void Sword(Span<float> o, ref SynthRandom rng, int variant)
    {
        float shift = Take(variant, 1f, 1.1f, 0.92f);
        float speed = Take(variant, 1f, 0.85f, 1.1f);
        Layers.Sweep(o, 0f, 0.13f * speed, 1400f * shift, 5200f * shift, 2.2f, 0.7f, 0.75f, ref rng);
        float ringAt = 0.09f * speed;
        Span<Partial> ring = stackalloc Partial[]
        {
            new(4180f * shift, 0.3f, 0.5f),
            new(6090f * shift, 0.2f, 0.4f),
            new(8270f * shift, 0.1f, 0.3f),
            new(2630f * shift, 0.12f, 0.35f),
        };
        Modes.Strike(o, SynthMath.Frames(ringAt), ring, 0.55f, 0.001f);
    }

    /// <summary>盾牌格挡: a blow stopped by a wooden shield with an iron boss.</summary>
    public static void ShieldBlock(Span<float> o, ref SynthRandom rng, int variant)
    {
        float shift = Take(variant, 1f, 0.9f, 1.12f);
        Layers.Thump(o, 0f, 170f * shift, 95f * shift, 0.025f, 0.25f, 0.9f);
        Span<Partial> body = stackalloc Partial[]
        {
            new(310f * shift, 0.5f, 0.12f),
            new(530f * shift, 0.35f, 0.09f),
            new(880f * shift, 0.2f, 0.07f),
            new(1260f * shift, 0.25f, 0.22f),
            new(1990f * shift, 0.18f, 0.18f),
            new(2740f * shift, 0.1f, 0.14f),
        };
        Modes.Strike(o, 0, body, 0.8f, 0.0008f);
        Layers.NoiseBurst(o, 0f, 0.0005f, 0.06f, Biquad.BandPass(1800f * shift, 0.8f), 0.6f, ref rng);
    }

    /// <summary>射箭: the twang of the bow string and the hiss of the arrow leaving.</summary>
    public static void Arrow(Span<float> o, ref SynthRandom rng, int variant)
    {
        float shift = Take(variant, 1f, 0.92f, 1.08f);
        Layers.Pluck(o, 0f, 98f * shift, 0.9f, new StringTone(0.22f, 0.9f, 0.08f), ref rng);
        Layers.Thump(o, 0f, 260f * shift, 120f * shift, 0.015f, 0.1f, 0.3f);
        Layers.Sweep(o, 0.02f, 0.32f, 6500f * shift, 2800f * shift, 1.8f, 0.15f, 0.45f, ref rng);
    }

    /// <summary>受击: a blow landing on a body: a dull punch and a short crack.</summary>
    public static void Hit(Span<float> o, ref SynthRandom rng, int variant)
    {
        float shift = Take(variant, 1f, 0.85f, 1.2f);
        Layers.Thump(o, 0f, 150f * shift, 62f * shift, 0.02f, 0.18f, 1f);
        Layers.NoiseBurst(o, 0f, 0.0008f, 0.045f, Biquad.BandPass(1400f * shift, 0.9f), 0.7f, ref rng);
        Layers.NoiseBurst(o, 0.004f, 0.01f, 0.12f, Biquad.LowPass(700f), 0.35f, ref rng);
    }

    private static float Take(int variant, float first, float second, float third) => variant switch
    {
        2 => second,
        3 => third,
        _ => first,
    };
}
