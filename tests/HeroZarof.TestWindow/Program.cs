using HeroZarof.Desktop;
using HeroZarof.Desktop.Options;
using HeroZarof.Desktop.Scripting;
using HeroZarof.Desktop.Tests;
using HeroZarof.Desktop.Window;

// The game's command line, run in a window on the test scenes (TestScenes.Registry) instead of the
// game's. Errors and warnings go to standard error, where the test reads them as a strict fixture does.
try
{
    var options = OptionParser.Parse(args);
    var script = options.InputFile is null ? InputScript.Empty : InputScriptParser.ParseFile(options.InputFile);
    if (!DisplayCheck.HasDisplay(out var problem))
    {
        Console.Error.WriteLine($"HeroZarof.TestWindow: {problem}");
        return GameHost.ExitFailed;
    }
    return WindowHost.Run(options, script, Console.Error, TestScenes.Registry());
}
catch (Exception e) when (e is OptionException or ScriptFormatException)
{
    Console.Error.WriteLine($"HeroZarof.TestWindow: {e.Message}");
    return GameHost.ExitUsage;
}
