using Sanguo.Engine;
using Sanguo.Game.Battlefield.Flow;
using Sanguo.Game.Managers;

namespace Sanguo.Game.Characters;

/// <summary>The per-frame upkeep and the end of life with its level-end rules.</summary>
public partial class CharacterData
{
    /// <summary>A dead unit leaves the board this long after its death, whatever its death animation does.</summary>
    public const float RemoveAfterDeathSeconds = 1f;

    private bool _removalRequested;

    /// <summary>Every frame: 典韦's countdown, removal of the dead, the target side check, the effect timers.</summary>
    protected override void Update()
    {
        float dt = Time.DeltaTime;
        CountDownLastStand();
        if (IsDie)
        {
            die_anim_time += dt;
            if (!_removalRequested && GameTime.Reached(die_anim_time, RemoveAfterDeathSeconds))
            {
                _removalRequested = true;
                if (ResourceManager.Instance is { } resources)
                {
                    resources.DestroyObject(GameObject, 0f);
                }
                else
                {
                    World.Destroy(GameObject);
                }
            }
        }

        DropTargetOfOwnSide();
        CountDownEffects(dt);
    }

    /// <summary>
    /// End of life: the unit leaves the used cards; during a fight the last hero on the board loses the level
    /// and the last enemy wins it. Quiet while the scene unloads.
    /// </summary>
    protected override void OnDestroy()
    {
        UnitRoll.Remove(this);
        var flow = GamePlayManager.Instance;
        if (!flow.IsAlive())
        {
            return;
        }

        flow!.RemoveCardToUseList(this);
        // A restart or leaving mid-fight tears the units down: that loses no level and wins none.
        if (flow.GetGamePlayState() != GamePlayState.Fighting || SceneManager.IsUnloading || SceneManager.PendingScene is not null)
        {
            return;
        }

        if (GameObject.CompareTag("Hero"))
        {
            // The reserve row (x ≤ −0.5) does not hold the board.
            if (!UnitRoll.AnyOther(this, "Hero", -0.5f))
            {
                flow.LevelLost(this);
            }
        }
        else if (GameObject.CompareTag("Enemy") && !UnitRoll.AnyOther(this, "Enemy"))
        {
            flow.LevelWon(this);
            Log.Info("000000000000");
        }
    }

    // A charm can bring a unit over to its target's side; such a target is dropped.
    private void DropTargetOfOwnSide()
    {
        var target = CurrentAttackObject;
        if (target is null)
        {
            return;
        }

        if (!target.IsAlive())
        {
            CurrentAttackObject = null;
        }
        else if (target.IsEnemy == IsEnemy)
        {
            CurrentAttackObject = null;
            BattleLog.Verbose(IsEnemy ? "enemy_null" : "hero_null");
        }
    }
}
