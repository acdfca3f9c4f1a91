namespace Sanguo.Game.Characters;

/// <summary>What the animation layer reads of the skill cycle.</summary>
public partial class CharacterSkill
{
    /// <summary>Seconds a cast lasts; the attack event that starts a cast sets the cycle's timer to it.</summary>
    public float SkillDuration => _skillDuration;
}
