using Sanguo.Game.Characters;
using Sanguo.Game.Data;

namespace Sanguo.Tests.Characters;

/// <summary>
/// A unit model for the fighting tests: its card is given directly, and its hit procedure records every hit
/// and takes the damage (a test can make the next hits miss). The real procedure's roll is the model's own.
/// </summary>
internal sealed class TestUnit : CharacterData
{
    public readonly List<float> Hits = new();

    /// <summary>How many of the coming hits miss.</summary>
    public int MissNext;

    public void Give(CardData row)
    {
        _initialCardData = row;
        _currentCardData = new CardData(row);
        MaxHealth = row.Health;
    }

    public CardData Card => _currentCardData!;

    public override bool HitDamageCalcukate(float hitDamage)
    {
        if (IsDie)
        {
            return false;
        }

        if (MissNext > 0)
        {
            MissNext--;
            return false;
        }

        Hits.Add(hitDamage);
        Card.Health = MathF.Max(0f, Card.Health - hitDamage);
        if (Card.Health <= 0f)
        {
            IsDie = true;
        }

        return true;
    }
}
