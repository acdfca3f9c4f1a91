using Sanguo.Engine.Animation;

namespace Sanguo.Game.Characters;

/// <summary>The unit's animation: skin by card, squad figures by level, the side skeleton, strikes on attack events.</summary>
public partial class CharacterSpine : SpineAnimationSystem
{
    protected CharacterData? _characterData;
    protected SkeletonAnimation? _skeletonAnimationCe;

    /// <summary>The side skeleton (catapult or supply cart), when the unit has one.</summary>
    public SkeletonAnimation? SkeletonAnimationCe => _skeletonAnimationCe;

    public void UpdateSpineCount() { }
}
