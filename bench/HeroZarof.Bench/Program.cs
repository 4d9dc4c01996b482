using BenchmarkDotNet.Running;

BenchmarkSwitcher.FromAssembly(typeof(HeroZarof.Bench.FrameLoopBenchmarks).Assembly).Run(args);
