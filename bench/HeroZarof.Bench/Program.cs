using BenchmarkDotNet.Running;
using HeroZarof.Bench;

// Our own measurements first; any other arguments go to BenchmarkDotNet.
switch (args.FirstOrDefault())
{
    case "startup":
        return StartupBench.Run(args.Length > 1 ? int.Parse(args[1]) : 10, Console.Out);
    default:
        BenchmarkSwitcher.FromAssembly(typeof(FrameLoopBenchmarks).Assembly).Run(args);
        return 0;
}
