using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Campaign;

namespace Sanguo.Game.UI.Campaign;

/// <summary>
/// Shows each trophy level the run reaches, one after another: the plaque drops in, stays, and rises away, in
/// real time (so the pause and the end screens do not hold it). Between notices it only compares one count.
/// </summary>
public sealed class TrophyNoticeView : Behaviour
{
    /// <summary>Seconds a notice takes to drop in (and to rise away).</summary>
    public const float SlideSeconds = 0.35f;

    /// <summary>Seconds a notice stays in full view.</summary>
    public const float HoldSeconds = 2.6f;

    public Image? Cup;
    public Label? Caption;

    private RectTransform? _rect;
    private Vector2 _hidden;
    private Vector2 _shown;
    private int _noticed;
    private float _age = -1f;

    /// <summary>Whether the notice in view came up from the bottom edge (once the run is over, below the end screen's sheet).</summary>
    public bool FromBelow { get; private set; }

    /// <summary>The notice in view, or none.</summary>
    public TrophyStep? Showing { get; private set; }

    protected override void Awake() => _rect = Transform as RectTransform;

    protected override void Update()
    {
        var reached = CampaignManager.Instance.IsAlive() ? CampaignManager.Instance!.CurrentRun?.TrophiesReached : null;
        if (Showing is null)
        {
            if (reached is null || reached.Count <= _noticed)
            {
                return;
            }

            Show(reached[_noticed++], CampaignManager.Instance!.CurrentRun!.Finished);
        }

        _age += Time.UnscaledDeltaTime;
        float total = SlideSeconds * 2f + HoldSeconds;
        float t = _age < SlideSeconds ? _age / SlideSeconds : _age < SlideSeconds + HoldSeconds ? 1f : (total - _age) / SlideSeconds;
        float eased = 1f - (1f - Math.Clamp(t, 0f, 1f)) * (1f - Math.Clamp(t, 0f, 1f));
        if (_rect is not null)
        {
            _rect.AnchoredPosition = Vector2.Lerp(_hidden, _shown, eased);
        }

        if (_age >= total)
        {
            Showing = null;
        }
    }

    // During the battle the plaque drops in below the top edge; over an end screen it rises from the bottom.
    private void Show(TrophyStep step, bool fromBelow)
    {
        Showing = step;
        FromBelow = fromBelow;
        _age = 0f;
        if (_rect is not null)
        {
            float height = _rect.SizeDelta.Y;
            var anchor = new Vector2(0.5f, fromBelow ? 0f : 1f);
            _rect.AnchorMin = _rect.AnchorMax = anchor;
            _hidden = new Vector2(0f, fromBelow ? -height : height);
            _shown = new Vector2(0f, fromBelow ? height * 0.5f + 10f : -150f);
        }

        if (Caption is not null)
        {
            Caption.Text = step.Caption;
        }

        UiFind.SetSprite(Cup, Resources.Load<Sprite>("Art/Achievement/Trophy_" + (char)('0' + Math.Clamp(step.Tier, 0, 3))));
        UiSound.Play("升级");
    }
}
