namespace Sanguo.Engine;

/// <summary>Null-safe liveness tests (the engine does not overload ==).</summary>
public static class ObjectExtensions
{
    /// <summary>Not null and not destroyed.</summary>
    public static bool IsAlive(this GameObject? obj) => obj is not null && !obj.Destroyed;

    /// <summary>Not null, not destroyed, and its object alive.</summary>
    public static bool IsAlive(this Component? component) =>
        component is not null && !component.Destroyed && !component.GameObject.Destroyed;
}
