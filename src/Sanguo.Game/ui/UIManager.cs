using Sanguo.Engine;
using Sanguo.Game.Battlefield.Flow;
using Sanguo.Game.Managers;
using Sanguo.Game.UI.Menu;
using Sanguo.Game.UI.Play;
using Sanguo.Game.UI.Settings;
using Vel.Event;
using Vel.FSM;

namespace Sanguo.Game.UI;

/// <summary>
/// The screen state machine of a UI root. The root asset says which root it is (<see cref="_isMenu"/> or
/// <see cref="_isPlay"/>); its direct children are the panels, one per screen. At creation every screen is
/// wired before the first one is entered, so screens may reach each other's nodes safely.
/// </summary>
public class UIManager : FSMStateMachine<UIStateType>
{
    private static readonly string[] MenuPanels = { "Main", "Shop", "Setting", "Instruction", "Leaderboard", "Achievement", "Map" };
    private static readonly string[] PlayPanels = { "MainPlay", "Paue", "Win", "Lose" };

    /// <summary>Configuration of the menu root asset.</summary>
    internal bool _isMenu;

    /// <summary>Configuration of the battle root asset.</summary>
    internal bool _isPlay;

    /// <summary>Optional button of the root asset: battles start with 20 copper from then on.</summary>
    public Button? sl;

    /// <summary>
    /// Optional button of the root asset: opens the strategy-video page in the browser — the settings file's
    /// address, else <see cref="tzAddress"/> — and with neither, the in-game guide.
    /// </summary>
    public Button? tz;

    /// <summary>The web page of the tz button (configuration of the root asset; http or https only; empty: none).</summary>
    public string tzAddress = string.Empty;

    private readonly Dictionary<UIStateType, GameObject> _panelDict = new();
    private readonly Action<IEventMessage> _onMessage;

    /// <summary>Creates the manager with its cached bus handler.</summary>
    public UIManager() => _onMessage = OnHandleEventMessage;

    /// <summary>Registers the screens of the root and their panels, and starts the root's music.</summary>
    protected override void RegistrationState()
    {
        base.RegistrationState();
        GameObject.AddComponent<FullScreenHotkey>();
        if (_isMenu)
        {
            AddState(UIStateType.MainMenu, new MenuState_Main());
            AddState(UIStateType.Shop, new MenuState_Shop());
            AddState(UIStateType.Setting, new MenuState_Setting());
            AddState(UIStateType.Instruction, new MenuState_Instructions());
            AddState(UIStateType.Leaderboard, new MenuState_Leaderboards());
            AddState(UIStateType.Achievement, new MenuState_Achievement());
            AddState(UIStateType.Map, new MenuState_Map());
            FillPanels(UIStateType.MainMenu, MenuPanels);
            UiSound.PlayMusic("主界面BGM");
        }
        else if (_isPlay)
        {
            AddState(UIStateType.MainPlay, new PlayState_MainPlay());
            AddState(UIStateType.Paue, new PlayState_Paue());
            AddState(UIStateType.Win, new PlayState_Win());
            AddState(UIStateType.Lose, new PlayState_Lose());
            FillPanels(UIStateType.MainPlay, PlayPanels);
            UiSound.PlayMusic("关卡BGM");
        }
    }

    /// <summary>Wires every screen in key order, enters the first one and listens for the end of a run.</summary>
    protected override void AssignObjectToState()
    {
        base.AssignObjectToState();
        // States were added in ascending key order, which is the order the table keeps.
        foreach (var state in StateMachineTable.Values)
        {
            if (state is UIBaseState screen)
            {
                screen.InitializeState_UIPanels(_panelDict);
                screen.InitializeState();
            }
        }

        if (_isMenu)
        {
            ChangeState(UIStateType.MainMenu);
        }
        else if (_isPlay)
        {
            ChangeState(UIStateType.MainPlay);
        }

        RegisterEvent();
    }

    /// <summary>Listens for the win and defeat notices of the battle.</summary>
    public virtual void RegisterEvent()
    {
        var events = EventManager.Instance;
        if (events is null)
        {
            return;
        }

        events.AddListener<VelEGameManager.ChangeToWinState>(_onMessage);
        events.AddListener<VelEGameManager.ChangeToOverState>(_onMessage);
    }

    /// <summary>Shows the victory or the defeat screen; in the menu root neither exists and the machine says so.</summary>
    public void OnHandleEventMessage(IEventMessage? message)
    {
        // A listener can outlive its root by a frame (destroy is deferred); a gone root does nothing.
        if (message is null || Destroyed)
        {
            return;
        }

        switch (message)
        {
            case VelEGameManager.ChangeToWinState:
                ChangeState(UIStateType.Win);
                break;
            case VelEGameManager.ChangeToOverState:
                ChangeState(UIStateType.Lose);
                break;
        }
    }

    /// <summary>Binds the optional sl and tz buttons of the root asset.</summary>
    protected override void Start()
    {
        sl?.OnClick.AddListener(OnSupplyClicked);
        tz?.OnClick.AddListener(OnVideoPageClicked);
    }

    /// <summary>Skips the current level of the battle (bound to the root's hidden "Button_Skip", for tests and scripts).</summary>
    public void SKIP_STATE()
    {
        if (GamePlayManager.Instance.IsAlive())
        {
            GamePlayManager.Instance!.Skip_Game_state();
        }
    }

    /// <summary>The panel node of a screen, or none.</summary>
    public GameObject? PanelOf(UIStateType stateType) => _panelDict.GetValueOrDefault(stateType);

    private void FillPanels(UIStateType first, string[] names)
    {
        for (int i = 0; i < names.Length; i++)
        {
            var child = Transform.Find(names[i]);
            if (child is null)
            {
                Log.Warning("UI 根节点 " + Name + " 缺少面板: " + names[i]);
                continue;
            }

            _panelDict[first + i] = child.GameObject;
        }
    }

    private void OnSupplyClicked() => SealActions.ClaimSupplies(GameObject);

    private void OnVideoPageClicked() => SealActions.OpenVideos(GameObject, tzAddress);
}
