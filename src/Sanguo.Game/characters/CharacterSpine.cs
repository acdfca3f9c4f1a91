using System.Numerics;
using Sanguo.Engine;
using Sanguo.Engine.Animation;
using Sanguo.Game.Content.Art;
using Sanguo.Game.Data;

namespace Sanguo.Game.Characters;

/// <summary>The unit's animation: skin by card, squad figures by level, the side skeleton, strikes on attack events.</summary>
public partial class CharacterSpine : SpineAnimationSystem
{
    /// <summary>Scale of a hero's (and a boss's) figure: a hero stands about one cell tall.</summary>
    public const float HeroScale = 0.12f;

    /// <summary>Draw order of the side machine.</summary>
    public const int SideOrder = 6;

    /// <summary>Skeleton units a figure stands, headgear included, and the gap above it to the overhead canvas.</summary>
    public const float FigureHeight = 8.6f, CanvasGap = 0.1f;

    /// <summary>The cards that fight as a squad: extra figures join as the level rises.</summary>
    public static readonly string[] SquadCards =
    {
        "弓兵", "盾兵", "长枪兵", "黄巾_长枪兵_锄头", "黄巾_长枪兵", "黄巾_弓兵", "黄巾_盾兵",
        "西凉_长枪兵", "西凉_弓兵", "西凉_死士", "西凉_盾兵",
    };

    private static readonly string[] _figurePaths =
    {
        "Modle/SkeletonAnimation_1", "Modle/SkeletonAnimation_2", "Modle/SkeletonAnimation_3", "Modle/SkeletonAnimation_4",
    };

    protected CharacterData? _characterData;
    protected SkeletonAnimation? _skeletonAnimationCe;

    private bool _started;
    private bool _setUp;
    private Vector3 _templateScale = Vector3.One;

    /// <summary>The side skeleton (catapult or supply cart), when the unit has one.</summary>
    public SkeletonAnimation? SkeletonAnimationCe => _skeletonAnimationCe;

    /// <summary>Whether the skeletons have been given their data and skins.</summary>
    public bool IsSetUp => _setUp;

    /// <summary>Shows squad figures by level: figures 0 … level (at most all of them) are switched on, never off.</summary>
    public void UpdateSpineCount()
    {
        var card = _characterData?.CurrentCardData;
        if (card is null || Array.IndexOf(SquadCards, card.Name) < 0)
        {
            return;
        }

        int last = Math.Min(card.CurrentLevel, SpineSkeletonDataList.Count - 1);
        for (int i = 0; i <= last; i++)
        {
            SpineSkeletonDataList[i].GameObject.SetActive(true);
        }
    }

    /// <summary>Chooses the card's skin, and the side machine's for the siege and supply units.</summary>
    public override void InitializeAnimationData()
    {
        var card = _characterData?.CurrentCardData;
        if (card is null)
        {
            return;
        }

        if (CardCatalogue.SkinOf(card.Name) is { } skin)
        {
            SetData_Skin(skin);
        }

        if (CardCatalogue.SideSkinOf(card.Name) is { } sideSkin)
        {
            _skeletonAnimationCe?.SetSkin(sideSkin);
        }
    }

    /// <summary>An attack event: the living unit strikes its living target, then casts a ready skill.</summary>
    public override void EventAttack()
    {
        var self = _characterData;
        var target = self?.CurrentAttackObject;
        if (self is null || self.IsDie || !target.IsAlive() || target!.IsDie)
        {
            return;
        }

        self.AttackController?.SpineEvent_ActivationAttack(target.GameObject);
        // The skill checks again itself: the strike's reflect may have killed the caster.
        self.SkillController?.SpineEvent_ActivationSkill();
    }

    /// <summary>
    /// Called by the model whenever it takes a card: a unit placed after its first frame is set up now, and one
    /// that takes another card (a pooled copy used again) is dressed for it.
    /// </summary>
    public void CardDataArrived()
    {
        if (_started)
        {
            SetUp();
        }
    }

    protected override void Awake()
    {
        _characterData = GameObject.GetComponent<CharacterData>();
        _skeletonAnimationCe = Transform.Find("Modle/SkeletonAnimation_Ce")?.GameObject.GetComponent<SkeletonAnimation>();
        if (Transform.Find("Modle/SkeletonAnimation") is { } main)
        {
            _templateScale = main.LocalScale;
        }

        SpineSkeletonDataList.Clear();
        foreach (var path in _figurePaths)
        {
            if (Transform.Find(path)?.GameObject.GetComponent<SkeletonAnimation>() is { } figure)
            {
                SpineSkeletonDataList.Add(figure);
            }
        }
    }

    /// <summary>The first frame: a unit without card data is skipped until its data arrives.</summary>
    protected override void Start()
    {
        _started = true;
        if (_characterData?.CurrentCardData is not null)
        {
            SetUp();
        }
    }

    protected override void OnEnable()
    {
        if (_setUp)
        {
            Listen(_skeletonAnimationCe);
        }
    }

    protected override void OnDisable()
    {
        if (_skeletonAnimationCe is not null)
        {
            _skeletonAnimationCe.Event -= SpineEventHandler;
        }
    }

    private void SetUp()
    {
        _setUp = true;
        var card = _characterData!.CurrentCardData!;
        UpdateSpineCount();
        var side = _skeletonAnimationCe;
        if (side is not null)
        {
            bool hasMachine = CardCatalogue.SideSkinOf(card.Name) is not null;
            if (hasMachine)
            {
                side.SkeletonData = SpineSkeletonData;
                side.Initialize(true);
                side.Renderer.SortingOrder = SideOrder;
            }

            side.GameObject.SetActive(hasMachine);
        }

        SetUpSkeletons();
        if (side?.AnimationState is not null)
        {
            Listen(side);
        }

        if (MainSkeleton is null)
        {
            return;
        }

        bool hero = card.Camp is not CardType_Camp.兵 and not CardType_Camp.敌人 || card.Name is "BOSS张角" or "BOSS董卓";
        MainSkeleton.Transform.LocalScale = hero ? new Vector3(HeroScale) : _templateScale;

        if (_characterData.transformCanvas is { } canvas)
        {
            canvas.Transform.LocalPosition = CanvasPoint(MainSkeleton.Transform, MainSkeleton.Skeleton?.Scale ?? 1f);
        }
    }

    /// <summary>Where the overhead canvas stands: just above the figure's head, in the figure's tilted plane.</summary>
    public static Vector3 CanvasPoint(Transform figure, float skinScale)
    {
        float height = FigureHeight * figure.LocalScale.Y * skinScale + CanvasGap;
        return figure.LocalPosition + Vector3.Transform(new Vector3(0f, height, 0f), figure.LocalRotation);
    }
}
