namespace Sanguo.Game.Game;

// SEAM: the data subsystem fills this file with the nine table properties (SOData_Shop … SOData_Level)
// and their loads and checks; until then no table is loaded.
public sealed partial class ResourceManager
{
    /// <summary>Loads the nine data tables and reports each one missing.</summary>
    public void LoadSOResources()
    {
    }
}
