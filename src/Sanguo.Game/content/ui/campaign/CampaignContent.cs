using Sanguo.Engine;
using Sanguo.Game.Campaign;

namespace Sanguo.Game.Content.UI.Campaign;

/// <summary>The campaign's part of the battle scene: its recorder and the trophy notice.</summary>
public static class CampaignContent
{
    /// <summary>Name of the recorder's object.</summary>
    public const string RecorderName = "Campaign";

    /// <summary>Adds the recorder and the notice; built after the battle's own parts, so it starts after them.</summary>
    public static void AddToPlayScene(Scene scene)
    {
        new GameObject(RecorderName).AddComponent<CampaignRecorder>();
        TrophyNotice.Build();
    }
}
