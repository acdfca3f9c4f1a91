namespace Sanguo.Game.Data.Saves;

/// <summary>Outcome of reading a save file.</summary>
public enum SaveLoadResult
{
    /// <summary>Read and well formed.</summary>
    Loaded,

    /// <summary>No file (first start, or deleted).</summary>
    Missing,

    /// <summary>Something is there but it cannot be used: unreadable, malformed, wrong types, empty.</summary>
    Unreadable,
}
