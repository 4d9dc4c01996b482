using System.Text;
using HeroZarof.Content;
using HeroZarof.Desktop.Device;
using HeroZarof.Desktop.Options;
using HeroZarof.Desktop.Reporting;
using HeroZarof.Desktop.Scripting;
using HeroZarof.Engine;
using HeroZarof.Game.AutoPlay;
using HeroZarof.Game.Input;
using HeroZarof.Game.StageFramework;

namespace HeroZarof.Desktop.Session;

/// <summary>
/// One run of the game, window or headless: the runtime and its services, the scripted input merged
/// into each frame, the recording, and the report at the end.
/// </summary>
public sealed class GameSession
{
    private readonly HostOptions options;
    private readonly InputScript script;
    private readonly InputRecorder? recorder;
    private readonly List<string> outputFailures = new();
    private readonly AutoPlayer? autoPlayer;
    private long stageOverAt = -1;

    public GameSession(HostOptions options, InputScript script, bool headless, TextWriter errorOutput, SceneRegistry? registry = null)
    {
        this.options = options;
        this.script = script;
        StaticState.ResetToAppStart();
        OutputCheck.EnsureWritable(options);

        Folders = GameFolders.Resolve(options);
        DataPath = DataDirectory.Create(options.DataDir);
        Folders.CreateBesideData();
        // A run killed mid-write leaves its temporary files; only the game's own names go, only here.
        TemporaryFiles.SweepStale(DataPath);
        foreach (var folder in new[] { Folders.Config, Folders.Pictures })
        {
            if (folder != DataPath)
            {
                TemporaryFiles.SweepStale(folder);
            }
        }
        foreach (var output in new[] { options.ReportFile, options.RecordFile, options.AudioOutFile })
        {
            if (output is not null)
            {
                var full = Path.GetFullPath(output);
                TemporaryFiles.SweepStale(Path.GetDirectoryName(full)!, Path.GetFileName(full));
            }
        }
        Errors = new ErrorReporter(errorOutput);
        var preferences = new PreferenceStore(DataPath, Errors.Warn, SavedValues.Ranges);
        // The saved sound setting holds from the first frame, on whatever scene the run starts.
        SoundState.Load(preferences);
        Options = OptionsFile.Load(OptionsMigration.Folder(DataPath, Folders.Config, Errors.Warn), GameCommands.All, Errors.Warn);
        Seed = options.Seed ?? ClockSeed();
        // Under --data-dir nothing is named by the clock: a replay writes the same files.
        Device = new DesktopDevice(Folders.Pictures, headless, Errors, Folders.UnderDataDir ? null : () => DateTime.Now);
        Runtime = new GameRuntime(registry ?? GameContent.CreateRegistry(), new GameRandom(Seed), preferences, Device, Errors, options: Options);
        Device.Runtime = Runtime;
        var startDifficulty = options.Difficulty ?? StageInfo.Difficulty;
        recorder = options.RecordFile is null ? null : new InputRecorder(new RecordingHeader(
            GameVersion.Text, Seed, options.Scene ?? GameContent.FirstScene, startDifficulty, options.Autoplay ? (options.AutoplaySkill ?? PlayerSkill.Expert).Name : null));
        autoPlayer = options.Autoplay ? new AutoPlayer(options.AutoplaySkill ?? PlayerSkill.Expert, Seed) : null;
        Meter = new FightMeter();

        var scene = CheckScene(options, Runtime.Registry);
        if (options.Difficulty is StageDifficulty difficulty)
        {
            StageInfo.Difficulty = difficulty;
        }
        Runtime.LoadScene(scene);
    }

    /// <summary>The scene the run starts at; an unknown name is a usage fault (<see cref="OptionException"/>).</summary>
    public static string CheckScene(HostOptions options, SceneRegistry registry)
    {
        var scene = options.Scene ?? GameContent.FirstScene;
        if (!registry.Contains(scene))
        {
            throw new OptionException($"--scene: unknown scene {TextExcerpt.Quote(scene)} (known: {string.Join(", ", registry.Names.Order(StringComparer.Ordinal))})");
        }
        return scene;
    }

    public GameRuntime Runtime { get; }

