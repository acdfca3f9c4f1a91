using Sanguo.Engine;
using Sanguo.Game.Managers;

namespace Sanguo.Game.UI.Menu;

/// <summary>
/// Shows on the sl button whether the supply bonus has been claimed in this run of the application: once
/// claimed the seal turns grey and its caption says so (a second press would change nothing).
/// </summary>
public sealed class SupplySealView : Behaviour
{
    private bool _shownClaimed;

    /// <summary>The caption below the seal.</summary>
    public Label? Caption { get; set; }

    /// <summary>Caption once claimed.</summary>
    public string ClaimedText { get; set; } = "军资已领取";

    /// <inheritdoc />
    protected override void Update()
    {
        if (_shownClaimed || DataManager.Instance is not { isSL: true })
        {
            return;
        }

        _shownClaimed = true;
        if (GetComponent<Button>() is { } button)
        {
            button.Interactable = false;
        }

        if (Caption is not null)
        {
            Caption.Text = ClaimedText;
        }
    }
}
