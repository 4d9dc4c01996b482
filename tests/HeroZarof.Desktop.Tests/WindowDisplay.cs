using HeroZarof.Desktop.Window;

namespace HeroZarof.Desktop.Tests;

/// <summary>What a window test needs before it opens a window.</summary>
internal static class WindowDisplay
{
    /// <summary>
    /// Skips the test where no display can be had, so that a green run does not count it as passed.
    /// CI runs the tests under xvfb-run: a display missing there is a fault of the run and fails instead.
    /// </summary>
    public static void RequireOrSkip()
    {
        var found = DisplayCheck.HasDisplay(out var problem);
        if (Environment.GetEnvironmentVariable("CI") == "true")
        {
            Assert.True(found, $"CI runs the window tests in a virtual display, but: {problem}");
        }
        Assert.SkipUnless(found, $"the window cannot be tried here: {problem}");
    }
}
