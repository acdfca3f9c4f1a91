using Sanguo.Game.Campaign;

namespace Sanguo.Game.Characters;

/// <summary>The campaign's hold on a unit: enemies on later maps are stronger.</summary>
public partial class CharacterData
{
    /// <summary>
    /// Scales an enemy's own card copy (health, its maximum, attack) by the strength of the run's map; the
    /// shared card row is not touched and heroes are never scaled. Runs as the copy is made.
    /// </summary>
    private void TakeCampaignStrength()
    {
        float factor = CampaignManager.EnemyStrength;
        if (!IsEnemy || _currentCardData is null || factor == 1f || !float.IsFinite(factor) || factor <= 0f)
        {
            return;
        }

        _currentCardData.Health *= factor;
        _currentCardData.Attack *= factor;
        MaxHealth = _currentCardData.Health;
    }
}
