using Sanguo.Engine;
using Sanguo.Game.Content.UI;

namespace Sanguo.Game.Battlefield.Flow;

/// <summary>
/// The weather effects of the battle scene: "Environment" is a screen overlay beneath the battle UI with the
/// four effect objects, all hidden until the level banner draws the weather.
/// </summary>
public static class WeatherEffects
{
    /// <summary>Below the battle UI root (order 0), above the world.</summary>
    public const int SortOrder = -10;

    /// <summary>Adds the effects to the scene being built.</summary>
    public static void AddToScene(Scene scene) => Build();

    public static GameObject Build()
    {
        var root = UiBuild.RootCanvas(GamePlayManager.WeatherRoot, SortOrder);
        foreach (var name in GamePlayManager.WeatherObjectNames)
        {
            var effect = UiBuild.Node(name, root);
            UiBuild.Rect(effect).Stretch();
            UiBuild.Image(effect, null, Color.Clear);
            effect.AddComponent<WeatherOverlay>().Picture = "Art/Weather/" + name["VFX_".Length..];
            effect.SetActive(false);
        }

        return root;
    }
}
