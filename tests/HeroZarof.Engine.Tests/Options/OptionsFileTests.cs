/*
 * Checks the options file with real files on disk: what a save writes, which lines a load takes or
 * skips, and when the file is copied aside before it is rewritten. Load reads the test's directory
 * and sends warnings to one list, which adds up over all loads and saves until a test clears it,
 * so the number of warnings matters as much as their text. Many tests first put damaged contents
 * in place, then load, save and compare the bytes left on disk.
 */
namespace HeroZarof.Engine.Tests.Options;

public sealed class OptionsFileTests : IDisposable
{
    /// <summary>
    /// The GUID keeps test cases and parallel runs apart. The directory is not created here, so a
    /// plain Load also covers a first start, where it is missing and no warning may come.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "hz-options-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> warnings = new();

    /// <summary>
    /// xUnit calls this after each test case, passed or failed. Directory.Delete throws when the
    /// directory is missing, hence the check.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(dir))
        {
            Directory.Delete(dir, true);
        }
    }

    private string FilePath => Path.Combine(dir, OptionsFile.FileName);

    private GameOptions Load() => OptionsFile.Load(dir, TestCommands.All, warnings.Add);

    private void WriteFile(string text)
    {
        Directory.CreateDirectory(dir);
        File.WriteAllText(FilePath, text);
    }

    [Fact]
    public void EveryOptionSurvivesARestartAndTheFileCarriesItsVersion()
    {
        var options = Load();
        options.MusicVolume = 30;
        options.EffectsVolume = 0;
        options.ScreenShake = false;
        options.HitFlash = false;
        options.Fullscreen = true;
        options.VSync = false;
        options.SmoothEdges = false;
        // Jump and punch swap keys: read back in any order, they must not collide with the defaults.
        options.Controls.TryBind(TestCommands.Punch, BindingDevice.Keyboard, 0, Key.J, out _);
        // A key that another command holds is refused, so the swap takes three steps: Punch moves
        // to J and frees A, Jump takes A and frees Space, then Punch takes Space.
        options.Controls.TryBind(TestCommands.Jump, BindingDevice.Keyboard, 0, Key.A, out _);
        options.Controls.TryBind(TestCommands.Punch, BindingDevice.Keyboard, 0, Key.Space, out _);
        options.Controls.TryBind(TestCommands.Jump, BindingDevice.Keyboard, 1, Key.Up, out _);
        // An emptied slot has to be stored too, or the next load would bring back the default
        // button.
        options.Controls.TryClear(TestCommands.Left, BindingDevice.Pad, 0, out _);
        options.Controls.TryBind(TestCommands.Kick, BindingDevice.Pad, 1, Key.PadRB, out _);
        options.Save();

        var again = Load();
        Assert.Empty(warnings);
        Assert.StartsWith("# Hero Zarof options\nversion=1\n", File.ReadAllText(FilePath));
        // Comparing the formatted text covers everything that is stored, but it would not notice
        // an option that Format leaves out. The values are therefore checked one by one as well.
        Assert.Equal(OptionsFile.Format(options), OptionsFile.Format(again));
        Assert.Equal((30, 0, false, false, true, false, false), (again.MusicVolume, again.EffectsVolume, again.ScreenShake, again.HitFlash, again.Fullscreen, again.VSync, again.SmoothEdges));
        Assert.Equal(Key.A, again.Controls.Get(TestCommands.Jump, BindingDevice.Keyboard, 0));
        Assert.Equal(Key.Space, again.Controls.Get(TestCommands.Punch, BindingDevice.Keyboard, 0));
        Assert.Equal(Key.None, again.Controls.Get(TestCommands.Left, BindingDevice.Pad, 0));
        // Stored in order: a lone second key comes back first.
        Assert.Equal(Key.PadRB, again.Controls.Get(TestCommands.Kick, BindingDevice.Pad, 0));
        // A save must leave no temporary file behind.
        Assert.Empty(Directory.GetFiles(dir, "*.tmp"));
    }

    [Fact]
    public void ASaveWithNothingChangedLeavesTheFileToWhoeverChangedItSince()
    {
        var mine = Load();
        mine.MusicVolume = 40;
        mine.Save();
        // Another copy of the game, started meanwhile, saves its own choice; this one then closes unchanged.
        var other = Load();
        other.EffectsVolume = 20;
        other.Save();
        // Nothing in mine has changed since its last save, so this must not write. If it did, its
        // own effects volume of 100 would replace the 20 just saved by the other copy.
        mine.Save();
        Assert.Equal((40, 20), (Load().MusicVolume, Load().EffectsVolume));

        // A change of its own is written whole, as always.
        mine.ScreenShake = false;
        mine.Save();
        // The two sets of options are not merged: mine writes all its values, so effects goes from
        // 20 back to 100.
        var read = Load();
        Assert.Equal((40, 100, false), (read.MusicVolume, read.EffectsVolume, read.ScreenShake));

        // A file that says more than the game writes is rewritten by the first save, changed or not.
        WriteFile("version=1\nmusic=70\n");
        var plain = Load();
        // No option is set between load and save, yet the file must end up as the full formatted
        // text and not as the two lines it had.
        plain.Save();
        Assert.Equal(OptionsFile.Format(plain), File.ReadAllText(FilePath));
        Assert.Empty(warnings);
    }

    [Fact]
    public void BadAndUnknownLinesAreSkippedWithOneWarningAndTheRestIsRead()
    {
        WriteFile("""
            version=1
            music=40
            effects=loud
            screenshake=off
            hitflash=maybe
            no equals sign here
            colour=blue
            key.jump=space,w,x
            key.Punch=nosuchkey
            key.Kick=space
            key.teleport=t
            pad.Punch=j
            key.left=h
            """);
        var options = Load();
        var warning = Assert.Single(warnings);
        Assert.Contains("9 line(s) skipped", warning);
        Assert.Contains("line 3 \"effects=loud\"", warning);
        Assert.Equal(40, options.MusicVolume);
        Assert.Equal(100, options.EffectsVolume);
        Assert.False(options.ScreenShake);
        Assert.True(options.HitFlash);
        Assert.Equal(Key.H, options.Controls.Get(TestCommands.Left, BindingDevice.Keyboard, 0));
        // A command whose line was refused keeps (or gets back) its own default key.
        Assert.Equal(Key.Space, options.Controls.Get(TestCommands.Jump, BindingDevice.Keyboard, 0));
        Assert.Equal(Key.A, options.Controls.Get(TestCommands.Punch, BindingDevice.Keyboard, 0));
        // Kick's line asked for Space, which stays with Jump, so Kick keeps K.
        Assert.Equal(Key.K, options.Controls.Get(TestCommands.Kick, BindingDevice.Keyboard, 0));
        // J is a keyboard key, so the pad line that names it is refused.
        Assert.Equal(Key.PadX, options.Controls.Get(TestCommands.Punch, BindingDevice.Pad, 0));
    }

    /// <summary>
    /// The first case has no version line and is read as version 1. The last has a newer version
    /// and an option that is not known, and what can be read of it still counts.
    /// </summary>
    [Theory]
    [InlineData("music=20\nkey.kick=l\n", 1)]
    [InlineData("# Hero Zarof options\nversion=1\nmusic=20\nkey.kick=l\n", 1)]
    [InlineData("version=7\nmusic=20\nkey.kick=l\nreverb=on\n", 7)]
    public void AnOlderOrNewerFileGivesWhatItHasAndDefaultsForTheRest(string contents, int version)
    {
        WriteFile(contents);
        // Built by hand and not through Load, so that ReadVersion can be checked. Setting File
        // ties the options to this file for the Save below.
        var file = new OptionsFile(dir, warnings.Add);
        var options = new GameOptions(TestCommands.All) { File = file };
        file.Read(options);
        Assert.Equal(version, file.ReadVersion);
        Assert.Equal(20, options.MusicVolume);
        Assert.Equal(100, options.EffectsVolume);
        // A file from before the edge smoothing could be turned off keeps it on.
        Assert.True(options.VSync && options.SmoothEdges);
        Assert.Equal(Key.L, options.Controls.Get(TestCommands.Kick, BindingDevice.Keyboard, 0));
        Assert.Equal(Key.Space, options.Controls.Get(TestCommands.Jump, BindingDevice.Keyboard, 0));
        // The newer layout and its unknown line share a single warning.
        Assert.Equal(version == 7 ? 1 : 0, warnings.Count);
        // Written back in today's layout.
        options.Save();
        Assert.Contains("version=1\n", File.ReadAllText(FilePath));
        Assert.Contains("key.jump=space\n", File.ReadAllText(FilePath));
    }

    /// <summary>
    /// Attribute arguments must be constants, so null stands for the 200,000 characters that are
    /// built in the body.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0xff, 0xfe, 0x00, 0x41 })]
    [InlineData(null)]
    public void AnUnreadableFileGivesTheDefaultsAndOneWarning(byte[]? contents)
    {
        Directory.CreateDirectory(dir);
        // Far larger than any options file: not read at all.
        var original = contents ?? System.Text.Encoding.ASCII.GetBytes(new string('#', 200_000));
        File.WriteAllBytes(FilePath, original);
        var options = Load();
        Assert.Contains("options.bad.txt", Assert.Single(warnings));
        Assert.Equal(OptionsFile.Format(new GameOptions(TestCommands.All)), OptionsFile.Format(options));
        // Moved aside whole, so the save that follows replaces nothing of it.
        options.Save();
        Assert.Equal(original, File.ReadAllBytes(Path.Combine(dir, "options.bad.txt")));
    }

    [Theory]
    [InlineData("version=99\nmusic=abc\neffects=150\nfuturething=1\nfoo\n", "4 line(s) skipped")]
    [InlineData("version=99\nmusic=20\n", "written by a newer version of the game (layout 99")]
    [InlineData("# mine\r\nmusic=40\r\nkey.punch=nosuchkey\r\n", "line 3 \"key.punch=nosuchkey\"")]
    [InlineData("version=1\nkey.left=space\nkey.jump=\n", "2 line(s) skipped, first line 3 \"key.jump=\"")]
    [InlineData("version=1\nmusic=20\n", null)]
    public void AFileWithWhatTheGameSkipsIsKeptAsItWasBeforeASaveRewritesIt(string contents, string? said)
    {
        // Kept as bytes, so that the copy must match exactly, line ends such as \r\n included.
        var original = System.Text.Encoding.UTF8.GetBytes(contents);
        Directory.CreateDirectory(dir);
        File.WriteAllBytes(FilePath, original);
        var backup = Path.Combine(dir, "options.bad.txt");

        var options = Load();
        // Read again before any save (a second start): still the one copy.
        Load();
        options.EffectsVolume = 30;
        options.Save();

        if (said is null)
        {
            Assert.Empty(warnings);
            Assert.False(File.Exists(backup));
            return;
        }
        // One warning comes from each of the two loads, and the save adds none.
        Assert.Equal(2, warnings.Count);
        Assert.All(warnings, w => Assert.Contains(said, w));
        Assert.All(warnings, w => Assert.EndsWith("; the file as it was is kept as options.bad.txt", w));
        Assert.Equal(original, File.ReadAllBytes(backup));
        // The second load met the same contents and must not make a second, numbered copy.
        Assert.Single(Directory.GetFiles(dir, "options.bad*"));
        Assert.Contains("\neffects=30\n", File.ReadAllText(FilePath));
        Assert.StartsWith("# Hero Zarof options\nversion=1\n", File.ReadAllText(FilePath));

        // The saved file reads cleanly and keeps no second copy; a later damaged file gets one of its own.
        warnings.Clear();
        Load();
        Assert.Empty(warnings);
        File.WriteAllText(FilePath, "music=loud\n");
        Load();
        // The first copy's name is taken by other contents, so this one gets the next number and
        // the earlier copy stays untouched.
        Assert.Contains("options.bad-2.txt", Assert.Single(warnings));
        Assert.Equal(original, File.ReadAllBytes(backup));
        Assert.Equal("music=loud\n", File.ReadAllText(Path.Combine(dir, "options.bad-2.txt")));
    }

    [Fact]
    public void SavesThatKeepFailingWarnOncePerCauseAndKeepTheOptions()
    {
        // The data directory's place is taken by a file: nothing can be written under it.
        File.WriteAllText(dir, "not a directory");
        try
        {
            var options = Load();
            // The volume differs on each pass, so every Save has something to write and fails.
            // Fifty failures with the same cause may give only one warning.
            for (var i = 0; i < 50; i++)
            {
                options.MusicVolume = i;
                options.Save();
            }
            Assert.Contains("kept for this run", Assert.Single(warnings));
            // The last value set stays in memory although it never reached the disk.
            Assert.Equal(49, options.MusicVolume);
        }
        finally
        {
            // Runs even when an assertion fails. Dispose looks only for a directory and would
            // leave this file behind.
            File.Delete(dir);
        }
        // With the blocking file gone the directory can be created, so the same steps now reach
        // the disk.
        var again = Load();
        again.MusicVolume = 30;
        again.Save();
        Assert.Equal(30, Load().MusicVolume);
    }

    /// <summary>A line the game cannot take costs that line only: its option keeps its default, every other line stands.</summary>
    [Theory]
    [InlineData(new byte[] { (byte)'#', (byte)' ', (byte)'c', 0xE9, (byte)'\n' }, "line 2 \"# c\u00E9\" (not UTF-8 text)")]
    [InlineData(new byte[] { 0xEF, 0xBB, 0xBF }, null)]
    [InlineData(new byte[] { (byte)'k', (byte)'e', (byte)'y', (byte)'.', (byte)'j', (byte)'u', (byte)'m', (byte)'p', (byte)'=', (byte)'k', (byte)'\n' }, "line 2 \"key.jump=k\"")]
    [InlineData(new byte[] { (byte)'m', (byte)'u', (byte)'s', (byte)'i', (byte)'c', (byte)'=', (byte)'9', (byte)'0', (byte)'\n' }, "music is on line 2 and again on line 3, which counts")]
    public void OneLineThatDoesNotReadLosesOnlyItself(byte[] before, string? said)
    {
        Directory.CreateDirectory(dir);
        var bom = before.Length == 3;
        byte[] rest = [.. "music=40\nkey.left=h\nkey.punch=j\nscreenshake=off\n"u8];
        byte[] original = bom ? [.. before, .. rest] : [.. "version=1\n"u8, .. before, .. rest];
        File.WriteAllBytes(FilePath, original);
        var options = Load();

        Assert.Equal(40, options.MusicVolume);
        Assert.False(options.ScreenShake);
        Assert.Equal(Key.H, options.Controls.Get(TestCommands.Left, BindingDevice.Keyboard, 0));
        Assert.Equal(Key.J, options.Controls.Get(TestCommands.Punch, BindingDevice.Keyboard, 0));
        // In the key.jump=k case, K is Kick's default key and the file does not move Kick, so the
        // line is refused and Jump keeps Space.
        Assert.Equal(Key.Space, options.Controls.Get(TestCommands.Jump, BindingDevice.Keyboard, 0));
        if (said is null)
        {
            Assert.Empty(warnings);
            return;
        }
        var warning = Assert.Single(warnings);
        Assert.Contains(said, warning);
        Assert.EndsWith("kept as options.bad.txt", warning);
        Assert.Equal(original, File.ReadAllBytes(Path.Combine(dir, "options.bad.txt")));
    }

    [Fact]
    public void ALinkAtTheOptionsNameIsNeitherReadThroughNorReplaced()
    {
        Directory.CreateDirectory(dir);
        var victim = Path.Combine(dir, "victim.txt");
        // The target has a volume unlike the default and a line that cannot be read. Reading
        // through the link could put "secret" into a warning.
        File.WriteAllText(victim, "music=10\nsecret\n");
        File.CreateSymbolicLink(FilePath, victim);
        var options = Load();
        options.MusicVolume = 70;
        options.Save();
        // A second save must neither get through nor warn again: the load and both saves give one
        // warning between them.
        options.Save();

        var warning = Assert.Single(warnings);
        Assert.Contains("is a symbolic link", warning);
        Assert.DoesNotContain("secret", warning);
        Assert.Equal(100, new GameOptions(TestCommands.All).MusicVolume);
        // Two ways of going wrong are covered: writing through the link would change the target's
        // text, and replacing the link with a plain file would lose its LinkTarget.
        Assert.Equal("music=10\nsecret\n", File.ReadAllText(victim));
        Assert.Equal(victim, new FileInfo(FilePath).LinkTarget);
        Assert.Empty(Directory.GetFiles(dir, "options.bad*"));
    }

    [Fact]
    public void ADamagedFileWithNoFreeCopyNameIsNeverWrittenOver()
    {
        Directory.CreateDirectory(dir);
        // A directory takes the first copy name and files take options.bad-2.txt to
        // options.bad-20.txt, which leaves no name free. Their text differs from the damaged file,
        // so none of them can pass for a copy of it.
        Directory.CreateDirectory(Path.Combine(dir, "options.bad.txt"));
        for (var i = 2; i <= 20; i++)
        {
            File.WriteAllText(Path.Combine(dir, $"options.bad-{i}.txt"), "taken\n");
        }
        WriteFile("music=40\nmusic=loud\n");
        var options = Load();
        options.EffectsVolume = 20;
        options.Save();

        Assert.EndsWith("no copy of it could be made, so it stays as it is and this run's changes are kept in memory only", Assert.Single(warnings));
        // Rewriting would lose the line music=loud, of which no copy exists, so the save has to
        // leave the file alone.
        Assert.Equal("music=40\nmusic=loud\n", File.ReadAllText(FilePath));
        Assert.Equal(40, options.MusicVolume);
        Assert.Equal(20, options.EffectsVolume);
    }
}
