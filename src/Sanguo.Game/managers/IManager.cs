namespace Sanguo.Game.Managers;

/// <summary>A service manager created by the start-up: set up once, right after its creation.</summary>
public interface IManager
{
    /// <summary>Prepares the manager; the managers created before it are ready.</summary>
    void InitializeManager();
}
