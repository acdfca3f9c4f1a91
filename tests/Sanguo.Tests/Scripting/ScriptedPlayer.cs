using System.Numerics;
using Sanguo.Engine;
using Sanguo.Engine.Scripting;

namespace Sanguo.Tests.Scripting;

/// <summary>
/// A player for headless tests: pointer and keys through the engine's script runner, so every action is a real
/// press, move and release latched by the input phase and dispatched UI-first, exactly as `--script` and a person
/// do. Each call runs the frames its action takes and returns after the last one (events delivered, end of frame
/// done): a click two frames (press, release), a drag its frames plus two, a key two, a press, release, hover or
/// wheel turn one. Places are node paths ("Canvas_Play(Clone)/..." for UI, "Board/Cell" for world objects, aimed at their
/// collider through the main camera), world points, or window pixels. A place that cannot be found or seen fails
/// the test with the runner's reason.
/// </summary>
public sealed class ScriptedPlayer
{
    private const int MaxFramesPerAction = 100_000;
    private readonly ScriptRunner _runner = new(Array.Empty<ScriptCommand>(), "test");

    /// <summary>Frames run through this player so far.</summary>
    public int FramesRun { get; private set; }

    /// <summary>Pointer position in window pixels.</summary>
    public Vector2 Position => _runner.Position;

    /// <summary>Whether the primary button is held (after <see cref="Press(string)"/>).</summary>
    public bool IsHeld => _runner.Down;

    /// <summary>Runs frames with the pointer and buttons left as they are.</summary>
    public void StepFrames(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Frame();
        }
    }

    /// <summary>Clicks the node at a path.</summary>
    public void Click(string path) => Do(new ClickCommand(0, PointerTarget.Node(path)));

    /// <summary>Clicks where the main camera sees a world point.</summary>
    public void ClickWorld(Vector3 world) => Do(new ClickCommand(0, PointerTarget.World(world)));

    /// <summary>Clicks at a window pixel.</summary>
    public void ClickAt(Vector2 screen) => Do(new ClickCommand(0, PointerTarget.Screen(screen)));

    /// <summary>Drags from one node to another over some frames.</summary>
    public void Drag(string fromPath, string toPath, int frames = ScriptParser.DefaultDragFrames) =>
        Drag(PointerTarget.Node(fromPath), PointerTarget.Node(toPath), frames);

    /// <summary>Drags between two world points seen through the main camera.</summary>
    public void DragWorld(Vector3 from, Vector3 to, int frames = ScriptParser.DefaultDragFrames) =>
        Drag(PointerTarget.World(from), PointerTarget.World(to), frames);

    /// <summary>Drags between any two places.</summary>
    public void Drag(PointerTarget from, PointerTarget to, int frames = ScriptParser.DefaultDragFrames) =>
        Do(new DragCommand(0, from, to, frames));

    /// <summary>Moves the pointer over a node (one frame), button unchanged.</summary>
    public void Hover(string path) => Do(new MoveCommand(0, PointerTarget.Node(path)));

    /// <summary>Moves the pointer over a world point (one frame), button unchanged.</summary>
    public void HoverWorld(Vector3 world) => Do(new MoveCommand(0, PointerTarget.World(world)));

    /// <summary>Moves the pointer to a window pixel (one frame), button unchanged.</summary>
    public void HoverAt(Vector2 screen) => Do(new MoveCommand(0, PointerTarget.Screen(screen)));

    /// <summary>Presses over a node and keeps the button down.</summary>
    public void Press(string path) => Do(new PressCommand(0, PointerTarget.Node(path)));

    /// <summary>Presses over a world point and keeps the button down.</summary>
    public void PressWorld(Vector3 world) => Do(new PressCommand(0, PointerTarget.World(world)));

    /// <summary>Releases the button where the pointer is.</summary>
    public void Release() => Do(new ReleaseCommand(0, null));

    /// <summary>Moves over a node and releases there, in one frame.</summary>
    public void Release(string path) => Do(new ReleaseCommand(0, PointerTarget.Node(path)));

    /// <summary>Moves over a world point and releases there, in one frame.</summary>
    public void ReleaseWorld(Vector3 world) => Do(new ReleaseCommand(0, PointerTarget.World(world)));

    /// <summary>Turns the wheel over a node by some notches (positive away from the user), one frame.</summary>
    public void Scroll(string path, float notches) => Do(new ScrollCommand(0, PointerTarget.Node(path), notches));

    /// <summary>Presses a key on one frame and releases it on the next.</summary>
    public void Key(Key key) => Do(new KeyCommand(0, key));

    /// <summary>The window pixel a place is aimed at now.</summary>
    public static Vector2 ScreenPointOf(PointerTarget target) =>
        PointerTargets.TryLocate(target, out var at, out var error) ? at : throw new Xunit.Sdk.XunitException(error);

    private void Do(ScriptCommand command)
    {
        _runner.ClearFailure();
        _runner.Enqueue(command);
        int frames = 0;
        do
        {
            Frame();
            if (_runner.LastError is { } error)
            {
                throw new Xunit.Sdk.XunitException($"{command}: {error}");
            }
        }
        while (!_runner.Finished && ++frames < MaxFramesPerAction);
    }

    private void Frame()
    {
        _runner.BeginFrame();
        World.Step();
        FramesRun++;
    }
}
