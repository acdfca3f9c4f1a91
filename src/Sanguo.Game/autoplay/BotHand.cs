using System.Numerics;
using Sanguo.Engine;
using Sanguo.Engine.Scripting;
using Sanguo.Game.Battlefield.Flow;
using Sanguo.Game.Battlefield.Placement;

namespace Sanguo.Game.Autoplay;

/// <summary>
/// The bot's hand: presses, moves and releases fed to the engine's script runner, so the game gets them as a
/// player's pointer. Each gesture is a sequence of steps for <see cref="AutoplayBot"/> to play (a step yields
/// the frames to wait once its input is done); <see cref="Ok"/> tells whether the last one reached its mark.
/// </summary>
public sealed class BotHand
{
    /// <summary>Frames a gesture waits for its mark to stand still and come into reach.</summary>
    public const int ReachFrames = 150;

    // A carried unit's mark is in the world, which does not slide: if it is hidden now, it stays hidden.
    private const int CarryAimFrames = 10;
    private const int CarryFrames = 8;
    private const int HoldFrames = 4;

    private static readonly Vector2[] QuietPlaces =
    {
        new(960f, 40f), new(1500f, 160f), new(420f, 120f), new(1800f, 500f), new(120f, 560f),
    };

    private readonly ScriptRunner _runner;

    /// <summary>Creates a hand over a runner.</summary>
    public BotHand(ScriptRunner runner) => _runner = runner;

    /// <summary>Whether the last gesture reached its mark.</summary>
    public bool Ok { get; private set; }

    /// <summary>Clicks a window pixel (press on one frame, release on the next).</summary>
    public IEnumerable<int> Click(Vector2 screen)
    {
        _runner.Enqueue(new ClickCommand(0, PointerTarget.Screen(screen)));
        yield return 1;
    }

    /// <summary>Clicks the UI node at a path once it stands still and nothing covers it.</summary>
    public IEnumerable<int> ClickUi(string path) => ClickUi(() => GameObject.Find(path));

    /// <summary>Clicks a UI node once it stands still and nothing covers it.</summary>
    public IEnumerable<int> ClickUi(GameObject node) => ClickUi(() => node);

    /// <summary>Clicks where a world object can be reached (a unit, a cell with colliders on).</summary>
    public IEnumerable<int> ClickWorld(GameObject target, Vector3[] points, GameObject? orTarget = null)
    {
        Ok = false;
        if (!PointerAim.TryWorld(target, orTarget, points, out var at))
        {
            yield break;
        }

        foreach (var w in Click(at))
        {
            yield return w;
        }

        Ok = true;
    }

    /// <summary>Presses on a unit and keeps the button down; <see cref="Ok"/> when the battle holds it lifted.</summary>
    public IEnumerable<int> Lift(GameObject unit)
    {
        Ok = false;
        if (!PointerAim.TryWorld(unit, PointerAim.SpreadOver(unit), out var at))
        {
            yield break;
        }

        _runner.Enqueue(new PressCommand(0, PointerTarget.Screen(at)));
        yield return 2;
        Ok = GamePlayManager.Instance is { } battle && ReferenceEquals(battle.CurrentSelectMoveingHero, unit);
    }

    /// <summary>
    /// Carries what the button holds to a place found by <paramref name="aim"/> (asked once the hand is up, when the
    /// cells take the pointer), hovers there a moment and releases. With no place in reach it lets go somewhere
    /// quiet, which puts a lifted unit back on its cell.
    /// </summary>
    public IEnumerable<int> CarryTo(Func<Vector2?> aim)
    {
        Ok = false;
        Vector2? to = null;
        for (int i = 0; i < CarryAimFrames && to is null; i++)
        {
            to = aim();
            if (to is null)
            {
                yield return 0;
            }
        }

        if (to is null)
        {
            foreach (var w in LetGo())
            {
                yield return w;
            }

            yield break;
        }

        var from = _runner.Position;
        for (int step = 1; step <= CarryFrames; step++)
        {
            _runner.Enqueue(new MoveCommand(0, PointerTarget.Screen(Vector2.Lerp(from, to.Value, step / (float)CarryFrames))));
            _runner.Enqueue(new WaitCommand(0, 1));
        }

        _runner.Enqueue(new WaitCommand(0, HoldFrames));
        _runner.Enqueue(new ReleaseCommand(0, PointerTarget.Screen(to.Value)));
        yield return 2;
        Ok = true;
    }

    /// <summary>Releases the button over a place where nothing takes the pointer, or where it is when there is none.</summary>
    public IEnumerable<int> LetGo()
    {
        var quiet = QuietPlace();
        _runner.Enqueue(new ReleaseCommand(0, quiet is { } q ? PointerTarget.Screen(q) : null));
        yield return 2;
    }

    /// <summary>Clicks where nothing takes the pointer (a click there drops a held card).</summary>
    public IEnumerable<int> ClickQuiet()
    {
        var quiet = QuietPlace() ?? PointerTargets.ReferenceToScreen(QuietPlaces[0]);
        return Click(quiet);
    }

    /// <summary>Screen point of a UI node once it stands still and nothing covers it, for a carry's aim.</summary>
    public static Vector2? UiMark(string path) =>
        GameObject.Find(path) is { } node && PointerAim.TryUi(node, out var at) ? at : null;

    private IEnumerable<int> ClickUi(Func<GameObject?> find)
    {
        Ok = false;
        Rect last = default;
        int still = 0;
        for (int i = 0; i < ReachFrames; i++)
        {
            var node = find();
            if (node.IsAlive() && node!.Transform is RectTransform rect)
            {
                var r = rect.ScreenRect;
                still = r == last ? still + 1 : 0;
                last = r;
                if (still >= 2 && PointerAim.TryUi(node, out var at))
                {
                    foreach (var w in Click(at))
                    {
                        yield return w;
                    }

                    Ok = true;
                    yield break;
                }
            }

            yield return 0;
        }
    }

    private static Vector2? QuietPlace()
    {
        foreach (var p in QuietPlaces)
        {
            var screen = PointerTargets.ReferenceToScreen(p);
            if (PointerAim.TargetAt(screen) is null)
            {
                return screen;
            }
        }

        return null;
    }
}
