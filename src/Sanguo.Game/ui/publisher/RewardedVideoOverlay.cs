using System.Globalization;
using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Content.UI;
using Sanguo.Game.Content.UI.Menu;
using static Sanguo.Game.Content.UI.UiBuild;

namespace Sanguo.Game.UI.Publisher;

/// <summary>
/// The desktop's rewarded video: a veil over the whole window with a panel, a progress bar that fills over
/// real time (it runs while the game is paused) and a close button. Only a video that ran to its end calls
/// back; the overlay then closes itself.
/// </summary>
public sealed class RewardedVideoOverlay : Behaviour
{
    private const float ClosingPause = 0.8f;

    private Action<string>? _onComplete;
    private Image? _fill;
    private Label? _remaining;
    private float _closeAt = -1f;
    private int _shownSeconds = -1;

    /// <summary>The placement being shown.</summary>
    public string PlacementId { get; private set; } = string.Empty;

    /// <summary>Length of the video in seconds of real time.</summary>
    public float DurationSeconds { get; private set; }

    /// <summary>Seconds watched so far.</summary>
    public float Watched { get; private set; }

    /// <summary>Whether the video ran to its end.</summary>
    public bool Completed { get; private set; }

    /// <summary>The close button.</summary>
    public Button? CloseButton { get; private set; }

    /// <summary>Builds the overlay in the current scene and starts the video.</summary>
    public static RewardedVideoOverlay Open(string placementId, float seconds, Action<string> onComplete)
    {
        var root = RootCanvas("RewardedVideo", 1000);
        var veil = Node("Veil", root);
        Rect(veil).Stretch();
        Image(veil, null, Color.Black.WithAlpha(0.6f), raycastTarget: true);

        var panelSize = new Vector2(900f, 580f);
        var panel = Placed("Panel", root, new Vector2(0.5f, 0.5f), Vector2.Zero, panelSize);
        Image(panel, MenuSprites.Sized("RowCard", panelSize, MenuArt.RowCard), Color.White, raycastTarget: true);
        var title = Placed("Title", panel, new Vector2(0.5f, 1f), new Vector2(-40f, -50f), new Vector2(560f, 60f));
        var titleLabel = Label(title, "观看视频，领取奖励", 40f, InkText);
        titleLabel.Bold = true;
        titleLabel.Wrap = false;

        var screen = Placed("Screen", panel, new Vector2(0.5f, 1f), new Vector2(0f, -255f), new Vector2(780f, 300f));
        Image(screen, null, Color.Hex("#2b2420"));
        var play = Placed("Play", screen, new Vector2(0.5f, 0.5f), new Vector2(0f, 30f), new Vector2(96f, 96f));
        Image(play, MenuSprites.Load(MenuSprites.PlayMark), Color.White);
        var caption = Placed("Caption", screen, new Vector2(0.5f, 0f), new Vector2(0f, 50f), new Vector2(700f, 50f));
        Label(caption, "视频广告（桌面版演示）", 30f, PaperText).Wrap = false;

        var barSize = new Vector2(780f, 30f);
        var track = Placed("Progress", panel, new Vector2(0.5f, 0f), new Vector2(0f, 110f), barSize);
        Image(track, MenuSprites.Sized("SliderTrack", barSize, MenuArt.SliderTrack), Color.White);
        var fillNode = Node("Fill", track);
        Rect(fillNode).Stretch();
        var fill = Image(fillNode, MenuSprites.Sized("SliderFill", barSize, MenuArt.SliderFill), Color.White);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;

        var remaining = Placed("Remaining", panel, new Vector2(0.5f, 0f), new Vector2(0f, 55f), new Vector2(780f, 50f));
        var remainingLabel = Label(remaining, string.Empty, 30f, InkText);

        var close = MenuWidgets.CloseButton(panel, new Vector2(-95f, -50f));
        var overlay = root.AddComponent<RewardedVideoOverlay>();
        overlay.PlacementId = placementId;
        overlay.DurationSeconds = MathF.Max(0.1f, seconds);
        overlay._onComplete = onComplete;
        overlay._fill = fill;
        overlay._remaining = remainingLabel;
        overlay.CloseButton = close.GetComponent<Button>();
        overlay.CloseButton?.OnClick.AddListener(overlay.Close);
        overlay.ShowRemaining();
        return overlay;
    }

    /// <summary>Closes the overlay; before the end nothing is granted.</summary>
    public void Close()
    {
        if (!Completed)
        {
            Log.Info("激励视频中途关闭，不发放奖励: " + PlacementId);
        }

        World.Destroy(GameObject);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (Completed)
        {
            if (Time.UnscaledTime >= _closeAt)
            {
                World.Destroy(GameObject);
            }

            return;
        }

        Watched = MathF.Min(DurationSeconds, Watched + Time.UnscaledDeltaTime);
        ShowRemaining();
        if (Watched >= DurationSeconds)
        {
            Completed = true;
            _closeAt = Time.UnscaledTime + ClosingPause;
            if (_remaining is not null)
            {
                _remaining.Text = "观看完毕，奖励已发放";
            }

            _onComplete?.Invoke(PlacementId);
        }
    }

    private void ShowRemaining()
    {
        if (_fill is not null)
        {
            _fill.FillAmount = Watched / DurationSeconds;
        }

        // The caption changes once a second, so the text is only rebuilt then.
        int left = (int)MathF.Ceiling(DurationSeconds - Watched);
        if (_remaining is not null && left != _shownSeconds)
        {
            _shownSeconds = left;
            _remaining.Text = "看完视频即可获得奖励，还剩 " + left.ToString(CultureInfo.InvariantCulture) + " 秒";
        }
    }
}
