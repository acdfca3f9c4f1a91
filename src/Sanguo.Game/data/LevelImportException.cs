namespace Sanguo.Game.Data;

/// <summary>Raised to the authoring tool when a level CSV line cannot be imported; earlier rows stay.</summary>
public sealed class LevelImportException : FormatException
{
    public LevelImportException(int line, int column, string reason)
        : base($"关卡数据导入中止: 第{line}行 第{column}列: {reason}")
    {
        Line = line;
        Column = column;
    }

    /// <summary>1-based line of the text.</summary>
    public int Line { get; }

    /// <summary>1-based cell of the line.</summary>
    public int Column { get; }
}
