using System.Numerics;

namespace Sanguo.Engine.Scripting;

/// <summary>
/// Plays input commands one engine frame at a time through the engine's own input feed, so what it does reaches
/// the game as a player's pointer and keys would: latched by the input phase, then dispatched to UI before
/// colliders. Call <see cref="BeginFrame"/> before every frame. A click presses on its frame and releases on the
/// next; a drag presses, moves over its frames and releases on the frame after; a key is down for one frame, and
/// a wheel turn takes its frame;
/// commands after a wait run that many frames later, and commands after a screenshot on the next frame, so the
/// picture shows nothing they do. Targets are resolved when their command starts. While a runner is in use it
/// owns the pointer: it sets the pointer position every frame.
/// </summary>
public sealed class ScriptRunner
{
    private enum Phase
    {
        Idle,
        Waiting,
        Clicking,
        Dragging,
        KeyDown,
    }

    private readonly List<ScriptCommand> _commands;
    private readonly string _file;
    private readonly Action<string, int>? _screenshot;
    private int _next;
    private Phase _phase;
    private int _remaining;
    private int _step;
    private int _dragFrames;
    private Vector2 _dragFrom;
    private Vector2 _dragTo;
    private Key _heldKey;

    /// <summary>
    /// Creates a runner over commands. <paramref name="file"/> names them in log lines; <paramref name="screenshot"/>
    /// takes a screenshot request (path, line), and without one such a request is logged and skipped.
    /// </summary>
    public ScriptRunner(IEnumerable<ScriptCommand> commands, string file = "script", Action<string, int>? screenshot = null)
    {
        _commands = new List<ScriptCommand>(commands);
        _file = file;
        _screenshot = screenshot;
    }

    /// <summary>Pointer position in window pixels.</summary>
    public Vector2 Position { get; private set; }

    /// <summary>Whether the primary button is held.</summary>
    public bool Down { get; private set; }

    /// <summary>Every command has run and no click, drag, key or wait is under way (a press may still be held).</summary>
    public bool Finished => _next >= _commands.Count && _phase == Phase.Idle;

    /// <summary>Set when a command could not be carried out (reported in the log).</summary>
    public bool Failed { get; private set; }

    /// <summary>The reason of the last command that could not be carried out, or null.</summary>
    public string? LastError { get; private set; }

    /// <summary>Forgets a failure (for drivers that report each command on its own).</summary>
    public void ClearFailure()
    {
        Failed = false;
        LastError = null;
    }

    /// <summary>Adds a command after the others (commands made in code use line 0).</summary>
    public void Enqueue(ScriptCommand command) => _commands.Add(command);

    /// <summary>Advances by one engine frame and feeds the engine's input; call before the frame runs.</summary>
    public void BeginFrame()
    {
        if (ContinuePhase())
        {
            while (_next < _commands.Count && _phase == Phase.Idle)
            {
                var command = _commands[_next++];
                Execute(command);
                if (command is ScreenshotCommand)
                {
                    // The picture is this frame as the script stands here: what follows runs on the next frame.
                    break;
                }
            }
        }

        Input.SetPointer(Position);
    }

    // True when commands may run on this frame.
    private bool ContinuePhase()
    {
        switch (_phase)
        {
            case Phase.Waiting:
                if (--_remaining > 0)
                {
                    return false;
                }

                _phase = Phase.Idle;
                return true;
            case Phase.Clicking:
                Release();
                return false;
            case Phase.Dragging:
                _step++;
                if (_step <= _dragFrames)
                {
                    Position = Vector2.Lerp(_dragFrom, _dragTo, _step / (float)_dragFrames);
                    return false;
                }

                Release();
                return false;
            case Phase.KeyDown:
                Input.SetKey(_heldKey, false);
                _phase = Phase.Idle;
                return false;
            default:
                return true;
        }
    }

    private void Execute(ScriptCommand command)
    {
        switch (command)
        {
            case WaitCommand w:
                _remaining = w.Frames;
                _phase = Phase.Waiting;
                break;
            case MoveCommand m:
                MoveTo(m, m.To);
                break;
            case ClickCommand c:
                if (MoveTo(c, c.At))
                {
                    Press();
                    _phase = Phase.Clicking;
                }

                break;
            case PressCommand p:
                if (MoveTo(p, p.At))
                {
                    Press();
                }

                break;
            case ReleaseCommand r:
                if (r.At is not PointerTarget to || MoveTo(r, to))
                {
                    Release();
                }

                break;
            case DragCommand d:
                StartDrag(d);
                break;
            case ScrollCommand s:
                if (MoveTo(s, s.At))
                {
                    Input.AddScroll(s.Notches);
                    // The turn belongs to this frame's pointer position: what follows moves on the next frame.
                    _remaining = 1;
                    _phase = Phase.Waiting;
                }

                break;
            case KeyCommand k:
                _heldKey = k.Key;
                Input.SetKey(k.Key, true);
                _phase = Phase.KeyDown;
                break;
            case ScreenshotCommand s:
                if (_screenshot is not null)
                {
                    _screenshot(s.Path, s.Line);
                }
                else
                {
                    Log.Info($"脚本 {_file}:{s.Line}: 无窗口模式不截图（{s.Path}）");
                }

                break;
            case QuitCommand:
                _next = _commands.Count;
                Application.Quit();
                break;
        }
    }

    private void StartDrag(DragCommand d)
    {
        if (!Locate(d, d.From, out _dragFrom) || !Locate(d, d.To, out _dragTo))
        {
            return;
        }

        _dragFrames = d.Frames;
        _step = 0;
        Position = _dragFrom;
        Press();
        _phase = Phase.Dragging;
    }

    private bool MoveTo(ScriptCommand command, in PointerTarget target)
    {
        if (!Locate(command, target, out var at))
        {
            return false;
        }

        Position = at;
        return true;
    }

    private bool Locate(ScriptCommand command, in PointerTarget target, out Vector2 at)
    {
        if (PointerTargets.TryLocate(target, out at, out var error))
        {
            return true;
        }

        Failed = true;
        LastError = error;
        Log.Error($"脚本 {_file}:{command.Line}: {error}");
        return false;
    }

    private void Press()
    {
        Down = true;
        Input.SetButton(0, true);
    }

    private void Release()
    {
        Down = false;
        Input.SetButton(0, false);
        _phase = Phase.Idle;
    }
}
