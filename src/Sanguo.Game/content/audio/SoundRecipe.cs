using Sanguo.Engine;
using Sanguo.Game.Content.Audio.Dsp;

namespace Sanguo.Game.Content.Audio;

/// <summary>Draws one sound effect into a mono buffer; <paramref name="variant"/> is 1, 2 or 3 for the numbered takes.</summary>
public delegate void EffectRecipe(Span<float> output, ref SynthRandom rng, int variant);

/// <summary>
/// How one clip of the audio table is made: its list and name, its size, and the code that renders it.
/// Each recipe seeds its own generator from its name, so a clip sounds the same in every run.
/// </summary>
public sealed class SoundRecipe
{
    private readonly Func<SoundRecipe, float[]> _render;
    private AudioClip? _clip;

    private SoundRecipe(string list, string clip, int channels, int frames, Func<SoundRecipe, float[]> render)
    {
        List = list;
        Clip = clip;
        Channels = channels;
        Frames = frames;
        _render = render;
    }

    /// <summary>The audio list ("UI", "武器", …).</summary>
    public string List { get; }

    /// <summary>The clip name within the list ("单击", "刀_2", …).</summary>
    public string Clip { get; }

    /// <summary>1 for effects, 2 for music.</summary>
    public int Channels { get; }

    /// <summary>Frames per channel.</summary>
    public int Frames { get; }

    /// <summary>Duration in seconds.</summary>
    public float Seconds => Frames / (float)SynthMath.SampleRate;

    /// <summary>Whether the clip is meant to loop (music).</summary>
    public bool IsMusic => Channels == 2;

    /// <summary>Seed of the recipe's generator, fixed by list and clip name.</summary>
    public ulong Seed => StableHash(List + "/" + Clip);

    /// <summary>The resource path the clip is registered under.</summary>
    public string ResourcePath => SoundCatalog.PathOf(List, Clip);

    /// <summary>An effect of <paramref name="seconds"/> normalised to a peak of <paramref name="peakDb"/> dBFS.</summary>
    public static SoundRecipe Effect(string list, string clip, float seconds, float peakDb, EffectRecipe recipe, int variant = 1) =>
        new(list, clip, 1, SynthMath.Frames(seconds), r => r.RenderEffect(recipe, variant, peakDb));

    /// <summary>A stereo music loop of <paramref name="frames"/> frames rendered by <paramref name="render"/>.</summary>
    public static SoundRecipe Music(string list, string clip, int frames, Func<ulong, float[]> render) =>
        new(list, clip, 2, frames, r => SoundCatalog.Cache is { } cache ? cache.LoadOrRender(r, () => render(r.Seed)) : render(r.Seed));

    /// <summary>Renders the samples (interleaved when stereo).</summary>
    public float[] Render() => _render(this);

    /// <summary>A new clip that renders this recipe on first use.</summary>
    public AudioClip CreateClip() => new(Clip, Frames, SynthMath.SampleRate, Channels, Render);

    /// <summary>The recipe's one shared clip: rendered once per process, however often the game starts.</summary>
    public AudioClip SharedClip => _clip ??= CreateClip();

    private float[] RenderEffect(EffectRecipe recipe, int variant, float peakDb)
    {
        var samples = new float[Frames];
        var rng = new SynthRandom(Seed);
        recipe(samples, ref rng, variant);
        Signal.RemoveDc(samples);
        Signal.FadeOut(samples, 0.01f);
        Signal.Normalize(samples, peakDb);
        return samples;
    }

    private static ulong StableHash(string text)
    {
        // FNV-1a over UTF-16 units: stable across runs and runtimes, unlike string.GetHashCode.
        ulong hash = 14695981039346656037UL;
        foreach (char c in text)
        {
            hash = unchecked((hash ^ c) * 1099511628211UL);
        }

        return hash;
    }
}
