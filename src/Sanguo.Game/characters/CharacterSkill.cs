using Sanguo.Engine;

namespace Sanguo.Game.Characters;

/// <summary>A hero's (or boss's) skill: its cool-down cycle and the skill of every card, chosen by name.</summary>
public partial class CharacterSkill : Behaviour
{
    /// <summary>Cycle of a skill.</summary>
    public enum StateType_Skill
    {
        CD = 0,
        Detection = 1,
        Casting = 2,
    }

    public StateType_Skill SkillState;
    protected float _currentCD;
    protected float _skillCD;
    protected float _skillDuration;
    protected float _Curr_Dration;
    public bool IsSkillOK;
    protected string _characterName = string.Empty;
    protected CharacterData? _characterData;
    public List<GameObject> skillRandomHero = new();
    public List<GameObject> skillRandomEnemy = new();
    protected Prefab? _skillGameObject;
    public float Cur_skill_cd;
    public float skillTime_D;

    public void ActivationSkill() { }
    public void SkillCasting() { }
    public void SetSkillObject(System.Numerics.Vector3 target, float Duration, GameObject? panter) { }
    public void SetVFX(bool isActive) { }
    public void Skil_赵云() { }
    public void Skill_吕布() { }
    public void Skill_孙尚香(CharacterData target) { }
    public void Skil_郭嘉() { }
    public void Skill_曹操() { }
    public void Enemy_Die_Action() { }
    public void Skill_典韦() { }
}
