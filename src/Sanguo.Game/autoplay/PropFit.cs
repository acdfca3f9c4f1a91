namespace Sanguo.Game.Autoplay;

/// <summary>Which unit a prop suits best; a unit that already holds one takes no other.</summary>
public static class PropFit
{
    /// <summary>The unit to give a prop to, or null when none would make use of it.</summary>
    public static OwnUnit? BestHolder(string prop, BattleView view)
    {
        var board = view.Board.Where(u => !u.HoldsProp && u.Name != UnitJudgement.SupplyCart).ToList();
        var front = board.Where(u => !UnitJudgement.FightsFromBehind(u.Card)).ToList();
        var casters = board.Where(u => u.Card.ActiveSkillCd > 0f).ToList();
        return prop switch
        {
            // Faster strikes pay most on the hardest hitter.
            "诸葛连弩" => board.OrderByDescending(u => u.Card.Attack * u.Card.AttackSpeed).FirstOrDefault(),
            // Healing and reflection belong in the front line, on whoever takes the most blows.
            "青囊书" or "拒马" => front.OrderByDescending(u => u.Model.MaxHealth).FirstOrDefault(),
            "赤兔马" => front.OrderByDescending(u => u.Strength).FirstOrDefault(),
            // Shorter cool-downs matter most where the cool-down is short already.
            "太平要术" => casters.OrderBy(u => u.Card.ActiveSkillCd).FirstOrDefault(),
            "木流牛马" => casters.OrderBy(u => u.Card.ActiveSkillCd).FirstOrDefault() ?? board.FirstOrDefault(),
            // The seal pays when its holder lives through the fight: nobody is safer than a unit on the bench.
            "传国玉玺" => view.Bench.FirstOrDefault(u => !u.HoldsProp) ??
                          board.Where(u => UnitJudgement.FightsFromBehind(u.Card)).OrderByDescending(u => u.Model.MaxHealth).FirstOrDefault(),
            _ => null,
        };
    }
}
