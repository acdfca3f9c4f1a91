namespace Sanguo.Engine;

/// <summary>The collider registries; the trigger pass after each fixed step is in <see cref="TriggerContacts"/>.</summary>
internal static class PhysicsSystem
{
    public static readonly CreationOrderedList<Collider> Colliders = new();
    public static readonly CreationOrderedList<Collider2D> Colliders2D = new();

    static PhysicsSystem() => ResetRegistry.Register("Physics", Reset);

    private static void Reset()
    {
        Colliders.Clear();
        Colliders2D.Clear();
        TriggerContacts.Reset();
    }
}
