namespace Sanguo.Game.Content.Audio.Dsp;

/// <summary>Shared constants and conversions of the synthesiser.</summary>
public static class SynthMath
{
    /// <summary>Every clip renders at this rate, the mixer's own, so playback never resamples.</summary>
    public const int SampleRate = Sanguo.Engine.AudioMixer.SampleRate;

    /// <summary>Frequency of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static float MidiToHz(float midi) => 440f * MathF.Pow(2f, (midi - 69f) / 12f);

    /// <summary>Linear gain of a level in decibels.</summary>
    public static float DbToGain(float db) => MathF.Pow(10f, db / 20f);

    /// <summary>Level in decibels of a linear gain (−inf guarded to −200).</summary>
    public static float GainToDb(float gain) => gain <= 1e-10f ? -200f : 20f * MathF.Log10(gain);

    /// <summary>Frames in a span of seconds.</summary>
    public static int Frames(float seconds) => (int)MathF.Round(seconds * SampleRate);

    /// <summary>Per-sample multiplier of an exponential decay that falls by 60 dB in <paramref name="t60Seconds"/>.</summary>
    public static float DecayPerSample(float t60Seconds) => MathF.Pow(0.001f, 1f / (Math.Max(1e-3f, t60Seconds) * SampleRate));
}
