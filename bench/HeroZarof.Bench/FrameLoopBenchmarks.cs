using BenchmarkDotNet.Attributes;
using HeroZarof.Desktop.Headless;
using HeroZarof.Desktop.Options;
using HeroZarof.Desktop.Rendering;
using HeroZarof.Desktop.Scripting;
using HeroZarof.Desktop.Session;
using HeroZarof.Engine;

namespace HeroZarof.Bench;

/// <summary>The headless frame loop: whole runs, and single steady frames with their allocations.</summary>
[MemoryDiagnoser]
public class FrameLoopBenchmarks
{
    private readonly InputFrame frame = new();
    private readonly MeasuringPainter painter = new();
    private GameSession session = null!;
    private string dataDir = null!;

    [Params("menu")]
    public string Scene { get; set; } = "menu";

    [GlobalSetup]
    public void Setup()
    {
        dataDir = Directory.CreateTempSubdirectory("hz-bench").FullName;
        session = new GameSession(new HostOptions { Headless = true, Scene = Scene, Seed = 1, DataDir = dataDir }, InputScript.Empty, headless: true, TextWriter.Null);
        // Past the load and the first frames, so that one step below is a steady frame.
        for (var i = 0; i < 120; i++)
        {
            session.Step(frame);
        }
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(dataDir, recursive: true);

    /// <summary>One steady frame, stepped and drawn: allocations here are allocations per frame.</summary>
    [Benchmark]
    public void SteadyFrame()
    {
        frame.Clear();
        session.Step(frame);
        session.Runtime.Draw(painter);
    }

    /// <summary>A whole headless run of 600 frames from app start, scene load included.</summary>
    [Benchmark]
    public RunResult Run600Frames() =>
        HeadlessRun.Execute(new HostOptions { Headless = true, Scene = Scene, Seed = 1, Frames = 600, DataDir = dataDir }, InputScript.Empty, TextWriter.Null);
}
