using System.Security.Cryptography;
using System.Text;
using Sanguo.Engine;

namespace Sanguo.Game.Content.Audio;

/// <summary>
/// Rendered music kept on disk between runs. Each clip is a WAV file beside a key file holding the recipe's
/// fingerprint and the SHA-256 of the WAV bytes; a file whose key or content does not match is rendered
/// again and replaced. The fingerprint includes the identity of the build, so changed synthesis code never
/// plays stale music. Writes go to a temporary file first and are renamed into place; they are not forced to the
/// disk, because a file that a crash left half written fails its hash and is simply rendered again.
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
            using var file = new FileStream(wav, FileMode.Open, FileAccess.Read, FileShare.Read);
            if (lines.Length != 2 || lines[0] != key || lines[1] != Convert.ToHexString(SHA256.HashData(file)))
            {
                Log.Warning("音乐缓存已失效，重新生成: " + wav);
                return null;
            }

            file.Position = 0;
            var clip = WavFile.Read(file, recipe.Clip);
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
        string temp = wav + ".tmp";
        try
        {
            System.IO.Directory.CreateDirectory(Directory);
            // Straight to the disk and hashed back from it: a piece is never held twice in memory.
            string hash;
            using (var file = new FileStream(temp, FileMode.Create, FileAccess.ReadWrite, FileShare.None))
            {
                WavFile.Write(file, new AudioClip(recipe.Clip, samples, Sanguo.Game.Content.Audio.Dsp.SynthMath.SampleRate, recipe.Channels));
                file.Flush();
                file.Position = 0;
                hash = Convert.ToHexString(SHA256.HashData(file));
            }

            File.Move(temp, wav, overwrite: true);
            WriteAtomically(wav + ".key", Encoding.UTF8.GetBytes(key + "\n" + hash));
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
            file.Flush();
        }

        File.Move(temp, path, overwrite: true);
    }

}
