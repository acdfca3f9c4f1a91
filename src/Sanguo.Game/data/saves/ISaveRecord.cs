namespace Sanguo.Game.Data.Saves;

/// <summary>A record stored as one save file.</summary>
public interface ISaveRecord
{
    /// <summary>
    /// The first value of a record read from disk that the game cannot use (an empty entry, a negative
    /// price, two maps with one id, …), or null when every value is in range. The reader has already
    /// refused missing, unknown and repeated keys; a record with a fault is treated like an unreadable file.
    /// </summary>
    string? FindFault();
}
