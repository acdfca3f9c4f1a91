using System.Text;
using Sanguo.Engine;
using Sanguo.Game.Content.Scenes;

namespace Sanguo.Desktop.Cli;

/// <summary>
/// Reads the --stage file (a regular UTF-8 text file of at most <see cref="MaxFileBytes"/>) and hands its units
/// to the battle scene. The file is checked whole before anything starts, like a script; every bad line is
/// reported on the error stream, the first <see cref="MaxListedErrors"/> of them in full.
/// </summary>
public static class StageFile
{
    public const int MaxFileBytes = 64 * 1024;
    public const int MaxListedErrors = 20;

    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    /// <summary>True when the stage was read and set; false after reporting why not.</summary>
    public static bool Load(string path)
    {
        var bytes = SmallFile.Read(path, MaxFileBytes, out var problem);
        string? text = null;
        try
        {
            text = bytes is null ? null : StrictUtf8.GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            problem = "不是有效的 UTF-8 文本";
        }

        if (text is null)
        {
            Console.Error.WriteLine($"{path}: 无法读取布阵文件：{problem}");
            return false;
        }

        var (units, errors) = BattleStage.Parse(path, text.TrimStart('\uFEFF'), out var fightAfter);
        for (int i = 0; i < errors.Count && i < MaxListedErrors; i++)
        {
            Console.Error.WriteLine(errors[i]);
        }

        if (errors.Count > MaxListedErrors)
        {
            Console.Error.WriteLine($"{path}: ……另有 {errors.Count - MaxListedErrors} 处错误未列出（共 {errors.Count} 处）");
        }

        BattleStage.Current = units;
        BattleStage.FightAfterSeconds = fightAfter;
        return errors.Count == 0;
    }
}
