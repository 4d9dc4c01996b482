using System.Diagnostics;
using HeroZarof.Desktop.Rendering;
using HeroZarof.Desktop.Scripting;
using HeroZarof.Desktop.Session;
using HeroZarof.Engine;
using HeroZarof.Game.AutoPlay;

namespace HeroZarof.Bench;

/// <summary>
/// Steady states, warm: each state is first run untimed until a second of wall time has passed (so
/// tiered compilation has compiled its hot code fully), then measured in a fresh session, frame by
/// frame, stepped and drawn through the counting painter. A frame in which objects joined or left the
/// scene (a spawn, a knocked-out fighter taken away, a load) is an event frame, counted apart from the
/// steady ones. Only the game's step and draw are measured: the built-in player, which stands in for
/// a person at the keys in the fights, chooses its keys outside the measured part of the frame.
/// </summary>
public static class SteadyBench
{
    private const double WarmSeconds = 1.0;

    public static int Run(string? filter, bool why, TextWriter output)
    {
        var states = SteadyStates.All().Where(s => filter is null || s.Name.Contains(filter, StringComparison.OrdinalIgnoreCase)).ToList();
        output.WriteLine("| State | Scenes measured | µs per frame | Shapes drawn (dropped) | Window draws | B per steady frame | B in all steady frames | Steady frames | Event frames | B per event frame |");
        output.WriteLine("| --- | --- | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: |");
        var allZero = true;
        foreach (var state in states)
        {
            var warm = Stopwatch.StartNew();
            do
            {
                Measure(state, null);
            }
            while (warm.Elapsed.TotalSeconds < WarmSeconds);
            using var sampler = why ? new AllocationSampler() : null;
            var m = Measure(state, sampler);
            allZero &= m.SteadyBytes == 0;
            output.WriteLine($"| {state.Name} | {string.Join(" > ", m.Scenes)} | {m.MicrosPerFrame:F1} | {m.ShapesPerFrame:F0} ({m.DroppedPerFrame:F0}) | {m.WindowDrawsPerFrame:F0} | {m.BytesPerSteadyFrame:F1} | {m.SteadyBytes} | {m.SteadyFrames} | {m.EventFrames} | {m.BytesPerEventFrame:F0} |");
            if (sampler is not null)
            {
                foreach (var line in sampler.Report())
                {
                    output.WriteLine("    " + line);
                }
            }
        }
        output.WriteLine(allZero ? "every steady frame allocated nothing" : "some steady frames allocated");
        return 0;
    }

    private static Measurement Measure(SteadyState state, AllocationSampler? sampler)
    {
        var dataDir = Directory.CreateTempSubdirectory("hz-bench").FullName;
        try
        {
            // The built-in player stands in for a person at the keys: it is driven here, outside the
            // measured step, so that what it allocates to decide is not counted as the game's.
            var options = state.Options(dataDir) with { Autoplay = false };
            var session = new GameSession(options, InputScript.Empty, headless: true, TextWriter.Null);
            var player = state.Autoplay ? new AutoPlayer() : null;
            var runtime = session.Runtime;
            var frame = new InputFrame();
            var painter = new MeasuringPainter();
            long frameNumber = 0;

            void Input(Action<long, InputFrame>? script)
            {
                frame.Clear();
                frameNumber++;
                script?.Invoke(frameNumber, frame);
                player?.Fill(runtime.CurrentScene, frame);
            }

            for (var i = 0; i < state.LeadFrames; i++)
            {
                if (i == 5)
                {
                    state.AfterLoad?.Invoke(session);
                }
                Input(state.LeadInput);
                runtime.Step(frame);
                runtime.Draw(painter);
            }
            for (var i = 0; i < 20_000 && state.Reached is { } reached && !reached(session); i++)
            {
                Input(state.LeadInput);
                runtime.Step(frame);
                runtime.Draw(painter);
            }
            for (var i = 0; i < state.SettleFrames; i++)
            {
                Input(state.LeadInput);
                runtime.Step(frame);
                runtime.Draw(painter);
            }
            // What the load left behind is collected here, not in a measured frame.
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();

            var m = new Measurement();
            var clock = new Stopwatch();
            var culling = runtime.Culling!;
            culling.ResetCounts();
            sampler?.Start();
            for (var i = 0; i < state.MeasuredFrames; i++)
            {
                Input(state.Input);
                var scene = runtime.CurrentScene;
                var joined = scene?.ObjectsJoined ?? -1;
                var left = scene?.ObjectsLeft ?? -1;
                var before = GC.GetAllocatedBytesForCurrentThread();
                clock.Start();
                runtime.Step(frame);
                runtime.Draw(painter);
                clock.Stop();
                var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                var changed = runtime.CurrentScene != scene || scene?.ObjectsJoined != joined || scene?.ObjectsLeft != left;
                m.Add(bytes, changed);
                if (runtime.CurrentScene?.Name is { } name && (m.Scenes.Count == 0 || m.Scenes[^1] != name))
                {
                    m.Scenes.Add(name);
                }
            }
            sampler?.Stop();
            m.Frames = state.MeasuredFrames;
            m.Seconds = clock.Elapsed.TotalSeconds;
            m.Shapes = culling.Passed;
            m.Dropped = culling.Dropped;
            // The window draws each still picture as one quad instead of the shapes it passed here.
            m.WindowDraws = culling.Passed - culling.PassedInPictures + culling.Pictures;
            return m;
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }

    private sealed class Measurement
    {
        public int Frames;
        public double Seconds;
        public long Shapes;
        public long Dropped;
        public long WindowDraws;
        public long SteadyBytes;
        public int SteadyFrames;
        public long EventBytes;
        public int EventFrames;
        public readonly List<string> Scenes = new();

        public double MicrosPerFrame => Seconds * 1e6 / Frames;
        public double ShapesPerFrame => Shapes / (double)Frames;
        public double DroppedPerFrame => Dropped / (double)Frames;
        public double WindowDrawsPerFrame => WindowDraws / (double)Frames;
        public double BytesPerSteadyFrame => SteadyFrames == 0 ? 0 : SteadyBytes / (double)SteadyFrames;
        public double BytesPerEventFrame => EventFrames == 0 ? 0 : EventBytes / (double)EventFrames;

        public void Add(long bytes, bool isEvent)
        {
            if (isEvent)
            {
                EventBytes += bytes;
                EventFrames++;
            }
            else
            {
                SteadyBytes += bytes;
                SteadyFrames++;
            }
        }
    }
}
