using Sanguo.Engine;
using Sanguo.Game.Managers.States;
using Vel.FSM;

namespace Sanguo.Game.Managers;

/// <summary>
/// The game flow: the one state machine that lives for the whole run. It brings up the managers (Launch),
/// then moves between the menu and the battle on the game-flow messages.
/// </summary>
public sealed class GameManager : FSMStateMachine<GameManagerStateType>
{
    static GameManager() => ResetRegistry.Register(nameof(GameManager), static () => Instance = null);

    /// <summary>The one live game manager.</summary>
    public static GameManager? Instance { get; set; }

    /// <summary>Claims the single instance, then registers the states and enters Launch.</summary>
    protected override void Awake()
    {
        PersistentSingletonPattern();
        if (ReferenceEquals(Instance, this))
        {
            base.Awake();
        }
    }

    /// <summary>A second live game manager removes its own object; the first survives scene loads.</summary>
    public void PersistentSingletonPattern()
    {
        if (Instance.IsAlive() && !ReferenceEquals(Instance, this))
        {
            Destroy(GameObject);
            return;
        }

        Instance = this;
        GameObject.DontDestroyOnLoad();
    }

    /// <inheritdoc />
    protected override void RegistrationState()
    {
        base.RegistrationState();
        AddState(GameManagerStateType.Launch, new GameManagerState_Launch());
        AddState(GameManagerStateType.Menu, new GameManagerState_Menu());
        AddState(GameManagerStateType.Play, new GameManagerState_Play());
        AddState(GameManagerStateType.Restart, new GameManagerState_Restart());
        AddState(GameManagerStateType.Exit, new GameManagerState_Exit());
    }

    /// <inheritdoc />
    protected override void AssignObjectToState()
    {
        base.AssignObjectToState();
        ChangeState(GameManagerStateType.Launch);
    }
}
