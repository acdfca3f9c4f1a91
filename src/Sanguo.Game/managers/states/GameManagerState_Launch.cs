using Sanguo.Engine;
using Sanguo.Game.Campaign;
using Sanguo.Game.Managers.Audio;

namespace Sanguo.Game.Managers.States;

/// <summary>Start-up: builds "Manager" with every service manager in dependency order, then goes to Menu.</summary>
public sealed class GameManagerState_Launch : GameManagerBaseState
{
    /// <inheritdoc />
    public override void Enter()
    {
        LoadManager();
        base.Enter();
        IfChangeState(true, GameManagerStateType.Menu);
    }

    /// <summary>Creates the manager root and the managers under it.</summary>
    public void LoadManager() => CreateAllManagers(CreateManagerRoot("Manager"));

    /// <summary>An empty object under the game manager's object.</summary>
    public GameObject CreateManagerRoot(string nameRoot)
    {
        var root = new GameObject(nameRoot);
        var owner = StateMachine?.GameObject;
        if (owner is not null)
        {
            root.Transform.SetParent(owner.Transform, false);
        }

        return root;
    }

    /// <summary>
    /// The managers in dependency order, each set up right after its creation: later ones read what the
    /// earlier ones prepared. One line per manager.
    /// </summary>
    public void CreateAllManagers(GameObject parent)
    {
        CreateManager<EventManager>("Event", parent);
        CreateManager<ResourceManager>("Resource", parent);
        CreateManager<DataManager>("Data", parent);
        CreateManager<SaveManager>("Save", parent);
        CreateManager<CampaignManager>("Campaign", parent);
        CreateManager<ObjectPoolManager>("ObjectPool", parent);
        CreateManager<SpawnManager>("Spawn", parent);
        CreateManager<AudioManager>("Audio", parent);
    }

    /// <summary>An object named <paramref name="name"/> carrying a new T (awake on return), under <paramref name="parent"/>.</summary>
    public T CreateManagerChild<T>(string name, GameObject parent)
        where T : Behaviour, new()
    {
        var go = new GameObject(name);
        var component = go.AddComponent<T>();
        go.Transform.SetParent(parent.Transform, false);
        return component;
    }

    private void CreateManager<T>(string name, GameObject parent)
        where T : Singleton<T>, IManager, new()
    {
        CreateManagerChild<T>(name, parent);
        Singleton<T>.Instance?.InitializeManager();
    }
}
