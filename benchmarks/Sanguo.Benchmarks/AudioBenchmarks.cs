using BenchmarkDotNet.Attributes;
using Sanguo.Engine;
using Sanguo.Game.Content.Audio;

namespace Sanguo.Benchmarks;

/// <summary>What the game's sound costs: rendering the clips, loading cached music, mixing one frame.</summary>
[MemoryDiagnoser]
public class AudioBenchmarks
{
    private readonly float[] _block = new float[AudioMixer.FramesPerEngineFrame * 2];
    private string _cacheFolder = null!;
    private SoundRecipe[] _effects = null!;

    /// <summary>Fills the music cache and starts sixteen overlapping voices.</summary>
    [GlobalSetup]
    public void Setup()
    {
        _effects = SoundCatalog.Recipes.Where(r => !r.IsMusic).ToArray();
        _cacheFolder = Path.Combine(Path.GetTempPath(), "sanguo-bench-cache");
        var cache = new MusicCache(_cacheFolder);
        foreach (var recipe in SoundCatalog.Recipes.Where(r => r.IsMusic))
        {
            cache.LoadOrRender(recipe, recipe.Render);
        }

        World.Reset();
        var music = new GameObject("music").AddComponent<AudioSource>();
        music.clip = SoundCatalog.Find("BGM", "关卡BGM")!.SharedClip;
        music.loop = true;
        music.Play();
        var effects = new GameObject("effects").AddComponent<AudioSource>();
        for (int i = 0; i < 15; i++)
        {
            effects.PlayOneShot(SoundCatalog.Find("自然", "风呼啸")!.SharedClip, 0.5f);
        }

        AudioMixer.Mix(_block);
    }

    /// <summary>Every effect of the catalogue, rendered on all cores.</summary>
    [Benchmark]
    public void RenderAllEffectsParallel() => Parallel.ForEach(_effects, r => r.Render());

    /// <summary>The menu music, rendered from its score.</summary>
    [Benchmark]
    public float[] RenderMenuMusic() => SoundCatalog.Find("BGM", "主界面BGM")!.Render();

    /// <summary>The battle music, rendered from its score.</summary>
    [Benchmark]
    public float[] RenderBattleMusic() => SoundCatalog.Find("BGM", "关卡BGM")!.Render();

    /// <summary>Both pieces of music, read back from a valid cache (hash checked).</summary>
    [Benchmark]
    public void LoadMusicFromCache()
    {
        var cache = new MusicCache(_cacheFolder);
        foreach (var recipe in SoundCatalog.Recipes)
        {
            if (recipe.IsMusic)
            {
                cache.LoadOrRender(recipe, () => throw new InvalidOperationException("cache miss"));
            }
        }
    }

    /// <summary>One engine frame of the mix: looping music and fifteen overlapping effects.</summary>
    [Benchmark]
    public void MixOneFrame()
    {
        AudioMixer.Mix(_block);
    }
}
