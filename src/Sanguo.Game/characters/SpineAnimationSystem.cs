using Sanguo.Engine;
using Sanguo.Engine.Animation;

namespace Sanguo.Game.Characters;

/// <summary>Thin layer over the skeleton runtime: plays one animation on all of a unit's skeletons, reports events.</summary>
public partial class SpineAnimationSystem : Behaviour
{
    public SkeletonAnimation? MainSkeleton;
    public string SKELETON_DATA_NAME = "Prefabs/Logic/Character/Hero/Animation/季沧海_SkeletonData";
    public SkeletonData? SpineSkeletonData;
    public List<SkeletonAnimation> SpineSkeletonDataList = new();
    public string EVENT_NAME_ATTACK = "Event_Attack";
    public string EVENT_NAME_SKILL = "Event_Skill";

    public void PlayAnimation(string name, float speed, bool isLoop) { }
    public bool SpineAnimationIsComplete() => false;
    public void SetData_Skin(string skinName) { }
    public void SetData_SortingLayer(string sortingLayer, int sortingOrder) { }
    public virtual void EventAttack() { }
}
