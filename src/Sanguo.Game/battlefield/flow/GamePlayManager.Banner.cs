using System.Collections;
using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Battlefield.Targeting;
using Sanguo.Game.UI;
using Vel.Event;

namespace Sanguo.Game.Battlefield.Flow;

/// <summary>The timed level banner that opens every Ready phase.</summary>
public partial class GamePlayManager
{
    /// <summary>Scene path of the banner.</summary>
    public const string BannerPath = "Canvas_Play(Clone)/MainPlay/Level_Update";

    /// <summary>The banner's local position out of sight, above the screen.</summary>
    public static readonly Vector3 BannerUp = new(0f, 1920f, 0f);

    /// <summary>The banner's local position in the middle of the screen.</summary>
    public static readonly Vector3 BannerCentre = Vector3.Zero;

    private static readonly WaitForSeconds OneSecond = new(1f);
    private static readonly WaitForSeconds TwoSeconds = new(2f);
    private static readonly WaitForSeconds ThreeSeconds = new(3f);

    private Coroutine? _banner;
    private bool _introDue;
    private bool _levelDue;
    private Vector3 _moveFrom, _moveTo;
    private float _moveStart, _moveSeconds;
    private bool _moving;
    private Transform? _bannerTransform;
    private Label? _bannerText;
    private bool _bannerMissingReported;

    /// <summary>
    /// Whether the Ready phase's level is still to be laid out: its banner has not yet sent the Ready message (the
    /// result banner of the last level still runs), so the field still holds the last level.
    /// </summary>
    public bool IsLevelDue => _levelDue;

    /// <summary>Whether a banner sequence is running.</summary>
    public bool IsBannerRunning => _introDue || _banner is { IsRunning: true };

    /// <summary>The banner's caption for a level: the campaign name, then "第N关" on a second line.</summary>
    public static string LevelTitle(int level) => (level < 9 ? "黄巾之乱" : "群雄讨董") + "\n第" + level + "关";

    /// <summary>
    /// Starts the banner sequence of a new Ready phase: after a finished level the result banner, then the
    /// level intro, which sends the Ready message and draws the weather. A banner still running is stopped
    /// first, so one Ready phase sends one Ready message.
    /// </summary>
    public void Level_Tip(bool is_wine)
    {
        StopBanner();
        IsInStart = true;
        _levelDue = true;
        if (fist_level)
        {
            fist_level = false;
            // The battle starts in its first frame's Start; the intro waits for that frame's Update, when every
            // Start of the scene and of its UI root has run, so every listener subscribed by then hears the
            // first Ready and level 1 gets its wave.
            _introDue = true;
            return;
        }

        _banner = StartCoroutine(BannerSequence(is_wine, withResult: true));
    }

    /// <summary>Stops a running banner where it is.</summary>
    public void StopBanner()
    {
        _introDue = false;
        if (_banner is not null)
        {
            StopCoroutine(_banner);
            _banner = null;
        }

        _moving = false;
    }

    protected override void Update()
    {
        if (_introDue)
        {
            _introDue = false;
            _banner = StartCoroutine(BannerSequence(false, withResult: false));
        }

        StepBanner();
    }

    private IEnumerator BannerSequence(bool is_wine, bool withResult)
    {
        IsInStart = true;
        FindBanner();
        if (withResult)
        {
            UiSound.Play(is_wine ? "游戏胜利" : "游戏失败");
            SetBannerText(is_wine ? "胜  利" : "败  北");
            MoveBanner(BannerCentre, 1f);
            yield return ThreeSeconds;
            MoveBanner(BannerUp, 1f);
            yield return OneSecond;
        }

        if (AttackPointUnifiedManager.Instance.IsAlive())
        {
            AttackPointUnifiedManager.Instance!.Clear_Move_list();
        }

        VelEGamePlay.ChangeToReadyState.SendEventMessage();
        _levelDue = false;
        InitializeWeather();
        SetBannerText(LevelTitle(CurrentGameLevel));
        MoveBanner(BannerCentre, 2f);
        yield return OneSecond;
        UiSound.Play("铜锣");
        yield return TwoSeconds;
        MoveBanner(BannerUp, 2f);
        yield return OneSecond;
        IsInStart = false;
        _banner = null;
    }

    private void FindBanner()
    {
        if (_bannerTransform.IsAlive())
        {
            return;
        }

        _bannerTransform = GameObject.Find(BannerPath)?.Transform;
        _bannerText = _bannerTransform?.GameObject.GetComponentInChildren<Label>();
        if (_bannerTransform is null && !_bannerMissingReported)
        {
            _bannerMissingReported = true;
            Log.Warning("未找到关卡横幅: " + BannerPath);
        }
    }

    private void SetBannerText(string text)
    {
        if (_bannerText.IsAlive())
        {
            _bannerText!.Text = text;
        }
    }

    // The banner glides on game time without a tween object, so a fight started while it still moves
    // allocates nothing.
    private void MoveBanner(Vector3 to, float seconds)
    {
        if (!_bannerTransform.IsAlive())
        {
            return;
        }

        _moveFrom = _bannerTransform!.LocalPosition;
        _moveTo = to;
        _moveStart = Time.GameTime;
        _moveSeconds = seconds;
        _moving = true;
    }

    private void StepBanner()
    {
        if (!_moving)
        {
            return;
        }

        if (!_bannerTransform.IsAlive())
        {
            _moving = false;
            return;
        }

        float t = (Time.GameTime - _moveStart) / _moveSeconds;
        if (t >= 1f - Time.WaitTolerance / _moveSeconds)
        {
            _bannerTransform!.LocalPosition = _moveTo;
            _moving = false;
            return;
        }

        _bannerTransform!.LocalPosition = Vector3.Lerp(_moveFrom, _moveTo, Easing.Evaluate(Ease.InOutSine, MathF.Max(0f, t)));
    }
}
