using System.Globalization;
using System.Numerics;

namespace Sanguo.Engine.Scripting;

/// <summary>
/// A seeded random player for robustness runs: clicks, drags, held presses that wander, wheel turns, keys and
/// window resizes, played through a <see cref="ScriptRunner"/> so every action reaches the program by the
/// door a player's hand uses. Most presses aim at what is live right now (UI controls and colliders the pointer
/// reaches, the option's drop places), favouring what it has pressed least, the rest at random pixels; most
/// keys are the program's own. Its choices come from a stream of its own, so the same seed replays the same
/// session without touching the game's random numbers. Call <see cref="BeginFrame"/> before every frame.
/// </summary>
public sealed class Monkey
{
    /// <summary>Actions kept for <see cref="RecentActions"/>.</summary>
    public const int RecentCount = 24;

    private static readonly Key[] AllKeys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();

    private static readonly (int W, int H)[] CommonSizes =
    {
        (1280, 720), (1920, 1080), (1024, 768), (800, 600), (1366, 768), (2560, 1080), (720, 1280), (640, 480), (320, 180),
    };

    private readonly ScriptRunner _runner = new(Array.Empty<ScriptCommand>(), "monkey");
    private readonly MonkeyOptions _options;
    private readonly MonkeyPlaces _places;
    private readonly List<MonkeyPlace> _found = new();
    private readonly Dictionary<string, int> _pressed = new(StringComparer.Ordinal);
    private readonly HashSet<string> _spared;
    private readonly Queue<string> _recent = new();
    private RandomStream _random;
    private bool _justPicked;
    private bool _onErrand;

    /// <summary>Creates a monkey; the same seed and options over the same program give the same session.</summary>
    public Monkey(long seed, MonkeyOptions? options = null)
    {
        _options = options ?? new MonkeyOptions();
        _places = new MonkeyPlaces(_options.AvoidedNodes);
        _spared = new HashSet<string>(_options.SparedNodes, StringComparer.Ordinal);
        // Its own stream from the seed: a monkey's choices never shift the game's or the cosmetic numbers.
        ulong state = unchecked((ulong)seed ^ 0x6D6F6E6B65790000UL);
        _random.SeedFrom(ref state);
    }

    /// <summary>Frames fed so far.</summary>
    public int FramesRun { get; private set; }

    /// <summary>Counts of what it did.</summary>
    public MonkeyTally Tally { get; } = new();

    /// <summary>The last actions, oldest first ("frame: action"), for a report of what led to a fault.</summary>
    public IReadOnlyCollection<string> RecentActions => _recent;

    /// <summary>Feeds the input of the frame about to run; call before every frame.</summary>
    public void BeginFrame()
    {
        if (_runner.Finished)
        {
            NextAction();
        }

        _runner.BeginFrame();
        FramesRun++;
    }

    private void NextAction()
    {
        // A click on a control often picks something up (a store card): a hand then puts it down somewhere.
        bool follow = _justPicked && _random.Value() < 0.6f;
        _justPicked = false;
        // An errand often takes several steps (a card, then a cell, then the fight): the next one follows soon.
        bool errand = _options.Errand is not null && _random.Value() < (_onErrand ? 0.7f : _options.ErrandChance);
        _onErrand = false;
        if (!(errand && TryErrand()) && !(follow && TryClickDrop()))
        {
            RandomAction();
        }

        // A hand rests between actions now and then, and screens get a moment to react.
        if (_random.Value() < 0.5f)
        {
            Enqueue(new WaitCommand(0, _random.Range(1, 8)));
        }
    }

    private void RandomAction()
    {
        float roll = _random.Value();
        if (roll < 0.36f)
        {
            Click();
        }
        else if (roll < 0.54f)
        {
            Drag();
        }
        else if (roll < 0.62f)
        {
            Hold();
        }
        else if (roll < 0.70f)
        {
            Scroll();
        }
        else if (roll < 0.77f)
        {
            PressKey();
        }
        else if (roll < 0.80f && _options.Resize is not null)
        {
            Resize();
        }
        else if (roll < 0.92f)
        {
            Hover();
        }
        else
        {
            Enqueue(new WaitCommand(0, _random.Range(5, 60)));
        }
    }

