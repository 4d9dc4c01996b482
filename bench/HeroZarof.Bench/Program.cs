/*
 * Picks a measurement by the first argument and returns its exit code; anything else, no argument
 * included, is passed whole to BenchmarkDotNet.
 */
using BenchmarkDotNet.Running;
using HeroZarof.Bench;

// Our own measurements first; any other arguments go to BenchmarkDotNet.
if (args.FirstOrDefault() is "startup" or "steady" or "stages" or "window" or "all")
{
    Console.WriteLine($"machine: {Machine.Describe()}");
}
switch (args.FirstOrDefault())
{
    case "stages":
        return StageRunBench.Run(Console.Out);
    case "all":
        SteadyBench.Run(null, false, Console.Out);
        StageRunBench.Run(Console.Out);
        return StartupBench.Run(10, Console.Out);
    case "window":
        // A missing or non-numeric count falls back to 5 rounds, so the package option may also
        // come straight after the command.
        return WindowBench.Run(args.Length > 1 && int.TryParse(args[1], out var windowRounds) ? windowRounds : 5, Console.Out, Option(args, "--package"));
    case "startup":
        return StartupBench.Run(args.Length > 1 && int.TryParse(args[1], out var rounds) ? rounds : 10, Console.Out, Option(args, "--package"));
    case "steady":
        return SteadyBench.Run(Option(args, "--only"), args.Contains("--why"), Console.Out);
    default:
        BenchmarkSwitcher.FromAssembly(typeof(FrameLoopBenchmarks).Assembly).Run(args);
        return 0;
}

static string? Option(string[] args, string name)
{
    var i = Array.IndexOf(args, name);
    // A name given last, with no value after it, counts as absent.
    return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
}
