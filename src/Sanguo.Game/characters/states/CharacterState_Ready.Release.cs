using Sanguo.Engine;
using Sanguo.Game.Battlefield.Flow;
using Sanguo.Game.Battlefield.Placement;
using Sanguo.Game.Battlefield.Targeting;
using Sanguo.Game.Data;
using Sanguo.Game.Managers;
using Sanguo.Game.Managers.Audio;
using Vel.Event;

namespace Sanguo.Game.Characters.States;

/// <summary>
/// What a release of the button does in Ready. Only the hero that was dropped merges, once per drop, so
/// the outcome never depends on which of a pair updates first; every other hero just settles on its cell.
/// </summary>
public partial class CharacterState_Ready
{
    public const float ReleaseRadius = 0.49f;
    public const float LevelUpEffectSeconds = 1f;
    public const int MaxLevel = 4;

    private static readonly Collider[] _near = new Collider[32];

    private void PropDropStep()
    {
        if (CurrentCharacterData is not { } me || MyCharacterController is not { isMouseIn: true } ||
            PlacementManager.Instance is not { } hand || !PropCards.IsProp(hand.SelectCardName))
        {
            return;
        }

        if (PropCards.HoldsAny(me))
        {
            hand.ResetData();
            return;
        }

        string prop = hand.SelectCardName;
        if (hand.CurrentCion < PropCards.Price(prop))
        {
            // A prop is paid like any card: too few coins and nothing is given.
            AudioManager.Instance?.PlaySFX("UI", "冻结");
            VelEGamePlay.ReadyState_Card_金币不够.SendEventMessage();
            hand.ResetData();
            return;
        }

        me.SetBuffData_道具(prop);
        hand.SetData_UseCard();
        AudioManager.Instance?.PlaySFX("UI", "摆放");
    }

    private void ReleaseStep()
    {
        if (CurrentCharacterData is not { } me || MyCharacterController is not { } controller || controller.IsMergedAway)
        {
            return;
        }

        bool dropped = controller.TakeDrop();
        int count = Physics.OverlapSphereNonAlloc(controller.Transform.Position, ReleaseRadius, _near);
        bool merged = false;
        for (int i = 0; i < count; i++)
        {
            var obj = _near[i].GameObject;
            var other = obj.GetComponent<CharacterData>();
            bool self = ReferenceEquals(obj, me.GameObject);
            if (!self && dropped)
            {
                // Only the dropped hero acts on others; the rest settle on their own cells.
                if (IsHeroInPlay(obj, other) && other!.CharacterName == me.CharacterName)
                {
                    if (!merged && !Merge(me, other))
                    {
                        return;
                    }

                    merged = true;
                }
                else if (IsHeroInPlay(obj, other))
                {
                    me.InGameReadyStateRestPosition();
                    other!.InGameReadyStateRestPosition();
                }

                if (GamePlayManager.Instance is { } battle)
                {
                    battle.CurrentSelectMoveingHero = null;
                }

                VelEGamePlay.ReadyState_HaveHero.SendEventMessage();
            }

            if (IsHeroInPlay(obj, other) && other!.CharacterName == me.CharacterName && (self || dropped))
            {
                me.InGameReadyStateRestPosition();
                if (!self)
                {
                    other.InGameReadyStateRestPosition();
                }
            }

            if (obj.CompareTag("RandomResources_SL") || obj.CompareTag("RandomResources_CZ") || obj.CompareTag("RandomResources_YZ"))
            {
                me.InGameReadyStateRestPosition();
            }
        }
    }

    // A hero that is not on its way out: absorbed by a merge, sold or otherwise pending destroy.
    private static bool IsHeroInPlay(GameObject obj, CharacterData? data) =>
        data is not null && obj.CompareTag("Hero") && !obj.DestroyPending &&
        obj.GetComponent<CharacterController>() is not { IsMergedAway: true };

    /// <summary>
    /// This hero absorbs <paramref name="other"/>: the higher level plus one (never above 4), half health
    /// each when together they fill this hero, +1 attack, +5 health and maximum health, +1 skill damage.
    /// The unit's own maximum grows; the shared card row stays as loaded.
    /// </summary>
    private bool Merge(CharacterData me, CharacterData other)
    {
        if (Card is not { } mine || other.CurrentCardData is not { } theirs)
        {
            return false;
        }

        if (mine.CurrentLevel > MaxLevel - 1 || theirs.CurrentLevel >= MaxLevel)
        {
            me.InGameReadyStateRestPosition();
            other.InGameReadyStateRestPosition();
            return false;
        }

        if (theirs.CurrentLevel >= mine.CurrentLevel)
        {
            mine.CurrentLevel = theirs.CurrentLevel;
        }

        if (mine.Health + theirs.Health >= me.MaxHealth)
        {
            mine.Health = me.MaxHealth / 2f;
            theirs.Health = me.MaxHealth / 2f;
        }

        mine.Attack += 1f;
        mine.Health += 5f;
        me.MaxHealth += 5f;
        if (mine.Camp != CardType_Camp.兵)
        {
            mine.ActiveSkillAttack += 1f;
        }

        mine.CurrentLevel += 1;
        if (other.MCharacterMove_Action is { } walker)
        {
            AttackPointUnifiedManager.Instance?.UnregisterCharacterMove_action(walker);
        }

        // It follows the hero, which settles on its own cell in the same release.
        ShowEffect("升级", LevelUpEffectSeconds, Position, me.GameObject);
        me.UpdateLevel();
        me.RefreshHealthBar();

        other.GameObject.GetComponent<CharacterController>()?.MarkMergedAway();
        if (ResourceManager.Instance is { } resources)
        {
            resources.DestroyObject(other.GameObject, 0f);
        }
        else
        {
            World.Destroy(other.GameObject);
        }

        return true;
    }
}
