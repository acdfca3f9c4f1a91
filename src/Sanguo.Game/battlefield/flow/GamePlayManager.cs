using Sanguo.Engine;
using Sanguo.Game.Battlefield.Waves;
using Sanguo.Game.Characters;
using Sanguo.Game.Data;
using Sanguo.Game.Managers;

namespace Sanguo.Game.Battlefield.Flow;

/// <summary>
/// Owns one battle: its phase, level, store level, base health, weather and bonds; runs the level banner,
/// the coin grants and the level-end rules.
/// </summary>
public partial class GamePlayManager : Singleton<GamePlayManager>
{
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

    public void SetGamePlayState(GamePlayState state, bool is_wine) => _gamePlayState = state;
    public GamePlayState GetGamePlayState() => _gamePlayState;
    public void InitializeWeather() { }
    public void Level_Tip(bool is_wine) { }
    public void AddCardToUseList(CharacterData hero) => UsedCardList.Add(hero);
    public void RemoveCardToUseList(CharacterData unit) => UsedCardList.Remove(unit);
    public void CheckUsedCardList() { }
    public void Skip_Game_state() { }
    public void Callback_RewardVideo() { }
    public void InitializeGame() { }
    /// <summary>The last hero left the board during a fight.</summary>
    public void LevelLost(CharacterData lastHero) { }
    /// <summary>The last enemy died during a fight.</summary>
    public void LevelWon(CharacterData lastEnemy) { }
}