    private void Click()
    {
        var place = PickPress();
        Enqueue(new ClickCommand(0, PointerTarget.Screen(place.At)));
        Tally.Clicks++;
        _justPicked = place.Target?.Transform is RectTransform;
        Note("click", place);
    }

    private bool TryErrand()
    {
        if (_options.Errand!() is not { } node || !MonkeyPlaces.TryReach(node, out var place))
        {
            return false;
        }

        Enqueue(new ClickCommand(0, PointerTarget.Screen(place.At)));
        Tally.Clicks++;
        Tally.Errands++;
        _onErrand = true;
        Note("errand", place);
        return true;
    }

    private bool TryClickDrop()
    {
        MonkeyPlaces.CollectDrops(_options.DropPlaces?.Invoke(), _found);
        if (_found.Count == 0)
        {
            return false;
        }

        var place = _found[_random.Range(0, _found.Count)];
        Enqueue(new ClickCommand(0, PointerTarget.Screen(place.At)));
        Tally.Clicks++;
        Note("put down", place);
        return true;
    }

    private void Drag()
    {
        var from = PickPress();
        var to = PickDrop();
        int frames = _random.Range(2, 31);
        Enqueue(new DragCommand(0, PointerTarget.Screen(from.At), PointerTarget.Screen(to.At), frames));
        Tally.Drags++;
        Note("drag", from, to);
    }

    // Held presses that wander drag sliders, lists and lifted units about.
    private void Hold()
    {
        var place = PickPress();
        Enqueue(new PressCommand(0, PointerTarget.Screen(place.At)));
        var at = place.At;
        int steps = _random.Range(3, 40);
        for (int i = 0; i < steps; i++)
        {
            at = Clamp(at + new Vector2(_random.Value() - 0.5f, _random.Value() - 0.5f) * 80f);
            Enqueue(new MoveCommand(0, PointerTarget.Screen(at)));
            Enqueue(new WaitCommand(0, 1));
        }

        Enqueue(new ReleaseCommand(0, null));
        Tally.Holds++;
        Note("hold", place, new MonkeyPlace(at, null));
    }

    private void Scroll()
    {
        _places.CollectUi(_found, scrollOnly: true, _random.Value);
        var place = _found.Count > 0 && _random.Value() < 0.7f ? _found[_random.Range(0, _found.Count)] : RandomPlace(avoid: false);
        float notches = _random.Range(1, 5) * (_random.Value() < 0.5f ? -1f : 1f);
        Enqueue(new ScrollCommand(0, PointerTarget.Screen(place.At), notches));
        Tally.Scrolls++;
        Note(string.Create(CultureInfo.InvariantCulture, $"scroll {notches}"), place);
    }

    private void PressKey()
    {
        var keys = _options.Hotkeys.Count > 0 && _random.Value() < 0.7f ? _options.Hotkeys : AllKeys;
        var key = keys[_random.Range(0, keys.Count)];
        Enqueue(new KeyCommand(0, key));
        Tally.Keys++;
        Remember("key " + key);
    }

    private void Resize()
    {
        int w, h;
        if (_random.Value() < 0.5f)
        {
            (w, h) = CommonSizes[_random.Range(0, CommonSizes.Length)];
        }
        else
        {
            w = _random.Range(_options.MinWidth, _options.MaxWidth + 1);
            h = _random.Range(_options.MinHeight, _options.MaxHeight + 1);
        }

        w = Math.Clamp(w, _options.MinWidth, _options.MaxWidth);
        h = Math.Clamp(h, _options.MinHeight, _options.MaxHeight);
        _options.Resize!(w, h);
        Enqueue(new WaitCommand(0, _random.Range(1, 10)));
        Tally.Resizes++;
        Remember(string.Create(CultureInfo.InvariantCulture, $"resize {w}x{h}"));
    }

    private void Hover()
    {
        _places.CollectUi(_found, scrollOnly: false, _random.Value);
        var place = _found.Count > 0 && _random.Value() < 0.5f ? _found[_random.Range(0, _found.Count)] : RandomPlace(avoid: false);
        Enqueue(new MoveCommand(0, PointerTarget.Screen(place.At)));
        Enqueue(new WaitCommand(0, _random.Range(1, 20)));
        Tally.Hovers++;
        Note("move", place);
    }

