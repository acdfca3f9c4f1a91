using Sanguo.Engine;
using Sanguo.Game.Data;

namespace Sanguo.Game.Content.Audio;

/// <summary>Exports every clip the audio table names, resolved through the resources exactly as the game resolves them.</summary>
public static class AudioTableExport
{
    /// <summary>Files written and clips that could not be written.</summary>
    public sealed record Result(IReadOnlyList<string> Files, IReadOnlyList<string> Problems);

    /// <summary>Loads the audio table, resolves each clip and writes them all into <paramref name="directory"/>.</summary>
    public static Result Run(string directory)
    {
        DataTables.Register();
        SoundCatalog.RegisterResources();
        var problems = new List<string>();
        var table = Resources.Load<SOData_Audio>(DataTables.Audio);
        if (table is null)
        {
            return new Result(Array.Empty<string>(), new[] { "无法加载音频表: " + DataTables.Audio });
        }

        var entries = new List<AudioExporter.Entry>();
        foreach (var list in table.bgmDataLists.Concat(table.sfxDataLists))
        {
            foreach (var data in list.audioDataList)
            {
                var clip = data.audioClip.Load<AudioClip>();
                if (clip is null)
                {
                    problems.Add($"音频未找到: {list.audioListName}/{data.audioCliName} ({data.audioClip.Path})");
                }
                else
                {
                    entries.Add(new AudioExporter.Entry(list.audioListName, data.audioCliName, clip));
                }
            }
        }

        try
        {
            return new Result(AudioExporter.Export(directory, entries), problems);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problems.Add("无法写入导出目录 " + directory + ": " + e.Message);
            return new Result(Array.Empty<string>(), problems);
        }
    }
}
