namespace Sanguo.Engine.Animation;

/// <summary>
/// The skeleton player component: holds a skeleton data asset, one posable skeleton and its main
/// track, advances the track with game time every frame and raises its events. Setting the animation
/// that already plays changes nothing (states set it every frame); asking for one the skeleton lacks
/// leaves the current one playing. Drawing is the host's: it draws the <see cref="Renderer"/> with
/// <see cref="EvaluatePose"/>.
/// </summary>
public sealed class SkeletonAnimation : Behaviour
{
    private HashSet<string>? _reported;
    private SkeletonRenderer? _renderer;
    private bool _loop = true;

    /// <summary>The skeleton data asset to show; call <see cref="Initialize"/> after changing it.</summary>
    public SkeletonData? SkeletonData { get; set; }

    /// <summary>Skin applied when the skeleton is (re)built; null keeps the default skin.</summary>
    public string? InitialSkinName { get; set; }

    /// <summary>Animation started when the skeleton is (re)built; null starts none.</summary>
    public string? InitialAnimationName { get; set; }

    /// <summary>The posable instance, once initialised.</summary>
    public Skeleton? Skeleton { get; private set; }

    /// <summary>The main track, once initialised.</summary>
    public AnimationState? AnimationState { get; private set; }

    /// <summary>Whether a skeleton has been built from data.</summary>
    public bool Valid => Skeleton is not null;

    /// <summary>Speed factor of playback (0 freezes it).</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Whether the main track loops; also applies to the animation already playing.</summary>
    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            if (AnimationState?.Current is { } entry)
            {
                entry.Loop = value;
            }
        }
    }

    /// <summary>Name of the animation on the main track, or null. Setting it starts that animation.</summary>
    public string? AnimationName
    {
        get => AnimationState?.Current?.Animation.Name;
        set => SetAnimation(value, _loop);
    }

    /// <summary>True when the main track has an animation and it has reached its end.</summary>
    public bool IsComplete => AnimationState?.Current?.IsComplete ?? false;

    /// <summary>The renderer on the same object (sorting layer and order, on/off); made with the player.</summary>
    public SkeletonRenderer Renderer
    {
        get
        {
            if (_renderer is null || _renderer.Destroyed)
            {
                _renderer = GameObject.GetComponent<SkeletonRenderer>() ?? GameObject.AddComponent<SkeletonRenderer>();
                _renderer.Animation = this;
            }

            return _renderer;
        }
    }

    /// <summary>Raised for each animation event of the main track (entry, event).</summary>
    public event Action<TrackEntry, SkeletonEvent>? Event;

    /// <summary>
    /// Builds the skeleton from <see cref="SkeletonData"/>; with <paramref name="overwrite"/> an existing
    /// one is rebuilt. Without data the player is cleared and stays empty.
    /// </summary>
    public void Initialize(bool overwrite = false)
    {
        if (Valid && !overwrite)
        {
            return;
        }

        if (SkeletonData is null)
        {
            Skeleton = null;
            AnimationState = null;
            return;
        }

        Skeleton = new Skeleton(SkeletonData);
        AnimationState = new AnimationState();
        AnimationState.Event += RaiseEvent;
        if (InitialSkinName is not null)
        {
            SetSkin(InitialSkinName);
        }

        if (InitialAnimationName is not null)
        {
            SetAnimation(InitialAnimationName, _loop);
        }
    }

    /// <summary>Sets the skin and returns the slots to the setup pose; false when the skeleton lacks it.</summary>
    public bool SetSkin(string skinName)
    {
        Initialize();
        if (Skeleton is null)
        {
            return false;
        }

        if (Skeleton.SetSkin(skinName))
        {
            return true;
        }

        ReportOnce("skin " + skinName, "骨骼数据 " + Skeleton.Data.Name + " 中没有皮肤: " + skinName);
        return false;
    }

    /// <summary>
    /// Plays an animation on the main track. The same name keeps its place (only the loop flag is
    /// updated); an unknown name leaves the current animation playing. Null stops the track.
    /// </summary>
    public TrackEntry? SetAnimation(string? name, bool loop)
    {
        Initialize();
        _loop = loop;
        var state = AnimationState;
        if (state is null || Skeleton is null)
        {
            return null;
        }

        if (name is null)
        {
            state.ClearTrack();
            return null;
        }

        if (state.Current is { } current && current.Animation.Name == name)
        {
            current.Loop = loop;
            return current;
        }

        var clip = Skeleton.Data.FindAnimation(name);
        if (clip is null)
        {
            ReportOnce("animation " + name, "骨骼数据 " + Skeleton.Data.Name + " 中没有动画: " + name);
            if (state.Current is { } kept)
            {
                kept.Loop = loop;
            }

            return state.Current;
        }

        return state.SetAnimation(clip, loop);
    }

    /// <summary>Poses the skeleton at the track's time and returns what to draw, back to front (no allocation).</summary>
    public ReadOnlySpan<SkeletonDrawItem> EvaluatePose()
    {
        if (Skeleton is null || AnimationState is null)
        {
            return ReadOnlySpan<SkeletonDrawItem>.Empty;
        }

        AnimationState.Apply(Skeleton);
        Skeleton.UpdateWorldTransform();
        return Skeleton.CollectDrawItems();
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        _ = Renderer;
        Initialize();
    }

    /// <inheritdoc />
    protected override void Update() => AnimationState?.Update(Time.DeltaTime * TimeScale);

    private void RaiseEvent(TrackEntry entry, SkeletonEvent e) => Event?.Invoke(entry, e);

    private void ReportOnce(string key, string message)
    {
        _reported ??= new HashSet<string>(StringComparer.Ordinal);
        if (_reported.Add(key))
        {
            Log.Warning(message);
        }
    }
}