    // Where a press begins: a live UI node, a collider on screen, else a random pixel not over an avoided node.
    private MonkeyPlace PickPress()
    {
        float roll = _random.Value();
        if (roll < 0.55f)
        {
            _places.CollectUi(_found, scrollOnly: false, _random.Value);
        }
        else if (roll < 0.85f)
        {
            _places.CollectWorld(_found);
        }
        else
        {
            _found.Clear();
        }

        if (_found.Count == 0)
        {
            return RandomPlace(avoid: true);
        }

        Tally.AimedPresses++;
        return PickLeastPressed();
    }

    // Where a drag ends: a drop place (a cell), a live node, a collider, or anywhere.
    private MonkeyPlace PickDrop()
    {
        float roll = _random.Value();
        if (roll < 0.4f)
        {
            MonkeyPlaces.CollectDrops(_options.DropPlaces?.Invoke(), _found);
        }
        else if (roll < 0.6f)
        {
            _places.CollectUi(_found, scrollOnly: false, _random.Value);
        }
        else if (roll < 0.8f)
        {
            _places.CollectWorld(_found);
        }
        else
        {
            _found.Clear();
        }

        return _found.Count > 0 ? _found[_random.Range(0, _found.Count)] : RandomPlace(avoid: false);
    }

    // Weighted towards what was pressed least, so every screen and control gets its turn.
    private MonkeyPlace PickLeastPressed()
    {
        float total = 0f;
        foreach (var place in _found)
        {
            total += Weight(place);
        }

        float pick = _random.Value() * total;
        var chosen = _found[^1];
        foreach (var place in _found)
        {
            pick -= Weight(place);
            if (pick < 0f)
            {
                chosen = place;
                break;
            }
        }

        var key = NodeKey(chosen.Target!);
        _pressed[key] = _pressed.GetValueOrDefault(key) + 1;
        return chosen;
    }

    private float Weight(in MonkeyPlace place) =>
        (_spared.Contains(place.Target!.Name) ? 0.1f : 1f) / (1 + _pressed.GetValueOrDefault(NodeKey(place.Target!)));

    private MonkeyPlace RandomPlace(bool avoid)
    {
        for (int attempt = 0; ; attempt++)
        {
            var at = new Vector2(_random.Value() * Screen.Width, _random.Value() * Screen.Height);
            var hit = MonkeyPlaces.HitAt(at);
            if (!avoid || !_places.IsAvoided(hit))
            {
                return new MonkeyPlace(at, hit);
            }

            if (attempt == 8)
            {
                // Everything it tried was an exit: press the screen's top left corner instead of leaving.
                return new MonkeyPlace(Vector2.Zero, null);
            }
        }
    }

    private static Vector2 Clamp(Vector2 at) =>
        Vector2.Clamp(at, Vector2.Zero, new Vector2(Screen.Width - 1, Screen.Height - 1));

    // Siblings of one name (the store's cards, the units) count apart.
    private static string NodeKey(GameObject obj) =>
        (obj.Transform.Parent?.GameObject.Name ?? "") + "/" + obj.Name + "#" + obj.Transform.GetSiblingIndex();

    private void Enqueue(ScriptCommand command) => _runner.Enqueue(command);

    private void Note(string verb, in MonkeyPlace place) => Remember($"{verb} {Describe(place)}");

    private void Note(string verb, in MonkeyPlace from, in MonkeyPlace to) => Remember($"{verb} {Describe(from)} → {Describe(to)}");

    private static string Describe(in MonkeyPlace place) =>
        string.Create(CultureInfo.InvariantCulture, $"({place.At.X:0}, {place.At.Y:0}) {PathOf(place.Target)}");

    private static string PathOf(GameObject? obj)
    {
        if (obj is null)
        {
            return "-";
        }

        var path = obj.Name;
        for (var t = obj.Transform.Parent; t is not null; t = t.Parent)
        {
            path = t.GameObject.Name + "/" + path;
        }

        return path;
    }

    private void Remember(string action)
    {
        if (_recent.Count == RecentCount)
        {
            _recent.Dequeue();
        }

        _recent.Enqueue(string.Create(CultureInfo.InvariantCulture, $"{FramesRun}: {action}"));
    }
}
