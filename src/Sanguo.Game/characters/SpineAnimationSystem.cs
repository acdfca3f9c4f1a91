using Sanguo.Engine;
using Sanguo.Engine.Animation;

namespace Sanguo.Game.Characters;

/// <summary>Thin layer over the skeleton runtime: plays one animation on all of a unit's skeletons, reports events.</summary>
public partial class SpineAnimationSystem : Behaviour
{
    /// <summary>Draw orders of the secondary figures, in list order; the main skeleton draws at 3 between them.</summary>
    protected static readonly int[] FigureOrders = { 1, 4, 2, 5 };

    /// <summary>Draw order of the main skeleton.</summary>
    public const int MainOrder = 3;

    public SkeletonAnimation? MainSkeleton;
    public string SKELETON_DATA_NAME = "Prefabs/Logic/Character/Hero/Animation/季沧海_SkeletonData";
    public SkeletonData? SpineSkeletonData;
    public List<SkeletonAnimation> SpineSkeletonDataList = new();
    public string EVENT_NAME_ATTACK = "Event_Attack";
    public string EVENT_NAME_SKILL = "Event_Skill";

    private Action<TrackEntry, SkeletonEvent>? _onEvent;
    private bool _reportedMissingMain;

    /// <summary>The cached event handler (subscribing a method group would allocate each time).</summary>
    protected Action<TrackEntry, SkeletonEvent> SpineEventHandler => _onEvent ??= HandleSpineEvent;

    /// <summary>Plays an animation on the main skeleton and every secondary figure together.</summary>
    public void PlayAnimation(string name, float speed, bool isLoop)
    {
        var main = MainSkeleton;
        if (main is null)
        {
            if (!_reportedMissingMain)
            {
                _reportedMissingMain = true;
                Log.Info(string.Empty);
            }

            return;
        }

        Play(main, name, speed, isLoop);
        for (int i = 0; i < SpineSkeletonDataList.Count; i++)
        {
            Play(SpineSkeletonDataList[i], name, speed, isLoop);
        }
    }

    /// <summary>Whether the main skeleton's current animation has reached its end.</summary>
    public bool SpineAnimationIsComplete() => MainSkeleton?.AnimationState?.Current is { IsComplete: true };

    /// <summary>Sets a skin on every skeleton of the unit and returns their slots to the setup pose.</summary>
    public void SetData_Skin(string skinName)
    {
        MainSkeleton?.SetSkin(skinName);
        for (int i = 0; i < SpineSkeletonDataList.Count; i++)
        {
            SpineSkeletonDataList[i].SetSkin(skinName);
        }
    }

    /// <summary>Moves every figure's renderer to a sorting layer and order.</summary>
    public void SetData_SortingLayer(string sortingLayer, int sortingOrder)
    {
        if (MainSkeleton is not null)
        {
            SetLayer(MainSkeleton.Renderer, sortingLayer, sortingOrder);
        }

        for (int i = 0; i < SpineSkeletonDataList.Count; i++)
        {
            SetLayer(SpineSkeletonDataList[i].Renderer, sortingLayer, sortingOrder);
        }
    }

    /// <summary>The runtime's event callback: an attack event strikes; a skill event causes nothing.</summary>
    public void HandleSpineEvent(TrackEntry entry, SkeletonEvent e)
    {
        if (e.Name == EVENT_NAME_ATTACK)
        {
            EventAttack();
        }
    }

    /// <summary>What a skill event does: nothing.</summary>
    public void EventSkill()
    {
    }

    /// <summary>The skin choice of a unit kind.</summary>
    public virtual void InitializeAnimationData()
    {
    }

    /// <summary>The strike on an attack event.</summary>
    public virtual void EventAttack()
    {
    }

    /// <summary>The base first-frame step: find the main skeleton, give every figure the data, choose skins, listen.</summary>
    protected void SetUpSkeletons()
    {
        MainSkeleton = Transform.Find("Modle/SkeletonAnimation")?.GameObject.GetComponent<SkeletonAnimation>();
        var data = SpineSkeletonData;
        if (data is null)
        {
            Log.Error("骨骼数据加载失败: " + SKELETON_DATA_NAME);
        }
        else if (MainSkeleton is not null)
        {
            Give(MainSkeleton, data, MainOrder);
            for (int i = 0; i < SpineSkeletonDataList.Count; i++)
            {
                var figure = SpineSkeletonDataList[i];
                Give(figure, data, i < FigureOrders.Length ? FigureOrders[i] : figure.Renderer.SortingOrder);
            }
        }

        InitializeAnimationData();
        Listen(MainSkeleton);
    }

    /// <summary>Subscribes the event handler once to a skeleton.</summary>
    protected void Listen(SkeletonAnimation? skeleton)
    {
        if (skeleton is not null)
        {
            skeleton.Event -= SpineEventHandler;
            skeleton.Event += SpineEventHandler;
        }
    }

    /// <summary>The first frame: skeletons get their data and skins and are listened to.</summary>
    protected override void Start() => SetUpSkeletons();

    /// <summary>Drops the main skeleton's subscription.</summary>
    protected override void OnDestroy()
    {
        if (MainSkeleton is not null && _onEvent is not null)
        {
            MainSkeleton.Event -= _onEvent;
        }
    }

    private static void Give(SkeletonAnimation skeleton, SkeletonData data, int order)
    {
        skeleton.SkeletonData = data;
        skeleton.Initialize(true);
        skeleton.Renderer.SortingOrder = order;
    }

    private static void Play(SkeletonAnimation skeleton, string name, float speed, bool loop)
    {
        skeleton.SetAnimation(name, loop);
        skeleton.TimeScale = speed;
    }

    private static void SetLayer(Renderer renderer, string layer, int order)
    {
        renderer.SortingLayerName = layer;
        renderer.SortingOrder = order;
    }
}
