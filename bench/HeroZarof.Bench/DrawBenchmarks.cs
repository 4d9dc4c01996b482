using BenchmarkDotNet.Attributes;
using HeroZarof.Desktop.Rendering;

namespace HeroZarof.Bench;

/// <summary>Drawing one frame, without stepping, through the painter that only counts its calls.</summary>
[MemoryDiagnoser]
public class DrawBenchmarks
{
    private readonly MeasuringPainter painter = new();
    private BenchSession bench = null!;

    [Params("menu", "stage0")]
    public string Scene { get; set; } = "menu";

    [GlobalSetup]
    public void Setup()
    {
        bench = new BenchSession(Scene);
        // The menu settles in a few frames; the stage is brought to its fight.
        for (var i = 0; i < FightInput.FightUnderWay; i++)
        {
            bench.Step();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => bench.Dispose();

    [Benchmark]
    public long DrawFrame()
    {
        bench.Session.Runtime.Draw(painter);
        return painter.Calls;
    }
}
