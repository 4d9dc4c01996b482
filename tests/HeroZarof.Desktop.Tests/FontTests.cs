/*
 * Checks the order in which fonts are tried, what fontconfig answers on this machine, and what a
 * window does when there is no font at all. The first two call FontLocator directly, with the
 * test's root as the game folder in the first. The last starts the real game in its own process
 * and reads its error output, report and screenshot.
 */
using HeroZarof.Desktop.Rendering;

namespace HeroZarof.Desktop.Tests;

[Collection(StaticStateCollection.Name)]
public sealed class FontTests() : RunFolder("hz-font")
{
    [Theory]
    [InlineData(true, "/system/DejaVuSans-Bold.ttf", "shipped")]
    [InlineData(false, "/system/DejaVuSans-Bold.ttf", "/system/DejaVuSans-Bold.ttf")]
    [InlineData(false, null, null)]
    public void TheShippedFontComesFirstThenFontconfigsMatch(bool shipped, string? fromFontconfig, string? first)
    {
        if (shipped)
        {
            Directory.CreateDirectory(Path.Combine(root, "fonts"));
            // One byte is enough: candidates are only listed here, not loaded as fonts.
            File.WriteAllBytes(Path.Combine(root, FontLocator.ShippedFont), [0]);
        }
        var asked = 0;
        // ToList walks the whole sequence, so the callback has run by the time it is counted, even
        // if candidates are produced one at a time.
        var candidates = FontLocator.Candidates(root, () =>
        {
            asked++;
            return fromFontconfig;
        }).ToList();

        var expected = first == "shipped" ? Path.Combine(root, FontLocator.ShippedFont) : first;
        // With no shipped font and a null answer the list must not start with any path, so null is
        // expected.
        Assert.Equal(expected, candidates.FirstOrDefault());
        if (shipped)
        {
            // The download's own font is the one its layout was made with: fontconfig comes after it.
            Assert.Equal(fromFontconfig, candidates.ElementAtOrDefault(1));
        }
        // Fontconfig is asked once in each case, also when the shipped font is there, because its
        // match is still the second choice.
        Assert.Equal(1, asked);
    }

    [Fact]
    public void FontconfigNamesAnInstalledFileOrNothing()
    {
        // On a machine with fontconfig the answer is a real file; without it, nothing (no exception).
        var found = FontLocator.AskFontconfig();
        Assert.True(found is null || File.Exists(found), found);
    }

    [Fact]
    public void AWindowThatFindsNoFontWarnsOnceAndStillDraws()
    {
        WindowDisplay.RequireOrSkip();
        // A fontconfig that knows no fonts, and no font in the test's folder: nothing to load.
        var config = Path.Combine(root, "fonts.conf");
        File.WriteAllText(config, "<?xml version=\"1.0\"?>\n<fontconfig></fontconfig>\n");
        var input = Path.Combine(root, "input.txt");
        File.WriteAllText(input, "3 screenshot plain.png\n");
        // The variable is set only for the child process, so other tests keep the machine's fonts.
        var (code, _, error) = ProcessRunner.Run(
            ["--scene", "menu", "--seed", "5", "--frames", "6", "--data-dir", root, "--input", input, "--report", Path.Combine(root, "r.json")],
            start => start.Environment["FONTCONFIG_FILE"] = config);

        Assert.True(code == 0, $"exit {code}: {error}");
        var warnings = error.Split('\n').Where(l => l.Contains("no TrueType font found", StringComparison.Ordinal)).ToList();
        Assert.Single(warnings);
        Assert.StartsWith("warning: ", warnings[0]);
        // The warning must be in the report once as well, not only in the error output.
        Assert.Single(System.Text.RegularExpressions.Regex.Matches(File.ReadAllText(Path.Combine(root, "r.json")), "no TrueType font found"));
        // The screenshot is taken at frame 3, so a file with content shows that drawing went on
        // without a font.
        Assert.True(new FileInfo(Path.Combine(root, "plain.png")).Length > 0);
    }
}
