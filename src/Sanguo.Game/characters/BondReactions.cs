using Sanguo.Engine;
using Sanguo.Game.Battlefield.Flow;
using Sanguo.Game.Battlefield.Targeting;

namespace Sanguo.Game.Characters;

/// <summary>What the two partner bonds do when one partner dies: the other side of the pair reacts, every copy of it.</summary>
internal static class BondReactions
{
    public static void OnDeath(CharacterData dying)
    {
        var flow = GamePlayManager.Instance;
        var targeting = AttackPointUnifiedManager.Instance;
        if (!flow.IsAlive() || !targeting.IsAlive())
        {
            return;
        }

        var heroes = targeting!.characterMovemaction_Hero;
        string name = dying.CharacterName;
        if (flow!.IsPartner_江东双壁 && (name == "周瑜" || name == "孙策"))
        {
            // The survivor takes up the fight: half its base attack again.
            string partner = name == "周瑜" ? "孙策" : "周瑜";
            for (int i = 0; i < heroes.Count; i++)
            {
                if (Partner(heroes[i], dying) is { } owner && owner.CharacterName == partner)
                {
                    owner.CurrentCardData!.Attack += owner.InitialCardData!.Attack * 0.5f;
                }
            }
        }

        if (flow.IsPartner_宿命对决 && (name == "诸葛亮" || name == "司马懿"))
        {
            // The rival's shortened cool-down ends with the duel.
            string partner = name == "诸葛亮" ? "司马懿" : "诸葛亮";
            for (int i = 0; i < heroes.Count; i++)
            {
                if (Partner(heroes[i], dying) is { } owner && owner.CharacterName.Contains(partner, StringComparison.Ordinal))
                {
                    owner.CurrentCardData!.ActiveSkillCd = owner.InitialCardData!.ActiveSkillCd;
                }
            }
        }
    }

    private static CharacterData? Partner(Character_Move_action? walker, CharacterData dying)
    {
        var owner = walker.IsAlive() ? walker!.Owner : null;
        return owner.IsAlive() && owner != dying && !owner!.IsDie && owner.CurrentCardData is not null ? owner : null;
    }
}
