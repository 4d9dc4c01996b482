using System.Diagnostics;
using HeroZarof.Desktop.Options;
using HeroZarof.Desktop.Rendering;
using HeroZarof.Desktop.Scripting;
using HeroZarof.Desktop.Session;
using HeroZarof.Engine;
using HeroZarof.Game.StageFramework;

namespace HeroZarof.Bench;

/// <summary>
/// Each stage played whole, headless, by the built-in player at Medium: from its load until another
/// scene replaces it (or 30 minutes of game frames), every frame stepped and drawn. The figure is
/// the stage's game time over the wall time it took: how many times faster than real time.
/// One untimed run of each stage goes first, so the timed run is warm.
/// </summary>
public static class StageRunBench
{
    private const int MaxFrames = 30 * 60 * 60;

    public static int Run(TextWriter output)
    {
        output.WriteLine("| Stage | Frames | Game time | Wall time | x real time | Ended by |");
        output.WriteLine("| --- | ---: | ---: | ---: | ---: | --- |");
        for (var stage = 0; stage <= 4; stage++)
        {
            Play(stage);
            var (frames, seconds, ending) = Play(stage);
            var gameSeconds = frames * Time.RealStep;
            output.WriteLine($"| stage{stage} | {frames} | {gameSeconds:F1} s | {seconds * 1000:F0} ms | {gameSeconds / seconds:F0}x | {ending} |");
        }
        return 0;
    }

    private static (long Frames, double Seconds, string Ending) Play(int stage)
    {
        var dataDir = Directory.CreateTempSubdirectory("hz-bench").FullName;
        try
        {
            var options = new HostOptions
            {
                Headless = true,
                Scene = "stage" + stage,
                Seed = 1,
                DataDir = dataDir,
                Difficulty = StageDifficulty.Medium,
                Autoplay = true,
            };
            var session = new GameSession(options, InputScript.Empty, headless: true, TextWriter.Null);
            var frame = new InputFrame();
            var painter = new MeasuringPainter();
            var name = "stage" + stage;
            var clock = Stopwatch.StartNew();
            while (session.FramesRun < MaxFrames)
            {
                frame.Clear();
                session.Step(frame);
                session.Runtime.Draw(painter);
                var current = session.Runtime.CurrentScene?.Name;
                if (session.FramesRun > 1 && current != name)
                {
                    return (session.FramesRun, clock.Elapsed.TotalSeconds, $"{current} loaded");
                }
            }
            return (session.FramesRun, clock.Elapsed.TotalSeconds, "frame limit");
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }
}
