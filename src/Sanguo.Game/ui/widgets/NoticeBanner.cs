using Sanguo.Engine;

namespace Sanguo.Game.UI.Widgets;

/// <summary>
/// A short notice over a UI root ("商城铜币不足"): it appears at once, stays a moment and fades, in real time so
/// it also shows while the game is paused. It never catches the pointer.
/// </summary>
public sealed class NoticeBanner : Behaviour
{
    private const float FadeSeconds = 0.35f;
    private float _left;

    /// <summary>The notice's words.</summary>
    public Label? Label { get; set; }

    /// <summary>Fades the notice as a whole.</summary>
    public CanvasGroup? Group { get; set; }

    /// <summary>Seconds a notice stays, its fade included.</summary>
    public float Seconds { get; set; } = 2.6f;

    /// <summary>Whether a notice is on screen.</summary>
    public bool Showing => _left > 0f;

    /// <summary>The words of the notice last shown.</summary>
    public string Text => Label?.Text ?? string.Empty;

    /// <summary>The notice of the UI root that <paramref name="node"/> belongs to, or none.</summary>
    public static NoticeBanner? Of(GameObject? node)
    {
        var root = node?.Transform;
        while (root?.Parent is not null)
        {
            root = root.Parent;
        }

        return root?.GameObject.GetComponentInChildren<NoticeBanner>(includeInactive: true);
    }

    /// <summary>Shows a notice, replacing one still on screen.</summary>
    public void Show(string text)
    {
        if (Label is not null)
        {
            Label.Text = text;
        }

        _left = Seconds;
        SetAlpha(1f);
    }

    /// <inheritdoc />
    protected override void Awake() => SetAlpha(0f);

    /// <inheritdoc />
    protected override void Update()
    {
        if (_left <= 0f)
        {
            return;
        }

        _left = MathF.Max(0f, _left - Time.UnscaledDeltaTime);
        SetAlpha(MathF.Min(1f, _left / FadeSeconds));
    }

    private void SetAlpha(float alpha)
    {
        if (Group is not null)
        {
            Group.Alpha = alpha;
            Group.BlocksRaycasts = false;
        }
    }
}
