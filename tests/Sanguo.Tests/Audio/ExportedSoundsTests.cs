using Sanguo.Engine;
using Sanguo.Game.Content.Audio;
using Sanguo.Game.Content.Audio.Dsp;

namespace Sanguo.Tests.Audio;

/// <summary>Exports every clip once to a temporary folder and reads the files back.</summary>
public sealed class ExportedSounds : IDisposable
{
    public ExportedSounds()
    {
        Folder = Path.Combine(Path.GetTempPath(), "sanguo-audio-" + Guid.NewGuid().ToString("N"));
        var entries = AudioExporter.CatalogEntries();
        var files = AudioExporter.Export(Folder, entries);
        for (int i = 0; i < entries.Count; i++)
        {
            using var stream = File.OpenRead(files[i]);
            Clips[(entries[i].List, entries[i].Clip)] = WavFile.Read(stream, entries[i].Clip);
        }
    }

    public string Folder { get; }

    public Dictionary<(string List, string Clip), AudioClip> Clips { get; } = new();

    public void Dispose() => Directory.Delete(Folder, recursive: true);
}

public sealed class ExportedSoundsTests : IClassFixture<ExportedSounds>
{
    private readonly ExportedSounds _sounds;

    public ExportedSoundsTests(ExportedSounds sounds)
    {
        World.Reset();
        _sounds = sounds;
    }

    public static TheoryData<string, string> AllClips()
    {
        var data = new TheoryData<string, string>();
        foreach (var recipe in SoundCatalog.Recipes)
        {
            data.Add(recipe.List, recipe.Clip);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(AllClips))]
    public void Every_clip_exports_audible_and_unclipped_with_its_proper_length(string list, string clip)
    {
        Assert.True(File.Exists(Path.Combine(_sounds.Folder, list + "_" + clip + ".wav")));
        var audio = _sounds.Clips[(list, clip)];
        var samples = audio.Samples;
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
            Assert.Equal(recipe.Render(), recipe.Render());
        }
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
                steps[i] = Math.Abs(samples[(i + 1) * channels + c] - samples[i * channels + c]);
            }

            Array.Sort(steps);
            float typical = steps[(int)(steps.Length * 0.99)];
            float across = Math.Abs(samples[c] - samples[(frames - 1) * channels + c]);
            Assert.True(across <= typical, $"loop step {across} exceeds typical step {typical}");
        }
    }
}
