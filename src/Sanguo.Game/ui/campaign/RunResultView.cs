using Sanguo.Engine;
using Sanguo.Game.Campaign;

namespace Sanguo.Game.UI.Campaign;

/// <summary>
/// The result block of a victory or defeat screen: fills its labels from the campaign's last result whenever
/// that result changes (the screen may be shown before or after the campaign has reckoned the run).
/// </summary>
public sealed class RunResultView : Behaviour
{
    public Label? Summary;
    public Label? Parts;
    public Label? Total;
    public Label? Coins;
    public Label? Rewards;

    private RunResult? _shown;

    /// <summary>The result on view, or none.</summary>
    public RunResult? Shown => _shown;

    protected override void Update()
    {
        var result = CampaignManager.Instance.IsAlive() ? CampaignManager.Instance!.CurrentRun?.Result : null;
        if (result is null || ReferenceEquals(result, _shown))
        {
            return;
        }

        _shown = result;
        Set(Summary, RunResultText.Summary(result));
        Set(Parts, RunResultText.Parts(result));
        Set(Total, RunResultText.Total(result));
        Set(Coins, RunResultText.Coins(result));
        Set(Rewards, RunResultText.Rewards(result));
    }

    private static void Set(Label? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }
}
