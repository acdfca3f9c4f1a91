using System.Numerics;
using Sanguo.Engine;

namespace Sanguo.Desktop.Scripting;

/// <summary>
/// Plays a parsed script one engine frame at a time. A click presses on its frame and releases on the
/// next; a drag presses, moves over its frames and releases on the frame after; a key is down for one
/// frame. Commands after a wait run that many frames later, and commands after a screenshot on the next
/// frame, so the picture shows nothing they do. While a script is loaded it owns the pointer.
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

    private readonly IReadOnlyList<ScriptCommand> _commands;
    private readonly string _file;
    private readonly IScriptHost _host;
    private int _next;
    private Phase _phase;
    private int _remaining;
    private int _step;
    private DragCommand? _drag;
    private Vector2 _dragFrom;
    private Vector2 _dragTo;
    private string? _heldKey;

    /// <summary>Creates a runner over parsed commands.</summary>
    public ScriptRunner(IReadOnlyList<ScriptCommand> commands, string file, IScriptHost host)
    {
        _commands = commands;
        _file = file;
        _host = host;
    }

    /// <summary>Pointer position in window pixels.</summary>
    public Vector2 Position { get; private set; }

    /// <summary>Primary button held.</summary>
    public bool Down { get; private set; }

    /// <summary>Primary button went down this frame.</summary>
    public bool Pressed { get; private set; }

    /// <summary>Primary button went up this frame.</summary>
    public bool Released { get; private set; }

    /// <summary>Key pressed this frame (canonical name), or null.</summary>
    public string? KeyPressed { get; private set; }

    /// <summary>Key held this frame (canonical name), or null.</summary>
    public string? KeyHeld => _heldKey;

    /// <summary>Key released this frame (canonical name), or null.</summary>
    public string? KeyReleased { get; private set; }

    /// <summary>Every command has run and nothing is held.</summary>
    public bool Finished => _next >= _commands.Count && _phase == Phase.Idle;

    /// <summary>Set when a command could not be carried out (reported in the log).</summary>
    public bool Failed { get; private set; }

    /// <summary>Advances the script by one engine frame; call before the frame runs.</summary>
    public void BeginFrame()
    {
        Pressed = false;
        Released = false;
        KeyPressed = null;
        KeyReleased = null;
        if (!ContinuePhase())
        {
            return;
        }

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
                if (_step <= _drag!.Frames)
                {
                    Position = Vector2.Lerp(_dragFrom, _dragTo, _step / (float)_drag.Frames);
                    return false;
                }

                Release();
                return false;
            case Phase.KeyDown:
                KeyReleased = _heldKey;
                _heldKey = null;
                _phase = Phase.Idle;
                return false;
            default:
                return true;
        }
    }

    private void Release()
    {
        Down = false;
        Released = true;
        _phase = Phase.Idle;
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
                Position = _host.ReferenceToScreen(m.Point);
                break;
            case ClickCommand c:
                var at = c.NodePath is null ? _host.ReferenceToScreen(c.Point) : _host.FindNodeCentre(c.NodePath);
                if (at is not Vector2 p)
                {
                    Fail(c, $"找不到界面节点 \"{c.NodePath}\"");
                    break;
                }

                Position = p;
                Press();
                _phase = Phase.Clicking;
                break;
            case DragCommand d:
                _drag = d;
                _dragFrom = _host.ReferenceToScreen(d.From);
                _dragTo = _host.ReferenceToScreen(d.To);
                _step = 0;
                Position = _dragFrom;
                Press();
                _phase = Phase.Dragging;
                break;
            case KeyCommand k:
                KeyPressed = k.Key;
                _heldKey = k.Key;
                _phase = Phase.KeyDown;
                break;
            case ScreenshotCommand s:
                _host.RequestScreenshot(s.Path, s.Line);
                break;
            case QuitCommand:
                _next = _commands.Count;
                _host.Quit();
                break;
        }
    }

    private void Press()
    {
        Down = true;
        Pressed = true;
    }

    private void Fail(ScriptCommand command, string reason)
    {
        Failed = true;
        Log.Error($"脚本 {_file}:{command.Line}: {reason}");
    }
}
