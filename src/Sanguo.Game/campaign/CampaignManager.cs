using Sanguo.Engine;
using Sanguo.Game.Data;
using Sanguo.Game.Managers;

namespace Sanguo.Game.Campaign;

/// <summary>
/// The campaign across battles: which map the next run is fought on, the run in progress, and what a run
/// writes when it ends (map progress, shop coins, achievement scores). Lives under "Manager" for the whole
/// game; a battle scene's <see cref="CampaignRecorder"/> reports to it.
/// </summary>
public sealed class CampaignManager : Singleton<CampaignManager>, IManager
{
    /// <summary>The warning for a saved map the map table does not know.</summary>
    public const string UnknownSavedMapWarning = "存档中的地图不在地图表中，已保留但不参与征途: ";

    /// <summary>The warning when a run is asked for on a map the table does not know.</summary>
    public const string UnknownMapWarning = "没有这张地图，改为出征: ";

    private bool _lastRunLost;

    /// <summary>The maps of the table as a chain.</summary>
    public CampaignChain Chain { get; private set; } = new(Array.Empty<GameMapData>());

    /// <summary>The map the next run is fought on; none until a map card or the play button chooses one.</summary>
    public string? ChosenMap { get; private set; }

    /// <summary>The run of the open battle scene, if any.</summary>
    public CampaignRun? CurrentRun { get; private set; }

    /// <summary>The result of the last run that was won or lost.</summary>
    public RunResult? LastResult { get; private set; }

    /// <summary>The map a run begun now is fought on: the chosen one, else the start of the chain.</summary>
    public string? RunMap => CurrentRun?.MapName ?? ChosenMap ?? Chain.StartMap;

    /// <summary>The factor on enemy health and attack now: 1 outside a campaign (no manager).</summary>
    public static float EnemyStrength =>
        Instance.IsAlive() ? Instance!.CurrentRun?.Strength ?? Instance.Chain.StrengthOf(Instance.RunMap) : 1f;

    /// <summary>Builds the chain from the map table and reports saved maps the table does not know.</summary>
    public void InitializeManager()
    {
        Chain = new CampaignChain(DataManager.Instance?.SOData_Map?.mapDatas ?? new List<GameMapData>());
        foreach (var map in SavedMaps())
        {
            if (!Chain.Contains(map.MapName))
            {
                Log.Warning(UnknownSavedMapWarning + map.MapName);
            }
        }
    }

    /// <summary>
    /// Chooses the map of the next run. A name the table does not know is refused with a warning and the
    /// furthest open map is chosen instead; the result tells whether the name was taken.
    /// </summary>
    public bool ChooseMap(string? mapName)
    {
        if (Chain.Contains(mapName))
        {
            ChosenMap = mapName;
            return true;
        }

        ChosenMap = FurthestOpenMap();
        Log.Warning(UnknownMapWarning + MessageText.Clip(mapName ?? string.Empty) + " → " + ChosenMap);
        return false;
    }

    /// <summary>Chooses the furthest open map for the next run (the play button).</summary>
    public string? ChooseFurthestMap() => ChosenMap = FurthestOpenMap();

    /// <summary>
    /// The furthest map along the chain that is unlocked and not completed (the first in save order among
    /// equals); when every reachable map is completed, the furthest completed one; else the start of the chain.
    /// Only maps of the table count.
    /// </summary>
    public string? FurthestOpenMap()
    {
        var known = SavedMaps().Where(m => Chain.Contains(m.MapName)).ToList();
        var open = known.Where(m => !m.IsLocked && !m.IsComplete).ToList();
        var pick = open.Count > 0 ? open : known.Where(m => m.IsComplete).ToList();
        return pick.Count == 0 ? Chain.StartMap : pick.OrderByDescending(m => Chain.DepthOf(m.MapName)).First().MapName;
    }

    /// <summary>
    /// Begins the run of a battle scene on <see cref="RunMap"/>. A run begun after a lost one counts for the
    /// comeback trophy at once.
    /// </summary>
    public CampaignRun BeginRun()
    {
        var map = RunMap ?? string.Empty;
        CurrentRun = new CampaignRun(map, Chain.StrengthOf(map));
        if (_lastRunLost)
        {
            _lastRunLost = false;
            CurrentRun.Pending.ComebackRuns++;
            WritePending();
        }

        return CurrentRun;
    }

    /// <summary>Writes what the run counted since the last level end to the achievements.</summary>
    public void WritePending()
    {
        var run = CurrentRun;
        var save = SaveManager.Instance?.Achievement;
        if (run is null || save is null || run.Pending.IsEmpty)
        {
            return;
        }

        run.TrophiesReached.AddRange(TrophyLedger.Write(save, run.Pending));
        run.Pending.Clear();
    }

    /// <summary>
    /// Ends the run: its last counts are written, a won run completes its map with the score (which unlocks the
    /// next maps and keeps the best score), and every run grants its shop coins. Returns the result; a run that
    /// already ended keeps its first result.
    /// </summary>
    public RunResult? FinishRun(bool won, int levelsPassed, int healthLeft)
    {
        var run = CurrentRun;
        if (run is null || run.Result is not null)
        {
            return run?.Result;
        }

        if (won)
        {
            run.Pending.RunsWon++;
        }

        WritePending();
        var score = RunScore.Of(levelsPassed, won ? healthLeft : 0, run.Seconds);
        var (newBest, unlocked) = won ? CompleteMap(run.MapName, score.Total) : (false, new List<string>());
        int coins = RunRules.CoinsFor(levelsPassed, won);
        var shop = SaveManager.Instance?.Shop;
        shop?.SetData_IncreaseCurrentCoin(coins);
        run.Result = new RunResult(run.MapName, won, Math.Clamp(levelsPassed, 0, RunRules.LevelsPerRun), won ? Math.Max(0, healthLeft) : 0,
            (int)Math.Min(Math.Max(run.Seconds, 0f), int.MaxValue), score, newBest, coins, shop?.GetData_CurrentCoins() ?? 0, unlocked,
            run.TrophiesReached.ToList());
        LastResult = run.Result;
        _lastRunLost = !won;
        Log.Info($"征途结束: {run.MapName} {(won ? "胜" : "败")}，过关 {run.Result.LevelsPassed}，得分 {score.Total}，商城铜币 +{coins}");
        return run.Result;
    }

    /// <summary>A battle scene closes: what its run counted is written and the run is over.</summary>
    public void LeaveRun(CampaignRun run)
    {
        if (!ReferenceEquals(CurrentRun, run))
        {
            return;
        }

        WritePending();
        CurrentRun = null;
    }

    // Completes the map in the map save; tells whether the score beat the saved best and which maps opened.
    private static (bool NewBest, List<string> Unlocked) CompleteMap(string mapName, int score)
    {
        var save = SaveManager.Instance?.Map;
        if (save is null)
        {
            return (false, new List<string>());
        }

        var before = save.LoadData().maps;
        var was = before.Find(m => m.MapName == mapName);
        save.SetData_CompleteLevel(mapName, score);
        var unlocked = save.LoadData().maps
            .Where(m => m.IsUnlock && before.Find(b => b.MapName == m.MapName) is { IsUnlock: false })
            .Select(m => m.MapName).ToList();
        return (was is not null && score > was.HighestScore, unlocked);
    }

    private static List<GameMapData> SavedMaps() => SaveManager.Instance?.Map?.LoadData().maps ?? new List<GameMapData>();
}
