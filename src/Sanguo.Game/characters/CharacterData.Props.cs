using Sanguo.Engine;
using Sanguo.Game.Data;
using Vel.Event;

namespace Sanguo.Game.Characters;

/// <summary>The eight props, the speed figures and the unwired enemy-death reward.</summary>
public partial class CharacterData
{
    /// <summary>The eight props in field order.</summary>
    public static readonly string[] PropNames = { "诸葛连弩", "空城计", "传国玉玺", "太平要术", "木流牛马", "赤兔马", "青囊书", "拒马" };

    /// <summary>Attack animations never play faster than this.</summary>
    public const float AttackSpeedCap = 2f;

    private bool _noProp;

    /// <summary>Gives the hero a prop by name; a prop already held, or a name that is none of the eight, changes nothing.</summary>
    public void SetBuffData_道具(string name)
    {
        int index = Array.IndexOf(PropNames, name);
        if (index < 0)
        {
            return;
        }

        ref bool held = ref Have(index);
        if (held)
        {
            return;
        }

        held = true;
        ActivateProp(name);
    }

    /// <summary>Shows the marker of a prop on a hero.</summary>
    public void ActivateProp(string name)
    {
        if (name is "XXX" or "" || IsEnemy)
        {
            return;
        }

        int index = Array.IndexOf(PropNames, name);
        if (index >= 0 && Marker(index) is { } marker)
        {
            marker.SetActive(true);
        }
    }

    /// <summary>Whether the hero holds any of the eight props.</summary>
    public bool HasAnyProp
    {
        get
        {
            for (int i = 0; i < PropNames.Length; i++)
            {
                if (Have(i))
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>The wooden ox's bonus: a shorter cool-down.</summary>
    public void SetProp_木流牛马()
    {
        if (_currentCardData is not null)
        {
            _currentCardData.ActiveSkillCd -= 0.2f;
        }
    }

    /// <summary>The cheval-de-frise's bonus: more reflect at once.</summary>
    public void SetProp_拒马()
    {
        is_拒马 = true;
        refand_Attack_precent += 0.3f;
    }

    /// <summary>Playback speed of attack animations: the card's attack speed with its modifier, at most double.</summary>
    public float Get_Attack_Speed()
    {
        if (_currentCardData is null)
        {
            return 1f;
        }

        return MathF.Min(_currentCardData.AttackSpeed * (1f + Attackspeed_Percent), AttackSpeedCap);
    }

    /// <summary>The movement figure: chill slows, 赤兔马 speeds, the river slows; the modifiers stay as they are.</summary>
    public float Get_Move_Speed()
    {
        if (_currentCardData is null)
        {
            return 0f;
        }

        float factor = 1f + Movespeed_Percent + (Have_赤兔马 ? 1f : 0f) - (Cur_On_Tile == Tile_Type.Stream ? 0.5f : 0f);
        return _currentCardData.MoveSpeed * MathF.Max(factor, 0f);
    }

    /// <summary>A reward for an enemy death (attack and health × 1.2); no message is wired to it in the battle.</summary>
    public void Eenemy_Dead_Action(IEventMessage message)
    {
        if (_currentCardData is null || IsDie)
        {
            return;
        }

        _currentCardData.Attack *= 1.2f;
        _currentCardData.Health = MathF.Min(_currentCardData.Health * 1.2f, MaxHealth);
        RefreshHealthBar();
    }

    private ref bool Have(int index)
    {
        switch (index)
        {
            case 0: return ref Have_诸葛连弩;
            case 1: return ref Have_空城计;
            case 2: return ref Have_传国玉玺;
            case 3: return ref Have_太平要术;
            case 4: return ref Have_木流牛马;
            case 5: return ref Have_赤兔马;
            case 6: return ref Have_青囊书;
            case 7: return ref Have_拒马;
            default:
                _noProp = false;
                return ref _noProp;
        }
    }

    private GameObject? Marker(int index) => index switch
    {
        0 => prop_诸葛连弩,
        1 => prop_空城计,
        2 => prop_传国玉玺,
        3 => prop_太平要术,
        4 => prop_木流牛马,
        5 => prop_赤兔马,
        6 => prop_青囊书,
        7 => prop_拒马,
        _ => null,
    };
}
