namespace Sanguo.Game.Characters.Markers;

/// <summary>A hit through the target's hit procedure that shows "闪避" over the target when the roll misses it.</summary>
public static class HitFeedback
{
    /// <summary>Hits <paramref name="target"/> for <paramref name="damage"/>; true when the hit landed.</summary>
    public static bool Hit(CharacterData target, float damage)
    {
        bool wasDead = target.IsDie;
        bool landed = target.HitDamageCalcukate(damage);
        if (!landed && !wasDead)
        {
            target.GameObject.GetComponent<UnitStatusMarkers>()?.ShowMiss();
        }

        return landed;
    }
}
