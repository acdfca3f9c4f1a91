using Sanguo.Game.Content.Audio.Dsp;

namespace Sanguo.Game.Content.Audio;

/// <summary>Short interface sounds: wood taps, small bells and plucks in the pentatonic scale.</summary>
public static class UiSounds
{
    private static readonly float[] _chimeRatios = { 1f, 2f, 3.01f, 4.07f };
    private static readonly float[] _chimeLevels = { 1f, 0.35f, 0.12f, 0.06f };
    private static readonly float[] _barRatios = { 1f, 2.76f, 5.4f };
    private static readonly float[] _barLevels = { 1f, 0.25f, 0.08f };
    private static readonly StringTone _zheng = new(1.6f, 0.72f, 0.12f);

    /// <summary>单击: a dry wooden tap.</summary>
    public static void Click(Span<float> o, ref SynthRandom rng, int variant)
    {
        Span<Partial> wood = stackalloc Partial[]
        {
            new(1680f, 1f, 0.06f),
            new(2950f, 0.35f, 0.035f),
            new(760f, 0.4f, 0.08f),
        };
        Modes.Strike(o, 0, wood, 0.8f, 0.0008f);
        Layers.NoiseBurst(o, 0f, 0.0005f, 0.012f, Biquad.HighPass(3000f), 0.25f, ref rng);
    }

    /// <summary>选中: two bright chimes, a fifth apart.</summary>
    public static void Select(Span<float> o, ref SynthRandom rng, int variant)
    {
        Layers.Bell(o, 0f, SynthMath.MidiToHz(79), 0.7f, 0.45f, _chimeRatios, _chimeLevels);
        Layers.Bell(o, 0.07f, SynthMath.MidiToHz(86), 0.8f, 0.55f, _chimeRatios, _chimeLevels);
    }

    /// <summary>刷新: a quick upward run over the strings with a breath of air.</summary>
    public static void Refresh(Span<float> o, ref SynthRandom rng, int variant)
    {
        ReadOnlySpan<int> run = stackalloc int[] { 74, 76, 78, 81, 83, 86, 88 };
        for (int i = 0; i < run.Length; i++)
        {
            Layers.Pluck(o, i * 0.035f, SynthMath.MidiToHz(run[i]), 0.45f + 0.05f * i, _zheng, ref rng);
        }

        Layers.Sweep(o, 0f, 0.35f, 900f, 4200f, 1.4f, 0.7f, 0.12f, ref rng);
    }

    /// <summary>升级: a rising bell arpeggio with a shimmer on top.</summary>
    public static void Upgrade(Span<float> o, ref SynthRandom rng, int variant)
    {
        ReadOnlySpan<int> notes = stackalloc int[] { 72, 76, 79, 84 };
        for (int i = 0; i < notes.Length; i++)
        {
            Layers.Bell(o, i * 0.085f, SynthMath.MidiToHz(notes[i]), 0.55f + 0.1f * i, 0.9f, _chimeRatios, _chimeLevels);
        }

        Layers.Bell(o, 0.34f, SynthMath.MidiToHz(91), 0.25f, 0.7f, _barRatios, _barLevels);
        Layers.NoiseBurst(o, 0.3f, 0.15f, 0.5f, Biquad.HighPass(7000f), 0.06f, ref rng);
    }

    /// <summary>购买失败: two soft, low knocks falling a step — a gentle "no".</summary>
    public static void BuyFailed(Span<float> o, ref SynthRandom rng, int variant)
    {
        Span<Partial> first = stackalloc Partial[] { new(233f, 1f, 0.22f), new(699f, 0.18f, 0.1f), new(1165f, 0.05f, 0.06f) };
        Span<Partial> second = stackalloc Partial[] { new(196f, 1f, 0.28f), new(588f, 0.18f, 0.12f), new(980f, 0.05f, 0.07f) };
        Modes.Strike(o, 0, first, 0.8f, 0.004f);
        Modes.Strike(o, SynthMath.Frames(0.14f), second, 0.9f, 0.004f);
        Layers.NoiseBurst(o, 0f, 0.001f, 0.02f, Biquad.LowPass(1500f), 0.15f, ref rng);
        Layers.NoiseBurst(o, 0.14f, 0.001f, 0.02f, Biquad.LowPass(1500f), 0.15f, ref rng);
    }

    /// <summary>交互: two war-drum strokes, the second the stronger.</summary>
    public static void Interact(Span<float> o, ref SynthRandom rng, int variant)
    {
        WarDrum(o, 0f, 0.6f, ref rng);
        WarDrum(o, 0.17f, 1f, ref rng);
    }

