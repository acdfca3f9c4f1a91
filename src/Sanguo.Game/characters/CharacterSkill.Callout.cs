using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Content.UI;

namespace Sanguo.Game.Characters;

/// <summary>
/// The skill's name over the caster's head for a moment when it is cast, so a player can tell who cast what
/// even where the effect shows at the targets.
/// </summary>
public partial class CharacterSkill
{
    /// <summary>Seconds the name stays up.</summary>
    public const float CalloutSeconds = 1.2f;

    private static readonly Color CalloutGold = Color.Hex("#ffd866");

    private string _skillName = string.Empty;
    private Label? _callout;
    private float _calloutLeft;
    private bool _lastStandShown;

    /// <summary>The skill's name from the card text ("咆哮", "借东风"), empty for cards without a skill.</summary>
    public string SkillName => _skillName;

    /// <summary>Whether the name is over the caster's head now.</summary>
    public bool CalloutShown => _callout.IsAlive() && _callout!.GameObject.ActiveInHierarchy;

    /// <summary>Puts the skill's name over the caster for <see cref="CalloutSeconds"/>.</summary>
    public void Callout()
    {
        var canvas = _characterData?.transformCanvas;
        if (!TakeCard() || _skillName.Length == 0 || !canvas.IsAlive())
        {
            return;
        }

        if (!_callout.IsAlive())
        {
            _callout = BuildCallout(canvas!);
        }

        _callout!.GameObject.SetActive(true);
        _calloutLeft = CalloutSeconds;
    }

    // Built hidden as soon as the card is known, so a cast in the middle of a fight allocates nothing.
    private void PrepareCallout()
    {
        var canvas = _characterData?.transformCanvas;
        if (_skillName.Length > 0 && canvas.IsAlive() && !_callout.IsAlive())
        {
            _callout = BuildCallout(canvas!);
            _callout.GameObject.SetActive(false);
        }
    }

    private static string SkillNameOf(string describe)
    {
        int colon = describe.IndexOf('：');
        return colon is > 0 and <= 6 ? describe[..colon] : string.Empty;
    }

    private void UpdateCallout(float dt)
    {
        if (_characterData!.InLastStand != _lastStandShown)
        {
            _lastStandShown = !_lastStandShown;
            if (_lastStandShown)
            {
                Callout();
                SetSkillObject(Position, _characterData.Other_Time, GameObject);
            }
        }

        if (_calloutLeft <= 0f)
        {
            return;
        }

        _calloutLeft -= dt;
        if (GameTime.Expired(_calloutLeft) && _callout.IsAlive())
        {
            _calloutLeft = 0f;
            _callout!.GameObject.SetActive(false);
        }
    }

    private Label BuildCallout(GameObject canvas)
    {
        var node = UiBuild.Placed("SkillName", canvas, new Vector2(0.5f, 0.5f), new Vector2(0f, 50f), new Vector2(320f, 58f));
        var label = UiBuild.Label(node, _skillName, 46f, CalloutGold);
        label.Bold = true;
        label.Wrap = false;
        label.OutlineColor = UiBuild.InkText;
        label.OutlineWidth = 4f;
        return label;
    }
}
