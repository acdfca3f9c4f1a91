using Sanguo.Engine;
using Sanguo.Engine.Scripting;
using Sanguo.Game.Battlefield.Placement;

namespace Sanguo.Game.Managers.Diagnostics;

/// <summary>
/// The game's side of a monkey run: its keys, the one button it must not press, and the board's cells as
/// places to drop cards and units on (their colliders sleep until a card is held, so the monkey would never
/// find them by itself).
/// </summary>
public static class GameMonkey
{
    /// <summary>The game's own keys: the testers' overlay.</summary>
    public static readonly IReadOnlyList<Key> Hotkeys = new[] { Exception_handle.ToggleKey };

    /// <summary>The menu's 退出 tablet: it ends the program, and with it the run.</summary>
    public static readonly IReadOnlyList<string> AvoidedNodes = new[] { "Quit" };

    /// <summary>The buttons that pause, restart or leave a battle, or skip a level: aimed at rarely, or no battle would last.</summary>
    public static readonly IReadOnlyList<string> SparedNodes = new[] { "Button_Paue", "Button_Restart", "Button_ReturnMenu", "Button_Skip" };

    /// <summary>
    /// Options for a monkey over the game; <paramref name="resize"/> changes the window (null: never), and
    /// <paramref name="hostKeys"/> are the host's keys (the window's screenshot key, say).
    /// </summary>
    public static MonkeyOptions Options(Action<int, int>? resize, IReadOnlyList<Key>? hostKeys = null, int maxWidth = 2560, int maxHeight = 1440) => new()
    {
        Hotkeys = Hotkeys.Concat(hostKeys ?? Array.Empty<Key>()).ToArray(),
        AvoidedNodes = AvoidedNodes,
        SparedNodes = SparedNodes,
        DropPlaces = BoardCells,
        Errand = new GameTour().Next,
        Resize = resize,
        MaxWidth = maxWidth,
        MaxHeight = maxHeight,
    };

    private static IEnumerable<GameObject> BoardCells()
    {
        var placement = PlacementManager.Instance;
        if (!placement.IsAlive())
        {
            yield break;
        }

        foreach (var cell in placement!.Cells)
        {
            yield return cell.GameObject;
        }
    }
}
