namespace Sanguo.Game.Data;

/// <summary>The card table: rows of <see cref="CardData"/> in authored order.</summary>
public class SOData_Card : SOData
{
    public List<CardData> CardDataList = new();

    /// <summary>The first row with exactly this name, or none.</summary>
    public CardData? FindCard(string name)
    {
        foreach (var card in CardDataList)
        {
            if (card.Name == name)
            {
                return card;
            }
        }

        return null;
    }
}
