using BenchmarkDotNet.Attributes;
using HeroZarof.Desktop.Rendering;

namespace HeroZarof.Bench;

/// <summary>
/// Steady play in the first stage: the cutscene skipped, a few minions about, the hero punching.
/// The fight moves on, so each iteration starts from a fresh session brought to the fight; the
/// figures are per frame, stepped and drawn, and include the occasional spawn or knock-out.
/// </summary>
[MemoryDiagnoser]
public class StageFightBenchmarks
{
    private const int Frames = 600;
    private readonly MeasuringPainter painter = new();
    private BenchSession bench = null!;

    [IterationSetup]
    public void Setup()
    {
        bench = new BenchSession("stage0");
        for (var i = 0; i < FightInput.FightUnderWay; i++)
        {
            bench.Step();
        }
        // The scene load leaves much garbage behind: collect it here rather than in the measured frames.
        GC.Collect();
        GC.WaitForPendingFinalizers();
    }

    [IterationCleanup]
    public void Cleanup() => bench.Dispose();

    [Benchmark(OperationsPerInvoke = Frames)]
    [InvocationCount(1)]
    public void FightFrame()
    {
        for (var i = 0; i < Frames; i++)
        {
            bench.Step();
            bench.Session.Runtime.Draw(painter);
        }
    }
}
