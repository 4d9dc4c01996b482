using BenchmarkDotNet.Running;
using HeroZarof.Bench;

// Our own measurements first; any other arguments go to BenchmarkDotNet.
switch (args.FirstOrDefault())
{
    case "startup":
        return StartupBench.Run(args.Length > 1 ? int.Parse(args[1]) : 10, Console.Out);
    case "steady":
        return SteadyBench.Run(Option(args, "--only"), args.Contains("--why"), Console.Out);
    default:
        BenchmarkSwitcher.FromAssembly(typeof(FrameLoopBenchmarks).Assembly).Run(args);
        return 0;
}

static string? Option(string[] args, string name)
{
    var i = Array.IndexOf(args, name);
    return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
}
