namespace Sanguo.Engine;

/// <summary>Latches the fed input, then dispatches pointer events, at the start of every frame.</summary>
internal sealed class InputSystem : IFrameSystem
{
    private static readonly InputSystem _instance = new();

    // Before every other system of the input phase, so they all see this frame's state.
    public int Order => -1000;

    public static void Ensure() => World.AddSystem(_instance);

    public void Run(FramePhase phase)
    {
        if (phase == FramePhase.Input)
        {
            Input.BeginFrame();
            PointerDispatcher.Dispatch();
        }
    }

    public void Reset()
    {
        Input.Reset();
        PointerDispatcher.Reset();
    }
}