    /// <summary>暂停: two soft chimes stepping down.</summary>
    public static void Pause(Span<float> o, ref SynthRandom rng, int variant)
    {
        Layers.Bell(o, 0f, SynthMath.MidiToHz(81), 0.7f, 0.5f, _chimeRatios, _chimeLevels);
        Layers.Bell(o, 0.12f, SynthMath.MidiToHz(76), 0.7f, 0.6f, _chimeRatios, _chimeLevels);
    }

    /// <summary>解除暂停: the same chimes stepping up.</summary>
    public static void Resume(Span<float> o, ref SynthRandom rng, int variant)
    {
        Layers.Bell(o, 0f, SynthMath.MidiToHz(76), 0.7f, 0.5f, _chimeRatios, _chimeLevels);
        Layers.Bell(o, 0.12f, SynthMath.MidiToHz(81), 0.7f, 0.6f, _chimeRatios, _chimeLevels);
    }

    /// <summary>游戏胜利: a gong, a sweep up the strings and a bright rising phrase that rings out.</summary>
    public static void Victory(Span<float> o, ref SynthRandom rng, int variant)
    {
        Gong(o, 0f, 196f, 0.35f, 2.4f);
        ReadOnlySpan<int> sweep = stackalloc int[] { 62, 64, 66, 69, 71, 74, 76, 78 };
        for (int i = 0; i < sweep.Length; i++)
        {
            Layers.Pluck(o, 0.02f + i * 0.03f, SynthMath.MidiToHz(sweep[i]), 0.35f, _zheng, ref rng);
        }

        ReadOnlySpan<int> phrase = stackalloc int[] { 74, 76, 78, 81, 86 };
        ReadOnlySpan<float> at = stackalloc float[] { 0.35f, 0.55f, 0.75f, 0.95f, 1.25f };
        var bright = new StringTone(2.2f, 0.75f, 0.11f);
        for (int i = 0; i < phrase.Length; i++)
        {
            Layers.Pluck(o, at[i], SynthMath.MidiToHz(phrase[i]), 0.8f, bright, ref rng);
            Layers.Bell(o, at[i], SynthMath.MidiToHz(phrase[i] + 12), 0.18f, 0.6f, _chimeRatios, _chimeLevels);
        }

        Layers.Pluck(o, 1.25f, SynthMath.MidiToHz(62), 0.5f, bright, ref rng);
        Layers.Pluck(o, 1.27f, SynthMath.MidiToHz(69), 0.45f, bright, ref rng);
        Signal.FadeOut(o, 0.5f);
    }

    /// <summary>游戏失败: a slow falling phrase in the minor mode over a low drum.</summary>
    public static void Defeat(Span<float> o, ref SynthRandom rng, int variant)
    {
        var dark = new StringTone(1.8f, 0.45f, 0.2f);
        ReadOnlySpan<int> phrase = stackalloc int[] { 69, 67, 64, 62, 57 };
        ReadOnlySpan<float> at = stackalloc float[] { 0f, 0.32f, 0.64f, 0.96f, 1.4f };
        for (int i = 0; i < phrase.Length; i++)
        {
            Layers.Pluck(o, at[i], SynthMath.MidiToHz(phrase[i]), 0.75f, dark, ref rng);
        }

        Layers.Pluck(o, 1.42f, SynthMath.MidiToHz(45), 0.6f, dark, ref rng);
        Layers.Thump(o, 1.4f, 90f, 55f, 0.06f, 1.1f, 0.6f);
        Signal.FadeOut(o, 0.6f);
    }

    /// <summary>冻结: a sprinkle of icy glass tones over a cold hiss.</summary>
    public static void Freeze(Span<float> o, ref SynthRandom rng, int variant)
    {
        for (int i = 0; i < 9; i++)
        {
            float hz = rng.Range(2600f, 5200f);
            Layers.Bell(o, i * 0.05f + rng.Range(0f, 0.02f), hz, rng.Range(0.25f, 0.45f), 0.35f, _barRatios, _barLevels);
        }

        Layers.Sweep(o, 0f, 0.6f, 6000f, 2500f, 2f, 0.2f, 0.15f, ref rng);
    }

    /// <summary>摆放: a wooden piece set down on the board.</summary>
    public static void Place(Span<float> o, ref SynthRandom rng, int variant)
    {
        Layers.Thump(o, 0f, 240f, 130f, 0.02f, 0.12f, 0.9f);
        Span<Partial> knock = stackalloc Partial[] { new(640f, 0.5f, 0.07f), new(1130f, 0.25f, 0.05f) };
        Modes.Strike(o, 0, knock, 1f, 0.001f);
        Layers.NoiseBurst(o, 0f, 0.001f, 0.03f, Biquad.BandPass(2000f, 1f), 0.3f, ref rng);
    }

