using Sanguo.Game.Data;

namespace Sanguo.Game.Autoplay;

/// <summary>
/// What the bot thinks of a card: how strong a unit of it is, whether it belongs in the front line or behind
/// it, and which bonds it helps to form. Strength is read from the card's own figures, so tuned tables
/// change the bot's taste with them.
/// </summary>
public static class UnitJudgement
{
    /// <summary>The bonds as groups of member names (every member in play, the bench included, forms it).</summary>
    public static readonly string[][] Bonds =
    {
        new[] { "曹操", "刘备", "孙权" },
        new[] { "貂蝉", "甄洛", "王昭君" },
        new[] { "孙策", "周瑜" },
        new[] { "诸葛亮", "司马懿" },
        new[] { "曹操", "袁绍" },
        new[] { "刘备", "关羽", "张飞" },
    };

    /// <summary>The supply cart: it never strikes, and pays a coin at every later Ready phase from the bench too.</summary>
    public const string SupplyCart = "后勤兵";

    /// <summary>
    /// Whether a unit fights from behind: marksmen, the catapult and the cart stand off; strategists and
    /// musicians are frail and their skills work from anywhere.
    /// </summary>
    public static bool FightsFromBehind(CardData card) =>
        card.Role is CardType_Role.神射 or CardType_Role.谋士 or CardType_Role.乐师 ||
        card.Name is "投石兵" or SupplyCart or "黄月英";

    /// <summary>
    /// A rough worth of a unit at a merge level: the square root of what it endures times what it deals
    /// (attack per second plus its skill's damage per second of cool-down), raised by what merges add.
    /// </summary>
    public static float Strength(CardData card, int level)
    {
        if (card.Name == SupplyCart)
        {
            return 10f;
        }

        int merges = Math.Max(level, 1) - 1;
        float health = card.Health + 5f * merges;
        float attack = card.Attack + merges;
        float perSecond = attack * Math.Min(card.AttackSpeed, 2f);
        if (card.ActiveSkillCd > 0f)
        {
            perSecond += (card.ActiveSkillAttack + merges) * 2f / card.ActiveSkillCd;
        }
        else if (card.ActiveSkillAttack > 0f)
        {
            perSecond += card.ActiveSkillAttack / 8f;
        }

        float worth = MathF.Sqrt(MathF.Max(health, 1f) * MathF.Max(perSecond, 0.5f));
        // A hero's skill does more than its damage figure tells: effects, auras, last stands.
        return card.Camp == CardType_Camp.兵 ? worth : worth + 12f;
    }

    /// <summary>How many members of bonds a name would complete or advance, given the names already owned.</summary>
    public static float BondGain(string name, IReadOnlyCollection<string> owned)
    {
        float gain = 0f;
        foreach (var bond in Bonds)
        {
            if (Array.IndexOf(bond, name) < 0 || owned.Contains(name))
            {
                continue;
            }

            int have = 0;
            foreach (var member in bond)
            {
                if (owned.Contains(member))
                {
                    have++;
                }
            }

            gain += have == bond.Length - 1 ? 14f : have * 4f + 1f;
        }

        return gain;
    }

    /// <summary>Whether a name is a member of a bond that is formed by the owned names.</summary>
    public static bool InFormedBond(string name, IReadOnlyCollection<string> owned)
    {
        foreach (var bond in Bonds)
        {
            if (Array.IndexOf(bond, name) < 0)
            {
                continue;
            }

            bool formed = true;
            foreach (var member in bond)
            {
                formed &= owned.Contains(member);
            }

            if (formed)
            {
                return true;
            }
        }

        return false;
    }
}
