namespace Sanguo.Engine;

/// <summary>The collider registries and the trigger pass after each fixed step.</summary>
internal sealed class PhysicsSystem : IFrameSystem
{
    public static readonly CreationOrderedList<Collider> Colliders = new();
    public static readonly CreationOrderedList<Collider2D> Colliders2D = new();

    private static readonly PhysicsSystem _instance = new();

    public int Order => 0;

    /// <summary>Joins the frame loop (once; called when the first collider type is touched).</summary>
    public static void Ensure() => World.AddSystem(_instance);

    public void Run(FramePhase phase)
    {
        if (phase == FramePhase.AfterFixedStep)
        {
            TriggerContacts.Step();
        }
    }

    public void Reset()
    {
        Colliders.Clear();
        Colliders2D.Clear();
        TriggerContacts.Reset();
    }
}
