/*
 * Times one animation frame for 60 skeletons built from one shared data object. Setup pairs each
 * skeleton with a looping state at the same index, and the benchmark advances those pairs in
 * place, so each invocation continues the clips where the last one stopped.
 */
using BenchmarkDotNet.Attributes;
using Sanguo.Engine.Animation;
using Sanguo.Game.Content.Art.Figures;

namespace Sanguo.Benchmarks;

/// <summary>One frame of skeletal animation for a full board: 60 figures advanced by 1/60 s and posed for drawing.</summary>
[MemoryDiagnoser]
public class SkeletonBenchmarks
{
    private const int Figures = 60;

    private static readonly string[] Animations = { "待机", "行走_有腿", "攻击_长戟类", "攻击_单剑类", "行走_长衣和女性", "攻击_弓类_孙尚香" };

    private readonly Skeleton[] _skeletons = new Skeleton[Figures];
    private readonly AnimationState[] _states = new AnimationState[Figures];
    private int _items;

    [GlobalSetup]
    public void Setup()
    {
        var data = UnitSkeleton.Build();
        var skins = new List<string>(UnitSkeleton.SkinNames);
        for (int i = 0; i < Figures; i++)
        {
            _skeletons[i] = new Skeleton(data);
            // The modulus cycles through the skins but leaves out the last two names in the list.
            _skeletons[i].SetSkin(skins[i % (skins.Count - 2)]);
            _states[i] = new AnimationState();
            _states[i].SetAnimation(data.FindAnimation(Animations[i % Animations.Length])!, true);
            _states[i].Event += (_, _) => _items++;
            // Staggers the clips: figures 0 and 6 share an animation but start 0.222 s apart, so
            // they don't pose in lockstep.
            _states[i].Update(i * 0.037f);
        }
    }

    /// <summary>Advance, raise events, pose and collect the draw list of every figure.</summary>
    [Benchmark]
    public int AdvanceAndPose60()
    {
        int drawn = 0;
        for (int i = 0; i < Figures; i++)
        {
            _states[i].Update(1f / 60f);
            _states[i].Apply(_skeletons[i]);
            _skeletons[i].UpdateWorldTransform();
            drawn += _skeletons[i].CollectDrawItems().Length;
        }

        // Returning the total lets BenchmarkDotNet consume it, so the work can't be optimised
        // away.
        return drawn;
    }
}
