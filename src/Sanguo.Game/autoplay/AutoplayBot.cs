using Sanguo.Engine;
using Sanguo.Engine.Scripting;
using Sanguo.Game.Battlefield;
using Sanguo.Game.Battlefield.Flow;

namespace Sanguo.Game.Autoplay;

/// <summary>
/// A player bot for whole runs: from the menu into the battle, every Ready phase played with the store,
/// the board and the bench, every fight watched to its end, then back to the menu from the victory or defeat
/// screen. It acts only through the player's input (the engine's script runner: pointer presses, moves and
/// releases at what it sees) and only reads the game to decide. The host calls <see cref="BeginFrame"/> before
/// every engine frame, as it would feed a person's input; the bot keeps the battle-state hash of every battle
/// frame so two runs can be compared.
/// </summary>
public sealed partial class AutoplayBot
{
    /// <summary>Prefix of the bot's log lines.</summary>
    public const string LogPrefix = "自动对局: ";

    private readonly ScriptRunner _runner = new(Array.Empty<ScriptCommand>(), "autoplay");
    private readonly BotHand _hand;
    private readonly MovePlayer _moves;
    private readonly ReadyPlanner _planner = new();
    private readonly List<ulong>? _trail;
    private IEnumerator<int>? _steps;
    private int _wait;
    private bool _handOff;
    private int _frames;
    private ulong _trailHash = 14695981039346656037UL;

    /// <summary>Creates a bot; with <paramref name="recordHashes"/> it keeps every battle frame's hash in <see cref="Trail"/>.</summary>
    public AutoplayBot(bool recordHashes = false)
    {
        _hand = new BotHand(_runner);
        _moves = new MovePlayer(_hand);
        _trail = recordHashes ? new List<ulong>(1 << 16) : null;
    }

    /// <summary>The run is over and the menu is back.</summary>
    public bool Finished { get; private set; }

    /// <summary>Seconds of game time a fight may last before the bot calls the run stuck.</summary>
    public float MaxFightSeconds { get; init; } = 600f;

    /// <summary>The battle-state hash after every battle frame, when recorded.</summary>
    public IReadOnlyList<ulong>? Trail => _trail;

    /// <summary>All battle frames' hashes folded into one (FNV-1a), recorded or not.</summary>
    public ulong TrailHash => _trailHash;

    /// <summary>Frames the bot has seen.</summary>
    public int Frames => _frames;

    /// <summary>How the run ended, or how it stands while it goes on.</summary>
    public AutoplayResult Result => _result ?? Standing(AutoplayOutcome.Unfinished);

    /// <summary>Feeds the input of the coming frame; call before every engine frame.</summary>
    public void BeginFrame()
    {
        Observe();
        _frames++;
        if (!Finished && _runner.Finished)
        {
            if (_wait > 0)
            {
                _wait--;
            }
            else
            {
                Step();
            }
        }

        _runner.BeginFrame();
        if (_handOff && _runner.Finished && !_runner.Down)
        {
            // Watching, the hand leaves the mouse: no pointer over the window, so nothing is hovered or hit-tested.
            Input.ClearPointer();
        }
    }

    private void Step()
    {
        _steps ??= PlayRun().GetEnumerator();
        if (_steps.MoveNext())
        {
            _wait = _steps.Current;
            return;
        }

        Finished = true;
        _steps.Dispose();
    }

    // The hash of the frame just run, while a battle exists.
    private void Observe()
    {
        var battle = GamePlayManager.Instance;
        if (!battle.IsAlive())
        {
            return;
        }

        ulong hash = BattleStateHash.Compute();
        _trail?.Add(hash);
        for (int i = 0; i < 8; i++)
        {
            _trailHash = (_trailHash ^ ((hash >> (i * 8)) & 0xff)) * 1099511628211UL;
        }

        _lastHash = hash;
    }

    private AutoplayResult Standing(AutoplayOutcome outcome)
    {
        var battle = GamePlayManager.Instance;
        int level = battle.IsAlive() ? Math.Min(battle!.CurrentGameLevel, GamePlayManager.LastLevel) : _lastLevel;
        int health = battle.IsAlive() ? battle!.CurrentHealth : _lastHealth;
        return new AutoplayResult(outcome, level, health, _lastHash, _frames);
    }

    private static void Say(string text) => Log.Info(LogPrefix + text);
}
