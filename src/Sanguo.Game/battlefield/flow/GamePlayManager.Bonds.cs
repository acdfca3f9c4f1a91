using Sanguo.Engine;
using Sanguo.Game.Characters;
using Vel.Event;

namespace Sanguo.Game.Battlefield.Flow;

/// <summary>The heroes in play and the six bonds they form.</summary>
public partial class GamePlayManager
{
    // Members seen in the last check, one flag per name of BondNames.
    private readonly bool[] _seenMembers = new bool[BondNames.Length];

    /// <summary>Every name a bond asks for, in the order the check notes them.</summary>
    public static readonly string[] BondNames =
    {
        "曹操", "刘备", "孙权", "关羽", "张飞", "貂蝉", "甄洛", "王昭君", "诸葛亮", "司马懿", "袁绍", "孙策", "周瑜",
    };

    private const int 曹操 = 0, 刘备 = 1, 孙权 = 2, 关羽 = 3, 张飞 = 4, 貂蝉 = 5, 甄洛 = 6, 王昭君 = 7, 诸葛亮 = 8, 司马懿 = 9, 袁绍 = 10, 孙策 = 11, 周瑜 = 12;

    /// <summary>A hero came into play (placed on a cell); the bonds are checked again.</summary>
    public void AddCardToUseList(CharacterData hero)
    {
        UsedCardList.Add(hero);
        CheckUsedCardList();
    }

    /// <summary>A unit left the battle (destroyed); the bonds are checked again.</summary>
    public void RemoveCardToUseList(CharacterData unit)
    {
        UsedCardList.Remove(unit);
        CheckUsedCardList();
    }

    /// <summary>
    /// Recomputes the bonds from every hero in play, the reserve row included; a hero counts as a member when
    /// its name contains the member's. The cooldown gains are written into the members' own card copies and
    /// stay when the bond breaks. One bond message goes out per active bond.
    /// </summary>
    public void CheckUsedCardList()
    {
        UsedCardList.RemoveAll(static hero => !hero.IsAlive());
        Array.Clear(_seenMembers);
        foreach (var hero in UsedCardList)
        {
            for (int i = 0; i < BondNames.Length; i++)
            {
                if (hero.CharacterName.Contains(BondNames[i], StringComparison.Ordinal))
                {
                    _seenMembers[i] = true;
                }
            }
        }

        IsPartner_三国鼎立 = Seen(曹操, 刘备, 孙权);
        IsPartner_红颜劫 = Seen(貂蝉, 甄洛, 王昭君);
        IsPartner_江东双壁 = Seen(孙策, 周瑜);
        IsPartner_宿命对决 = Seen(诸葛亮, 司马懿);
        IsPartner_官渡双雄 = Seen(曹操, 袁绍);
        IsPartner_桃园结义 = Seen(刘备, 关羽, 张飞);

        if (IsPartner_三国鼎立)
        {
            ScaleCooldowns(0.8f, "曹操", "刘备", "孙权");
        }

        if (IsPartner_宿命对决)
        {
            ScaleCooldowns(0.7f, "诸葛亮", "司马懿", null);
        }

        SendBondMessages();
    }

    private bool Seen(int a, int b, int c = -1) => _seenMembers[a] && _seenMembers[b] && (c < 0 || _seenMembers[c]);

    // Written from the shared row's value, so a repeated check never compounds the gain.
    private void ScaleCooldowns(float factor, string a, string b, string? c)
    {
        foreach (var hero in UsedCardList)
        {
            var name = hero.CharacterName;
            bool member = name.Contains(a, StringComparison.Ordinal) || name.Contains(b, StringComparison.Ordinal)
                || (c is not null && name.Contains(c, StringComparison.Ordinal));
            var current = hero.GetAndSetCardData();
            var initial = hero.InitialCardData;
            if (member && current is not null && initial is not null)
            {
                current.ActiveSkillCd = initial.ActiveSkillCd * factor;
            }
        }
    }

    private void SendBondMessages()
    {
        SendBondMessageIf(IsPartner_三国鼎立);
        SendBondMessageIf(IsPartner_红颜劫);
        SendBondMessageIf(IsPartner_江东双壁);
        SendBondMessageIf(IsPartner_宿命对决);
        SendBondMessageIf(IsPartner_官渡双雄);
        SendBondMessageIf(IsPartner_桃园结义);
    }

    private static void SendBondMessageIf(bool active)
    {
        if (active)
        {
            VelEGamePlay.ReadyState_Havejb.SendEventMessage();
        }
    }
}
