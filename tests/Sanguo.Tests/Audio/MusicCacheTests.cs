/*
 * Tests that MusicCache keeps rendered music on disk and renders again only when the stored copy
 * is unusable. Load opens a new cache on the same folder each time, as a new program start would,
 * and _renders counts the calls to its render callback. Folder and counter belong to one test,
 * because xUnit creates an instance per test.
 */
using Sanguo.Engine;
using Sanguo.Game.Content.Audio;

namespace Sanguo.Tests.Audio;

public sealed class MusicCacheTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "sanguo-cache-" + Guid.NewGuid().ToString("N"));
    private readonly SoundRecipe _recipe = SoundRecipe.Music("BGM", "试音", 500, _ => Tone());
    private int _renders;

    public MusicCacheTests() => World.Reset();

    public void Dispose()
    {
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    private static float[] Tone()
    {
        var samples = new float[1000];
        for (int i = 0; i < samples.Length; i++)
        {
            // Rounds each sample to a 16-bit step, so that it comes back from the WAV file
            // unchanged and the tests can compare exactly.
            samples[i] = WavFile.ToPcm16(MathF.Sin(i * 0.05f) * 0.5f) / 32767f;
        }

        return samples;
    }

    private float[] Load() => new MusicCache(_folder).LoadOrRender(_recipe, () =>
    {
        _renders++;
        return Tone();
    });

    private string Wav => Path.Combine(_folder, "BGM_试音.wav");

    [Fact]
    public void A_second_start_reads_the_same_samples_without_rendering()
    {
        var first = Load();
        var second = Load();
        Assert.Equal(1, _renders);
        Assert.Equal(first, second);
        Assert.Empty(Directory.GetFiles(_folder, "*.tmp"));
    }

    public static TheoryData<string> Damages => new() { "flipped byte", "truncated", "foreign key", "no key" };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_or_foreign_cache_is_rendered_again_and_repaired(string damage)
    {
        Load();
        switch (damage)
        {
            case "flipped byte":
                var bytes = File.ReadAllBytes(Wav);
                // Flips one bit near the end and leaves the file length as it was, so only a check
                // of the content can notice.
                bytes[^10] ^= 0x40;
                File.WriteAllBytes(Wav, bytes);
                break;
            case "truncated":
                File.WriteAllBytes(Wav, File.ReadAllBytes(Wav)[..100]);
                break;
            case "foreign key":
                File.WriteAllText(Wav + ".key", "another build\n00");
                break;
            default:
                File.Delete(Wav + ".key");
                break;
        }

        // This load must render, making two in all; the next must read the repaired file, so the
        // count stays at two.
        Assert.Equal(Tone(), Load());
        Assert.Equal(2, _renders);
        Load();
        Assert.Equal(2, _renders);
    }
}
