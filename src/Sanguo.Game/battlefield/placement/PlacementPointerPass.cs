using Sanguo.Engine;

namespace Sanguo.Game.Battlefield.Placement;

/// <summary>
/// Runs placement's answer to a pointer release once per frame, right after the engine has delivered the
/// frame's pointer events and before any behaviour's Update. So the cells always see a release before the
/// units' own release steps (which run in their Update and may let go of the lifted hero), whatever order
/// the units were made in.
/// </summary>
internal sealed class PlacementPointerPass : IFrameSystem
{
    private static readonly PlacementPointerPass Instance = new();

    // After the input system (−1000), which latches the input and dispatches the pointer events.
    public int Order => 100;

    public static void Ensure() => World.AddSystem(Instance);

    public void Run(FramePhase phase)
    {
        if (phase != FramePhase.Input || !Input.GetMouseButtonUp(0))
        {
            return;
        }

        var manager = PlacementManager.Instance;
        if (manager.IsAlive() && manager!.IsActiveAndEnabled)
        {
            manager.OnPointerReleased();
        }
    }

    public void Reset()
    {
    }
}
