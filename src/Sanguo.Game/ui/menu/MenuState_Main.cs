/*
 * Binds the main menu's buttons to their handlers when ButtonSetting runs. Six of them share Open,
 * which makes an ad call and then changes the UI state, while play and quit have handlers of their
 * own. The class holds only the button references; the results of a press are left to the
 * campaign, the inherited ChangeState or an event.
 */
using Sanguo.Engine;
using Sanguo.Game.UI.Campaign;
using Sanguo.Game.UI.Publisher;
using Vel.Event;

namespace Sanguo.Game.UI.Menu;

/// <summary>The first screen of the menu: eight tablets that open the other screens, start a battle or quit.</summary>
public sealed class MenuState_Main : UIBaseState
{
    private Button? _playButton;
    private Button? _shopButton;
    private Button? _settingButton;
    private Button? _instructionButton;
    private Button? _leaderboardButton;
    private Button? _achievementButton;
    private Button? _mapButton;
    private Button? _quitButton;

    /// <inheritdoc />
    public override void ButtonSetting()
    {
        _playButton = BindButton("Button/Play", OnPlay);
        _shopButton = BindButton("Button/Shop", () => Open(UIStateType.Shop, video: true));
        _settingButton = BindButton("Button/Setting", () => Open(UIStateType.Setting, video: false));
        _instructionButton = BindButton("Button/Instruction", () => Open(UIStateType.Instruction, video: true));
        _leaderboardButton = BindButton("Button/Leaderboard", () => Open(UIStateType.Leaderboard, video: true));
        _achievementButton = BindButton("Button/Achievement", () => Open(UIStateType.Achievement, video: true));
        _mapButton = BindButton("Button/Map", () => Open(UIStateType.Map, video: true));
        _quitButton = BindButton("Button/Quit", OnQuit);
    }

    /// <summary>
    /// Leaves the choice of map to the campaign and, unlike Open, makes no ad call and no
    /// ChangeState of its own.
    /// </summary>
    private static void OnPlay()
    {
        Log.Info("开始游戏");
        MapCardCampaign.StartRunOnFurthestMap();
        UiSound.Play("单击");
    }

    /// <summary>
    /// The video flag picks the ad call made before the state change. Setting is the one screen
    /// passed false, so its press runs ShowWhiteAd, ChangeState(Setting), then the click sound.
    /// </summary>
    private void Open(UIStateType screen, bool video)
    {
        if (video)
        {
            ADManager.Instance.ShowBlackAd();
        }
        else
        {
            ADManager.Instance.ShowWhiteAd();
        }

        ChangeState(screen);
        UiSound.Play("单击");
    }

    /// <summary>
    /// Closes nothing itself: after the ad call it sends the exit event, and quitting depends on
    /// whatever handles that event.
    /// </summary>
    private static void OnQuit()
    {
        ADManager.Instance.ShowBlackAd();
        VelEGameManager.ChangeToExitState.SendEventMessage();
    }
}
