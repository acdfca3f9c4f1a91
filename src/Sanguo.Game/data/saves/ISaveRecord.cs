namespace Sanguo.Game.Data.Saves;

/// <summary>A record stored as one save file.</summary>
public interface ISaveRecord
{
    /// <summary>
    /// Whether a record read from disk has the shape the game relies on (lists present, no empty entries).
    /// JSON that parses but fails this is treated like an unreadable file, and so is JSON that lacks one of
    /// the record's keys (they are marked required): an empty object must not pass for a shop without items
    /// or for settings at volume 0.
    /// </summary>
    bool IsWellFormed();
}
