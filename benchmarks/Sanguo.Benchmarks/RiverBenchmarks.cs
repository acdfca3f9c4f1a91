using BenchmarkDotNet.Attributes;
using Sanguo.Engine;
using Sanguo.Game.Battlefield.River;

namespace Sanguo.Benchmarks;

/// <summary>The river's work: a rebuild at the start of a level, and the per-frame flow of its ripples.</summary>
[MemoryDiagnoser]
public class RiverBenchmarks
{
    private RiverController _river = null!;
    private RiverRipples _ripples = null!;
    private RiverWaterView _water = null!;
    private float _time;

    [GlobalSetup]
    public void Setup()
    {
        World.Reset(5);
        _river = RiverObject.Build(null);
        _ripples = _river.Transform.Find("Ripples")!.GameObject.GetComponent<RiverRipples>()!;
        _water = _river.Transform.Find("Water")!.GameObject.GetComponent<RiverWaterView>()!;
        World.Step();
    }

    /// <summary>Curve, outline, triangulation and collision mesh.</summary>
    [Benchmark]
    public void Rebuild() => _river.UpdateRiverPath();

    /// <summary>The water band laid along a new course.</summary>
    [Benchmark]
    public void WaterBand() => _water.Rebuild(_river);

    /// <summary>One frame of ripple motion.</summary>
    [Benchmark]
    public void RippleFrame()
    {
        _time += Time.FrameSeconds;
        _ripples.Flow(_time);
    }
}
