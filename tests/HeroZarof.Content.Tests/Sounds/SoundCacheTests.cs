/*
 * Checks how SoundCache turns a render callback into 16-bit samples, keeps them as one .pcm file
 * per clip name, and decides when such a file must be rendered over. Each test works in a fresh
 * temporary folder, and a second SoundCache on that folder plays the next start of the game, so
 * what carries over is what is on disk. Render and RenderLong count their calls in a shared
 * counter, which tells a clip read from its file from one rendered again. Short clips come back as
 * HeldSamples, the long one as a stream from its file.
 */
using HeroZarof.Content.Sounds;
using HeroZarof.Engine.Audio;

namespace HeroZarof.Content.Tests.Sounds;

public sealed class SoundCacheTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("hz-sound-cache").FullName;
    /// <summary>
    /// xUnit makes a new instance for each test case, so this starts at zero every time. A test
    /// that calls a render method itself, to get expected values, raises it too.
    /// </summary>
    private int renders;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Gives the same values on each call, so samples read from a file can be compared with a
    /// rendering. The peak of 0.8 stays inside the 16-bit range.
    /// </summary>
    private float[] Render()
    {
        renders++;
        var samples = new float[1001];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = MathF.Sin(i * 0.37f) * 0.8f;
        }
        return samples;
    }

    [Fact]
    public void SecondLoadReadsTheSamplesTheFirstRendered()
    {
        var first = new SoundCache(folder).Load("tone", Render).ToArray();
        var second = new SoundCache(folder).Load("tone", Render).ToArray();

        Assert.Equal(1, renders);
        Assert.Equal(first, second);
        Assert.True(File.Exists(Path.Combine(folder, "tone.pcm")));
    }

    [Fact]
    public async Task AClipStillRenderingWhenTheGameEndsIsPlayedButNotWrittenSoNoTemporaryFileIsCutOff()
    {
        new SoundCache(folder).Load("kept", Render);
        var cache = new SoundCache(folder);
        // The two events fix the order: the callback has begun before Close is called, and cannot
        // finish until after it. Without them Close could run before the load or after the file
        // was written, which is another case.
        using var rendering = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        var late = Task.Run(() => cache.Load("late", () =>
        {
            rendering.Set();
            release.Wait();
            return Render();
        }).ToArray());
        rendering.Wait();

        // Close has to return while the callback is still blocked. If it waited for the rendering,
        // release would never be set and the test would hang here.
        cache.Close();
        release.Set();
        var samples = await late;

        Assert.Equal(1001, samples.Length);
        // The listing includes dot files and is compared whole, so a late.pcm or a leftover
        // temporary would both fail it.
        Assert.Equal(["kept.pcm"], Directory.EnumerateFileSystemEntries(folder).Select(Path.GetFileName));
        // What was cached before still reads: only writing ends.
        Assert.NotEmpty(cache.Load("kept", () => throw new InvalidOperationException("kept.pcm did not read")).ToArray());
    }

    [Theory]
    [InlineData("truncated")]
    [InlineData("flipped sample")]
    [InlineData("other build")]
    [InlineData("other clip named inside")]
    [InlineData("empty")]
    [InlineData("not a cache file")]
    public void DamagedOrForeignFileIsRenderedAgainAndReplaced(string damage)
    {
        // This load brings the counter to 1 and writes the file to damage. The next load must
        // raise it to 2, and the last one must leave it there, which shows that the replacement
        // reads back.
        var expected = new SoundCache(folder).Load("tone", Render).ToArray();
        var path = Path.Combine(folder, "tone.pcm");
        var bytes = File.ReadAllBytes(path);
        switch (damage)
        {
            case "truncated":
                bytes = bytes[..^7];
                break;
            case "flipped sample":
                // The length stays right here, so only a check of the content can notice the
                // change.
                bytes[^10] ^= 0x40;
                break;
            case "other build":
                // This index and the 40 below are tied to the header's layout: they have to land
                // in the build and in the clip's name. A new layout needs new indexes, or the
                // cases test something else.
                bytes[9] ^= 0xFF;
                break;
            case "other clip named inside":
                bytes[40] ^= 0x01;
                break;
            case "empty":
                bytes = [];
                break;
            case "not a cache file":
                bytes = "RIFF...."u8.ToArray();
                break;
        }
        File.WriteAllBytes(path, bytes);

        var loaded = new SoundCache(folder).Load("tone", Render).ToArray();

        Assert.Equal(2, renders);
        Assert.Equal(expected, loaded);
        Assert.Equal(expected, new SoundCache(folder).Load("tone", Render).ToArray());
        Assert.Equal(2, renders);
    }

    [Fact]
    public void AFileCopiedOverAnotherClipsNameIsNotPlayedAsThatClip()
    {
        var tone = new SoundCache(folder).Load("tone", Render).ToArray();
        // The copy is whole and undamaged, so only the clip name kept inside can give it away.
        File.Copy(Path.Combine(folder, "tone.pcm"), Path.Combine(folder, "buzz.pcm"));
        var buzzRenders = 0;
        float[] Buzz()
        {
            buzzRenders++;
            // 700 samples against the tone's 1001, so a mix-up shows in the length as well as in
            // the values.
            return Enumerable.Range(0, 700).Select(i => i % 2 == 0 ? 0.5f : -0.5f).ToArray();
        }

        var buzz = new SoundCache(folder).Load("buzz", Buzz).ToArray();

        Assert.Equal(1, buzzRenders);
        Assert.Equal(700, buzz.Length);
        Assert.NotEqual(tone, buzz);
        // Rendered over: the next start reads the right clip, and the first one is still there.
        Assert.Equal(buzz, new SoundCache(folder).Load("buzz", Buzz).ToArray());
        Assert.Equal(tone, new SoundCache(folder).Load("tone", Render).ToArray());
        // Still one rendering each after the two loads above, so both clips came from their files.
        Assert.Equal((1, 1), (buzzRenders, renders));
    }

    [Theory]
    [InlineData(22050)]
    [InlineData(48000)]
    public void AFileRenderedAtAnotherSampleRateIsRenderedAgain(int otherRate)
    {
        // The second load leaves the rate at its default, which must differ from both rates given
        // here, or the file would match and the count would stay at 1.
        new SoundCache(folder).Load("tone", Render, otherRate);

        new SoundCache(folder).Load("tone", Render);

        Assert.Equal(2, renders);
    }

    [Fact]
    public void SamplesAreKeptAsTheGameHoldsThemIn16Bits()
    {
        var loaded = new SoundCache(folder).Load("tone", Render).ToArray();

        var rendered = Render();
        for (var i = 0; i < rendered.Length; i++)
        {
            // Half a step either way means rounding to the nearest value. Sample 1 is sin(0.37) *
            // 0.8, about 0.28929, or 9479.24 steps, so it must be held as 9479.
            Assert.InRange(loaded[i] / 32767f - rendered[i], -0.5f / 32767, 0.5f / 32767);
        }
        // Two bytes a sample after a short header naming the build, the clip and its rate.
        var size = new FileInfo(Path.Combine(folder, "tone.pcm")).Length;
        // From 2002 to 2066 bytes; samples stored as floats would take 4004.
        Assert.InRange(size, 2 * 1001, 2 * 1001 + 64);
    }

    [Fact]
    public void FolderThatCannotBeMadeOnlyCostsTheRendering()
    {
        var blocked = Path.Combine(folder, "blocked");
        File.WriteAllText(blocked, "a file where the folder should be");

        var samples = new SoundCache(blocked).Load("tone", Render).ToArray();

        Assert.Equal(1001, samples.Length);
        Assert.Equal(1, renders);
    }

    [Fact]
    public void LeftoverTemporariesOfAnInterruptedStartAreSwept()
    {
        var stale = Path.Combine(folder, ".tone.pcm.0123456789ab.tmp");
        // A hidden file of the player's own in the same folder is not the game's to remove.
        var theirs = Path.Combine(folder, ".notes.tmp");
        foreach (var file in new[] { stale, theirs })
        {
            File.WriteAllText(file, "half a clip");
            // Both files get the same age, so only the name can decide which one goes.
            File.SetLastWriteTimeUtc(file, DateTime.UtcNow.AddHours(-1));
        }

        new SoundCache(folder).Load("tone", Render);

        Assert.False(File.Exists(stale));
        Assert.True(File.Exists(theirs));
    }

    private float[] RenderLong()
    {
        renders++;
        // Longer than the limit, so the cache streams this clip instead of holding it.
        var samples = new float[SoundCache.StreamedFrom + 12345];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = MathF.Sin(i * 0.011f) * 0.6f;
        }
        return samples;
    }

    [Fact]
    public void ALongClipIsStreamedFromTheFileItWasWrittenToAndReadBackTheSameNextStart()
    {
        var rendered = Pcm16.From(RenderLong());
        // Making the expected samples counted as a rendering, so the counter starts over for the
        // two loads.
        renders = 0;

        var first = new SoundCache(folder).Load("theme", RenderLong);
        var next = new SoundCache(folder).Load("theme", RenderLong);

        Assert.Equal(1, renders);
        Assert.IsNotType<HeldSamples>(first);
        Assert.IsNotType<HeldSamples>(next);
        Assert.Equal(rendered, first.ToArray());
        Assert.Equal(rendered, next.ToArray());
        Assert.Equal(rendered[0], next.First);
        // A piece from the middle, as the mixer reads it.
        var piece = new short[5000];
        // Needs a clip of at least 305000 samples; if StreamedFrom is lowered far enough, the span
        // below no longer fits.
        next.Read(300000, piece);
        Assert.Equal(rendered.AsSpan(300000, 5000).ToArray(), piece);
        // Short clips stay held.
        Assert.IsType<HeldSamples>(new SoundCache(folder).Load("tone", Render));
    }

    [Theory]
    [InlineData("flipped sample in the first block")]
    [InlineData("flipped sample near the end")]
    [InlineData("truncated")]
    public void ADamagedLongFileIsRenderedAgainAndStreamedFromTheNewOne(string damage)
    {
        // Made in a folder of its own and copied: the stream of that first load keeps its own file open.
        var first = Path.Combine(folder, "first");
        var expected = new SoundCache(first).Load("theme", RenderLong).ToArray();
        var path = Path.Combine(folder, "theme.pcm");
        File.Copy(Path.Combine(first, "theme.pcm"), path);
        var bytes = File.ReadAllBytes(path);
        switch (damage)
        {
            case "flipped sample in the first block":
                bytes[100] ^= 0x10;
                break;
            case "flipped sample near the end":
                bytes[^3] ^= 0x10;
                break;
            case "truncated":
                // Exactly one 16-bit sample is cut, so no odd byte at the end betrays it.
                bytes = bytes[..^2];
                break;
        }
        File.WriteAllBytes(path, bytes);

        var loaded = new SoundCache(folder).Load("theme", RenderLong);

        // One rendering made the good file in the other folder, the second replaced the damaged
        // one.
        Assert.Equal(2, renders);
        Assert.IsNotType<HeldSamples>(loaded);
        Assert.Equal(expected, loaded.ToArray());
        // The damaged file was let go when it failed its check, not kept open beside its replacement.
        if (OperatingSystem.IsLinux())
        {
            // Linux lists this process's open files here as links. A file that was replaced but is
            // still open shows its old path with " (deleted)" after it, so the prefix finds it and
            // the exact comparison fails.
            var open = Directory.EnumerateFileSystemEntries("/proc/self/fd")
                .Select(fd => new FileInfo(fd).LinkTarget)
                .Where(target => target is not null && target.StartsWith(path, StringComparison.Ordinal));
            Assert.Equal([path], open);
        }
    }

    [Fact]
    public void AStreamedClipKeepsPlayingItsOwnFileWhenAnotherStartWritesOverIt()
    {
        var playing = new SoundCache(folder).Load("theme", RenderLong);
        var expected = playing.ToArray();
        new SoundCache(folder).Load("tone", Render);

        // Another copy of the game renames its own file over the name, as its writes do.
        File.Move(Path.Combine(folder, "tone.pcm"), Path.Combine(folder, "theme.pcm"), overwrite: true);

        // The name now leads to a clip of 1001 samples, so reopening the file by its path would
        // give other samples.
        Assert.Equal(expected, playing.ToArray());
    }

    [Fact]
    public void ALongClipIsHeldWhenItsFileCannotBeWritten()
    {
        var blocked = Path.Combine(folder, "blocked");
        File.WriteAllText(blocked, "a file where the folder should be");

        var samples = new SoundCache(blocked).Load("theme", RenderLong);

        // Streaming needs a file to read from, so without one the rendered samples have to stay in
        // memory.
        Assert.IsType<HeldSamples>(samples);
        Assert.Equal(Pcm16.From(RenderLong()), samples.ToArray());
    }
}
