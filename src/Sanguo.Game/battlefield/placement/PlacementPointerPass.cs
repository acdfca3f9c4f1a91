using Sanguo.Engine;

namespace Sanguo.Game.Battlefield.Placement;

/// <summary>
/// Placement's answer to a pointer release, once per frame, right after the engine has delivered the frame's
/// pointer events and before any behaviour's Update (the game's step <see cref="World.AfterPointerEvents"/>,
/// set at boot). So the cells always see a release before the units' own release steps (which run in their
/// Update and may let go of the lifted hero), whatever order the units were made in.
/// </summary>
internal static class PlacementPointerPass
{
    public static void Run()
    {
        if (!Input.GetMouseButtonUp(0))
        {
            return;
        }

        var manager = PlacementManager.Instance;
        if (manager.IsAlive() && manager!.IsActiveAndEnabled)
        {
            manager.OnPointerReleased();
        }
    }
}
