using Sanguo.Engine;
using Vel.Event;
using Vel.FSM;

namespace Sanguo.Game.Managers.States;

/// <summary>
/// Base of the game states: entering loads the state's scene and listens for the four game-flow requests;
/// leaving removes every listener registered through the event manager. When the scene has loaded, the
/// state instantiates its UI root.
/// </summary>
public class GameManagerBaseState : BaseFSMState<GameManagerStateType>
{
    private readonly Action<Scene, LoadSceneMode> _onSceneLoaded;
    private readonly Action<IEventMessage> _onMessage;

    /// <summary>Creates the state with its cached handlers.</summary>
    public GameManagerBaseState()
    {
        _onSceneLoaded = SceneLoadingComplete;
        _onMessage = OnHandleEventMessage;
    }

    /// <summary>Records the entry time, loads the scene, listens for requests and for the scene load.</summary>
    public override void Enter()
    {
        base.Enter();
        LoadScene();
        RegisterEvent();
        SceneManager.SceneLoaded += _onSceneLoaded;
    }

    /// <summary>Removes every listener of the event manager (all components', not only this state's).</summary>
    public override void Exit()
    {
        base.Exit();
        EventManager.Instance?.RemoveAllListeners();
        SceneManager.SceneLoaded -= _onSceneLoaded;
    }

    /// <summary>Listens for the four game-flow requests.</summary>
    public virtual void RegisterEvent()
    {
        var events = EventManager.Instance;
        if (events is null)
        {
            return;
        }

        events.AddListener<VelEGameManager.ChangeToMenuState>(_onMessage);
        events.AddListener<VelEGameManager.ChangeToPlayState>(_onMessage);
        events.AddListener<VelEGameManager.ChangeToRestartState>(_onMessage);
        events.AddListener<VelEGameManager.ChangeToExitState>(_onMessage);
    }

    /// <summary>Logs the load and instantiates the state's UI root.</summary>
    public virtual void SceneLoadingComplete(Scene scene, LoadSceneMode mode)
    {
        Log.Info("场景加载完成: " + scene.Name);
        // A battle left from its pause screen must not leave the next scene frozen.
        Time.TimeScale = 1f;
        LoadUI();
    }

    /// <summary>Answers a game-flow request by changing state; anything else is ignored.</summary>
    public void OnHandleEventMessage(IEventMessage? message)
    {
        switch (message)
        {
            case VelEGameManager.ChangeToMenuState:
                IfChangeState(true, GameManagerStateType.Menu);
                break;
            case VelEGameManager.ChangeToPlayState:
                IfChangeState(true, GameManagerStateType.Play);
                break;
            case VelEGameManager.ChangeToRestartState:
                IfChangeState(true, GameManagerStateType.Restart);
                break;
            case VelEGameManager.ChangeToExitState:
                IfChangeState(true, GameManagerStateType.Exit);
                break;
        }
    }

    /// <summary>Loads "Menu" or "Play" when that is the current state; other states load nothing.</summary>
    public void LoadScene()
    {
        var machine = StateMachine;
        var resources = ResourceManager.Instance;
        if (machine is null || resources is null)
        {
            return;
        }

        if (machine.IsCurrentState(GameManagerStateType.Menu))
        {
            resources.LoadSceneSync("Menu");
        }
        else if (machine.IsCurrentState(GameManagerStateType.Play))
        {
            resources.LoadSceneSync("Play");
        }
    }

    /// <summary>One instance of the state's UI root, or a warning when there is none.</summary>
    public void LoadUI()
    {
        var template = GetUIPrefabPath();
        if (template is null)
        {
            Log.Warning("加载当前场景的UI失败");
            return;
        }

        ResourceManager.Instance!.InstantiateObject(template);
    }

    /// <summary>The UI root template of the current state, or none.</summary>
    public Prefab? GetUIPrefabPath()
    {
        var machine = StateMachine;
        var resources = ResourceManager.Instance;
        if (machine is null || resources is null)
        {
            return null;
        }

        if (machine.IsCurrentState(GameManagerStateType.Launch))
        {
            return resources.GO_UI_Launch;
        }

        if (machine.IsCurrentState(GameManagerStateType.Menu))
        {
            return resources.GO_UI_Menu;
        }

        return machine.IsCurrentState(GameManagerStateType.Play) ? resources.GO_UI_Play : null;
    }
}
