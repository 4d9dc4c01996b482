/*
 * Checks which file names TemporaryFiles recognises as its own and which files its sweep of a
 * folder deletes. The tests work on real files in a temporary folder; xUnit makes a new instance
 * per test case, so each case gets its own folder and Dispose removes it with whatever the sweep
 * left.
 */
namespace HeroZarof.Engine.Tests;

public sealed class TemporaryFilesTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("hz-temps-").FullName;

    public void Dispose() => Directory.Delete(dir, true);

    /// <summary>
    /// The accepted shape is a dot, a non-empty file name, a dot, then 12 lowercase hex digits with
    /// ".tmp" or 32 with ".probe". The refused names each break one part, such as 11 digits,
    /// capitals or nothing between the first two dots.
    /// </summary>
    [Theory]
    [InlineData(".options.txt.0123456789ab.tmp", true)]
    [InlineData(".run.wav.ffffffffffff.tmp", true)]
    [InlineData(".report.json.0123456789abcdef0123456789abcdef.probe", true)]
    [InlineData(".notes.tmp", false)]
    [InlineData(".options.txt.0123456789AB.tmp", false)]
    [InlineData(".options.txt.0123456789a.tmp", false)]
    [InlineData("options.txt.0123456789ab.tmp", false)]
    [InlineData("..0123456789ab.tmp", false)]
    [InlineData(".x.0123456789ab.tmp.bak", false)]
    public void OnlyTheGamesOwnShapeOfNameIsOurs(string name, bool ours)
    {
        Assert.Equal(ours, TemporaryFiles.IsOurs(name));
        var made = Path.GetFileName(TemporaryFiles.NameFor(Path.Combine(dir, "options.txt")));
        // The two-argument form also ties the name to the file it was made for.
        Assert.True(TemporaryFiles.IsOurs(made, "options.txt"));
        Assert.False(TemporaryFiles.IsOurs(made, "preferences.txt"));
    }

    [Fact]
    public void TheSweepTakesOnlyStaleUnheldFilesOfOurNaming()
    {
        string Make(string name, bool old)
        {
            var path = Path.Combine(dir, name);
            File.WriteAllText(path, "half written");
            if (old)
            {
                // The file was created just now, so only this last write time makes it look two
                // hours old.
                File.SetLastWriteTimeUtc(path, DateTime.UtcNow.AddHours(-2));
            }
            return path;
        }
        var stale = Make(".options.txt.0123456789ab.tmp", old: true);
        var probe = Make(".run.wav.0123456789abcdef0123456789abcdef.probe", old: true);
        var fresh = Make(".options.txt.aaaaaaaaaaaa.tmp", old: false);
        var held = Make(".run.wav.bbbbbbbbbbbb.tmp", old: true);
        var theirs = Make(".notes.tmp", old: true);
        var plain = Make("options.txt", old: true);
        var victim = Make("victim.txt", old: true);
        // The name fits, but it is a link to an old file; both the link and its target must
        // survive.
        var link = Path.Combine(dir, ".x.txt.cccccccccccc.tmp");
        File.CreateSymbolicLink(link, victim);

        int removed;
        // A run still writing holds its file: another start must not pull it away.
        using (new FileStream(held, FileMode.Open, FileAccess.Write, FileShare.None))
        {
            removed = TemporaryFiles.SweepStale(dir);
        }

        // Only stale and probe qualify; the others are too new, held open, named differently or a
        // link.
        Assert.Equal(2, removed);
        Assert.False(File.Exists(stale));
        Assert.False(File.Exists(probe));
        Assert.All(new[] { fresh, held, theirs, plain, victim }, p => Assert.True(File.Exists(p), p));
        Assert.True(SafeFile.IsLink(link));
        // A folder that does not exist counts as nothing removed and does not throw.
        Assert.Equal(0, TemporaryFiles.SweepStale(Path.Combine(dir, "no such folder")));
    }
}
