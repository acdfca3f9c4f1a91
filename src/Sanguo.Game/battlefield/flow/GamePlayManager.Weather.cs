using Sanguo.Engine;

namespace Sanguo.Game.Battlefield.Flow;

/// <summary>One weather per level: its flag and its effect object.</summary>
public partial class GamePlayManager
{
    /// <summary>The scene object holding the weather effects.</summary>
    public const string WeatherRoot = "Environment";

    /// <summary>Names of the four effect objects under <see cref="WeatherRoot"/>, in the order of the weather flags.</summary>
    public static readonly string[] WeatherObjectNames = { "VFX_暴雨", "VFX_大雾", "VFX_晴天", "VFX_大风" };

    private readonly GameObject?[] _weatherObjects = new GameObject?[4];

    /// <summary>
    /// Clears the four flags and hides the four effect objects, then draws 0 to 4: rainstorm, fog, sunny,
    /// wind, sunny again (so sunny comes twice as often).
    /// </summary>
    public void InitializeWeather()
    {
        IsWeather_暴雨 = IsWeather_大雾 = IsWeather_晴天 = IsWeather_大风 = false;
        for (int i = 0; i < WeatherObjectNames.Length; i++)
        {
            WeatherObject(i)?.SetActive(false);
        }

        // A tester's stage opens under a clear sky, so its units are seen as they are drawn.
        if (Content.Scenes.BattleStage.Current is { Count: > 0 } && CurrentGameLevel == 1 && !noFrist)
        {
            return;
        }

        int kind = GameRandom.Range(0, 5) switch
        {
            0 => 0,
            1 => 1,
            3 => 3,
            _ => 2,
        };
        switch (kind)
        {
            case 0:
                IsWeather_暴雨 = true;
                break;
            case 1:
                IsWeather_大雾 = true;
                break;
            case 2:
                IsWeather_晴天 = true;
                break;
            default:
                IsWeather_大风 = true;
                break;
        }

        WeatherObject(kind)?.SetActive(true);
    }

    // Looked up below the root, which finds hidden effects too.
    private GameObject? WeatherObject(int index)
    {
        if (!_weatherObjects[index].IsAlive())
        {
            _weatherObjects[index] = GameObject.Find(WeatherRoot)?.Transform.Find(WeatherObjectNames[index])?.GameObject;
        }

        return _weatherObjects[index];
    }
}
