namespace Sanguo.Game.Managers;

/// <summary>Where the game reads the data tables; also carries the run-time flag <see cref="isSL"/>.</summary>
public sealed class DataManager : TableHolder<DataManager>, IManager
{
    /// <summary>Set by the menu's sl button and never cleared: battles start with 20 coins instead of 15. Not saved.</summary>
    public bool isSL;

    /// <summary>Takes the tables from the resource manager (which must be set up first).</summary>
    public void InitializeManager()
    {
        var resources = ResourceManager.Instance;
        if (resources is not null)
        {
            CopyTables(resources);
        }
    }
}
