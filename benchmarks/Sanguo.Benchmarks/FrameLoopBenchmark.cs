using BenchmarkDotNet.Attributes;
using Sanguo.Engine;

namespace Sanguo.Benchmarks;

/// <summary>One headless frame with 1000 active objects, each with one updating component.</summary>
[MemoryDiagnoser]
public class FrameLoopBenchmark
{
    /// <summary>Objects in the scene.</summary>
    [Params(1000)]
    public int ObjectCount { get; set; }

    /// <summary>Builds the scene and runs past the first frames (Start, list growth).</summary>
    [GlobalSetup]
    public void Setup()
    {
        World.Reset();
        for (int i = 0; i < ObjectCount; i++)
        {
            new GameObject("Spinner" + i).AddComponent<Spinner>();
        }

        for (int i = 0; i < 120; i++)
        {
            World.Step();
        }
    }

    /// <summary>One steady frame.</summary>
    [Benchmark]
    public void Frame() => World.Step();

    /// <summary>A component that moves its object a little every frame.</summary>
    public sealed class Spinner : Behaviour
    {
        private float _angle;

        /// <inheritdoc />
        protected override void Update()
        {
            _angle += 90f * Time.DeltaTime;
            Transform.LocalEulerAngles = new System.Numerics.Vector3(0f, _angle, 0f);
        }
    }
}
