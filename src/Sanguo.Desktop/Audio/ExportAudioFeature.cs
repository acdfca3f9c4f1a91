using Sanguo.Desktop.Features;
using Sanguo.Game.Content.Audio;

namespace Sanguo.Desktop.Audio;

/// <summary>--export-audio DIR: writes every clip of the audio table as list_clip.wav and exits.</summary>
public sealed class ExportAudioFeature : IFlagFeature
{
    /// <inheritdoc />
    public string Flag => "--export-audio";

    /// <inheritdoc />
    public int Run(FeatureContext context)
    {
        string directory = context.Options.ExportAudioDirectory!;
        var result = AudioTableExport.Run(directory);
        foreach (var problem in result.Problems)
        {
            Console.Error.WriteLine(problem);
        }

        Console.WriteLine($"已导出 {result.Files.Count} 个音频文件到 {Path.GetFullPath(directory)}");
        return result.Problems.Count == 0 ? 0 : 1;
    }
}
