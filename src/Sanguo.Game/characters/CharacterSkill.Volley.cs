using Sanguo.Engine;
using Sanguo.Game.Managers.Audio;

namespace Sanguo.Game.Characters;

/// <summary>太史慈's volley: four arrows a tenth of a second apart at the enemies within 3, in roster order.</summary>
public partial class CharacterSkill
{
    /// <summary>Arrows in one volley.</summary>
    public const int VolleyArrows = 4;

    /// <summary>Seconds between two arrows of a volley.</summary>
    public const float VolleyInterval = 0.1f;

    private readonly List<CharacterData> _volleyTargets = new();
    private int _volleyShot = VolleyArrows;
    private float _volleyClock;
    private float _volleyDamage;

    /// <summary>Whether a volley still has arrows to loose.</summary>
    public bool VolleyRunning => _volleyShot < VolleyArrows;

    /// <summary>Starts the volley (a new cast restarts it); nothing when no enemy is within 3.</summary>
    public void Skil_太史慈()
    {
        SkillTargets.EnemiesWithin(Position, 3f, _volleyTargets);
        if (_volleyTargets.Count == 0)
        {
            _volleyShot = VolleyArrows;
            return;
        }

        _volleyShot = 0;
        _volleyClock = 0f;
        _volleyDamage = Attack;
        LooseDueArrows();
    }

    private void UpdateVolley(float dt)
    {
        if (!VolleyRunning)
        {
            return;
        }

        _volleyClock += dt;
        LooseDueArrows();
    }

    private void LooseDueArrows()
    {
        while (VolleyRunning && GameTime.Reached(_volleyClock, _volleyShot * VolleyInterval))
        {
            var target = _volleyTargets[_volleyShot % _volleyTargets.Count];
            _volleyShot++;
            AudioManager.Instance?.PlaySFX("武器", "射箭");
            if (target.IsAlive())
            {
                FireArrow(Combat.CombatPool.GoldenArrowPath, target, _volleyDamage);
            }
        }
    }
}
