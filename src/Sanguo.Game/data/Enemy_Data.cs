/*
 * Holds one enemy row as plain public fields, either filled after creation or cloned from another
 * row. All fields are numbers, a bool or an immutable string, so a clone shares no changeable
 * state with its source.
 */
namespace Sanguo.Game.Data;

/// <summary>A row of the enemy table (carried; enemies take their stats from the card table).</summary>
public class Enemy_Data
{
    public int ID;
    public string Enemy_Name = string.Empty;
    public float speed;
    public float Health;
    public float Attack_Value;
    public float Attack_Speed;
    public float Attack_range;
    public float Skill_Damage;
    public float Skill_CD;
    public float Skill_Duration;
    public float Skill_Range;
    public float X;
    public float Y;
    public bool Skill_add_effect;

    /// <summary>
    /// Needed beside the copy constructor, which removes the implicit parameterless one.
    /// </summary>
    public Enemy_Data()
    {
    }

    /// <summary>Copies every field.</summary>
    public Enemy_Data(Enemy_Data other)
    {
        // A new field must be added here too, or clones keep its default, 0 or false.
        ID = other.ID;
        Enemy_Name = other.Enemy_Name;
        speed = other.speed;
        Health = other.Health;
        Attack_Value = other.Attack_Value;
        Attack_Speed = other.Attack_Speed;
        Attack_range = other.Attack_range;
        Skill_Damage = other.Skill_Damage;
        Skill_CD = other.Skill_CD;
        Skill_Duration = other.Skill_Duration;
        Skill_Range = other.Skill_Range;
        X = other.X;
        Y = other.Y;
        Skill_add_effect = other.Skill_add_effect;
    }
}
