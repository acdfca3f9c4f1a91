using Sanguo.Game.Content.Audio.Dsp;

namespace Sanguo.Game.Content.Audio.Music;

/// <summary>Renders single notes of every instrument, and knows how long each one rings.</summary>
public static class Band
{
    private static readonly StringTone _zheng = new(3.2f, 0.7f, 0.13f);
    private static readonly StringTone _pipa = new(1.1f, 0.78f, 0.09f);

    /// <summary>Frames a note occupies from its onset, tail included.</summary>
    public static int Frames(in NoteEvent note) => SynthMath.Frames(note.Instrument switch
    {
        Instrument.Dizi => note.Seconds + Dizi.ReleaseSeconds,
        Instrument.Zheng => 3.4f,
        Instrument.Pipa => 1.4f,
        Instrument.BigDrum => 0.9f,
        Instrument.HandDrum => 0.3f,
        Instrument.WoodBlock => 0.2f,
        Instrument.Cymbal => 1.6f,
        _ => 3.4f,
    });

    /// <summary>Share of an instrument sent to the hall.</summary>
    public static float ReverbSend(Instrument instrument) => instrument switch
    {
        Instrument.Dizi => 0.55f,
        Instrument.Zheng => 0.45f,
        Instrument.Pipa => 0.3f,
        Instrument.Gong => 0.6f,
        Instrument.Cymbal => 0.4f,
        _ => 0.18f,
    };

    /// <summary>Renders the note (mono) into <paramref name="o"/>, which holds <see cref="Frames"/> frames.</summary>
    public static void Render(Span<float> o, in NoteEvent note, ref SynthRandom rng)
    {
        float v = note.Velocity;
        switch (note.Instrument)
        {
            case Instrument.Dizi:
                // The flute sustains where strings and drums decay: it needs far less level to lead.
                Dizi.Render(o, note with { Velocity = 0.4f * v }, ref rng);
                break;
            case Instrument.Zheng:
                PluckedString.Render(o, note.Hz, 0.9f * v, _zheng, ref rng);
                Signal.FadeOut(o, 0.3f);
                break;
            case Instrument.Pipa:
                PluckedString.Render(o, note.Hz, 0.95f * v, _pipa, ref rng);
                Signal.FadeOut(o, 0.2f);
                break;
            case Instrument.BigDrum:
                UiSounds.WarDrum(o, 0f, 0.6f * v, ref rng);
                break;
            case Instrument.HandDrum:
                Layers.Thump(o, 0f, 520f, 380f, 0.01f, 0.12f, 0.5f * v);
                Layers.NoiseBurst(o, 0f, 0.0005f, 0.07f, Biquad.BandPass(3200f, 1.1f), 0.6f * v, ref rng);
                break;
            case Instrument.WoodBlock:
                Span<Partial> wood = stackalloc Partial[] { new(1180f, 0.8f, 0.09f), new(2470f, 0.3f, 0.05f) };
                Modes.Strike(o, 0, wood, v, 0.0008f);
                break;
            case Instrument.Cymbal:
                Layers.NoiseBurst(o, 0f, 0.001f, 1.3f, Biquad.HighPass(5200f), 0.75f * v, ref rng);
                Layers.NoiseBurst(o, 0f, 0.001f, 0.5f, Biquad.BandPass(3300f, 1.5f), 0.45f * v, ref rng);
                Signal.FadeOut(o, 0.2f);
                break;
            default:
                UiSounds.Gong(o, 0f, 180f, 0.4f * v, 3.2f);
                Signal.FadeOut(o, 0.4f);
                break;
        }
    }
}
