using Sanguo.Engine;

namespace Sanguo.Game.Battlefield.Flow;

/// <summary>
/// A weather effect's picture, loaded the first time the effect is shown: the looping overlays are large, and
/// most battles show only a few of the four.
/// </summary>
public sealed class WeatherOverlay : Behaviour
{
    /// <summary>Resource path of the overlay sprite.</summary>
    public string Picture = string.Empty;

    protected override void OnEnable()
    {
        var image = GameObject.GetComponent<Image>();
        if (image is not null && image.Sprite is null)
        {
            // Without its picture the effect stays clear rather than a blank sheet over the board.
            image.Sprite = Resources.Load<Sprite>(Picture);
            image.Color = image.Sprite is null ? Color.Clear : Color.White;
        }
    }
}
