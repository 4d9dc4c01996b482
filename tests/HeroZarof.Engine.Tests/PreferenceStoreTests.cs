/*
 * Exercises PreferenceStore against a real temporary folder, mostly by planting bytes on disk,
 * opening a store, changing values and then opening a second store to see what reached the file.
 * Warnings are gathered through a callback, so the tests can check both how many were raised and
 * what they say. Open plants the contents and passes GameRanges, and Prefs and Backup name the two
 * files whose bytes are compared afterwards. The cases run from plain saving through damaged,
 * foreign and oversized files to symbolic links, a FIFO, concurrent writers and failing writes.
 */
using System.Diagnostics;

namespace HeroZarof.Engine.Tests;

public sealed class PreferenceStoreTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case gets its own
    /// folder name. Nothing is created here: a test that plants a file must create the folder
    /// first.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "hz-prefs-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Deleting a missing folder throws, and a test may fail before its folder exists.
        if (Directory.Exists(dir))
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void ValuesSurviveARestartAndAbsentKeysReadZero()
    {
        var store = new PreferenceStore(dir);
        store.SetInt("CURRENTSTAGE", 3);
        store.SetInt("PLAYERPOWERBAR", -5);
        store.SetInt("SOUNDOPTION", 1);
        // The key is written first and then removed, so the later checks cover a key that was once
        // on disk.
        store.DeleteKey("SOUNDOPTION");
        // A second store on the same folder stands in for a restart: it shares no memory with the
        // first, so what it reads must come from the file.
        var reopened = new PreferenceStore(dir);
        Assert.Equal(3, reopened.GetInt("CURRENTSTAGE"));
        Assert.Equal(-5, reopened.GetInt("PLAYERPOWERBAR"));
        Assert.False(reopened.HasKey("SOUNDOPTION"));
        Assert.Equal(0, reopened.GetInt("SOUNDOPTION"));
    }

    [Fact]
    public void AWriteCutShortLeavesTheOldContents()
    {
        var store = new PreferenceStore(dir);
        store.SetInt("CURRENTSTAGE", 2);
        // A crash mid-write leaves a half-written temporary file beside the real one.
        File.WriteAllText(Path.Combine(dir, PreferenceStore.FileName + ".tmp"), "CURRENTST");
        var reopened = new PreferenceStore(dir);
        Assert.Equal(2, reopened.GetInt("CURRENTSTAGE"));
        // The leftover temporary file must not block later saves either, which the next line
        // checks by reading the file afresh.
        reopened.SetInt("CURRENTSTAGE", 4);
        Assert.Equal(4, new PreferenceStore(dir).GetInt("CURRENTSTAGE"));
    }

    /// <summary>
    /// Three kinds of damage: a value that is not a number, a line without an equals sign, and bare
    /// control characters.
    /// </summary>
    [Theory]
    [InlineData("CURRENTSTAGE=abc\n")]
    [InlineData("garbage without equals\n")]
    [InlineData("\u0000\u0001\u0002")]
    public void ACorruptFileGivesAnEmptyStoreAndOneWarning(string contents)
    {
        Directory.CreateDirectory(dir);
        File.WriteAllText(Path.Combine(dir, PreferenceStore.FileName), contents);
        var warnings = new List<string>();
        var store = new PreferenceStore(dir, warnings.Add);
        Assert.Empty(store.Values);
        Assert.Single(warnings);
        // A store that began from a corrupt file must still save, and the new file must read back
        // normally.
        store.SetInt("SOUNDOPTION", 1);
        Assert.Equal(1, new PreferenceStore(dir).GetInt("SOUNDOPTION"));
    }

    /// <summary>
    /// Both bounds are allowed values: the tests accept STAGEDIFFICULTY=2 and refuse 3. JUMPS is
    /// left out on purpose in the tests that use it, to show that a key without a range takes any
    /// integer.
    /// </summary>
    private static readonly Dictionary<string, PreferenceRange> GameRanges = new()
    {
        ["CURRENTSTAGE"] = new(0, 4),
        ["SOUNDOPTION"] = new(0, 1),
        ["STAGEDIFFICULTY"] = new(0, 2),
    };

    private string Prefs => Path.Combine(dir, PreferenceStore.FileName);
    /// <summary>
    /// The first name tried for the copy of a damaged file. When it cannot be used, the tests
    /// expect preferences.bad-2.txt and so on.
    /// </summary>
    private string Backup => Path.Combine(dir, "preferences.bad.txt");

    /// <summary>
    /// Takes bytes rather than text, so that line ends, byte order marks and invalid UTF-8 reach
    /// the disk exactly as the test gives them. The warnings list fills while the constructor runs,
    /// so it can be checked as soon as this returns.
    /// </summary>
    private PreferenceStore Open(byte[] contents, List<string> warnings)
    {
        Directory.CreateDirectory(dir);
        File.WriteAllBytes(Prefs, contents);
        return new PreferenceStore(dir, warnings.Add, GameRanges);
    }

    [Theory]
    [InlineData("SOUNDOPTION=on", "\"SOUNDOPTION=on\"")]
    [InlineData("KEY = 3", "\"KEY = 3\"")]
    [InlineData("stray", "\"stray\"")]
    [InlineData("\0", "\"\\0\"")]
    [InlineData("\u001b[31mRED\u202e=1", "\"\\e[31mRED\\u{202E}=1\"")]
    public void OneUnreadableLineLosesNothingElseAndTheFileAsItWasIsKept(string bad, string quoted)
    {
        var original = System.Text.Encoding.UTF8.GetBytes($"CURRENTSTAGE=3\n{bad}\nSTAGEDIFFICULTY=2\r\nJUMPS=-40\n");
        var warnings = new List<string>();
        var store = Open(original, warnings);

        Assert.Equal(new Dictionary<string, int> { ["CURRENTSTAGE"] = 3, ["JUMPS"] = -40, ["STAGEDIFFICULTY"] = 2 }, store.Values);
        var warning = Assert.Single(warnings);
        // The expected quotation is already escaped: a NUL byte appears as the two characters \0,
        // so the warning stays printable.
        Assert.Contains("line 2 " + quoted, warning);
        Assert.Contains("preferences.bad.txt", warning);
        Assert.DoesNotContain('\0', warning);
        Assert.DoesNotContain('\u001b', warning);

        // This write replaces the damaged file with the values that could be read plus the new
        // one. The backup must therefore hold the original bytes, bad line included.
        store.SetInt("SOUNDOPTION", 1);
        Assert.Equal(original, File.ReadAllBytes(Backup));
        var reopened = new List<string>();
        // The bad line is gone from the rewritten file, so opening it again must raise no warning.
        var next = new PreferenceStore(dir, reopened.Add, GameRanges);
        Assert.Equal(new Dictionary<string, int> { ["CURRENTSTAGE"] = 3, ["JUMPS"] = -40, ["SOUNDOPTION"] = 1, ["STAGEDIFFICULTY"] = 2 }, next.Values);
        Assert.Empty(reopened);
    }

    /// <summary>Files at the name that the game did not write: noise, a picture, a letter, one real line lost in noise.</summary>
    public static TheoryData<string, byte[], int> NotOurFiles()
    {
        var noise = new byte[3000];
        // The fixed seed gives the same bytes on each run, so the expected count of settings stays
        // valid.
        new Random(7).NextBytes(noise);
        return new()
        {
            { "random bytes", noise, 0 },
            { "a picture", [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R', 0xFF, 0xD8, 0x10, 0x80, (byte)'\n', 0xC3, 0x28], 0 },
            { "a letter", "Dear Rahim,\nthe tea stall opens again on Friday.\nYours, uncle\n"u8.ToArray(), 0 },
            { "one line in noise", [.. "CURRENTSTAGE=2\n"u8, .. noise], 1 },
        };
    }

    [Theory]
    [MemberData(nameof(NotOurFiles))]
    public void AFileThatMostlyDoesNotReadIsCalledNotOursPlainlyAndKeptAside(string what, byte[] original, int settingsRead)
    {
        var warnings = new List<string>();
        var store = Open(original, warnings);

        var warning = Assert.Single(warnings);
        Assert.Contains("is not a file the game wrote", warning);
        Assert.Contains("kept as preferences.bad.txt", warning);
        // Nothing of the file is quoted: no replacement characters, no runs of foreign bytes, no escapes.
        Assert.All(warning, c => Assert.True(c is >= ' ' and <= '~', $"{what}: the warning holds {(int)c:X4}: {warning}"));
        Assert.DoesNotContain("\\x", warning);
        Assert.DoesNotContain("line 1", warning);
        // Calling the file foreign does not throw away what could be read: the one real line ahead
        // of the noise still counts as 1 setting.
        Assert.Equal(settingsRead, store.Values.Count);
        Assert.Equal(original, File.ReadAllBytes(Backup));
    }

    [Fact]
    public void AFileSavedByAnEditorWithAByteOrderMarkReadsWhole()
    {
        var warnings = new List<string>();
        // The three leading bytes are the UTF-8 byte order mark. If they were taken as part of the
        // first line, its key would not match CURRENTSTAGE and the value would be lost.
        var store = Open([0xEF, 0xBB, 0xBF, .. "CURRENTSTAGE=2\r\nSOUNDOPTION=1\r\n"u8], warnings);
        Assert.Equal(new Dictionary<string, int> { ["CURRENTSTAGE"] = 2, ["SOUNDOPTION"] = 1 }, store.Values);
        Assert.Empty(warnings);
    }

    [Fact]
    public void TheSameDamagedFileOpenedTwiceKeepsOneCopy()
    {
        var original = "CURRENTSTAGE=1\nnot a line\n"u8.ToArray();
        Open(original, new List<string>());
        // No value was set in between, so this store meets the same damaged file again. It must
        // recognise that the existing copy already holds these bytes and not take the next backup
        // name.
        new PreferenceStore(dir, _ => { }, GameRanges);
        Assert.Equal(original, File.ReadAllBytes(Backup));
        Assert.False(File.Exists(Path.Combine(dir, "preferences.bad-2.txt")));
    }

    /// <summary>
    /// One value above a range, one below, one just past the upper bound, and the largest int,
    /// which parses without overflow but lies far outside 0 to 4.
    /// </summary>
    [Theory]
    [InlineData("SOUNDOPTION=7", "SOUNDOPTION", "SOUNDOPTION=7 is not a value the game knows, read as 0")]
    [InlineData("SOUNDOPTION=-1", "SOUNDOPTION", "SOUNDOPTION=-1")]
    [InlineData("STAGEDIFFICULTY=3", "STAGEDIFFICULTY", "STAGEDIFFICULTY=3")]
    [InlineData("CURRENTSTAGE=2147483647", "CURRENTSTAGE", "CURRENTSTAGE=2147483647")]
    public void AValueTheGameDoesNotKnowReadsAsTheDefaultWithAWarning(string line, string key, string said)
    {
        var warnings = new List<string>();
        var store = Open(System.Text.Encoding.UTF8.GetBytes($"{line}\nJUMPS=99999\n"), warnings);
        // The key still counts as present; only its value falls back to 0. Code that uses HasKey
        // to detect a first run sees a difference between this and an absent key.
        Assert.True(store.HasKey(key));
        Assert.Equal(0, store.GetInt(key));
        // A key the game gives no range keeps whatever it holds.
        Assert.Equal(99999, store.GetInt("JUMPS"));
        Assert.Contains(said, Assert.Single(warnings));
    }

    [Fact]
    public void ALinkPlantedWhereATemporaryFileWouldGoIsNeverWrittenThrough()
    {
        Directory.CreateDirectory(dir);
        var victim = Path.Combine(dir, "victim.txt");
        File.WriteAllText(victim, "keep me");
        // The link sits at the fixed temporary name. A store that opened that name for writing
        // would follow the link and overwrite the victim.
        File.CreateSymbolicLink(Path.Combine(dir, PreferenceStore.FileName + ".tmp"), victim);
        var store = new PreferenceStore(dir);
        // Five writes give a reused temporary name several chances to show up. The last one stores
        // 4, the value read back below.
        for (var i = 0; i < 5; i++)
        {
            store.SetInt("CURRENTSTAGE", i);
        }
        Assert.Equal("keep me", File.ReadAllText(victim));
        Assert.Equal(4, new PreferenceStore(dir).GetInt("CURRENTSTAGE"));
        // Every write's temporary file is gone once it is renamed into place.
        Assert.Equal(new[] { ".tmp", ".txt", ".txt" }, Directory.EnumerateFileSystemEntries(dir).Select(Path.GetExtension).Order());
    }

    /// <summary>
    /// The second target does not exist. A dangling link can look like a missing file to an
    /// existence check, and writing through it would create the target.
    /// </summary>
    [Theory]
    [InlineData("victim.txt")]
    [InlineData("nowhere.txt")]
    public void ALinkAtThePreferencesNameIsNeitherReadThroughNorReplaced(string target)
    {
        Directory.CreateDirectory(dir);
        var victim = Path.Combine(dir, "victim.txt");
        File.WriteAllText(victim, "SOUNDOPTION=1\nsecret line\n");
        File.CreateSymbolicLink(Prefs, Path.Combine(dir, target));
        var warnings = new List<string>();
        var store = new PreferenceStore(dir, warnings.Add, GameRanges);
        // Four changes end at 3 and must add no warnings to the one from opening.
        for (var i = 0; i < 4; i++)
        {
            store.SetInt("CURRENTSTAGE", i);
        }

        // What the link points to is not quoted, copied or written; the link stays; the run plays on in memory.
        var warning = Assert.Single(warnings);
        Assert.Contains("is a symbolic link", warning);
        Assert.Contains("kept in memory only", warning);
        Assert.DoesNotContain("secret", warning);
        Assert.False(store.HasKey("SOUNDOPTION"));
        Assert.Equal(3, store.GetInt("CURRENTSTAGE"));
        Assert.Equal("SOUNDOPTION=1\nsecret line\n", File.ReadAllText(victim));
        // Renaming a temporary file over the name would have replaced the link with a regular
        // file, so an unchanged target shows that no such rename happened.
        Assert.Equal(Path.Combine(dir, target), new FileInfo(Prefs).LinkTarget);
        Assert.False(File.Exists(Backup));
    }

    /// <summary>Every way the copy of a damaged file can be kept from being made: the file is then never written over.</summary>
    [Theory]
    [InlineData("CURRENTSTAGE=1\nnot a line\n", 20)]
    [InlineData("CURRENTSTAGE=1\nnot a line\n", 0)]
    [InlineData(null, 20)]
    public void ADamagedFileWithNoCopyIsLeftAsItIsAndTheRunPlaysOnInMemory(string? contents, int namesTaken)
    {
        Directory.CreateDirectory(dir);
        // The first backup name is a folder: the next free name takes the copy. With all twenty taken, none can.
        Directory.CreateDirectory(Backup);
        // Takes names 2 to 20, which with the folder above makes twenty. When namesTaken is 0 the
        // loop does nothing and preferences.bad-2.txt stays free.
        for (var i = 2; i <= namesTaken; i++)
        {
            File.WriteAllText(Path.Combine(dir, $"preferences.bad-{i}.txt"), $"an older copy {i}\n");
        }
        // Null stands for a file one byte over the size limit, so the refusal to overwrite is also
        // checked for a file that is too large to read. It is built here because an attribute
        // argument must be a constant.
        var original = contents is null ? Enumerable.Repeat((byte)'x', (int)PreferenceStore.MaxFileBytes + 1).ToArray() : System.Text.Encoding.UTF8.GetBytes(contents);
        var warnings = new List<string>();
        var store = Open(original, warnings);
        // The values run 0, 1, 0, 1, 0, so memory must end at 0 whether or not the file can be
        // written.
        for (var i = 0; i < 5; i++)
        {
            store.SetInt("SOUNDOPTION", i % 2);
        }
        // Opened after the writes, with its warnings discarded so that they do not mix with those
        // of the store under test.
        var reopened = new PreferenceStore(dir, _ => { }, GameRanges);

        var warning = Assert.Single(warnings);
        if (namesTaken == 20)
        {
            Assert.EndsWith("no copy of it could be made, so it stays as it is and this run's changes are kept in memory only", warning);
            // Without a copy, overwriting would destroy the only record of the file, so five
            // changes must leave its bytes untouched.
            Assert.Equal(original, File.ReadAllBytes(Prefs));
        }
        else
        {
            Assert.EndsWith("the file as it was is kept as preferences.bad-2.txt", warning);
            Assert.Equal(original, File.ReadAllBytes(Path.Combine(dir, "preferences.bad-2.txt")));
            Assert.Equal(0, reopened.GetInt("SOUNDOPTION"));
        }
        Assert.Equal(0, store.GetInt("SOUNDOPTION"));
        Assert.True(Directory.Exists(Backup));
    }

    [Theory]
    [InlineData("CURRENTSTAGE=2\0", "line 2 \"CURRENTSTAGE=2\\0\"", 0)]
    [InlineData("CURRENTSTAGE=+\0", "line 2 \"CURRENTSTAGE=+\\0\"", 0)]
    [InlineData("CURRENTSTAGE=3", "CURRENTSTAGE is on line 1 and again on line 2, which counts", 3)]
    public void ANumberWithHiddenBytesOrAKeyGivenTwiceIsSaidWithTheLineThatCounts(string second, string said, int stage)
    {
        var original = System.Text.Encoding.UTF8.GetBytes($"CURRENTSTAGE=1\n{second}\nSOUNDOPTION=1\n");
        var warnings = new List<string>();
        var store = Open(original, warnings);
        Assert.Equal(stage == 0 ? 1 : stage, store.GetInt("CURRENTSTAGE"));
        Assert.Equal(1, store.GetInt("SOUNDOPTION"));
        var warning = Assert.Single(warnings);
        Assert.Contains(said, warning);
        Assert.Contains("kept as preferences.bad.txt", warning);
    }

    [Fact]
    public void AFileTooLargeToBeOursIsRefusedInOneLineAndMovedAsideWhole()
    {
        // One byte over the limit, 1,048,576 + 1 = 1,048,577, is the smallest size that must be
        // refused.
        var huge = new byte[PreferenceStore.MaxFileBytes + 1];
        huge.AsSpan().Fill((byte)'x');
        var warnings = new List<string>();
        var store = Open(huge, warnings);
        Assert.Empty(store.Values);
        var warning = Assert.Single(warnings);
        Assert.Contains("larger than the 1 MiB the game reads (1,048,577 bytes)", warning);
        Assert.Contains("preferences.bad.txt", warning);
        Assert.Equal(huge.Length, new FileInfo(Backup).Length);
    }

    [Fact]
    public async Task AFifoInPlaceOfTheFileIsNeverOpenedForReading()
    {
        Directory.CreateDirectory(dir);
        // Runs the mkfifo command, so the test needs a Unix-like system. The folder has to exist
        // before the pipe can be made in it.
        using (var mkfifo = Process.Start("mkfifo", Prefs))
        {
            mkfifo.WaitForExit();
        }
        var warnings = new List<string>();
        // A plain open of a FIFO waits for ever for the other end, for reading and for writing alike:
        // every step runs under the timeout, so a store that opens the FIFO fails the test instead of
        // holding the run.
        var steps = Task.Run(() =>
        {
            var store = new PreferenceStore(dir, warnings.Add);
            Assert.Empty(store.Values);
            Assert.Contains("is a pipe (FIFO), not a regular file", Assert.Single(warnings));
            // Unlike a symbolic link, the pipe does not stop saving: the next store must find the
            // value in the file.
            store.SetInt("SOUNDOPTION", 1);
            Assert.Equal(1, new PreferenceStore(dir).GetInt("SOUNDOPTION"));
        });
        try
        {
            // The timeout ends only the wait, not the task behind it, which is why the handler
            // below has to release a stuck thread. A failed assertion inside the steps is rethrown
            // here and fails the test as usual.
            await steps.WaitAsync(TimeSpan.FromSeconds(20));
        }
        catch (TimeoutException)
        {
            // Let a write stuck on the FIFO go (an open for reading that does not wait gives it its
            // reader), so its thread does not outlive the test.
            UnixFiles.OpenForReading(Prefs, out _)?.Dispose();
            Assert.Fail("a step of the store waited 20 s on the FIFO");
        }
    }

    [Fact]
    public async Task SeveralCopiesOnOneFolderLeaveTheLastWritersValuesWhole()
    {
        // Two copies of the game, each writing its own temporary file: no write trips over the other's.
        var warned = new System.Collections.Concurrent.ConcurrentQueue<string>();
        // Both stores open before anything is written, so each starts empty and knows only its own
        // keys. Both threads may warn at once, hence the concurrent queue.
        var first = new PreferenceStore(dir, warned.Enqueue);
        var second = new PreferenceStore(dir, warned.Enqueue);
        await Task.WhenAll(
            Task.Run(() =>
            {
                for (var i = 0; i < 300; i++)
                {
                    first.SetInt("A", i);
                    first.SetInt("SHARED", 1 + (i % 2));
                }
            }),
            Task.Run(() =>
            {
                for (var i = 0; i < 300; i++)
                {
                    second.SetInt("B", i);
                    second.SetInt("SHARED", 3 + (i % 2));
                }
            }));
        // A final write after both loops settles which store wrote last. A save puts down that
        // store's whole set of values without merging, so A is absent from the result, and SHARED
        // is 3 + (299 % 2) = 4.
        second.SetInt("B", 1000);
        Assert.Empty(warned);
        var warnings = new List<string>();
        Assert.Equal(new Dictionary<string, int> { ["B"] = 1000, ["SHARED"] = 4 }, new PreferenceStore(dir, warnings.Add).Values);
        Assert.Empty(warnings);
    }

    [Fact]
    public void WritesThatKeepFailingWarnOncePerCauseAndKeepTheValues()
    {
        var warnings = new List<string>();
        var store = new PreferenceStore(dir, warnings.Add);
        store.SetInt("CURRENTSTAGE", 1);
        // The data folder is replaced by a file: no write can succeed.
        Directory.Delete(dir, true);
        // An ordinary file now holds the folder's name, so the folder cannot be created again.
        File.WriteAllText(dir, "");
        try
        {
            for (var i = 0; i < 50; i++)
            {
                store.SetInt("PLAYERPOWERBAR", i);
            }
            // Fifty failures share one cause, so the warning must not repeat with each change.
            Assert.Single(warnings);
            Assert.Equal(49, store.GetInt("PLAYERPOWERBAR"));
        }
        finally
        {
            // Has to happen even when an assertion fails, because Dispose only looks for a
            // directory and would leave this file behind. It also frees the name so the next save
            // can succeed.
            File.Delete(dir);
        }
        // The first save that works must carry everything held in memory, including CURRENTSTAGE,
        // whose file was deleted with the folder.
        store.SetInt("PLAYERPOWERBAR", 50);
        Assert.Equal(new Dictionary<string, int> { ["CURRENTSTAGE"] = 1, ["PLAYERPOWERBAR"] = 50 }, new PreferenceStore(dir).Values);
    }
}
