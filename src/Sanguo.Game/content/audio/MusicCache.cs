using System.Security.Cryptography;
using System.Text;
using Sanguo.Engine;

namespace Sanguo.Game.Content.Audio;

/// <summary>
/// Rendered music kept on disk between runs. Each clip is a WAV file beside a key file holding the recipe's
/// fingerprint and the SHA-256 of the WAV bytes; a file whose key or content does not match is rendered
/// again and replaced. The fingerprint includes the identity of the build, so changed synthesis code never
/// plays stale music. Writes go to a temporary file first and are renamed into place.
/// </summary>
public sealed class MusicCache
{
    private const string FormatVersion = "sanguo-music-cache 1";

    /// <summary>A cache in <paramref name="directory"/> (created when first written).</summary>
    public MusicCache(string directory) => Directory = directory;

    /// <summary>The folder of the cache.</summary>
    public string Directory { get; }

    /// <summary>The cached samples of a recipe when they are present and intact, else a fresh render that is then stored.</summary>
    public float[] LoadOrRender(SoundRecipe recipe, Func<float[]> render)
    {
        string key = KeyOf(recipe);
        var cached = TryLoad(recipe, key);
        if (cached is not null)
        {
            return cached;
        }

        var samples = render();
        TryStore(recipe, key, samples);
        return samples;
    }

    /// <summary>The fingerprint a cached file must carry: format, build, clip name and size.</summary>
    public static string KeyOf(SoundRecipe recipe) =>
        string.Join('|', FormatVersion, typeof(MusicCache).Assembly.ManifestModule.ModuleVersionId, recipe.List, recipe.Clip, recipe.Frames, recipe.Channels);

    private string WavPath(SoundRecipe recipe) => Path.Combine(Directory, AudioExporter.FileName(recipe.List, recipe.Clip));

    private float[]? TryLoad(SoundRecipe recipe, string key)
    {
        string wav = WavPath(recipe);
        string keyFile = wav + ".key";
        try
        {
            if (!File.Exists(wav) || !File.Exists(keyFile))
            {
                return null;
            }

            var lines = File.ReadAllLines(keyFile, Encoding.UTF8);
            var bytes = File.ReadAllBytes(wav);
            if (lines.Length != 2 || lines[0] != key || lines[1] != Hash(bytes))
            {
                Log.Warning("音乐缓存已失效，重新生成: " + wav);
                return null;
            }

            var clip = WavFile.Read(new MemoryStream(bytes), recipe.Clip);
            return clip.Channels == recipe.Channels && clip.Frames == recipe.Frames ? clip.Samples : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Warning("音乐缓存无法读取，重新生成: " + wav + " (" + e.Message + ")");
            return null;
        }
    }

    private void TryStore(SoundRecipe recipe, string key, float[] samples)
    {
        string wav = WavPath(recipe);
        try
        {
            System.IO.Directory.CreateDirectory(Directory);
            using var buffer = new MemoryStream();
            WavFile.Write(buffer, new AudioClip(recipe.Clip, samples, Sanguo.Game.Content.Audio.Dsp.SynthMath.SampleRate, recipe.Channels));
            var bytes = buffer.ToArray();
            WriteAtomically(wav, bytes);
            WriteAtomically(wav + ".key", Encoding.UTF8.GetBytes(key + "\n" + Hash(bytes)));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The game plays on without a cache; the next start renders again.
            Log.Warning("音乐缓存无法写入: " + wav + " (" + e.Message + ")");
        }
    }

    private static void WriteAtomically(string path, byte[] bytes)
    {
        string temp = path + ".tmp";
        using (var file = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            file.Write(bytes);
            file.Flush(flushToDisk: true);
        }

        File.Move(temp, path, overwrite: true);
    }

    private static string Hash(byte[] bytes) => Convert.ToHexString(SHA256.HashData(bytes));
}
