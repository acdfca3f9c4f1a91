using Sanguo.Engine;
using Sanguo.Game.Campaign;
using Sanguo.Game.Data;
using Sanguo.Game.Managers;
using Sanguo.Tests.Battlefield;
using Vel.Event;

namespace Sanguo.Tests.Campaign;

/// <summary>
/// The battle over a fresh save, and the way back to the menu and out again on a map: the player presses a map
/// card's 出征 or 开始游戏 with scripted clicks. Levels are won and lost by the battle's own rules, and skipped
/// by the battle screen's skip control.
/// </summary>
public abstract class CampaignFixture : PlayFixture
{
    protected const string MenuRoot = "Canvas_Menu(Clone)";

    protected CampaignFixture(long seed = 11)
        : base(seed)
    {
    }

    protected static CampaignManager Campaign => CampaignManager.Instance!;

    protected static SaveManager Saves => SaveManager.Instance!;

    /// <summary>The run of the open battle.</summary>
    protected static CampaignRun Run => Campaign.CurrentRun!;

    /// <summary>Leaves the battle for the menu (as the pause and end screens do) and runs until the menu is up.</summary>
    protected static void ToMenu()
    {
        VelEGameManager.ChangeToMenuState.SendEventMessage();
        HeadlessHost.Run(2);
        Assert.Equal("Menu", SceneManager.ActiveScene.Name);
    }

    /// <summary>From the battle, back to the menu and out on the map of a card by its 出征.</summary>
    protected void MarchOn(int mapId)
    {
        ToMenu();
        Player.Click(MenuRoot + "/Main/Button/Map");
        Player.Click(MenuRoot + "/Map/MapList/" + mapId + "/Button/Enter");
        EnterBattle();
    }

    /// <summary>From the battle, back to the menu and out by 开始游戏.</summary>
    protected void PressPlay()
    {
        ToMenu();
        Player.Click(MenuRoot + "/Main/Button/Play");
        EnterBattle();
    }

    /// <summary>The end screen's 再战一局: the battle afresh on the same map.</summary>
    protected static void Restart()
    {
        VelEGameManager.ChangeToRestartState.SendEventMessage();
        EnterBattle();
    }

    /// <summary>Presses the store's 开始战斗 once it has slid into view (a hero must stand on the board).</summary>
    protected void PressFight()
    {
        HeadlessHost.RunSeconds(1f);
        Player.Click("Canvas_Play(Clone)/MainPlay/P_Ready/P_商店/Button/B_开始战斗");
        Assert.Equal(Sanguo.Game.Battlefield.Flow.GamePlayState.Fighting, Flow.GetGamePlayState());
    }

    /// <summary>Presses the battle screen's hidden skip control once.</summary>
    protected void Skip() => Player.Click("Canvas_Play(Clone)/Button_Skip");

    /// <summary>Skips levels until the battle stands at a level, then lets its banner run.</summary>
    protected void SkipTo(int level)
    {
        while (Flow.CurrentGameLevel < level)
        {
            Skip();
        }

        RunBanner();
    }

    /// <summary>Wins the run from where it stands: the rest skipped, and the last level too.</summary>
    protected RunResult WinBySkipping()
    {
        while (!Run.Finished)
        {
            Skip();
        }

        return Run.Result!;
    }

    /// <summary>Loses levels until the run is lost.</summary>
    protected RunResult LoseRun()
    {
        RunBanner();
        while (!Run.Finished)
        {
            LoseLevel();
            if (!Run.Finished)
            {
                RunBanner();
            }
        }

        return Run.Result!;
    }

    /// <summary>The saved score of an achievement.</summary>
    protected static int Score(string achievement) => Saves.Achievement!.GetData_CurrentAccomplishmentScore(achievement);

    /// <summary>The saved map of a name.</summary>
    protected static GameMapData Map(string name) => Saves.Map!.GetData_MapDataByName(name)!;

    protected static int ShopCoins => Saves.Shop!.GetData_CurrentCoins();

    // The scene switches at the end of the frame; the battle starts in the next.
    private static void EnterBattle()
    {
        HeadlessHost.Run(2);
        Assert.Equal("Play", SceneManager.ActiveScene.Name);
    }
}
