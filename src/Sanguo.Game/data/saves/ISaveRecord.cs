namespace Sanguo.Game.Data.Saves;

/// <summary>A record stored as one save file.</summary>
public interface ISaveRecord
{
    /// <summary>
    /// Whether a record read from disk has the shape the game relies on (lists present, no empty entries).
    /// JSON that parses but fails this is treated like an unreadable file.
    /// </summary>
    bool IsWellFormed();
}
