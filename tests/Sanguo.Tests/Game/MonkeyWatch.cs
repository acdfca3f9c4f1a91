using Sanguo.Engine;
using Sanguo.Game.Battlefield.Flow;
using Sanguo.Game.Campaign;
using Sanguo.Game.UI;

namespace Sanguo.Tests.Game;

/// <summary>
/// Watches a monkey run frame by frame: which screens it saw, whether it fought, paused, left and restarted
/// a battle, and the shop coins every ended run granted (for the save check).
/// </summary>
internal sealed class MonkeyWatch : IDisposable
{
    private readonly HashSet<UIStateType> _screens = new();
    private string _lastScene = "";
    private UIManager? _screensOfScene;
    private bool _lookForScreens = true;
    private RunResult? _lastResult;

    public MonkeyWatch() => SceneManager.SceneLoaded += OnSceneLoaded;

    public IReadOnlySet<UIStateType> Screens => _screens;

    public int BattlesOpened { get; private set; }

    /// <summary>A battle opened straight from another battle (the pause or end screen's restart).</summary>
    public int Restarts { get; private set; }

    /// <summary>The menu opened from a battle.</summary>
    public int Leaves { get; private set; }

    public int FightFrames { get; private set; }

    public int PausedFrames { get; private set; }

    public int RunsEnded { get; private set; }

    /// <summary>Shop coins granted by the runs that ended.</summary>
    public int CoinsGranted { get; private set; }

    /// <summary>Looks at the frame just run.</summary>
    public void Observe()
    {
        if (_lookForScreens)
        {
            _lookForScreens = false;
            _screensOfScene = World.Objects.Select(o => o.IsAlive() && o.ActiveInHierarchy ? o.GetComponent<UIManager>() : null)
                .FirstOrDefault(m => m is not null);
        }

        if (_screensOfScene.IsAlive() && Enum.TryParse<UIStateType>(_screensOfScene!.state_name, out var screen))
        {
            _screens.Add(screen);
            PausedFrames += screen == UIStateType.Paue ? 1 : 0;
        }

        var flow = GamePlayManager.Instance;
        if (flow.IsAlive() && flow!.GetGamePlayState() == GamePlayState.Fighting)
        {
            FightFrames++;
        }

        var result = CampaignManager.Instance?.LastResult;
        if (result is not null && !ReferenceEquals(result, _lastResult))
        {
            _lastResult = result;
            RunsEnded++;
            CoinsGranted += result.CoinsGranted;
        }
    }

    public string Summary() =>
        $"screens [{string.Join(", ", _screens.Order())}], battles {BattlesOpened}, restarts {Restarts}, leaves {Leaves}, " +
        $"fight frames {FightFrames}, paused frames {PausedFrames}, runs ended {RunsEnded}";

    public void Dispose() => SceneManager.SceneLoaded -= OnSceneLoaded;

    private void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (scene.Name == "Play")
        {
            BattlesOpened++;
            Restarts += _lastScene == "Play" ? 1 : 0;
        }
        else if (scene.Name == "Menu" && _lastScene == "Play")
        {
            Leaves++;
        }

        _lastScene = scene.Name;
        _lookForScreens = true;
    }
}
