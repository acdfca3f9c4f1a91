namespace Sanguo.Engine;

/// <summary>Points of the frame at which engine systems run.</summary>
public enum FramePhase
{
    /// <summary>Before Start: input state and pointer events.</summary>
    Input,

    /// <summary>After the FixedUpdate of every behaviour in one fixed step: trigger contacts.</summary>
    AfterFixedStep,

    /// <summary>After Update: waits, delayed invokes, tweens.</summary>
    Scheduler,

    /// <summary>After LateUpdate, before drawing.</summary>
    AfterLateUpdate,

    /// <summary>After destroys and a scene switch.</summary>
    EndOfFrame,
}

/// <summary>An engine subsystem driven by the frame loop.</summary>
public interface IFrameSystem
{
    /// <summary>Systems run in ascending order within a phase.</summary>
    int Order { get; }

    /// <summary>Runs the system's work for one phase (ignore phases it has nothing to do in).</summary>
    void Run(FramePhase phase);

    /// <summary>Back to the initial state (engine reset).</summary>
    void Reset();
}
