using HeroZarof.Desktop.Options;
using HeroZarof.Desktop.Scripting;
using HeroZarof.Desktop.Session;
using HeroZarof.Engine;

namespace HeroZarof.Bench;

/// <summary>A headless session on a scene with a fixed seed and a throwaway data directory.</summary>
public sealed class BenchSession : IDisposable
{
    private readonly string dataDir = Directory.CreateTempSubdirectory("hz-bench").FullName;
    private readonly InputFrame frame = new();

    public BenchSession(string scene) =>
        Session = new GameSession(new HostOptions { Headless = true, Scene = scene, Seed = 1, DataDir = dataDir }, InputScript.Empty, headless: true, TextWriter.Null);

    public GameSession Session { get; }

    /// <summary>One frame: the stage's scripted fight on stages, no input elsewhere.</summary>
    public void Step()
    {
        if (Session.Runtime.CurrentScene?.Name.StartsWith("stage", StringComparison.Ordinal) ?? false)
        {
            FightInput.Fill(Session.FramesRun + 1, frame);
        }
        else
        {
            frame.Clear();
        }
        Session.Step(frame);
    }

    public void Dispose() => Directory.Delete(dataDir, recursive: true);
}
