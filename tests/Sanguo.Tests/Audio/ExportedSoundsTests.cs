/*
 * Exports the audio table to WAV files and judges the sound itself: level, length, loop seam,
 * repeatability and the brightness and decay of one gong. xUnit builds the ExportedSounds fixture
 * once for the test class and disposes it after the last test, so the tests share one folder and
 * must leave its files unchanged. TableClips turns each table row into a test case, and as a
 * static member it runs without a test instance.
 */
using Sanguo.Engine;
using Sanguo.Game.Content.Audio;
using Sanguo.Game.Content.Audio.Dsp;
using Sanguo.Game.Data;

namespace Sanguo.Tests.Audio;

/// <summary>Exports every clip of the audio table once to a temporary folder, as --export-audio does.</summary>
public sealed class ExportedSounds : IDisposable
{
    public ExportedSounds()
    {
        // The random part of the name keeps runs that overlap, or that left a folder behind, from
        // sharing files.
        Folder = Path.Combine(Path.GetTempPath(), "sanguo-audio-" + Guid.NewGuid().ToString("N"));
        Result = AudioTableExport.Run(Folder);
    }

    public string Folder { get; }

    public AudioTableExport.Result Result { get; }

    /// <summary>
    /// Builds the name by hand as list, underscore, clip. That finds the file only for names the
    /// exporter leaves unaltered, since AudioExporter.FileName turns slashes into dashes.
    /// </summary>
    public AudioClip Read(string list, string clip)
    {
        using var stream = File.OpenRead(Path.Combine(Folder, list + "_" + clip + ".wav"));
        return WavFile.Read(stream, clip);
    }

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}

public sealed class ExportedSoundsTests : IClassFixture<ExportedSounds>
{
    private readonly ExportedSounds _sounds;

    public ExportedSoundsTests(ExportedSounds sounds)
    {
        // xUnit makes a new instance for each test, so the world is reset every time, while the
        // exported files stay on disk.
        World.Reset();
        _sounds = sounds;
    }

    public static TheoryData<string, string> TableClips()
    {
        // Registers the tables itself because the test cases may be listed before any other code
        // has done so.
        DataTables.Register();
        var table = Resources.Load<SOData_Audio>(DataTables.Audio)!;
        var data = new TheoryData<string, string>();
        foreach (var list in table.bgmDataLists.Concat(table.sfxDataLists))
        {
            foreach (var clip in list.audioDataList)
            {
                data.Add(list.audioListName, clip.audioCliName);
            }
        }

        return data;
    }

    [Fact]
    public void Every_clip_the_table_names_resolves_to_a_recipe()
    {
        Assert.Empty(_sounds.Result.Problems);
        // A row that yields neither a file nor a reported problem is caught by this count.
        Assert.Equal(TableClips().Count(), _sounds.Result.Files.Count);
    }

    [Theory]
    [MemberData(nameof(TableClips))]
    public void Every_clip_of_the_table_exports_audible_and_unclipped_with_its_proper_length(string list, string clip)
    {
        var audio = _sounds.Read(list, clip);
        var samples = audio.Samples;
        // 0 dB is an amplitude of 1, and the -40 dB below is an RMS of 0.01.
        Assert.True(SynthMath.GainToDb(Signal.Peak(samples)) < 0f, "peak must stay below full scale");
        Assert.True(SynthMath.GainToDb(Signal.Rms(samples)) > -40f, "clip is too quiet");
        if (list == "BGM")
        {
            Assert.True(audio.Length >= 40f);
            AssertSeamless(samples, audio.Channels);
        }
        else
        {
            Assert.True(audio.Length < 3f);
        }
    }

    [Fact]
    public void Rendering_is_repeatable_to_the_sample()
    {
        foreach (var (list, clip) in new[] { ("BGM", "关卡BGM"), ("武器", "刀_2") })
        {
            var recipe = SoundCatalog.Find(list, clip)!;
            // Both renders come straight from the recipe, with no file between them, and the
            // arrays are compared element by element without tolerance.
            Assert.Equal(recipe.Render(), recipe.Render());
        }
    }

    [Fact]
    public void The_gong_rings_bright_above_two_kilohertz_and_still_sounds_two_seconds_after_the_strike()
    {
        var samples = _sounds.Read("UI", "铜锣").Samples;
        float whole = Signal.Rms(samples);
        // The filters overwrite their input, and the unfiltered samples are still needed for the
        // tail.
        var high = (float[])samples.Clone();
        // Two sections: a steep enough edge that the body's low modes do not leak through.
        foreach (var filter in new[] { Biquad.HighPass(2000f), Biquad.HighPass(2000f) })
        {
            // A foreach variable is read-only, so if Biquad is a struct, Process called on it
            // would change a copy and lose the filter state between samples. The local variable
            // prevents that.
            var f = filter;
            for (int i = 0; i < high.Length; i++)
            {
                high[i] = f.Process(high[i]);
            }
        }

        Assert.True(SynthMath.GainToDb(Signal.Rms(high) / whole) > -15f, "too little of the gong lies above 2 kHz");
        // The second argument is a length, so the window runs from 2.0 to 2.5 seconds; a shorter
        // clip makes AsSpan throw.
        var tail = samples.AsSpan(SynthMath.Frames(2f), SynthMath.Frames(0.5f));
        Assert.True(SynthMath.GainToDb(Signal.Rms(tail) / whole) > -25f, "the gong has died away within 2 s");
        var highTail = high.AsSpan(SynthMath.Frames(2f), SynthMath.Frames(0.5f));
        Assert.True(SynthMath.GainToDb(Signal.Rms(highTail) / whole) > -35f, "the shimmer has died away within 2 s");
    }

    [Fact]
    public void File_names_cannot_leave_the_export_folder()
    {
        Assert.Equal("UI_单击.wav", AudioExporter.FileName("UI", "单击"));
        Assert.DoesNotContain('/', AudioExporter.FileName("..", "../../etc/passwd"));
        Assert.Equal("a-b_c-d.wav", AudioExporter.FileName("a/b", "c\\d"));
    }

    // The jump from the last frame to the first must look like any ordinary step of the music.
    private static void AssertSeamless(float[] samples, int channels)
    {
        int frames = samples.Length / channels;
        for (int c = 0; c < channels; c++)
        {
            var steps = new float[frames - 1];
            for (int i = 0; i < steps.Length; i++)
            {
                // Samples are interleaved: frame i of channel c is at i * channels + c.
                steps[i] = Math.Abs(samples[(i + 1) * channels + c] - samples[i * channels + c]);
            }

            Array.Sort(steps);
            // Takes the 99th percentile, so a few sharp attacks cannot raise the limit: of 1000
            // sorted steps it picks index 990 and ignores the nine above.
            float typical = steps[(int)(steps.Length * 0.99)];
            float across = Math.Abs(samples[c] - samples[(frames - 1) * channels + c]);
            Assert.True(across <= typical, $"loop step {across} exceeds typical step {typical}");
        }
    }
}
