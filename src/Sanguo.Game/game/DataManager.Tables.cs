namespace Sanguo.Game.Game;

// SEAM: the data subsystem fills this file with the nine table properties, in the order of the resource
// manager's, and implements CopyTables by copying the nine references.
public sealed partial class DataManager
{
}
