/*
 * Gives the game inputs, outputs and folders that are not what they should be, and checks the exit
 * code, the one line it prints and what is left on disk. Most tests go through Host, which runs
 * GameHost.Run and splits its error stream into lines. Those that need the messages or results
 * themselves call the parsers, OptionsFile.Load or HeadlessRun.Execute directly. Cases where a
 * read or an open could block run on another thread under a time limit.
 */
using System.Diagnostics;
using System.Globalization;
using HeroZarof.Desktop.Headless;
using HeroZarof.Desktop.Options;
using HeroZarof.Desktop.Scripting;
using HeroZarof.Engine;

namespace HeroZarof.Desktop.Tests;

/// <summary>Files and command lines from outside: refused in one clear line, never read when they are not files, never echoed raw.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class OutsideInputTests() : RunFolder("hz-outside")
{
    /// <summary>
    /// With nothing on the error stream the array still holds one empty string, so Assert.Single
    /// proves a message only together with a check of its text.
    /// </summary>
    private static (int Code, string[] Lines) Host(params string[] args)
    {
        var error = new StringWriter();
        var code = GameHost.Run(args, TextWriter.Null, error);
        return (code, error.ToString().TrimEnd('\n').Split('\n'));
    }

    /// <summary>
    /// Opening a pipe waits for its other end, and no test opens that, so a game that tried to read
    /// or write it would hang.
    /// </summary>
    private string Fifo(string name)
    {
        var path = Path.Combine(root, name);
        using var mkfifo = Process.Start("mkfifo", path);
        mkfifo.WaitForExit();
        return path;
    }

    [Theory]
    [InlineData("huge", "is larger than the 64 MiB the game reads (67,108,865 bytes)")]
    [InlineData("fifo", "is a pipe (FIFO), not a regular file")]
    [InlineData("device", "is a device, not a regular file")]
    [InlineData("folder", "is a folder, not a file")]
    [InlineData("binary", "is not an input script (it holds binary data)")]
    public async Task AnInputThatIsNoScriptIsRefusedInOneLineWithoutReadingIt(string kind, string said)
    {
        var path = kind switch
        {
            "fifo" => Fifo("in.fifo"),
            "device" => "/dev/zero",
            "folder" => root,
            _ => Path.Combine(root, "in.txt"),
        };
        // The limit is 64 × 1024 × 1024 = 67,108,864 bytes, and one more gives the 67,108,865 the
        // message must quote.
        if (kind == "huge")
        {
            // Sparse: one byte past the limit costs no disk.
            using var file = File.Create(path);
            file.SetLength(InputScriptParser.MaxFileBytes + 1);
        }
        if (kind == "binary")
        {
            File.WriteAllBytes(path, [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13]);
        }

        // Reading the pipe would wait forever and /dev/zero never ends. On a thread of its own
        // with a limit of 30 seconds, either mistake fails the test instead of hanging the whole
        // suite.
        var (code, lines) = await Task.Run(() => Host("--headless", "--frames", "1", "--data-dir", root, "--input", path)).WaitAsync(TimeSpan.FromSeconds(30));

        Assert.Equal(GameHost.ExitUsage, code);
        Assert.Contains(said, Assert.Single(lines));
    }

    [Theory]
    [InlineData("script", "1 press \u001b[2J\u202eevil")]
    [InlineData("script", "1 click 10 \0\0\0")]
    [InlineData("script", "x\u0007")]
    [InlineData("script", "1 frob")]
    [InlineData("option", "--\u001b]0;title\u0007")]
    [InlineData("option", "stray\u2066arg")]
    [InlineData("options file", "volume\u001b[8m=\u202e9")]
    public void ABadLineIsQuotedShortAndEscapedNeverRaw(string door, string bad)
    {
        // A long tail on the line as well: the message quotes a short excerpt of it.
        var line = bad + new string('z', door == "options file" ? 1000 : 1024 * 1024);
        // The script and the command line are refused with an exception, while a bad line in the
        // options file only gives a warning and loading goes on.
        var message = door switch
        {
            "script" => Assert.Throws<ScriptFormatException>(() => InputScriptParser.Parse(line, "play.txt")).Message,
            "option" => Assert.Throws<OptionException>(() => OptionParser.Parse([line])).Message,
            _ => OptionsFileWarning(line),
        };

        // The line is up to 1 MiB long, so a message under 300 characters can hold only an
        // excerpt, and the dots show the reader that it was cut.
        Assert.True(message.Length < 300, message);
        Assert.Contains("...", message);
        // IsControl catches escape, bell and NUL, but not marks such as U+202E and U+2066, which
        // turn the direction of text; those are in the Format category and need the second check.
        Assert.DoesNotContain(message, c => char.IsControl(c) || char.GetUnicodeCategory(c) == UnicodeCategory.Format);
    }

    private string OptionsFileWarning(string line)
    {
        File.WriteAllText(Path.Combine(root, OptionsFile.FileName), line + "\n");
        var warnings = new List<string>();
        OptionsFile.Load(root, HeroZarof.Game.Input.GameCommands.All, warnings.Add);
        // One bad line must give one warning; none or two would fail here.
        return Assert.Single(warnings);
    }

    [Theory]
    [InlineData("--report", "missing-folder")]
    [InlineData("--record", "missing-folder")]
    [InlineData("--audio-out", "missing-folder")]
    [InlineData("--audio-out", "folder")]
    [InlineData("--report", "fifo")]
    [InlineData("--record", "device")]
    public async Task ABadOutputIsRefusedBeforeTheFirstFrame(string option, string target)
    {
        // The folder "gone" is never made. The other targets exist, but none of them is a regular
        // file.
        var path = target switch
        {
            "missing-folder" => Path.Combine(root, "gone", "out"),
            "folder" => root,
            "fifo" => Fifo("out.fifo"),
            _ => "/dev/null",
        };

        // 50,000 frames are asked for so that a check made only after the run would cost much
        // time; the limit also ends a wait on the pipe.
        var (code, lines) = await Task.Run(() => Host("--headless", "--frames", "50000", "--data-dir", root, option, path)).WaitAsync(TimeSpan.FromSeconds(60));

        Assert.Equal(GameHost.ExitUsage, code);
        Assert.StartsWith($"HeroZarof: {option} ", Assert.Single(lines));
    }

    [Fact]
    public void AStartRemovesOnlyTheStaleTemporaryFilesOfTheGamesOwnNaming()
    {
        var data = Path.Combine(root, "data");
        Directory.CreateDirectory(data);
        // Makes a leftover dated three hours back, so that it looks abandoned and not like a file
        // still being written.
        string Old(string folder, string name)
        {
            var path = Path.Combine(folder, name);
            File.WriteAllText(path, "left by a run killed mid-write");
            File.SetLastWriteTimeUtc(path, DateTime.UtcNow.AddHours(-3));
            return path;
        }
        // The game's naming is a dot, the output's name, twelve hex digits and .tmp. In the data
        // folder this covers options and pictures; beside the report it covers only the report's
        // own name.
        var ours = new[] { Old(data, ".options.txt.0123456789ab.tmp"), Old(data, ".shot.png.abcdefabcdef.tmp"), Old(root, ".r.json.0123456789ab.tmp") };
        // A hidden file of the player's, and another output's leftovers in the report's folder, stay.
        var theirs = new[] { Old(data, ".notes.tmp"), Old(root, ".notes.tmp"), Old(root, ".other.json.0123456789ab.tmp") };

        var (code, _) = Host("--headless", "--frames", "1", "--data-dir", data, "--report", Path.Combine(root, "r.json"));

        Assert.Equal(GameHost.ExitOk, code);
        Assert.All(ours, p => Assert.False(File.Exists(p), p));
        Assert.All(theirs, p => Assert.True(File.Exists(p), p));
    }

    [Theory]
    [InlineData("--report", "/proc/self/fd/1")]
    [InlineData("--record", "elsewhere.txt")]
    [InlineData("--audio-out", "nowhere.wav")]
    public void AnOutputGivenAsALinkIsRefusedAndTheLinkStays(string option, string target)
    {
        // Three kinds of target: one that exists outside the folder, a file made just below, and
        // nowhere.wav, which is never made and leaves the link dangling. The link itself must be
        // noticed, whether or not it leads anywhere.
        var pointed = Path.IsPathRooted(target) ? target : Path.Combine(root, target);
        if (target == "elsewhere.txt")
        {
            File.WriteAllText(pointed, "keep me");
        }
        var link = Path.Combine(root, "out.link");
        File.CreateSymbolicLink(link, pointed);

        var (code, lines) = Host("--headless", "--frames", "5", "--data-dir", Path.Combine(root, "data"), option, link);

        Assert.Equal(GameHost.ExitUsage, code);
        Assert.Equal($"HeroZarof: {option} \"{link}\": that is a symbolic link; give the file itself (outputs are written as new files, never through a link)", Assert.Single(lines));
        // LinkTarget reads the link and not what it points to, so this works for the dangling one
        // too and shows that the link was not replaced by a file.
        Assert.Equal(pointed, new FileInfo(link).LinkTarget);
        if (target == "elsewhere.txt")
        {
            // The content is unchanged, so nothing was written through the link before the
            // refusal.
            Assert.Equal("keep me", File.ReadAllText(pointed));
        }
    }

    [Theory]
    [InlineData("file", "that is a file, not a folder")]
    [InlineData("device", "that is not a folder")]
    [InlineData("under a file", "preferences-elsewhere.txt\" is a file, not a folder)")]
    public void ADataDirThatIsNoFolderNamesItselfAndIsAUsageError(string target, string said)
    {
        var file = Path.Combine(root, "preferences-elsewhere.txt");
        File.WriteAllText(file, "SOUNDOPTION=1\n");
        // The last case puts the folder below a file, so the path that was given does not exist
        // and the message must name the part that stands in the way.
        var path = target switch
        {
            "file" => file,
            "device" => "/dev/null",
            _ => Path.Combine(file, "data"),
        };

        var (code, lines) = Host("--headless", "--frames", "1", "--data-dir", path);

        Assert.Equal(GameHost.ExitUsage, code);
        var line = Assert.Single(lines);
        Assert.StartsWith($"HeroZarof: --data-dir \"{path}\": ", line);
        Assert.Contains(said, line);
        // .NET's own error for making a folder over a file says that it already exists, which
        // would not tell the player what to change.
        Assert.DoesNotContain("already exists", line);
    }

    [Fact]
    public void ADataDirThatTakesNoNewFileSaysTheFolderCannotBeWrittenAndWhy()
    {
        // /proc/self is a folder in which no file can be made; the system answers "no such file".
        Assert.SkipUnless(Directory.Exists("/proc/self"), "needs Linux's /proc");
        var output = new StrictErrorOutput();
        output.ExpectWarning("the folder /proc/self cannot be written (No such file or directory)");

        HeadlessRun.Execute(
            new HostOptions { Headless = true, Scene = "menu", Seed = 2, Frames = 20, DataDir = "/proc/self" },
            // A new game saves its difficulty; the picture is a second write.
            InputScriptParser.Parse("2 press enter\n3 press enter\n4 press enter\n7 press enter\n10 screenshot shot.png\n", "test"),
            output);

        var warnings = output.Lines.Where(l => l.StartsWith("warning: ", StringComparison.Ordinal)).ToList();
        // One warning for the saved difficulty and one for the picture: the first failure neither
        // ends the run nor silences the second.
        Assert.Equal(2, warnings.Count);
        Assert.All(warnings, w => Assert.Contains("the folder /proc/self cannot be written (No such file or directory)", w));
        // The system's plain answer would blame a missing file, and the temporary name is one the
        // player never gave; the warning has to speak of the folder instead.
        Assert.DoesNotContain(warnings, w => w.Contains("Could not find", StringComparison.Ordinal) || w.Contains(".tmp", StringComparison.Ordinal));
    }

    [Fact]
    public void AnOutputThatFailsAtTheEndLosesNeitherOfTheOthers()
    {
        // The folder must exist when the run starts, or --audio-out would be refused at once and
        // the failure at the end never reached.
        var gone = Path.Combine(root, "sound");
        Directory.CreateDirectory(gone);
        var registry = TestScenes.Registry();
        // The folder of --audio-out disappears mid-run, after every output was checked.
        registry.Register("vanishing", scene =>
        {
            var saboteur = new GameObject("saboteur");
            saboteur.AddComponent(new FolderRemover { Folder = gone });
            scene.Add(saboteur);
        });
        var options = new HostOptions
        {
            Headless = true,
            Scene = "vanishing",
            Seed = 3,
            Frames = 10,
            DataDir = Path.Combine(root, "data"),
            ReportFile = Path.Combine(root, "r.json"),
            RecordFile = Path.Combine(root, "rec.txt"),
            AudioOutFile = Path.Combine(gone, "run.wav"),
        };

        var result = HeadlessRun.Execute(options, InputScriptParser.Parse("2 press space\n", "test"), new StrictErrorOutput(), registry);

        // The report and the recording are on disk in full although the sound failed, so one
        // output's error does not stop the writing of the others.
        Assert.Equal(result.Report, File.ReadAllText(options.ReportFile));
        Assert.Contains("2 press space", File.ReadAllText(options.RecordFile));
        Assert.StartsWith("--audio-out ", Assert.Single(result.OutputFailures));
        var lines = new StringWriter();
        // HeadlessRun.Execute hands its failures back as a list; ReportOutputFailures turns them
        // into printed lines and the exit code, so it is called here by hand.
        Assert.Equal(GameHost.ExitFailed, GameHost.ReportOutputFailures(result.OutputFailures, lines));
        Assert.Single(lines.ToString().TrimEnd('\n').Split('\n'));
    }

    /// <summary>
    /// Deletes its folder from inside the running scene, which puts the loss between the check of
    /// the outputs and their writing.
    /// </summary>
    private sealed class FolderRemover : Behaviour
    {
        public string Folder = "";

        protected override void Step()
        {
            // Exactly frame 5 of the 10, so it happens once; a second Delete would throw because
            // the folder is gone. It is recursive because the folder may already hold sound being
            // written.
            if (Time.FrameCount == 5)
            {
                Directory.Delete(Folder, recursive: true);
            }
        }
    }
}
