using Sanguo.Engine;
using Sanguo.Game.Battlefield.Waves;
using Sanguo.Game.Characters;
using Sanguo.Game.Data;
using Sanguo.Game.Managers;
using Sanguo.Game.UI.Publisher;
using Vel.Event;

namespace Sanguo.Game.Battlefield.Flow;

/// <summary>
/// Owns one battle: its phase, level, store level, base health, weather and bonds; runs the level banner,
/// the coin grants and the level-end rules.
/// </summary>
public partial class GamePlayManager : Singleton<GamePlayManager>
{
    /// <summary>The rewarded-video placement whose completion this battle pays out.</summary>
    public const string RewardPlacement = "1001";

    /// <summary>The last level of a run; passing it wins the run.</summary>
    public const int LastLevel = 16;

    /// <summary>Path of the child that carries the wave manager.</summary>
    public const string EnemyManagerChild = "EnemyLevelManager";

    /// <summary>The line of a fight asked for before the next level is laid out.</summary>
    public const string FightBeforeLevelLine = "上一关的结果横幅未完，新关卡尚未布置，暂不开战";

    public GamePlayState _gamePlayState;
    public int CurrentHealth = 3;
    public int CurrentGameLevel = 1;
    public int CurrentStoreLevel = 1;
    public bool IsWeather_暴雨, IsWeather_大雾, IsWeather_晴天, IsWeather_大风;
    public bool fist_level = true;
    public bool noFrist;
    public int lsheng;
    public bool IsInStart;
    public bool IsSelectCard;
    public string currentHeroName = string.Empty;
    public GameObject? CurrentSelectMoveingHero;
    public bool isUseDestory;
    public bool Is下一轮恢复;
    protected EnemyLevelManager? _enemyManager;
    public List<CharacterData> UsedCardList = new();
    protected List<CardData> _cardBackPackList = new();
    public bool IsPartner_三国鼎立, IsPartner_红颜劫, IsPartner_江东双壁, IsPartner_宿命对决, IsPartner_官渡双雄, IsPartner_桃园结义;
    public Action<bool>? VideoReward_F;
    public bool Reward_isGetCoin;

    private readonly Action _onRewardVideo;

    public GamePlayManager() => _onRewardVideo = OnRewardVideoWatched;

    /// <summary>The wave manager of the child "EnemyLevelManager", once found.</summary>
    public EnemyLevelManager? EnemyManager => _enemyManager;

    protected override void Awake()
    {
        base.Awake();
        InitializeGame();
        fist_level = true;
        UsedCardList.Clear();
        _cardBackPackList.Clear();
        _enemyManager = Transform.Find(EnemyManagerChild)?.GameObject.GetComponent<EnemyLevelManager>();
        ADManager.Instance.AddVideoListener(RewardPlacement, _onRewardVideo);
    }

    protected override void Start() => SetGamePlayState(GamePlayState.Ready, false);

    protected override void OnDestroy()
    {
        ADManager.Instance.RemoveVideoListener(RewardPlacement, _onRewardVideo);
        StopBanner();
    }

    /// <summary>
    /// Enters a phase. Ready grants the coins of a finished level (none before the first has ended) and starts
    /// the level banner; a run that is over stays over.
    /// </summary>
    public void SetGamePlayState(GamePlayState state, bool is_wine)
    {
        if (_gamePlayState == GamePlayState.Over && state != GamePlayState.Over)
        {
            // Behind the end screen nothing may start again: no grant, no banner, no wave.
            Log.Info("战斗已结束，忽略阶段切换: " + state);
            return;
        }

        if (state == GamePlayState.Fighting && _levelDue)
        {
            // A fight begun under the last level's result banner would be overtaken by the next level's Ready
            // message: the units stand down and the phase says Fighting while nobody fights.
            Log.Info(FightBeforeLevelLine);
            return;
        }

        _gamePlayState = state;
        switch (state)
        {
            case GamePlayState.Over:
                StopBanner();
                IsInStart = false;
                VelEGamePlay.ChangeToOverState.SendEventMessage();
                break;
            case GamePlayState.Fighting:
                VelEGamePlay.ChangeToFightingState.SendEventMessage();
                break;
            default:
                GrantLevelCoins();
                Level_Tip(is_wine);
                break;
        }
    }

    public GamePlayState GetGamePlayState() => _gamePlayState;

    /// <summary>Level 1, health 3, store level 1: the values a battle starts with.</summary>
    public void InitializeGame()
    {
        CurrentGameLevel = 1;
        CurrentHealth = 3;
        CurrentStoreLevel = 1;
    }

    /// <summary>Tells the battle screen's subscribers what the watched advert pays.</summary>
    public void Callback_RewardVideo() => VideoReward_F?.Invoke(Reward_isGetCoin);

    // The service calls this only for placement "1001", and only when the video ran to its end.
    private void OnRewardVideoWatched()
    {
        if (this.IsAlive())
        {
            Callback_RewardVideo();
        }
    }

    private void GrantLevelCoins()
    {
        if (!noFrist)
        {
            return;
        }

        var purse = Placement.PlacementManager.Instance;
        if (purse.IsAlive())
        {
            purse!.CurrentCion += 10 + lsheng;
        }
    }
}
