using Sanguo.Engine;
using Sanguo.Game.Characters.Markers;
using Sanguo.Game.Characters.States;
using Sanguo.Game.Managers;
using Vel.Event;
using Vel.FSM;

namespace Sanguo.Game.Characters;

/// <summary>A unit's state machine: waiting, walking, striking, casting, dying; in Ready, the player's drag and merge.</summary>
public partial class CharacterController : FSMStateMachine<CharacterStateType>
{
    public const string MainSkeletonPath = "Modle/SkeletonAnimation";

    /// <summary>The extra skeletons, in the order the states lean them.</summary>
    public static readonly string[] FigurePaths =
    {
        "Modle/SkeletonAnimation_Ce", "Modle/SkeletonAnimation_1", "Modle/SkeletonAnimation_2",
        "Modle/SkeletonAnimation_3", "Modle/SkeletonAnimation_4",
    };

    public CharacterData? CharacterData;
    public List<GameObject?> transformList = new();
    public bool noFristGame;
    public bool IsMouseDrag;
    public bool isMouseIn;

    private Action<IEventMessage>? _onMessage;
    private bool _listening;
    private bool _dropPending;

    /// <summary>What the unit shows of its condition (added with the machine).</summary>
    public UnitStatusMarkers? StatusMarkers { get; private set; }

    /// <summary>This hero was absorbed by a merge and is removed at the end of the frame.</summary>
    public bool IsMergedAway { get; private set; }

    /// <summary>Listens for the start of each phase.</summary>
    public virtual void RegisterEvent()
    {
        if (EventManager.Instance is not { } events || _listening)
        {
            return;
        }

        _onMessage ??= OnHandleEventMessage;
        events.AddListener<VelEGamePlay.ChangeToReadyState>(_onMessage);
        events.AddListener<VelEGamePlay.ChangeToFightingState>(_onMessage);
        _listening = true;
    }

    /// <summary>Ready at every Ready phase; Idle when the fight starts, except on the bench.</summary>
    public void OnHandleEventMessage(IEventMessage message)
    {
        if (CharacterData is { IsDie: true })
        {
            return;
        }

        switch (message)
        {
            case VelEGamePlay.ChangeToReadyState:
                ChangeState(CharacterStateType.Ready);
                break;
            case VelEGamePlay.ChangeToFightingState when Transform.Position.X >= -0.5f:
                ChangeState(CharacterStateType.Idle);
                break;
        }
    }

    /// <summary>The state of a key, typed (tests and the tester overlay).</summary>
    public T? State<T>(CharacterStateType state)
        where T : CharacterBaseState =>
        GetStateData<T>(state);

    /// <summary>Whether the hero was dropped this frame; asking clears it, so one drop is handled once.</summary>
    public bool TakeDrop()
    {
        bool dropped = _dropPending;
        _dropPending = false;
        return dropped;
    }

    /// <summary>Marks the hero as absorbed: it takes no further part in this frame's release.</summary>
    public void MarkMergedAway() => IsMergedAway = true;

    protected override void Awake()
    {
        CharacterData = GameObject.GetComponent<CharacterData>();
        transformList.Clear();
        foreach (var path in FigurePaths)
        {
            transformList.Add(Transform.Find(path)?.GameObject);
        }

        StatusMarkers = GameObject.GetComponent<UnitStatusMarkers>() ?? GameObject.AddComponent<UnitStatusMarkers>();

        base.Awake();
    }

    protected override void RegistrationState()
    {
        AddState(CharacterStateType.Enter, new CharacterState_Enter());
        AddState(CharacterStateType.Exit, new CharacterState_Exit());
        AddState(CharacterStateType.Ready, new CharacterState_Ready());
        AddState(CharacterStateType.Idle, new CharacterState_Idle());
        AddState(CharacterStateType.Move, new CharacterState_Move());
        AddState(CharacterStateType.Die, new CharacterState_Die());
        AddState(CharacterStateType.Attack, new CharacterState_Attack());
        AddState(CharacterStateType.Skill, new CharacterState_Skill());
    }

    protected override void AssignObjectToState()
    {
        var box = GameObject.GetComponent<BoxCollider>();
        var spine = Transform.Find(MainSkeletonPath)?.GameObject;
        if (StateMachineTable.TryGetValue(CharacterStateType.Ready, out var ready))
        {
            ((CharacterState_Ready)ready)._boxCollider = box;
        }

        foreach (var state in StateMachineTable.Values)
        {
            var s = (CharacterBaseState)state;
            s.CurrentCharacterData = CharacterData;
            s.SpineTransform = spine;
            s.SpineTransformList = transformList;
            s.MyCharacterController = this;
            s.InitializeState();
        }

        ChangeState(CharacterStateType.Enter);
    }

    protected override void Start() => RegisterEvent();

    /// <summary>A stunned unit's machine stands still: no state update, no new animation.</summary>
    protected override void Update()
    {
        if (CharacterData is not { Is_眩晕: true })
        {
            base.Update();
        }
    }

    protected override void LateUpdate()
    {
        if (CharacterData is not { Is_眩晕: true })
        {
            base.LateUpdate();
        }
    }

    protected override void OnDestroy()
    {
        // A scene that unloads has had its listeners cleared by the change of game state already.
        if (_listening && _onMessage is not null && !SceneManager.IsUnloading && EventManager.Instance is { } events)
        {
            events.RemoveListener<VelEGamePlay.ChangeToReadyState>(_onMessage);
            events.RemoveListener<VelEGamePlay.ChangeToFightingState>(_onMessage);
        }

        _listening = false;
    }
}