    /// <summary>购买: coins dropping into a purse.</summary>
    public static void Buy(Span<float> o, ref SynthRandom rng, int variant)
    {
        Span<Partial> coin = stackalloc Partial[3];
        for (int i = 0; i < 6; i++)
        {
            float at = i * 0.045f + rng.Range(0f, 0.02f);
            float hz = rng.Range(2900f, 4300f);
            coin[0] = new(hz, 1f, 0.3f);
            coin[1] = new(hz * 2.32f, 0.45f, 0.2f);
            coin[2] = new(hz * 3.9f, 0.2f, 0.12f);
            Modes.Strike(o, SynthMath.Frames(at), coin, rng.Range(0.3f, 0.6f), 0.0005f, rng.Range(0f, 6.28f));
        }

        Layers.NoiseBurst(o, 0f, 0.002f, 0.05f, Biquad.HighPass(5000f), 0.1f, ref rng);
    }

    /// <summary>
    /// 铜锣: the mallet's thud and the clang of the struck bronze, the body's inharmonic modes up past 3 kHz, and
    /// a cloud of high modes that swells just after the strike and shimmers on through the long tail.
    /// </summary>
    public static void GongClip(Span<float> o, ref SynthRandom rng, int variant)
    {
        Gong(o, 0f, 150f, 1f, 7f);
        Shimmer(o, 2100f, 6800f, 0.3f, ref rng);
        Layers.NoiseBurst(o, 0f, 0.001f, 0.06f, Biquad.LowPass(700f), 0.55f, ref rng);
        Layers.NoiseBurst(o, 0f, 0.0005f, 0.35f, Biquad.BandPass(3200f, 0.7f), 0.3f, ref rng);
        Layers.NoiseBurst(o, 0.01f, 0.02f, 0.6f, Biquad.HighPass(6000f), 0.06f, ref rng);
        Signal.FadeOut(o, 0.4f);
    }

    /// <summary>A low barrel drum stroke: skin, shell and the stick.</summary>
    internal static void WarDrum(Span<float> o, float at, float amplitude, ref SynthRandom rng)
    {
        Layers.Thump(o, at, 150f, 78f, 0.035f, 0.7f, amplitude);
        Layers.Thump(o, at, 230f, 128f, 0.03f, 0.25f, amplitude * 0.35f);
        Layers.NoiseBurst(o, at, 0.001f, 0.04f, Biquad.LowPass(2500f), amplitude * 0.35f, ref rng);
    }

    /// <summary>
    /// A gong: inharmonic modes reaching some twenty times the lowest, the upper ones dying first and the pitch
    /// sagging a little; every mode has a slightly detuned twin, and the slow beating between them is the shimmer.
    /// </summary>
    internal static void Gong(Span<float> o, float at, float hz, float amplitude, float t60Seconds)
    {
        ReadOnlySpan<float> ratios = stackalloc float[] { 1f, 1.47f, 1.94f, 2.43f, 2.87f, 3.32f, 3.93f, 4.6f, 5.52f, 6.71f, 8.13f, 9.86f, 12.1f, 14.6f, 17.3f, 20.9f };
        Span<Partial> modes = stackalloc Partial[ratios.Length * 2];
        for (int i = 0; i < ratios.Length; i++)
        {
            float level = 0.9f / (1f + 0.32f * i);
            float decay = t60Seconds / (1f + 0.2f * i);
            modes[2 * i] = new Partial(hz * ratios[i], level, decay, -0.012f);
            modes[2 * i + 1] = new Partial(hz * ratios[i] * 1.0045f, level * 0.55f, decay * 0.9f, -0.012f);
        }

        Modes.Strike(o, SynthMath.Frames(at), modes, amplitude, 0.004f);
    }

    // High modes spread unevenly between two frequencies, each with a beating twin, swelling in over a
    // quarter of a second: the energy of a big gong climbing into its upper modes after the strike.
    private static void Shimmer(Span<float> o, float fromHz, float toHz, float amplitude, ref SynthRandom rng)
    {
        const int count = 20;
        Span<Partial> modes = stackalloc Partial[count * 2];
        float step = MathF.Pow(toHz / fromHz, 1f / (count - 1));
        for (int i = 0; i < count; i++)
        {
            float hz = fromHz * MathF.Pow(step, i) * rng.Range(0.97f, 1.03f);
            float decay = rng.Range(4f, 6f) * (1f - 0.35f * i / count);
            float level = rng.Range(0.6f, 1f) / (1f + 0.08f * i);
            modes[2 * i] = new Partial(hz, level, decay, -0.008f);
            modes[2 * i + 1] = new Partial(hz * rng.Range(1.0008f, 1.0025f), level * 0.7f, decay, -0.008f);
        }

        Modes.Strike(o, 0, modes, amplitude, 0.25f, rng.Range(0f, 6.28f));
    }
}
