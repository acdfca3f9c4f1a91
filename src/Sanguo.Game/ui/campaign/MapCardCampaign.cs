using System.Globalization;
using Sanguo.Engine;
using Sanguo.Game.Campaign;
using Sanguo.Game.Data;
using Vel.Event;

namespace Sanguo.Game.UI.Campaign;

/// <summary>What the campaign adds to the map screen and the main menu: runs on a chosen map, and the strength of each map.</summary>
public static class MapCardCampaign
{
    /// <summary>The words of a map's enemy strength, e.g. "敌军强度 ×1.15".</summary>
    public static string StrengthText(float strength) => "敌军强度 ×" + strength.ToString("0.00", CultureInfo.InvariantCulture);

    /// <summary>Shows the strength of the card's map ("Text/Strength"); a map the table does not know shows none.</summary>
    public static void ShowStrength(GameObject panel, GameMapData data)
    {
        var chain = CampaignManager.Instance.IsAlive() ? CampaignManager.Instance!.Chain : null;
        bool known = chain?.Contains(data.MapName) == true;
        UiFind.SetActive(panel, "Text/Strength", known);
        UiFind.SetActive(panel, "Image/StrengthPill", known);
        if (known)
        {
            UiFind.SetText(panel, "Text/Strength", StrengthText(chain!.StrengthOf(data.MapName)));
        }
    }

    /// <summary>A map card's enter button: the run is fought on that map.</summary>
    public static void StartRunOn(string mapName)
    {
        if (CampaignManager.Instance.IsAlive())
        {
            CampaignManager.Instance!.ChooseMap(mapName);
        }

        VelEGameManager.ChangeToPlayState.SendEventMessage();
    }

    /// <summary>The play button: the run is fought on the furthest map unlocked and not yet completed.</summary>
    public static void StartRunOnFurthestMap()
    {
        if (CampaignManager.Instance.IsAlive())
        {
            CampaignManager.Instance!.ChooseFurthestMap();
        }

        VelEGameManager.ChangeToPlayState.SendEventMessage();
    }
}
