namespace Sanguo.Game.Content.Audio.Music;

/// <summary>
/// 主界面BGM: an unhurried tune in the 宫 mode on D at 72 beats a minute. The zither states the theme, the
/// flute takes it over; flowing zither arpeggios and soft drums underneath.
/// </summary>
public static class MenuTheme
{
    private const int Tonic = 62;

    private const string Theme =
        "6, 1 2 3_ 5_ | 3 - 2 1 | 2 3 5 6_ 5_ | 3 - - - |";

    private const string Flute =
        "6, 1 2 3_ 5_ | 6 - 5 3 | 2 3_ 2_ 1 6, | 1 - - - | " +
        "5 6 1' 6_ 5_ | 6 - 5 - | 3 5 6 5_ 3_ | 2 - - - | " +
        "3 5 2 3_ 5_ | 6 1' 6 5 | 3_ 5_ 3_ 2_ 1 6, | 1 - - - |";

    // Root of each bar as a scale step above the tonic (−1 is 6 below, −2 is 5 below).
    private static readonly int[] _roots = { -1, 0, -2, -1, -1, 0, -2, 0, -2, 0, -1, -2, 0, -1, -2, 0 };

    private static readonly int[][] _arpeggios =
    {
        new[] { 0, 3, 5, 6, 7, 6, 5, 3 },
        new[] { 0, 5, 3, 5, 7, 5, 6, 3 },
    };

    /// <summary>The score of the loop (16 bars, about 53 s).</summary>
    public static Score Compose()
    {
        var score = new Score(72, 4, 16);
        score.Melody(Instrument.Zheng, 0, 4, Theme, Tonic + 12, 0.8f, -0.15f, legato: false);
        score.Melody(Instrument.Dizi, 4, 12, Flute, Tonic + 12, 0.55f, 0.05f, legato: true);

        for (int bar = 0; bar < score.Bars; bar++)
        {
            int root = _roots[bar];
            double beat = bar * 4.0;
            score.Add(Instrument.Zheng, beat, 4, Score.Pentatonic(Tonic - 12, root), 0.75f, -0.3f);
            var pattern = _arpeggios[bar / 8];
            for (int i = 0; i < pattern.Length; i++)
            {
                float velocity = i == 0 ? 0.36f : 0.26f;
                score.Add(Instrument.Zheng, beat + 0.5 * i, 0.5, Score.Pentatonic(Tonic, root + pattern[i]), velocity, -0.45f + 0.1f * (i % 3));
            }

            score.Hit(Instrument.BigDrum, beat, 0.45f);
            if (bar % 2 == 1)
            {
                score.Hit(Instrument.WoodBlock, beat + 2, 0.2f, 0.3f);
                score.Hit(Instrument.WoodBlock, beat + 3.5, 0.14f, 0.3f);
            }
        }

        // A sweep over the strings leads into each half; the one before bar 1 closes the loop.
        score.Glissando(Instrument.Zheng, 0, Tonic, 0, 9, 0.4f, -0.2f);
        score.Glissando(Instrument.Zheng, 32, Tonic, 0, 9, 0.4f, -0.2f);
        score.Hit(Instrument.Gong, 0, 0.35f, 0.1f);
        score.Hit(Instrument.Gong, 32, 0.3f, 0.1f);
        return score;
    }
}
