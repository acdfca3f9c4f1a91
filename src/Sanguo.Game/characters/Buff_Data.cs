using Sanguo.Engine;

namespace Sanguo.Game.Characters;

/// <summary>A timed buff record (name, duration and the modifiers it would bring); nothing in the battle makes one yet.</summary>
public class Buff_Data : Behaviour
{
    public string Buff_Name = string.Empty;
    public float duration;
    public float attack_percent;
    public float speed_percent;
    public float Defend_percent;
    public float Attack_range_percent;
    public float Attack_Speed_percent;
    public float Skill_CD_percent;

    /// <summary>Counts the buff down; true once it has run out.</summary>
    public bool Update_Buff_Time(float detime)
    {
        duration -= detime;
        return GameTime.Expired(duration);
    }
}
