namespace Sanguo.Game.Content.Audio.Music;

/// <summary>
/// Melodies written in numbered notation: degrees 1–7 (0 is a rest), ' raises and , lowers an octave,
/// _ halves the length (repeatable), . makes it dotted, a lone - holds the previous note one more beat,
/// | marks bars and is ignored. A plain degree lasts one beat.
/// </summary>
public static class Jianpu
{
    private static readonly int[] _majorSteps = { 0, 2, 4, 5, 7, 9, 11 };

    /// <summary>A parsed note: start and length in beats, MIDI pitch (null for a rest).</summary>
    public readonly record struct Note(double Beat, double Beats, int? Midi);

    /// <summary>Parses <paramref name="text"/> with degree 1 at MIDI note <paramref name="tonicMidi"/>.</summary>
    public static List<Note> Parse(string text, int tonicMidi)
    {
        var notes = new List<Note>();
        double beat = 0;
        foreach (var token in text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "|")
            {
                continue;
            }

            if (token == "-")
            {
                if (notes.Count == 0)
                {
                    throw new FormatException("A hold cannot open a melody.");
                }

                var last = notes[^1];
                notes[^1] = last with { Beats = last.Beats + 1 };
                beat += 1;
                continue;
            }

            var note = ParseToken(token, tonicMidi, beat);
            notes.Add(note);
            beat += note.Beats;
        }

        return notes;
    }

    /// <summary>Total length in beats.</summary>
    public static double Length(List<Note> notes) => notes.Count == 0 ? 0 : notes[^1].Beat + notes[^1].Beats;

    private static Note ParseToken(string token, int tonicMidi, double beat)
    {
        char degree = token[0];
        if (degree is < '0' or > '7')
        {
            throw new FormatException($"Bad note '{token}'.");
        }

        int octave = 0;
        double beats = 1;
        for (int i = 1; i < token.Length; i++)
        {
            switch (token[i])
            {
                case '\'':
                    octave++;
                    break;
                case ',':
                    octave--;
                    break;
                case '_':
                    beats /= 2;
                    break;
                case '.':
                    beats *= 1.5;
                    break;
                default:
                    throw new FormatException($"Bad mark in '{token}'.");
            }
        }

        int? midi = degree == '0' ? null : tonicMidi + _majorSteps[degree - '1'] + 12 * octave;
        return new Note(beat, beats, midi);
    }
}
