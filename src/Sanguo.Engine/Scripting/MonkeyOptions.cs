namespace Sanguo.Engine.Scripting;

/// <summary>What a <see cref="Monkey"/> knows of the program it plays: its keys, its exits, its drop places, its window.</summary>
public sealed class MonkeyOptions
{
    /// <summary>The program's own keys; most key presses are one of them, the rest any key.</summary>
    public IReadOnlyList<Key> Hotkeys { get; init; } = Array.Empty<Key>();

    /// <summary>
    /// Names of nodes a press never begins over (the menu's quit button: a monkey that quits has stopped
    /// testing). A node counts when it or any of its ancestors has one of the names.
    /// </summary>
    public IReadOnlyCollection<string> AvoidedNodes { get; init; } = Array.Empty<string>();

    /// <summary>
    /// Names of nodes aimed at only rarely (a tenth of the others' share), such as the buttons that leave or
    /// restart a battle: pressed as often as the rest, they would cut every battle short.
    /// </summary>
    public IReadOnlyCollection<string> SparedNodes { get; init; } = Array.Empty<string>();

    /// <summary>
    /// Objects worth aiming at even when nothing there catches the pointer now, such as the board's cells,
    /// whose colliders wake only while a card is held: the ends of drags and some clicks go there.
    /// </summary>
    public Func<IEnumerable<GameObject>>? DropPlaces { get; init; }

    /// <summary>
    /// Errands: asked at <see cref="ErrandChance"/> of the actions, it names a node to click next along the
    /// program's ways (into a battle, the pause screen's buttons), or null; an errand whose node the pointer
    /// cannot reach now is dropped. Between errands the monkey plays at random.
    /// </summary>
    public Func<GameObject?>? Errand { get; init; }

    /// <summary>Share of the actions that ask for an errand.</summary>
    public float ErrandChance { get; init; } = 0.2f;

    /// <summary>Changes the window (or headless screen) size; null: the monkey never resizes.</summary>
    public Action<int, int>? Resize { get; init; }

    /// <summary>Largest size a resize asks for.</summary>
    public int MaxWidth { get; init; } = 2560;

    /// <summary>Largest size a resize asks for.</summary>
    public int MaxHeight { get; init; } = 1440;

    /// <summary>Smallest size a resize asks for (the window's own minimum).</summary>
    public int MinWidth { get; init; } = 320;

    /// <summary>Smallest size a resize asks for (the window's own minimum).</summary>
    public int MinHeight { get; init; } = 180;
}
