/*
 * Checks where the cache folder is placed, that sounds go there and not to the data directory, and
 * that a shared or unusable cache does not stop a start. Most runs are separate processes, because
 * the cache and the environment belong to the whole process. The one test that runs the game in
 * this process has to put both back afterwards.
 */
using HeroZarof.Content.Sounds;
using HeroZarof.Desktop.Session;

namespace HeroZarof.Desktop.Tests;

/// <summary>The rendered sounds live in the cache folder, never among the saves of the data directory.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class CacheFolderTests() : RunFolder("hz-cache")
{
    [Theory]
    [InlineData("/var/cache/me", "/var/cache/me/HeroZarof")]
    [InlineData("", "~/.cache/HeroZarof")]
    [InlineData(null, "~/.cache/HeroZarof")]
    [InlineData("relative/cache", "~/.cache/HeroZarof")]
    public void OnLinuxTheCacheFolderIsXdgCacheHomesOrTheHomeFolders(string? xdg, string expected)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "the Linux folders");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        // The lookup is passed in as a function, so the cases need not touch the real environment.
        // An unset, empty or relative value falls back to .cache in the home folder, written as ~
        // in the cases.
        Assert.Equal(expected.Replace("~", home, StringComparison.Ordinal), CacheDirectory.PlatformDefault(name => name == "XDG_CACHE_HOME" ? xdg : null));
    }

    [Fact]
    public void AStartKeepsItsSoundsInTheCacheFolderAndNothingInTheDataDirectory()
    {
        var data = Path.Combine(root, "data");
        var cache = Path.Combine(root, "cache");
        var (code, _, error) = ProcessRunner.Run(["--headless", "--frames", "5", "--data-dir", data, "--cache-dir", cache]);

        Assert.True(code == 0, error);
        var sounds = Path.Combine(cache, CacheDirectory.SoundsFolder);
        Assert.True(File.Exists(Path.Combine(sounds, "menuTheme.pcm")), error);
        Assert.Empty(Directory.EnumerateFiles(data, "*.pcm", SearchOption.AllDirectories));
        Assert.False(Directory.Exists(Path.Combine(data, "sound-cache")));
    }

    [Fact]
    public void WithoutCacheDirTheGameUsesXdgCacheHome()
    {
        var data = Path.Combine(root, "data");
        var xdg = Path.Combine(root, "xdg");
        var error = new StringWriter();
        Environment.SetEnvironmentVariable("XDG_CACHE_HOME", xdg);
        try
        {
            Assert.Equal(0, GameHost.Run(["--headless", "--frames", "1", "--data-dir", data], TextWriter.Null, error));
            // A run that set up no cache gives null here and fails the comparison.
            Assert.Equal(Path.Combine(xdg, "HeroZarof", CacheDirectory.SoundsFolder), SoundBank.Cache?.Folder);
        }
        finally
        {
            // The variable and SoundBank.Cache outlive the run, so both go back to the test cache
            // even when an assertion fails. Otherwise later tests would use a folder under this
            // test's root.
            Environment.SetEnvironmentVariable("XDG_CACHE_HOME", TestCache.Folder);
            SoundBank.Cache = new SoundCache(Path.Combine(TestCache.Folder, "HeroZarof", CacheDirectory.SoundsFolder));
        }
    }

    [Fact]
    public async Task SeveralStartsFillingOneEmptyCacheAtOnceAllSucceedAndLeaveWholeFiles()
    {
        var cache = Path.Combine(root, "shared");
        // Each process has its own data folder and shares only the cache, so a failure points to
        // the writes there.
        var runs = Enumerable.Range(0, 4)
            .Select(i => Task.Run(() => ProcessRunner.Run(["--headless", "--frames", "3", "--data-dir", Path.Combine(root, $"d{i}"), "--cache-dir", cache])))
            .ToArray();
        var results = await Task.WhenAll(runs);

        Assert.All(results, r => Assert.True(r.ExitCode == 0, r.Error));
        var sounds = Path.Combine(cache, CacheDirectory.SoundsFolder);
        // The pattern fits the cache's temporary names, which start with a dot and end in .tmp.
        Assert.Empty(Directory.EnumerateFiles(sounds, ".*.tmp"));
        // Every file written reads back whole: the clip comes from the file, not from a new rendering.
        var reader = new SoundCache(sounds);
        foreach (var file in Directory.EnumerateFiles(sounds, "*.pcm"))
        {
            Assert.NotEmpty(reader.Load(Path.GetFileNameWithoutExtension(file), () => throw new InvalidOperationException($"{file} did not read")).ToArray());
        }
    }

    [Fact]
    public void ACacheFolderThatCannotBeWrittenIsSkippedWithoutAWord()
    {
        // On Linux this folder exists but nobody can create anything in it, root included, so the
        // case also holds when tests run as root.
        var (code, _, error) = ProcessRunner.Run(["--headless", "--frames", "3", "--data-dir", Path.Combine(root, "d"), "--cache-dir", "/proc/self"]);

        Assert.Equal(0, code);
        // The usual closing line must be the only one, so a warning about the cache would fail
        // here. The seed may be negative, hence the hyphen in the pattern.
        Assert.Matches("^HeroZarof: 3 frames, seed [0-9-]+$", Assert.Single(error.TrimEnd('\n').Split('\n')));
    }
}
