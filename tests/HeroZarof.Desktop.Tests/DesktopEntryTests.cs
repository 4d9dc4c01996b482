/*
 * Runs the install script through bash against a made-up unpacked game and checks the files it
 * leaves behind. Install points XDG_DATA_HOME into the temporary root, so the menu of the user
 * running the tests is not touched. UnpackedGame builds the folder that the script is given.
 */
using System.Diagnostics;
using HeroZarof.Desktop.Window;

namespace HeroZarof.Desktop.Tests;

/// <summary>scripts/install-desktop-entry.sh: the menu entry and icon for the current user.</summary>
public sealed class DesktopEntryTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("hz-entry").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    private (int Code, string Output) Install(params string[] args)
    {
        var start = new ProcessStartInfo("bash") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // ArgumentList hands over each argument as it is, so a path with a space needs no quoting
        // here.
        start.ArgumentList.Add(Path.Combine(RepositoryFiles.Root, "scripts", "install-desktop-entry.sh"));
        foreach (var a in args)
        {
            start.ArgumentList.Add(a);
        }
        start.Environment["XDG_DATA_HOME"] = Path.Combine(root, "share");
        using var process = Process.Start(start)!;
        // Read alongside standard output: if one were read to its end first, the script could
        // block on the other's full pipe and neither side would go on.
        var error = process.StandardError.ReadToEndAsync();
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return (process.ExitCode, output + error.Result);
    }

    /// <summary>An unpacked game as the Linux archive has it, in a folder whose name has a space.</summary>
    private string UnpackedGame()
    {
        var game = Path.Combine(root, "my games", "HeroZarof-1.0.0-linux-x64");
        Directory.CreateDirectory(game);
        File.WriteAllText(Path.Combine(game, "HeroZarof"), "#!/bin/sh\n");
        // Setting a Unix file mode throws on Windows. Elsewhere the file is made executable, as an
        // unpacked game's would be.
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(Path.Combine(game, "HeroZarof"), UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
        // It need not be a real picture, as the test only compares these bytes with the installed
        // icon.
        File.WriteAllBytes(Path.Combine(game, "HeroZarof.png"), [0x89, 0x50, 0x4e, 0x47, 1, 2, 3]);
        return game;
    }

    [Fact]
    public void TheEntryNamesTheGameByAbsolutePathsAndTheWindowsClass()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "a Linux desktop's menu");
        var game = UnpackedGame();
        var (code, output) = Install(game);
        Assert.True(code == 0, output);

        // Lines without an equals sign, such as the section heading, are dropped. The rest split
        // at the first one, so a value may contain more of them, but a key given twice would
        // throw.
        var entry = File.ReadAllLines(Path.Combine(root, "share", "applications", "herozarof.desktop"))
            .Where(l => l.Contains('=')).ToDictionary(l => l[..l.IndexOf('=')], l => l[(l.IndexOf('=') + 1)..]);
        // The folder "my games" has a space, so without the quotes the command would be split in
        // two.
        Assert.Equal($"\"{game}/HeroZarof\"", entry["Exec"]);
        Assert.Equal(WindowHost.Title, entry["StartupWMClass"]);
        Assert.True(Path.IsPathRooted(entry["Icon"]), entry["Icon"]);
        Assert.Equal(File.ReadAllBytes(Path.Combine(game, "HeroZarof.png")), File.ReadAllBytes(entry["Icon"]));

        (code, output) = Install("--uninstall");
        Assert.True(code == 0, output);
        Assert.False(File.Exists(Path.Combine(root, "share", "applications", "herozarof.desktop")));
        Assert.False(File.Exists(entry["Icon"]));
    }

    [Theory]
    [InlineData("not-there")]
    [InlineData("empty")]
    public void AFolderThatIsNotTheGameIsRefusedAndNothingIsInstalled(string folder)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "a Linux desktop's menu");
        // The other case leaves the folder out altogether, so the script meets both a missing path
        // and one without the game.
        if (folder == "empty")
        {
            Directory.CreateDirectory(Path.Combine(root, folder));
        }
        var (code, output) = Install(Path.Combine(root, folder));
        Assert.NotEqual(0, code);
        Assert.Contains("install-desktop-entry: ", output);
        // Not even the share folder may exist, so the script has to check the game before it
        // creates anything.
        Assert.False(Directory.Exists(Path.Combine(root, "share")));
    }
}
