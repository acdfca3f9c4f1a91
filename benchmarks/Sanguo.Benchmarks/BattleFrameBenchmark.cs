using BenchmarkDotNet.Attributes;
using Sanguo.Engine;
using Sanguo.Game.Bench;

namespace Sanguo.Benchmarks;

/// <summary>
/// The full-board battle frame (<see cref="FullBoardBattle"/>: ten heroes on the board, eight in reserve, the
/// 23-enemy wave, arrows, stones and skill effects in flight). Every iteration opens the fight afresh, runs it
/// until the units meet, and times four seconds of it, frame by frame, while nearly every unit still stands.
/// </summary>
[MemoryDiagnoser]
[IterationCount(15)]
[WarmupCount(2)]
[InvocationCount(1)]
public class BattleFrameBenchmark
{
    private const int FramesPerIteration = 240;
    private int _round;

    /// <summary>Keeps the benchmark's saves out of the player's folder.</summary>
    [GlobalSetup]
    public void Setup()
    {
        Application.DataDirectory = Path.Combine(Path.GetTempPath(), "sanguo-bench-" + Environment.ProcessId);
        Directory.CreateDirectory(Application.DataDirectory);
    }

    /// <summary>A fresh full-board fight, 1.5 s in.</summary>
    [IterationSetup]
    public void OpenFight() => FullBoardBattle.Open(++_round, 90);

    /// <summary>One battle frame (mean over four seconds of the fight).</summary>
    [Benchmark(OperationsPerInvoke = FramesPerIteration)]
    public void Frame()
    {
        for (int i = 0; i < FramesPerIteration; i++)
        {
            World.Step();
        }
    }

    /// <summary>Takes the stage away.</summary>
    [GlobalCleanup]
    public void Cleanup()
    {
        FullBoardBattle.Close();
        Directory.Delete(Application.DataDirectory, recursive: true);
    }
}
