using Sanguo.Game.Content.Audio.Dsp;

namespace Sanguo.Game.Content.Audio.Music;

/// <summary>
/// A loop of whole bars at a fixed tempo, and the notes in it. The tempo must give a whole number of frames per
/// beat so the loop's length is exact. Pitches in the pentatonic helpers count steps of the scale
/// 1 2 3 5 6 above the tonic.
/// </summary>
public sealed class Score
{
    private static readonly int[] _pentatonic = { 0, 2, 4, 7, 9 };
    private readonly List<NoteEvent> _notes = new();

    /// <summary>A loop of <paramref name="bars"/> bars of <paramref name="beatsPerBar"/> beats.</summary>
    public Score(int beatsPerMinute, int beatsPerBar, int bars)
    {
        if (SynthMath.SampleRate * 60 % beatsPerMinute != 0)
        {
            throw new ArgumentException("The tempo must give whole frames per beat.", nameof(beatsPerMinute));
        }

        FramesPerBeat = SynthMath.SampleRate * 60 / beatsPerMinute;
        BeatsPerBar = beatsPerBar;
        Bars = bars;
    }

    /// <summary>Frames of one beat.</summary>
    public int FramesPerBeat { get; }

    /// <summary>Beats of one bar.</summary>
    public int BeatsPerBar { get; }

    /// <summary>Bars of the loop.</summary>
    public int Bars { get; }

    /// <summary>Frames of the whole loop.</summary>
    public int Frames => FramesPerBeat * BeatsPerBar * Bars;

    /// <summary>Seconds of one beat.</summary>
    public double BeatSeconds => FramesPerBeat / (double)SynthMath.SampleRate;

    /// <summary>The notes added so far.</summary>
    public IReadOnlyList<NoteEvent> Notes => _notes;

    /// <summary>MIDI pitch <paramref name="step"/> scale steps above (or below) <paramref name="tonicMidi"/>.</summary>
    public static int Pentatonic(int tonicMidi, int step)
    {
        int octave = (int)Math.Floor(step / 5.0);
        return tonicMidi + 12 * octave + _pentatonic[step - 5 * octave];
    }

    /// <summary>Adds a note at a beat of the loop (beats count from the loop's start).</summary>
    public void Add(Instrument instrument, double beat, double beats, float midi, float velocity, float pan, float glideFromMidi = float.NaN)
    {
        float glide = float.IsNaN(glideFromMidi) ? 0f : SynthMath.MidiToHz(glideFromMidi);
        _notes.Add(new NoteEvent(instrument, beat * BeatSeconds, (float)(beats * BeatSeconds), SynthMath.MidiToHz(midi), velocity, pan, glide));
    }

    /// <summary>Adds a drum stroke.</summary>
    public void Hit(Instrument drum, double beat, float velocity, float pan = 0f) => Add(drum, beat, 0.25, 60, velocity, pan);

    /// <summary>
    /// Adds a melody in numbered notation from bar <paramref name="startBar"/> (0-based). It must fill exactly
    /// <paramref name="bars"/> bars. Legato melodies slide from note to note when the step is small.
    /// </summary>
    public void Melody(Instrument instrument, int startBar, int bars, string jianpu, int tonicMidi, float velocity, float pan, bool legato)
    {
        var notes = Jianpu.Parse(jianpu, tonicMidi);
        if (Math.Abs(Jianpu.Length(notes) - bars * BeatsPerBar) > 1e-9)
        {
            throw new FormatException($"Melody fills {Jianpu.Length(notes)} beats, expected {bars * BeatsPerBar}.");
        }

        double origin = startBar * (double)BeatsPerBar;
        int? previous = null;
        double previousEnd = double.NaN;
        foreach (var note in notes)
        {
            if (note.Midi is not int midi)
            {
                previous = null;
                continue;
            }

            bool slide = legato && previous is int p && Math.Abs(p - midi) <= 5 && Math.Abs(previousEnd - note.Beat) < 1e-9;
            float accent = note.Beat % BeatsPerBar == 0 ? 1f : 0.9f;
            Add(instrument, origin + note.Beat, note.Beats, midi, velocity * accent, pan, slide ? previous!.Value : float.NaN);
            previous = midi;
            previousEnd = note.Beat + note.Beats;
        }
    }

    /// <summary>A quick run up the scale from <paramref name="fromStep"/>, ending just before <paramref name="beat"/>.</summary>
    public void Glissando(Instrument instrument, double beat, int tonicMidi, int fromStep, int steps, float velocity, float pan)
    {
        double spacing = 0.09 / BeatSeconds;
        for (int i = 0; i < steps; i++)
        {
            double at = beat - (steps - i) * spacing;
            Add(instrument, at, 0.5, Pentatonic(tonicMidi, fromStep + i), velocity * (0.6f + 0.4f * i / steps), pan);
        }
    }
}
