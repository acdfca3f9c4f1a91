using Sanguo.Engine;
using Sanguo.Game.Battlefield.Flow;
using Sanguo.Game.Characters;

namespace Sanguo.Game.Managers.Diagnostics;

/// <summary>
/// The testers' overlay of the battle, switched on and off with F9. While on it shows the last error the
/// program logged (kind, message, stack), writes each error into a log file in the data folder, turns on
/// the verbose battle lines and the testers' tools, and offers a five-fold game speed, the switch of the
/// next round's recovery and a start of the fight. It never starts another program and never quits the game.
/// </summary>
public partial class Exception_handle : Behaviour
{
    /// <summary>The key that switches the overlay.</summary>
    public const Key ToggleKey = Key.F9;

    /// <summary>Game speed of the fast-forward button.</summary>
    public const float FastSpeed = 5f;

    /// <summary>Stack lines shown on screen; the log file keeps them all.</summary>
    public const int ShownStackLines = 14;

    /// <summary>Scene setting: switch on at creation.</summary>
    public bool IsHandler;

    /// <summary>Where the on-screen handler writes.</summary>
    public Label? exepat_txt;

    /// <summary>Caption of the recovery switch.</summary>
    public Label? sss;

    /// <summary>Caption of the speed button.</summary>
    public Label? SpeedCaption;

    /// <summary>The overlay's panel, shown while it is on.</summary>
    public GameObject? Panel;

    private bool _inHandler;

    /// <summary>Whether this overlay is switched on.</summary>
    public bool Switched { get; private set; }

    /// <summary>The text on screen, also while the panel is hidden.</summary>
    public string ShownText => exepat_txt?.Text ?? string.Empty;

    protected override void Awake()
    {
        LogPath = Application.DataDirectory;
        if (IsHandler)
        {
            SwitchOn();
        }
        else
        {
            ShowPanel(false);
        }
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(ToggleKey))
        {
            Toggle();
        }
    }

    protected override void OnDestroy() => OnDestory();

    /// <summary>Switches the overlay on or off.</summary>
    public void Toggle()
    {
        if (Switched)
        {
            SwitchOff();
        }
        else
        {
            SwitchOn();
        }
    }

    /// <summary>Shows the panel and listens to the log; the verbose battle lines and testers' tools go on.</summary>
    public void SwitchOn()
    {
        if (Switched)
        {
            return;
        }

        Switched = true;
        Log.MessageReceived += handler_2;
        Log.MessageReceived += Handler;
        SetTesterFlags(true);
        RefreshCaptions();
        ShowPanel(true);
    }

    /// <summary>Hides the panel and stops listening; the game goes on as for a player.</summary>
    public void SwitchOff()
    {
        if (!Switched)
        {
            return;
        }

        Switched = false;
        Log.MessageReceived -= handler_2;
        Log.MessageReceived -= Handler;
        SetTesterFlags(false);
        ShowPanel(false);
    }

    /// <summary>Stops listening when the overlay goes away, so no handler outlives its label.</summary>
    public void OnDestory() => SwitchOff();

    /// <summary>The on-screen handler: the last error replaces the text.</summary>
    public void handler_2(string logString, string stackTrace, LogKind type)
    {
        // Nothing here may log: a line logged from inside the handler would come straight back to it.
        if (_inHandler || type != LogKind.Error || Retired())
        {
            return;
        }

        _inHandler = true;
        try
        {
            if (exepat_txt.IsAlive())
            {
                var text = "LogType:" + type + "\n[exception message]:" + logString + "\n[stack trace]：" + FirstLines(stackTrace, ShownStackLines);
                exepat_txt!.Text = FileFailure.Length == 0 ? text : text + "\n" + FileFailure;
            }
        }
        catch (Exception)
        {
            // A failure while showing a failure is dropped; the game must go on.
        }
        finally
        {
            _inHandler = false;
        }
    }

    /// <summary>Five-fold game speed; pressed again, normal speed.</summary>
    public void GameSpeed()
    {
        Time.TimeScale = Time.TimeScale == FastSpeed ? 1f : FastSpeed;
        RefreshCaptions();
    }

    /// <summary>Flips the battle's recovery of the heroes' health at the next Ready phase; outside a battle it does nothing.</summary>
    public void SSS()
    {
        var manager = GamePlayManager.Instance;
        if (!manager.IsAlive())
        {
            return;
        }

        manager!.Is下一轮恢复 = !manager.Is下一轮恢复;
        RefreshCaptions();
    }

    /// <summary>
    /// True for an overlay whose world was reset without its destroy hook: it lets go of the log and the
    /// testers' tools instead of acting.
    /// </summary>
    private bool Retired()
    {
        if (this.IsAlive())
        {
            return false;
        }

        SwitchOff();
        return true;
    }

    /// <summary>
    /// The testers' start of a fight, for a board set by hand or by a stage: only in Ready, after the level
    /// banner, with a hero on the board, as the battle screen's fight button allows it.
    /// </summary>
    public bool StartFight()
    {
        var manager = GamePlayManager.Instance;
        if (!manager.IsAlive() || manager!._gamePlayState != GamePlayState.Ready || manager.IsInStart)
        {
            return false;
        }

        foreach (var hero in manager.UsedCardList)
        {
            if (hero.IsAlive() && !hero.IsDie && hero.Transform.Position.X >= 0f)
            {
                manager.SetGamePlayState(GamePlayState.Fighting, false);
                return true;
            }
        }

        Log.Info("所有 hero 的 x 坐标都小于 0");
        return false;
    }

    private void RefreshCaptions()
    {
        if (sss.IsAlive())
        {
            var manager = GamePlayManager.Instance;
            sss!.Text = manager.IsAlive() && manager!.Is下一轮恢复 ? "不恢复" : "恢复";
        }

        if (SpeedCaption.IsAlive())
        {
            SpeedCaption!.Text = Time.TimeScale == FastSpeed ? "1倍速" : "5倍速";
        }
    }

    private void ShowPanel(bool shown)
    {
        if (Panel.IsAlive())
        {
            Panel!.SetActive(shown);
        }
    }

    private static void SetTesterFlags(bool on)
    {
        TesterTools.Enabled = on;
        BattleLog.Enabled = on;
    }

    private static string FirstLines(string text, int count)
    {
        int at = 0;
        for (int line = 0; line < count; line++)
        {
            int next = text.IndexOf('\n', at);
            if (next < 0)
            {
                return text;
            }

            at = next + 1;
        }

        return text[..at] + "…";
    }
}
