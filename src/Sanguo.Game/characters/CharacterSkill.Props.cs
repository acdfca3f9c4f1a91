/*
 * Runs from each Update that has a card, ahead of the Fighting check there, so the coin payout can
 * still see the frame in which a fight ends.
 */
using Sanguo.Engine;
using Sanguo.Game.Battlefield.Flow;
using Sanguo.Game.Battlefield.Placement;

namespace Sanguo.Game.Characters;

/// <summary>The timed effects of the props a hero holds (see <see cref="CharacterData.ApplyPropBonus"/>).</summary>
public partial class CharacterSkill
{
    /// <summary>
    /// Kept when a fight ends, so a part second such as 0.6 counts towards the next fight's first
    /// heal.
    /// </summary>
    private float _healClock;
    private bool _wasFighting;

    private void UpdateProps(float dt)
    {
        var unit = _characterData!;
        if (!unit.PropBonusApplied && unit.HasAnyProp)
        {
            unit.ApplyPropBonus();
        }

        bool fighting = GamePlayManager.Instance?._gamePlayState == GamePlayState.Fighting;
        if (fighting && unit.Have_青囊书 && !unit.IsDie)
        {
            _healClock += dt;
            if (GameTime.Reached(_healClock, 1f))
            {
                _healClock = 0f;
                unit.Recover_Health(CharacterData.青囊书_HealPerSecond * unit.MaxHealth);
            }
        }

        if (_wasFighting && !fighting && unit.Have_传国玉玺 && !unit.IsDie && PlacementManager.Instance.IsAlive())
        {
            PlacementManager.Instance!.CurrentCion += CharacterData.传国玉玺_Coins;
        }

        // Must stay after the payout test, which compares this frame with the last.
        _wasFighting = fighting;
    }
}