    /// <summary>Where the run's files go: options, saves, pictures, the log.</summary>
    public GameFolders Folders { get; }

    /// <summary>The player's options, from the options file in the config folder.</summary>
    public GameOptions Options { get; }
    public DesktopDevice Device { get; }
    public ErrorReporter Errors { get; }
    public string DataPath { get; }
    public int Seed { get; }
    public long FramesRun { get; private set; }

    /// <summary>How the first stage of the run went (for tuning with the built-in player).</summary>
    public FightMeter Meter { get; }

    /// <summary>The run is over: the game quit, --frames were run, or the script's end came.</summary>
    public bool Finished =>
        Device.QuitRequested
        || (options.Frames is long limit && FramesRun >= limit)
        || (script.EndFrame is long end && FramesRun >= end)
        || (options.OneStage && stageOverAt >= 0 && FramesRun >= stageOverAt + OneStageGraceFrames);

    /// <summary>With --one-stage, frames run on after the outcome so that the end shows in a recording.</summary>
    private const int OneStageGraceFrames = 30;

    /// <summary>Runs one frame on <paramref name="frame"/> (the live input, possibly empty) plus the script's events.</summary>
    public void Step(InputFrame frame)
    {
        var number = FramesRun + 1;
        script.Fill(number, frame);
        autoPlayer?.Fill(Runtime.CurrentScene, frame);
        // Recorded as pressed, pad buttons as themselves: the commands make the same of them in a replay.
        recorder?.Add(number, frame);
        Runtime.Step(frame);
        // The screenshot key works in every scene: the host's, not a stage's.
        if (Options.Controls[GameCommands.Screenshot].ConsumePress())
        {
            Device.CaptureKeyScreenshot(number);
        }
        Meter.Observe(Runtime.CurrentScene);
        if (Meter.Over && stageOverAt < 0)
        {
            stageOverAt = number;
        }
        var shots = script.Screenshots;
        for (var i = 0; i < shots.Count; i++)
        {
            Device.CaptureScreenshotAs(shots[i]);
            recorder?.AddScreenshot(number, shots[i]);
        }
        FramesRun = number;
    }

    /// <summary>Outputs that could not be written at the end, one line each (the others were written all the same).</summary>
    public IReadOnlyList<string> OutputFailures => outputFailures;

    /// <summary>
    /// Writes the report and the recording asked for, each on its own; returns the report's text when
    /// it was asked for or <paramref name="wantReport"/>.
    /// </summary>
    public string? Finish(bool wantReport = true)
    {
        // The report is built only when someone reads it: a window closing has nothing to wait for.
        var report = wantReport || options.ReportFile is not null ? RunReport.Write(this) : null;
        if (report is not null)
        {
            WriteOutput("--report", options.ReportFile, () => Encoding.UTF8.GetBytes(report));
        }
        if (recorder is not null)
        {
            WriteOutput("--record", options.RecordFile, () => Encoding.UTF8.GetBytes(recorder.Finish(FramesRun)));
        }
        return report;
    }

    /// <summary>Replaces an output file in one step; a failure is noted in <see cref="OutputFailures"/>, never thrown.</summary>
    public void WriteOutput(string option, string? path, Func<byte[]> contents)
    {
        if (path is not null)
        {
            WriteOutput(option, path, () => SafeFile.WriteAtomically(path, contents()));
        }
    }

    /// <summary>Runs <paramref name="write"/>, the writing of one output; a failure is noted in <see cref="OutputFailures"/>, never thrown.</summary>
    public void WriteOutput(string option, string path, Action write)
    {
        try
        {
            write();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            OutputFailed(option, path, e);
        }
    }

    /// <summary>Notes that an output could not be written, in one line naming it and why.</summary>
    public void OutputFailed(string option, string path, Exception e)
    {
        var why = e is UnauthorizedAccessException ? "permission denied" : e.Message;
        outputFailures.Add($"{option} {TextExcerpt.Quote(path, OutputCheck.PathExcerpt)} could not be written: {why}");
    }

    private static int ClockSeed() => (int)(DateTime.UtcNow.Ticks & int.MaxValue);
}
