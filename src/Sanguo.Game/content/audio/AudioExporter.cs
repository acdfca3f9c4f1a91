using Sanguo.Engine;

namespace Sanguo.Game.Content.Audio;

/// <summary>Writes clips as 16-bit WAV files named "list_clip.wav" into a folder.</summary>
public static class AudioExporter
{
    /// <summary>One clip to write.</summary>
    public readonly record struct Entry(string List, string Clip, AudioClip Audio);

    /// <summary>
    /// Writes every entry (rendering in parallel) and returns the files written. Characters that cannot be in a
    /// file name are replaced, so a name can never leave the folder.
    /// </summary>
    public static IReadOnlyList<string> Export(string directory, IReadOnlyList<Entry> entries)
    {
        Directory.CreateDirectory(directory);
        var files = new string[entries.Count];
        Parallel.For(0, entries.Count, i =>
        {
            var e = entries[i];
            string path = Path.Combine(directory, FileName(e.List, e.Clip));
            WavFile.Write(path, e.Audio);
            files[i] = path;
        });

        return files;
    }

    /// <summary>The file name of a clip: "list_clip.wav" with unsafe characters replaced by '-'.</summary>
    public static string FileName(string list, string clip)
    {
        var invalid = Path.GetInvalidFileNameChars();
        var chars = (list + "_" + clip).ToCharArray();
        for (int i = 0; i < chars.Length; i++)
        {
            if (Array.IndexOf(invalid, chars[i]) >= 0 || chars[i] == '\\' || char.IsControl(chars[i]))
            {
                chars[i] = '-';
            }
        }

        string name = new(chars);
        return (name is "." or ".." ? "-" : name) + ".wav";
    }
}
