using System.Numerics;

namespace Sanguo.Engine;

/// <summary>Connects UI hit testing to the pointer dispatcher, so UI elements get the pointer before colliders.</summary>
internal static class UiInput
{
    private static readonly Func<Vector2, GameObject?> Raycaster = UiRaycast.ObjectAt;

    /// <summary>Installs the UI hit test unless a hook is already set (a test's stand-in keeps its place).</summary>
    public static void Install() => PointerDispatcher.UiRaycaster ??= Raycaster;
}
