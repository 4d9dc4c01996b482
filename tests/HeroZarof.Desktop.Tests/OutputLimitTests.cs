/*
 * Checks what a run does when an output has no more room. One test lowers the static WAV limit and
 * looks at the finished files. The others mount a tiny tmpfs through SmallDisk, send one output
 * there, and unmount it in a finally block; they need root on Linux and are skipped elsewhere.
 * Room that ends during a run must cost only the output concerned, while a disk already full is a
 * usage error before the run starts.
 */
using System.Diagnostics;
using HeroZarof.Desktop.Headless;
using HeroZarof.Desktop.Options;
using HeroZarof.Desktop.Scripting;

namespace HeroZarof.Desktop.Tests;

/// <summary>Outputs that run out of room: a WAV at its size limit, and a disk that fills up.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class OutputLimitTests() : RunFolder("hz-limits")
{
    private static (int Code, string Output) Run(string file, params string[] args)
    {
        // Redirecting the streams needs UseShellExecute off, and ArgumentList passes each argument
        // as it is, so a path with spaces needs no quoting.
        var start = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args)
        {
            start.ArgumentList.Add(a);
        }
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd() + process.StandardError.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, output);
    }

    /// <summary>A small filesystem of its own (a tmpfs), where the machine lets this process mount one.</summary>
    private string SmallDisk(string size)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux() && Environment.UserName == "root", "mounting a small filesystem needs root on Linux");
        var disk = Path.Combine(root, "disk");
        Directory.CreateDirectory(disk);
        var (code, said) = Run("mount", "-t", "tmpfs", "-o", $"size={size}", "tmpfs", disk);
        Assert.SkipUnless(code == 0, $"this machine lets no tmpfs be mounted here: {said}");
        // Set only once the mount has worked, so Unmount does nothing for a test that was skipped
        // or failed before it.
        mounted = disk;
        return disk;
    }

    private string? mounted;

    /// <summary>
    /// Tests call this from a finally block, so a failed assertion does not leave the disk mounted
    /// inside the run's folder.
    /// </summary>
    private void Unmount()
    {
        if (mounted is not null)
        {
            Run("umount", mounted);
        }
    }

    /// <summary>
    /// Writes 4096 bytes at a time until the disk refuses; that IOException is the loop's only way
    /// out, so call this only on a small disk. The filler stays there and keeps the disk full.
    /// </summary>
    private static byte[] Fill(string folder)
    {
        // Fill what is left, so that no block remains.
        var filler = Path.Combine(folder, "filler");
        using var stream = new FileStream(filler, FileMode.Create);
        var chunk = new byte[4096];
        try
        {
            while (true)
            {
                stream.Write(chunk);
                stream.Flush();
            }
        }
        catch (IOException)
        {
        }
        return chunk;
    }

    [Fact]
    public void AWavAtItsSizeLimitEndsTheRunThereWholeWithEveryOtherOutputWritten()
    {
        // Room for 25 frames of two-byte samples and 100 bytes more. The extra is too little for a
        // 26th frame, so the limit falls inside a frame and the WAV must stop at the last whole
        // one.
        HeadlessRun.WavDataLimit = 25 * SoundCapture.SamplesPerFrame * 2 + 100;
        try
        {
            var wav = Path.Combine(root, "run.wav");
            var options = new HostOptions
            {
                Headless = true,
                Scene = "stage0",
                Autoplay = true,
                Seed = 4,
                Frames = 400,
                DataDir = Path.Combine(root, "data"),
                AudioOutFile = wav,
                ReportFile = Path.Combine(root, "r.json"),
                RecordFile = Path.Combine(root, "rec.txt"),
            };
            var result = HeadlessRun.Execute(options, InputScript.Empty, new StrictErrorOutput());

            Assert.Equal(25, result.Frames);
            // Reaching the limit is told as a notice and not as a failure, since the file is
            // complete up to there.
            Assert.Empty(result.OutputFailures);
            Assert.StartsWith("--audio-out: the WAV is at its size limit", result.Notice);
            var bytes = File.ReadAllBytes(wav);
            // A WAV of this kind has a 44-byte header before its samples. The size at byte 4
            // counts all that follows the first 8 bytes, and the one at byte 40 counts the samples
            // alone; both must fit the shortened file, or players would misread its length.
            Assert.Equal(44 + 25 * SoundCapture.SamplesPerFrame * 2, bytes.Length);
            Assert.Equal(bytes.Length - 8, BitConverter.ToInt32(bytes, 4));
            Assert.Equal(bytes.Length - 44, BitConverter.ToInt32(bytes, 40));
            Assert.Contains("\"frames\": 25", File.ReadAllText(options.ReportFile));
            // The recording ends at frame 25 and not at the 400 asked for, so a replay stops where
            // this run did.
            Assert.EndsWith("25 end\n", File.ReadAllText(options.RecordFile));
        }
        finally
        {
            // The limit is static and would otherwise cut short the sound of later tests.
            HeadlessRun.WavDataLimit = SoundCapture.WavDataLimit;
        }
    }

    [Fact]
    public void ADiskThatFillsMidRunIsFoundAtTheFirstWriteItRefusesAndCostsNoOtherOutput()
    {
        var disk = SmallDisk("1m");
        try
        {
            var error = new StringWriter();
            // 20,000 frames of sound are 32 MB: the disk is full within the first thousand.
            var code = GameHost.Run(
                ["--headless", "--scene", "stage0", "--autoplay", "--seed", "4", "--frames", "20000", "--data-dir", Path.Combine(root, "data"),
                 "--audio-out", Path.Combine(disk, "run.wav"), "--report", Path.Combine(root, "r.json"), "--record", Path.Combine(root, "rec.txt")],
                TextWriter.Null, error);

            var lines = error.ToString().TrimEnd('\n').Split('\n');
            Assert.Equal(GameHost.ExitFailed, code);
            // Single also proves that the failure is told once, not again for each later frame.
            var failure = Assert.Single(lines, l => l.Contains("could not be written", StringComparison.Ordinal));
            Assert.StartsWith($"HeroZarof: --audio-out \"{Path.Combine(disk, "run.wav")}\" could not be written: No space left on device", failure);
            // Given up: neither the WAV nor its temporary file is left on the full disk.
            Assert.Empty(Directory.GetFileSystemEntries(disk));
            var report = File.ReadAllText(Path.Combine(root, "r.json"));
            var frames = long.Parse(System.Text.RegularExpressions.Regex.Match(report, "\"frames\": (\\d+)").Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
            // At about 1,600 bytes a frame, 1 MiB is full near frame 655. A count of 1000 or less
            // shows that the run stopped there instead of going on to 20,000 without sound.
            Assert.InRange(frames, 1, 1000);
            // The recording is whole and replays to the same report.
            var replay = HeadlessRun.Execute(new HostOptions { Headless = true, DataDir = Path.Combine(root, "replay"), InputFile = Path.Combine(root, "rec.txt") }, new StrictErrorOutput());
            // The replay is given no scene, seed or frame count, so equal reports mean that the
            // recording carries them.
            Assert.Equal(report, replay.Report);
        }
        finally
        {
            Unmount();
        }
    }

    [Theory]
    [InlineData("--report")]
    [InlineData("--record")]
    [InlineData("--audio-out")]
    public void AnOutputOnADiskAlreadyFullIsRefusedBeforeTheFirstFrame(string option)
    {
        var disk = SmallDisk("256k");
        try
        {
            Fill(disk);
            var error = new StringWriter();
            var code = GameHost.Run(["--headless", "--scene", "menu", "--frames", "100000", "--data-dir", Path.Combine(root, "data"), option, Path.Combine(disk, "out")], TextWriter.Null, error);

            // A usage error, unlike the disk that fills during a run, which ends in ExitFailed:
            // here nothing has been played yet.
            Assert.Equal(GameHost.ExitUsage, code);
            Assert.Equal($"HeroZarof: {option} \"{Path.Combine(disk, "out")}\": nothing can be written in that folder (No space left on device)", error.ToString().TrimEnd('\n'));
            // Only the filler is left, so trying whether the folder can be written leaves no file
            // behind.
            Assert.Equal(["filler"], Directory.GetFileSystemEntries(disk).Select(Path.GetFileName));
        }
        finally
        {
            Unmount();
        }
    }
}
