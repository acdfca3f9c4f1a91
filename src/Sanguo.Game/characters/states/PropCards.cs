using Sanguo.Game.Data;
using Sanguo.Game.Managers;

namespace Sanguo.Game.Characters.States;

/// <summary>The eight prop cards, which are dropped on heroes instead of cells, and what a card costs.</summary>
public static class PropCards
{
    public static bool IsProp(string name) =>
        name is "诸葛连弩" or "空城计" or "传国玉玺" or "太平要术" or "木流牛马" or "赤兔马" or "青囊书" or "拒马";

    public static bool HoldsAny(CharacterData unit) =>
        unit.Have_诸葛连弩 || unit.Have_空城计 || unit.Have_传国玉玺 || unit.Have_太平要术 ||
        unit.Have_木流牛马 || unit.Have_赤兔马 || unit.Have_青囊书 || unit.Have_拒马;

    /// <summary>Soldiers cost 2 coins, every other card (heroes and props) 3.</summary>
    public static int Price(string name)
    {
        var rows = DataManager.Instance?.SOData_Card?.CardDataList;
        if (rows is not null)
        {
            for (int i = 0; i < rows.Count; i++)
            {
                if (rows[i].Name == name)
                {
                    return rows[i].Camp == CardType_Camp.兵 ? 2 : 3;
                }
            }
        }

        return 3;
    }
}
