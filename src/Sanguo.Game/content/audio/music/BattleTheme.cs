/*
 * Builds the 28-bar battle loop as a list of timed notes; nothing is rendered here. Compose lays
 * down the three flute passages, then walks the root tables bar by bar and has Accompany add
 * strings and drums, and finally marks the section starts. Everything goes into one Score, whose
 * notes are therefore in order of writing, not of time.
 */
namespace Sanguo.Game.Content.Audio.Music;

/// <summary>
/// 关卡BGM: a driving march in the 羽 mode (E, written with 1 = G) at 140 beats a minute. Drums and a lute
/// ostinato open, the flute leads two themes over them, the zither answers in the middle section.
/// </summary>
public static class BattleTheme
{
    private const int Tonic = 55;

    /// <summary>
    /// Must parse to exactly 32 beats (8 bars of 4), or Score.Melody throws a FormatException.
    /// </summary>
    private const string ThemeA =
        "6 6_ 1'_ 2' 3' | 2'_ 1'_ 6 5 6 | 3 5 6 1'_ 2'_ | 6 - - - | " +
        "3' 3'_ 2'_ 1' 2' | 6 5_ 6_ 1' 6 | 5 3 5_ 6_ 5_ 3_ | 6 - - - |";

    private const string ThemeB =
        "1' - 2' 3'_ 5'_ | 3' 2' 1' 6 | 1' 2' 3' 5'_ 3'_ | 2' - - - | " +
        "3' 2'_ 1'_ 6 5 | 3 5 6 1' | 2'_ 3'_ 2'_ 1'_ 6 5 | 6 - - - |";

    // Bar roots as scale steps above the tonic: 6 is 4, 5 is 3, 3 is 2, 1 is 0.
    private static readonly int[] _intro = { 4, 4, 4, 4 };
    private static readonly int[] _rootsA = { 4, 4, 3, 4, 0, 3, 2, 4 };
    private static readonly int[] _rootsB = { 0, 4, 0, 3, 0, 4, 3, 4 };

    /// <summary>
    /// Scale steps added to the bar's root, one per eighth note. On root 4, the entry 3 gives step
    /// 7, which wraps to MIDI 55 + 12 + 4 = 71.
    /// </summary>
    private static readonly int[] _ostinato = { 0, 0, 2, 0, 3, 0, 2, 1 };
    private static readonly float[] _accent = { 1f, 0.5f, 0.7f, 0.55f, 0.9f, 0.5f, 0.75f, 0.6f };

    /// <summary>The score of the loop (28 bars, 48 s).</summary>
    public static Score Compose()
    {
        var score = new Score(140, 4, 28);
        score.Melody(Instrument.Dizi, 4, 8, ThemeA, Tonic + 12, 0.62f, 0.05f, legato: true);
        score.Melody(Instrument.Dizi, 12, 8, ThemeB, Tonic + 12, 0.62f, 0.05f, legato: true);
        score.Melody(Instrument.Dizi, 20, 8, ThemeA, Tonic + 12, 0.66f, 0.05f, legato: true);

        int bar = 0;
        // The tables' lengths, 4 + 8 + 8 + 8, must add up to the 28 bars of the score and line up
        // with the melody entries at bars 4, 12 and 20.
        foreach (var roots in new[] { _intro, _rootsA, _rootsB, _rootsA })
        {
            foreach (int root in roots)
            {
                Accompany(score, bar, root, section: bar < 4 ? 0 : bar < 12 ? 1 : bar < 20 ? 2 : 3);
                bar++;
            }
        }

        foreach (int start in new[] { 0, 4, 12, 20 })
        {
            score.Hit(Instrument.Cymbal, start * 4.0, start == 12 ? 0.55f : 0.45f, 0.2f);
        }

        score.Hit(Instrument.Gong, 0, 0.5f, -0.1f);
        score.Hit(Instrument.Gong, 48, 0.4f, -0.1f);
        // Ten strokes 0.09 s apart start 0.9 s before beat 48, so the run leads into bar 12, where
        // ThemeB enters.
        score.Glissando(Instrument.Zheng, 48, Tonic, 4, 10, 0.5f, -0.4f);
        return score;
    }

    private static void Accompany(Score score, int bar, int root, int section)
    {
        double beat = bar * 4.0;
        int low = Score.Pentatonic(Tonic - 12, root);
        // The two beats do not cut the string short: Band lets each Zheng note ring for 3.4 s.
        score.Add(Instrument.Zheng, beat, 2, low, 0.7f, -0.1f);
        for (int i = 0; i < _ostinato.Length; i++)
        {
            int pitch = Score.Pentatonic(Tonic, root + _ostinato[i]);
            score.Add(Instrument.Pipa, beat + 0.5 * i, 0.5, pitch, 0.5f * _accent[i], 0.35f);
        }

        // Big drum: 3 + 3 + 2 eighths, fuller once the flute is in.
        score.Hit(Instrument.BigDrum, beat, 0.9f);
        score.Hit(Instrument.BigDrum, beat + 2, 0.75f);
        if (section > 0)
        {
            score.Hit(Instrument.BigDrum, beat + 1.5, 0.6f);
            score.Hit(Instrument.BigDrum, beat + 3, 0.65f);
        }

        score.Hit(Instrument.HandDrum, beat + 1, 0.45f, -0.2f);
        // Every fourth bar leaves this stroke out because the fill below starts on the same beat.
        if (bar % 4 != 3)
        {
            score.Hit(Instrument.HandDrum, beat + 3, 0.5f, -0.2f);
        }

        if (section > 0)
        {
            for (int i = 0; i < 4; i++)
            {
                score.Hit(Instrument.WoodBlock, beat + 0.5 + i, 0.18f, 0.45f);
            }
        }

        if (bar % 4 == 3)
        {
            for (int i = 0; i < 4; i++)
            {
                // Four sixteenths rising from 0.3 to 0.6 in velocity, the last at beat 3.75, lead
                // into the next bar.
                score.Hit(Instrument.HandDrum, beat + 3 + 0.25 * i, 0.3f + 0.1f * i, -0.2f);
            }
        }

        if (section == 2)
        {
            // Five steps make one octave of this scale, so this doubles the root an octave up.
            int high = Score.Pentatonic(Tonic, root + 5);
            score.Add(Instrument.Zheng, beat, 2, high, 0.4f, -0.45f);
            score.Add(Instrument.Zheng, beat + 2.5, 1.5, Score.Pentatonic(Tonic, root + 7), 0.32f, -0.45f);
        }
    }
}
